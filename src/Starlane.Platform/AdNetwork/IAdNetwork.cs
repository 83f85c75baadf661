namespace Starlane.Platform.AdNetwork;

/// <summary>
/// The ad network the SDK shows ads through. Every load answers through its completion with an
/// ad or a load error; ads raise their events through the network.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Raise every ad event on the main thread, whatever thread the network works on.</summary>
    bool RaiseAdEventsOnMainThread { get; set; }

    /// <summary>Reports the application going to the background and back.</summary>
    AppStateNotifier AppState { get; }

    bool IsInitialized { get; }

    void Initialize(Action<InitializationStatus> onComplete);

    void LoadInterstitial(string unitId, AdRequest request, Action<InterstitialAd?, AdLoadError?> onLoaded);

    void LoadRewarded(string unitId, AdRequest request, Action<RewardedAd?, AdLoadError?> onLoaded);

    void LoadRewardedInterstitial(string unitId, AdRequest request, Action<RewardedInterstitialAd?, AdLoadError?> onLoaded);

    void LoadAppOpen(string unitId, AdRequest request, Action<AppOpenAd?, AdLoadError?> onLoaded);

    BannerView CreateBanner(string unitId, AdSize size, AdPosition position);

    NativeAdLoader CreateNativeLoader(string unitId);
}
