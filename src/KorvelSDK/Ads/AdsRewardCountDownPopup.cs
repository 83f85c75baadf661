using System.Globalization;
using Korvel.GoogleAdMob;
using Starlane.Engine.Hosting;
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

    private static AdsRewardCountDownPopup? _instance;

    /// <summary>Native-ad views of the popup, asked for fresh ads on every open.</summary>
    public List<KorvelAdmobNativeAd> nativeAds = [];

    public UiButton? _closeButton;
    public UiButton? _cancelButton;
    public UiButton? _getButton;
    public UiText? _countDownText;
    private float _shownSeconds = -1f;

    static AdsRewardCountDownPopup() => HostReset.Register(() =>
    {
        _instance = null;
        isShowing = false;
        CountDownTime = 6f;
        OnGetReward = null;
        OnClose = null;
        OnOpen = null;
    });

    public static event Action? OnGetReward;

    public static event Action? OnClose;

    public static event Action? OnOpen;

    /// <summary>Seconds left until the ad.</summary>
    public static float CountDownTime { get; set; } = 6f;

    public static bool isShowing { get; private set; }

    /// <summary>What the countdown label shows: whole seconds, halves away from zero.</summary>
    public string CountDownText { get; private set; } = "";

    /// <summary>Shows the popup, creating it on first use.</summary>
    public static void Open()
    {
        if (isShowing)
        {
            return;
        }
        _instance = LiveOrCreate(_instance, TemplateName);
        _instance?.Show();
    }

    protected override AdsPopup? Instance => _instance;

    protected override void SetShowing(bool showing) => isShowing = showing;

    protected override void RaiseOpen() => OnOpen?.Invoke();

    protected override void RaiseClose() => OnClose?.Invoke();

    protected override void RaiseGetReward() => OnGetReward?.Invoke();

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
