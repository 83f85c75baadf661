using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Animation;
using Starlane.Engine.UI.Widgets;

namespace Korvel.Ads;

/// <summary>
/// The SDK's popup that offers a first rewarded ad. It grants nothing: it raises its static
/// events and the ad-network manager answers them. Its look comes from the template
/// "AdsFirstRewardPopup" of lowest priority in the resources.
/// </summary>
public sealed class AdsFirstRewardPopup : Behaviour
{
    public const string TemplateName = "AdsFirstRewardPopup";

    private static readonly int _open = UiAnimator.TriggerId("Open");
    private static readonly int _close = UiAnimator.TriggerId("Close");

    public int _priority = 999;
    public UiButton? _closeButton;
    public UiButton? _getButton;
    public UiAnimator? _animator;
    public UiRaycaster? _raycaster;
    private bool _isOpen;

    public static event Action? OnGetReward { add => State.GetReward += value; remove => State.GetReward -= value; }

    public static event Action? OnClose { add => State.Closed += value; remove => State.Closed -= value; }

    public static event Action? OnOpen { add => State.Opened += value; remove => State.Opened -= value; }

    public static bool isShowing { get => State.IsShowing; private set => State.IsShowing = value; }

    private static KorvelPopupState<AdsFirstRewardPopup> State => KorvelState.Current.FirstRewardPopup;

    public bool IsOpen => _isOpen;

    /// <summary>Shows the popup, creating it on first use.</summary>
    public static void Open()
    {
        if (isShowing)
        {
            return;
        }
        var state = State;
        if (state.Instance is null || state.Instance.IsDestroyed)
        {
            state.Instance = PopupTemplates.CreateLowest<AdsFirstRewardPopup>(Runtime.Current, TemplateName, static p => p._priority);
            if (state.Instance is null)
            {
                return;
            }
        }
        state.Instance.Show();
    }

    /// <summary>The close button's action.</summary>
    internal void Close()
    {
        isShowing = false;
        _isOpen = false;
        SetHitTesting(false);
        _animator?.SetTrigger(_close);
        Owner.SetActive(false);
        State.RaiseClosed();
    }

    /// <summary>The get button's action: the close handlers run before the reward handlers.</summary>
    internal void GetButtonClicked()
    {
        Close();
        State.RaiseGetReward();
    }

    protected override void OnWake()
    {
        if (State.Instance is { IsDestroyed: false } held && held != this)
        {
            Owner.Destroy();
            return;
        }
        isShowing = false;
        Owner.KeepAcrossScenes();
        if (_closeButton is not null)
        {
            _closeButton.Clicked += Close;
        }
        if (_getButton is not null)
        {
            _getButton.Clicked += GetButtonClicked;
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

    private void Show()
    {
        isShowing = true;
        _isOpen = true;
        SetHitTesting(true);
        Owner.SetActive(true);
        _animator?.SetTrigger(_open);
        State.RaiseOpened();
    }
}
