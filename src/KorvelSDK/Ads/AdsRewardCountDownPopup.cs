using System.Globalization;
using Korvel.GoogleAdMob;
using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Animation;
using Starlane.Engine.UI.Widgets;

namespace Korvel.Ads;

/// <summary>
/// The SDK's popup that announces a free rewarded ad after the player has been idle. The
/// ad-network manager writes the seconds left into <see cref="CountDownTime"/>; at zero, or on
/// the get button, the popup asks for the ad through its static events. Its look comes from the
/// template "AdsRewardCountDownPopup" of lowest priority in the resources.
/// </summary>
public sealed class AdsRewardCountDownPopup : Behaviour
{
    public const string TemplateName = "AdsRewardCountDownPopup";
    public const string CountDownPrefix = "FREE GEM ADS START IN ";

    private static readonly int _open = UiAnimator.TriggerId("Open");
    private static readonly int _close = UiAnimator.TriggerId("Close");

    /// <summary>Native-ad views of the popup, asked for fresh ads on every open.</summary>
    public List<KorvelAdmobNativeAd> nativeAds = [];

    public int _priority = 999;
    public UiButton? _closeButton;
    public UiButton? _cancelButton;
    public UiButton? _getButton;
    public UiText? _countDownText;
    public UiAnimator? _animator;
    public UiRaycaster? _raycaster;
    private bool _isOpen;
    private float _shownSeconds = -1f;

    public static event Action? OnGetReward { add => State.GetReward += value; remove => State.GetReward -= value; }

    public static event Action? OnClose { add => State.Closed += value; remove => State.Closed -= value; }

    public static event Action? OnOpen { add => State.Opened += value; remove => State.Opened -= value; }

    /// <summary>Seconds left until the ad.</summary>
    public static float CountDownTime { get => KorvelState.Current.RewardCountDownTime; set => KorvelState.Current.RewardCountDownTime = value; }

    public static bool isShowing { get => State.IsShowing; private set => State.IsShowing = value; }

    private static KorvelPopupState<AdsRewardCountDownPopup> State => KorvelState.Current.RewardCountDownPopup;

    public bool IsOpen => _isOpen;

    /// <summary>What the countdown label shows: whole seconds, halves away from zero.</summary>
    public string CountDownText { get; private set; } = "";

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
            state.Instance = PopupTemplates.CreateLowest<AdsRewardCountDownPopup>(Runtime.Current, TemplateName, static p => p._priority);
            if (state.Instance is null)
            {
                return;
            }
        }
        state.Instance.Show();
    }

    /// <summary>The close and cancel buttons' action.</summary>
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
        if (_cancelButton is not null)
        {
            _cancelButton.Clicked += Close;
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

    protected override void OnFrame()
    {
        if (!_isOpen)
        {
            return;
        }
        if (CountDownTime < 0f)
        {
            CountDownTime = 0f;
        }
        // Formatted only when the shown whole second changes, so an open popup allocates nothing per frame.
        var shown = MathF.Round(CountDownTime, MidpointRounding.AwayFromZero);
        if (shown == _shownSeconds && CountDownText.Length > 0)
        {
            return;
        }
        _shownSeconds = shown;
        CountDownText = CountDownPrefix + CountDownTime.ToString("0", CultureInfo.InvariantCulture);
        if (_countDownText is not null)
        {
            _countDownText.Text = CountDownText;
        }
    }

    // Late, so the countdown written in this frame's steps is the one that decides.
    protected override void OnLateFrame()
    {
        if (_isOpen && CountDownTime <= 0f)
        {
            State.RaiseGetReward();
            Close();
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
        foreach (var view in nativeAds)
        {
            view.RequestNativeAd(null, null);
        }
    }
}
