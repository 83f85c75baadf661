/*
 * Answers the game's ad calls without showing anything. Banner calls are written as text into one
 * list in call order, while reward and interstitial calls succeed at once and leave no trace. The
 * callbacks are stored here but not invoked by this class.
 */
using Korvel.Ads;

namespace Starlane.Game.Tests.UI;

/// <summary>An ads provider that records banner calls and shows nothing.</summary>
internal sealed class RecordingAds : IKorvelAds
{
    public List<string> Banner { get; } = [];

    public bool IsLoadBanner { get; set; }

    public bool IsBannerDisplay { get; set; }

    public Action? OnShowPopUpReadyToKorvel { get; set; }

    public Action? OnCloseFirstRewardPopUp { get; set; }

    public Action? OnClosePopUpReadyToKorvel { get; set; }

    public Action? OnStartShowingRewardInterstitial { get; set; }

    public Action<bool>? OnReceiveInterstitialRewardAdStatus { get; set; }

    public Action? OnOpenAdClosed { get; set; }

    /// <summary>
    /// Position, placement, size and custom size go into one line, so a single string comparison
    /// covers the whole call.
    /// </summary>
    public void ShowBanner(KorvelBannerPosition position, string placement, AdBannerSize bannerSize, (int width, int height) customSize) =>
        Banner.Add($"show {position} '{placement}' {bannerSize} {customSize.width}x{customSize.height}");

    public void HideBanner() => Banner.Add("hide");

    public void Init()
    {
    }

    /// <summary>
    /// The task is already completed when returned, so an awaiting caller goes on without a frame
    /// passing.
    /// </summary>
    public Task<KorvelResutlAds> ShowVideoRewardAsync(RewardAdsPosition position, string rewardAdCDType, string placement) =>
        Task.FromResult(KorvelResutlAds.CreateResultSuccess());

    public Task<bool> ShowInterstitialAdAsync(string placement) => Task.FromResult(true);

    public Task<KorvelResutlAds> ShowRewardInterstitialAsync(RewardAdsPosition adsPosition) =>
        Task.FromResult(KorvelResutlAds.CreateResultSuccess());

    public bool IsRewardedVideoAvailable() => false;

    public void ShowOpenAppAD()
    {
    }
}
