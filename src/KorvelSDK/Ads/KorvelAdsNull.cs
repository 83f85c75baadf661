using Starlane.Engine.Core;

namespace Korvel.Ads;

/// <summary>
/// The ads provider until the ad-network manager takes its place: shows nothing, talks to no
/// server, and every show completes at once as if it had succeeded.
/// </summary>
public sealed class KorvelAdsNull : IKorvelAds
{
    public bool IsLoadBanner { get; set; }

    public bool IsBannerDisplay { get; set; }

    public Action? OnShowPopUpReadyToKorvel { get; set; }

    public Action? OnClosePopUpReadyToKorvel { get; set; }

    public Action? OnStartShowingRewardInterstitial { get; set; }

    public Action<bool>? OnReceiveInterstitialRewardAdStatus { get; set; }

    public Action? OnCloseFirstRewardPopUp { get; set; }

    public Action? OnOpenAdClosed { get; set; }

    public void Init()
    {
    }

    public Task<KorvelResutlAds> ShowVideoRewardAsync(RewardAdsPosition position, string rewardAdCDType, string placement) =>
        Task.FromResult(KorvelResutlAds.CreateResultSuccess());

    public void ShowBanner(KorvelBannerPosition position, string placement, AdBannerSize bannerSize, (int width, int height) customSize)
    {
    }

    public void HideBanner()
    {
    }

    public Task<bool> ShowInterstitialAdAsync(string placement) => Task.FromResult(true);

    public Task<KorvelResutlAds> ShowRewardInterstitialAsync(RewardAdsPosition adsPosition) =>
        Task.FromResult(KorvelResutlAds.CreateResultSuccess());

    public bool IsRewardedVideoAvailable() => false;

    /// <summary>There is no app-open ad to show; said in the log rather than thrown at the game.</summary>
    public void ShowOpenAppAD() => Runtime.Current.Log.Warning("No ads provider is installed; the app-open ad is not shown.");
}
