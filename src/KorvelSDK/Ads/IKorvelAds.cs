namespace Korvel.Ads;

/// <summary>
/// What shows ads for the SDK facade. Each callback property holds one multicast delegate and
/// is read and replaced whole.
/// </summary>
public interface IKorvelAds
{
    bool IsLoadBanner { get; set; }

    bool IsBannerDisplay { get; set; }

    /// <summary>Called after every accepted login, once the user record is in place.</summary>
    void Init();

    /// <summary>Shows one rewarded video; successful only when the reward was granted.</summary>
    Task<KorvelResutlAds> ShowVideoRewardAsync(RewardAdsPosition position, string rewardAdCDType, string placement);

    /// <summary>Shows the banner; <paramref name="customSize"/> (width, height) counts only with <see cref="AdBannerSize.Custom"/>.</summary>
    void ShowBanner(KorvelBannerPosition position, string placement, AdBannerSize bannerSize, (int width, int height) customSize);

    void HideBanner();

    Task<bool> ShowInterstitialAdAsync(string placement);

    Task<KorvelResutlAds> ShowRewardInterstitialAsync(RewardAdsPosition adsPosition);

    bool IsRewardedVideoAvailable();

    void ShowOpenAppAD();

    Action? OnShowPopUpReadyToKorvel { get; set; }

    Action? OnCloseFirstRewardPopUp { get; set; }

    Action? OnClosePopUpReadyToKorvel { get; set; }

    Action? OnStartShowingRewardInterstitial { get; set; }

    Action<bool>? OnReceiveInterstitialRewardAdStatus { get; set; }

    Action? OnOpenAdClosed { get; set; }
}
