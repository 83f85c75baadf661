using Korvel.Ads;

namespace Starlane.Testing;

/// <summary>
/// An ads provider for tests: it records every call, shows nothing, and answers each show with
/// the result a test sets (by default every show succeeds and no rewarded video is ready).
/// </summary>
public sealed class FakeAds : IKorvelAds
{
    /// <summary>Banner calls: "show POSITION 'placement' SIZE WxH" and "hide".</summary>
    public List<string> Banner { get; } = [];

    /// <summary>Show calls: "reward POSITION 'cooldown' 'placement'", "interstitial 'placement'", "reward-interstitial POSITION", "app-open".</summary>
    public List<string> Shows { get; } = [];

    public int Inits { get; private set; }

    public KorvelResutlAds RewardResult { get; set; } = KorvelResutlAds.CreateResultSuccess();

    /// <summary>When set, answers each rewarded show in place of <see cref="RewardResult"/>: a show still running, or one that faults.</summary>
    public Func<Task<KorvelResutlAds>>? RewardShow { get; set; }

    public bool InterstitialResult { get; set; } = true;

    public KorvelResutlAds RewardInterstitialResult { get; set; } = KorvelResutlAds.CreateResultSuccess();

    public bool RewardedVideoAvailable { get; set; }

    public bool IsLoadBanner { get; set; }

    public bool IsBannerDisplay { get; set; }

    public Action? OnShowPopUpReadyToKorvel { get; set; }

    public Action? OnCloseFirstRewardPopUp { get; set; }

    public Action? OnClosePopUpReadyToKorvel { get; set; }

    public Action? OnStartShowingRewardInterstitial { get; set; }

    public Action<bool>? OnReceiveInterstitialRewardAdStatus { get; set; }

    public Action? OnOpenAdClosed { get; set; }

    public void Init() => Inits++;

    public void ShowBanner(KorvelBannerPosition position, string placement, AdBannerSize bannerSize, (int width, int height) customSize) =>
        Banner.Add($"show {position} '{placement}' {bannerSize} {customSize.width}x{customSize.height}");

    public void HideBanner() => Banner.Add("hide");

    public Task<KorvelResutlAds> ShowVideoRewardAsync(RewardAdsPosition position, string rewardAdCDType, string placement)
    {
        Shows.Add($"reward {position} '{rewardAdCDType}' '{placement}'");
        return RewardShow?.Invoke() ?? Task.FromResult(RewardResult);
    }

    public Task<bool> ShowInterstitialAdAsync(string placement)
    {
        Shows.Add($"interstitial '{placement}'");
        return Task.FromResult(InterstitialResult);
    }

    public Task<KorvelResutlAds> ShowRewardInterstitialAsync(RewardAdsPosition adsPosition)
    {
        Shows.Add($"reward-interstitial {adsPosition}");
        return Task.FromResult(RewardInterstitialResult);
    }

    public bool IsRewardedVideoAvailable() => RewardedVideoAvailable;

    public void ShowOpenAppAD() => Shows.Add("app-open");
}
