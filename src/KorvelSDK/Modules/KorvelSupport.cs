using Korvel.Ads;
using Korvel.Analytics;
using Korvel.Fyber.Scripts;
using Korvel.GoogleAdMob;
using Korvel.Networld;
using Korvel.Tapjoy;
using Starlane.Engine.Core;
using Starlane.Engine.UI.Widgets;

namespace Korvel.Modules;

/// <summary>
/// The one static door from the game to the SDK. It only picks the target of each call: the
/// login support, the installed ads provider, the HTTP layer.
/// </summary>
public static class KorvelSupport
{
    /// <summary>The installed ads provider: the null one until the ad-network manager takes over.</summary>
    internal static IKorvelAds korvelAds { get => KorvelState.Current.Ads; set => KorvelState.Current.Ads = value; }

    /// <summary>The SDK's analytics events; stateless, so it lives across hosts.</summary>
    public static readonly KorvelAnalytics Analytics = new();

    /// <summary>The Fyber offerwall; stateless, so it lives across hosts.</summary>
    public static readonly FyberOfferWall fyberOfferWall = new();

    public static bool IsLoggeds => KorvelLoginSupport.IsLoggeds;

    public static KorvelUser? GetUser() => KorvelLoginSupport.User;

    public static Task<KorvelResultRequest> LoginAsync() => KorvelLoginSupport.LoginAsync();

    public static Task<KorvelResultRequest> RefreshUserAsync() => KorvelLoginSupport.LoadUser();

    internal static void Init() => korvelAds.Init();

    /// <summary>Remaining seconds of a cooldown name; 0 with no user record, -1 when the backend sent none.</summary>
    public static int GetAdCountDownInfo(string type)
    {
        var user = KorvelLoginSupport.User;
        if (user is null)
        {
            return 0;
        }
        return user.adCooldownHelper.GetCooldown(type + "_" + Runtime.Current.Environment.ApplicationId);
    }

    public static bool IsHasTapJoy => KorvelLoginSupport.User?.tapJoy is not null;

    public static bool IsHasFyber => fyberOfferWall.isHas;

    public static bool IsHasAds => KorvelLoginSupport.User is { } user && (user.ironSource is not null || user.adMob is not null);

    /// <summary>The HTTP layer's event; writing replaces every handler. Without the SDK object there is none.</summary>
    public static Action? onInternetConnected
    {
        get => KorvelHttpSupport.Instance?.onInternetConnected;
        set => Http("onInternetConnected")?.onInternetConnected = value;
    }

    public static Action? onInternetDisconnected
    {
        get => KorvelHttpSupport.Instance?.onInternetDisconnected;
        set => Http("onInternetDisconnected")?.onInternetDisconnected = value;
    }

    /// <summary>The HTTP layer's last known state; true while its poll does not run.</summary>
    public static bool IsInternetConnected => KorvelHttpSupport.Instance?.isInternetConnected ?? true;

    public static bool IsRewardedVideoAvailable => korvelAds.IsRewardedVideoAvailable();

    public static bool IsLoadBanner => korvelAds.IsLoadBanner;

    public static bool IsBannerDisplay => korvelAds.IsBannerDisplay;

    public static Task<KorvelResutlAds> ShowVideoRewardAsync(RewardAdsPosition position, string rewardAdCDType, string placement) =>
        korvelAds.ShowVideoRewardAsync(position, rewardAdCDType, placement);

    public static Task<KorvelResutlAds> ShowRewardIntersitialAsync(RewardAdsPosition adsPosition) =>
        korvelAds.ShowRewardInterstitialAsync(adsPosition);

    public static Task<bool> ShowInterstitialAdAsync(string placement) => korvelAds.ShowInterstitialAdAsync(placement);

    public static void ShowBanner(KorvelBannerPosition position, string placement, AdBannerSize bannerSize, (int width, int height) customSize) =>
        korvelAds.ShowBanner(position, placement, bannerSize, customSize);

