using System.Globalization;
using Korvel.GoogleAdMob;
using Korvel.Modules;
using Starlane.Engine.UI.Widgets;

namespace Korvel.Ads;

/// <summary>
/// The SDK's popup that announces a free rewarded ad after the player has been idle. The
/// ad-network manager writes the seconds left into <see cref="CountDownTime"/>; at zero, or on
/// the get button, the popup asks for the ad through its static events. Its look comes from the
/// template "AdsRewardCountDownPopup" of lowest priority in the resources.
/// </summary>
public sealed class AdsRewardCountDownPopup : AdsPopup
{
    public const string TemplateName = "AdsRewardCountDownPopup";
    public const string CountDownPrefix = "FREE GEM ADS START IN ";

    /// <summary>Native-ad views of the popup, asked for fresh ads on every open.</summary>
    public List<KorvelAdmobNativeAd> nativeAds = [];

    public UiButton? _closeButton;
    public UiButton? _cancelButton;
    public UiButton? _getButton;
    public UiText? _countDownText;
    private float _shownSeconds = -1f;

    public static event Action? OnGetReward { add => State.GetReward += value; remove => State.GetReward -= value; }

    public static event Action? OnClose { add => State.Closed += value; remove => State.Closed -= value; }

    public static event Action? OnOpen { add => State.Opened += value; remove => State.Opened -= value; }

    /// <summary>Seconds left until the ad.</summary>
    public static float CountDownTime { get => KorvelState.Current.RewardCountDownTime; set => KorvelState.Current.RewardCountDownTime = value; }

    public static bool isShowing { get => State.IsShowing; private set => State.IsShowing = value; }

    private static KorvelPopupState<AdsRewardCountDownPopup> State => KorvelState.Current.RewardCountDownPopup;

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
        state.Instance = LiveOrCreate(state.Instance, TemplateName);
        state.Instance?.Show();
    }

    protected override AdsPopup? Instance => State.Instance;

    protected override void SetShowing(bool showing) => isShowing = showing;

    protected override void RaiseOpen() => State.RaiseOpened();

    protected override void RaiseClose() => State.RaiseClosed();

    protected override void RaiseGetReward() => State.RaiseGetReward();

    /// <summary>The close and cancel buttons both close.</summary>
    protected override void WireButtons()
    {
        Wire(_closeButton, Close);
        Wire(_cancelButton, Close);
        Wire(_getButton, GetButtonClicked);
    }

    protected override void OnFrame()
    {
        if (!IsOpen)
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
        if (IsOpen && CountDownTime <= 0f)
        {
            RaiseGetReward();
            Close();
        }
    }

    protected override void OnShown() => TriggerNativeAds();

    /// <summary>Asks each native-ad view, in list order, for a fresh ad.</summary>
    private void TriggerNativeAds()
    {
        foreach (var view in nativeAds)
        {
            view.RequestNativeAd(null, null);
        }
    }
}
