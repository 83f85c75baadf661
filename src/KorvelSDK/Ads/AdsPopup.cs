using Starlane.Engine.Core;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Animation;
using Starlane.Engine.UI.Widgets;

namespace Korvel.Ads;

/// <summary>
/// What the SDK's popups share: one live instance per kind made from the template of lowest
/// priority, show and close in a fixed order, and hit-testing only while open. Each kind keeps
/// its own static flag and events; it reaches them through the Raise and <see cref="SetShowing"/> members.
/// </summary>
public abstract class AdsPopup : Behaviour
{
    private static readonly int _open = UiAnimator.TriggerId("Open");
    private static readonly int _close = UiAnimator.TriggerId("Close");

    public int _priority = 999;
    public UiAnimator? _animator;
    public UiRaycaster? _raycaster;
    private bool _isOpen;

    public bool IsOpen => _isOpen;

    /// <summary>The live popup of this kind, if one has been created.</summary>
    protected abstract AdsPopup? Instance { get; }

    /// <summary>The live <paramref name="instance"/>, or a new one from the lowest-priority template named <paramref name="templateName"/>.</summary>
    protected static T? LiveOrCreate<T>(T? instance, string templateName) where T : AdsPopup =>
        instance is { IsDestroyed: false }
            ? instance
            : PopupTemplates.CreateLowest<T>(Runtime.Current, templateName, static p => p._priority);

    /// <summary>The close button's action.</summary>
    internal void Close()
    {
        SetShowing(false);
        _isOpen = false;
        SetHitTesting(false);
        _animator?.SetTrigger(_close);
        Owner.SetActive(false);
        RaiseClose();
    }

    /// <summary>The get button's action: the close handlers run before the reward handlers.</summary>
    internal void GetButtonClicked()
    {
        Close();
        RaiseGetReward();
    }

    protected void Show()
    {
        SetShowing(true);
        _isOpen = true;
        SetHitTesting(true);
        Owner.SetActive(true);
        _animator?.SetTrigger(_open);
        RaiseOpen();
        OnShown();
    }

    protected sealed override void OnWake()
    {
        if (Instance is { IsDestroyed: false } live && live != this)
        {
            Owner.Destroy();
            return;
        }
        SetShowing(false);
        Owner.KeepAcrossScenes();
        WireButtons();
    }

    /// <summary>Sets the kind's static showing flag.</summary>
    protected abstract void SetShowing(bool showing);

    protected abstract void RaiseOpen();

    protected abstract void RaiseClose();

    protected abstract void RaiseGetReward();

    /// <summary>Binds the template's buttons to <see cref="Close"/> and <see cref="GetButtonClicked"/>.</summary>
    protected abstract void WireButtons();

    /// <summary>Runs last in a show, after the open handlers.</summary>
    protected virtual void OnShown()
    {
    }

    /// <summary>Binds <paramref name="button"/>, when the template has one, to <paramref name="action"/>.</summary>
    protected static void Wire(UiButton? button, Action action)
    {
        if (button is not null)
        {
            button.Clicked += action;
        }
    }

    private void SetHitTesting(bool on)
    {
        _raycaster ??= GetComponent<UiRaycaster>();
        if (_raycaster is not null)
        {
            _raycaster.Enabled = on;
        }
    }
}
