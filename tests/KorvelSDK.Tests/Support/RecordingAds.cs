using Korvel.Ads;

namespace KorvelSDK.Tests.Support;

/// <summary>An ads provider that counts its starts and otherwise behaves like the null one.</summary>
internal sealed class RecordingAds : IKorvelAds
{
    private readonly KorvelAdsNull _inner = new();

    public int Inits { get; private set; }

    public bool IsLoadBanner { get => _inner.IsLoadBanner; set => _inner.IsLoadBanner = value; }

    public bool IsBannerDisplay { get => _inner.IsBannerDisplay; set => _inner.IsBannerDisplay = value; }

    public Action? OnShowPopUpReadyToKorvel { get; set; }

    public Action? OnCloseFirstRewardPopUp { get; set; }

    public Action? OnClosePopUpReadyToKorvel { get; set; }

    public Action? OnStartShowingRewardInterstitial { get; set; }

    public Action<bool>? OnReceiveInterstitialRewardAdStatus { get; set; }

    public Action? OnOpenAdClosed { get; set; }

    public void Init() => Inits++;

    public Task<KorvelResutlAds> ShowVideoRewardAsync(RewardAdsPosition position, string rewardAdCDType, string placement) =>
        _inner.ShowVideoRewardAsync(position, rewardAdCDType, placement);

    public void ShowBanner(KorvelBannerPosition position, string placement, AdBannerSize bannerSize, (int width, int height) customSize)
    {
    }

    public void HideBanner()
    {
    }

    public Task<bool> ShowInterstitialAdAsync(string placement) => _inner.ShowInterstitialAdAsync(placement);

    public Task<KorvelResutlAds> ShowRewardInterstitialAsync(RewardAdsPosition adsPosition) => _inner.ShowRewardInterstitialAsync(adsPosition);

    public bool IsRewardedVideoAvailable() => false;

    public void ShowOpenAppAD()
    {
    }
}
