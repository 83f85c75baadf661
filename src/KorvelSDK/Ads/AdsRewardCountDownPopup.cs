using System.Globalization;
using Korvel.GoogleAdMob;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;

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

    private static AdsRewardCountDownPopup? _instance;

    /// <summary>Native-ad views of the popup, asked for fresh ads on every open.</summary>
    public List<KorvelAdmobNativeAd> nativeAds = [];

    public int _priority = 999;
    private bool _isOpen;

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
        if (_instance is null || _instance.IsDestroyed)
        {
            _instance = PopupTemplates.CreateLowest<AdsRewardCountDownPopup>(Runtime.Current, TemplateName, static p => p._priority);
            if (_instance is null)
            {
                return;
            }
        }
        _instance.Show();
    }

    /// <summary>The close and cancel buttons' action.</summary>
    internal void Close()
    {
        isShowing = false;
        _isOpen = false;
        Owner.SetActive(false);
        OnClose?.Invoke();
    }

    /// <summary>The get button's action: the close handlers run before the reward handlers.</summary>
    internal void GetButtonClicked()
    {
        Close();
        OnGetReward?.Invoke();
    }

    protected override void OnWake()
    {
        if (_instance is not null && !_instance.IsDestroyed && _instance != this)
        {
            Owner.Destroy();
            return;
        }
        isShowing = false;
        Owner.KeepAcrossScenes();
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
        CountDownText = CountDownPrefix + CountDownTime.ToString("0", CultureInfo.InvariantCulture);
    }

    // Late, so the countdown written in this frame's steps is the one that decides.
    protected override void OnLateFrame()
    {
        if (_isOpen && CountDownTime <= 0f)
        {
            OnGetReward?.Invoke();
            Close();
        }
    }

    private void Show()
    {
        isShowing = true;
        _isOpen = true;
        Owner.SetActive(true);
        OnOpen?.Invoke();
        foreach (var view in nativeAds)
        {
            view.RequestNativeAd(null, null);
        }
    }
}
