using Korvel.Ads;
using Korvel.Analytics;
using Korvel.Fyber.Scripts;
using Korvel.GoogleAdMob;
using Korvel.Networld;
using Korvel.Tapjoy;
using Starlane.Engine.Core;

namespace Korvel.Modules;

/// <summary>
/// The SDK's state in one host: what its static doors (the facade, the login, the HTTP layer,
/// the stores, the popups, the offerwalls) read and write. A new host starts with a fresh one.
/// </summary>
internal sealed class KorvelState : IRuntimeService<KorvelState>, IDisposable
{
    private KorvelState()
    {
    }

    public static KorvelState Current => Runtime.Current.Services.Get<KorvelState>();

    /// <summary>The facade's ads provider: the null one until the ad-network manager takes over.</summary>
    public IKorvelAds Ads { get; set; } = new KorvelAdsNull();

    public string? Token { get; set; }

    public KorvelHttpSupport? Http { get; set; }

    public AdMode AdMode { get; set; } = AdMode.IronSource;

    public bool IsLoggeds { get; set; }

    public KorvelUser? User { get; set; }

    public KorvelSettings? Settings { get; set; }

    public KorvelConfig? Config { get; set; }

    public FakeServer? FakeServer { get; set; }

    /// <summary>The encrypted store's pairs, once loaded.</summary>
    public Dictionary<string, string?>? StoreValues { get; set; }

    public KorvelCore? Core { get; set; }

    public AdvertiseIdManager? AdvertiseIdManager { get; set; }

    public KorvelFireBaseInit? FireBase { get; set; }

    /// <summary>Events logged before the analytics component woke.</summary>
    public AnalyticsEventQueue EarlyEvents { get; } = new(KorvelFireBaseInit.MaxQueuedEvents);

    public KorvelAdModAd? AdMob { get; set; }

    public bool IsAdNetworkInstalled { get; set; }

    public KorvelBannerPosition BannerPosition { get; set; }

    /// <summary>The enabled native-ad locking overlays, in the order they were enabled.</summary>
    public List<LockAllNativeAdsOnEnable> NativeAdLocks { get; } = [];

    public KorvelPopupState<AdsFirstRewardPopup> FirstRewardPopup { get; } = new();

    public KorvelPopupState<AdsRewardCountDownPopup> RewardCountDownPopup { get; } = new();

    public float RewardCountDownTime { get; set; } = 6f;

    public KorvelFyberInit? Fyber { get; set; }

    public KorvelTapjoyState Tapjoy { get; } = new();

    public static KorvelState Create(Runtime runtime) => new();

    public void Dispose() => User?.Dispose();
}
