/*
 * Ties the SDK object to the host: waking publishes it in KorvelState and subscribes to focus
 * changes, and destruction unsubscribes. In between, gaining focus starts a money refresh.
 */
using Korvel.Networld;
using Starlane.Engine.Core;

namespace Korvel.Modules;

/// <summary>The SDK object's core: it outlives scenes and refreshes money whenever focus returns.</summary>
public sealed class KorvelCore : Behaviour
{
    public static KorvelCore? Instance { get => KorvelState.Current.Core; private set => KorvelState.Current.Core = value; }

    protected override void OnWake()
    {
        Instance = this;
        Owner.KeepAcrossScenes();
        Runtime.Focus.FocusChanged += OnFocus;
    }

    protected override void OnDestroyed() => Runtime.Focus.FocusChanged -= OnFocus;

    private void OnFocus(bool focused)
    {
        if (focused && KorvelLoginSupport.User is { } user)
        {
            // The handler is synchronous, so the refresh is handed to the task runner, not
            // awaited.
            Runtime.Tasks.Forget(user.GetMoneyAsync());
        }
    }
}
