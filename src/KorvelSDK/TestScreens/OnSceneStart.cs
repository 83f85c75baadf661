using Starlane.Engine.Core;

namespace Korvel.TestScreens;

/// <summary>Runs a scene's set-up step before its first frame, once the SDK's start-up hooks have made their objects.</summary>
public sealed class OnSceneStart : Behaviour
{
    public Action? Run { get; set; }

    protected override void OnStart() => Run?.Invoke();
}