    public static void HideBanner() => korvelAds.HideBanner();

    /// <summary>Shows the app-open ad; <paramref name="onActionClosed"/> replaces the close handler.</summary>
    public static void ShowOpenAppAd(Action? onActionClosed)
    {
        korvelAds.OnOpenAdClosed = onActionClosed;
        korvelAds.ShowOpenAppAD();
    }

    /// <summary>An app-open ad is ready; false without the ad-network manager.</summary>
    public static bool IsAppOpenAdAvailable() => KorvelAdModAd.Instance is { } manager && manager.IsAppOpenAdAvailable;

    /// <summary>Loads a native ad whose icon goes into <paramref name="image"/>; nothing happens without the ad-network manager.</summary>
    public static void RequestNativeAd(UiRawImage image) => KorvelAdModAd.Instance?.RequestNativeAd(image);

    public static void ShowPopUpFirstReward() => AdsFirstRewardPopup.Open();

    public static void RegisterORewardInterstitialAdEvent(Action showingAd, Action<bool> watchAdCompleteStatus)
    {
        korvelAds.OnStartShowingRewardInterstitial += showingAd;
        korvelAds.OnReceiveInterstitialRewardAdStatus += watchAdCompleteStatus;
    }

    public static void UnRegisterORewardInterstitialAdEvent(Action showingAd, Action<bool> watchAdCompleteStatus)
    {
        korvelAds.OnStartShowingRewardInterstitial -= showingAd;
        korvelAds.OnReceiveInterstitialRewardAdStatus -= watchAdCompleteStatus;
    }

    public static void RegisterCountDownPopUpInterstitialAdEvent(Action showPopUp, Action closePopup)
    {
        korvelAds.OnShowPopUpReadyToKorvel += showPopUp;
        korvelAds.OnClosePopUpReadyToKorvel += closePopup;
    }

    public static void UnRegisterCountDownPopUpInterstitialAdEvent(Action showPopUp, Action closePopup)
    {
        korvelAds.OnShowPopUpReadyToKorvel -= showPopUp;
        korvelAds.OnClosePopUpReadyToKorvel -= closePopup;
    }

    public static void RegisterFirstRewardPopUpInterstitialAdEvent(Action closePopup) => korvelAds.OnCloseFirstRewardPopUp += closePopup;

    public static void UnRegisterFirstRewardPopUpInterstitialAdEvent(Action closePopup) => korvelAds.OnCloseFirstRewardPopUp -= closePopup;

    /// <summary>Shows the Tapjoy offerwall; false, with a warning, while its object does not run.</summary>
    public static Task<bool> ShowTapJoyAsync() => ShowTapJoyAsync(opened: null);

    /// <summary>As <see cref="ShowTapJoyAsync()"/>; <paramref name="opened"/> is called when the offerwall is up.</summary>
    public static Task<bool> ShowTapJoyAsync(Action? opened)
    {
        if (KorvelSupportTapjoy.Instance is not { } tapjoy)
        {
            Runtime.Current.Log.Warning("KorvelSupport.ShowTapJoyAsync: the Tapjoy object is not running.");
            return Task.FromResult(false);
        }
        return tapjoy.TapjoyShowOfferWallAsync(opened);
    }

    public static void InitTapJoy()
    {
        if (KorvelSupportTapjoy.Instance is not { } tapjoy)
        {
            Runtime.Current.Log.Warning("KorvelSupport.InitTapJoy: the Tapjoy object is not running.");
            return;
        }
        tapjoy.Init();
    }

    private static KorvelHttpSupport? Http(string member)
    {
        var instance = KorvelHttpSupport.Instance;
        if (instance is null)
        {
            Runtime.Current.Log.Error($"KorvelSupport.{member}: the SDK object is not running; the handlers are not kept.");
        }
        return instance;
    }
}
