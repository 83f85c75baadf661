/*
 * Implements IKorvelAds without an ad network: video and interstitial shows complete at once with
 * the next queued answer, and banner calls are recorded as text. A test must queue one answer for
 * each show, because Dequeue throws on an empty queue. The callbacks can be set but nothing here
 * raises them.
 */
using System.Text.Json.Nodes;
using Korvel.Ads;

namespace KorvelSDK.Tests.TestScreens;

/// <summary>An ads provider whose shows answer at once from queues a test fills.</summary>
internal sealed class QueuedAds : IKorvelAds
{
    public Queue<KorvelResutlAds> Videos { get; } = new();

    public Queue<bool> Interstitials { get; } = new();

    public List<string> Banners { get; } = [];

    public bool IsLoadBanner { get; set; }

    public bool IsBannerDisplay { get; set; }

    public Action? OnShowPopUpReadyToKorvel { get; set; }

    public Action? OnCloseFirstRewardPopUp { get; set; }

    public Action? OnClosePopUpReadyToKorvel { get; set; }

    public Action? OnStartShowingRewardInterstitial { get; set; }

    public Action<bool>? OnReceiveInterstitialRewardAdStatus { get; set; }

    public Action? OnOpenAdClosed { get; set; }

    /// <summary>
    /// Builds a successful result whose reward differs only in its id; the amount is fixed at 1.
    /// </summary>
    public static KorvelResutlAds Rewarded(string id) => new()
    {
        isSuccess = true,
        reward = new KorvelReward(new JsonObject { ["id"] = id, ["amount"] = 1, ["isSuccess"] = true }),
    };

    public void Init()
    {
    }

    public Task<KorvelResutlAds> ShowVideoRewardAsync(RewardAdsPosition position, string rewardAdCDType, string placement) => Task.FromResult(Videos.Dequeue());

    /// <summary>
    /// The size prints as a tuple, so an entry reads like "show TOP home Default (0, 0)".
    /// </summary>
    public void ShowBanner(KorvelBannerPosition position, string placement, AdBannerSize bannerSize, (int width, int height) customSize) =>
        Banners.Add($"show {position} {placement} {bannerSize} {customSize}");

    public void HideBanner() => Banners.Add("hide");

    public Task<bool> ShowInterstitialAdAsync(string placement) => Task.FromResult(Interstitials.Dequeue());

    public Task<KorvelResutlAds> ShowRewardInterstitialAsync(RewardAdsPosition adsPosition) => Task.FromResult(KorvelResutlAds.CreateResultFail());

    /// <summary>
    /// True while an answer is left, even if that answer is a failure.
    /// </summary>
    public bool IsRewardedVideoAvailable() => Videos.Count > 0;

    public void ShowOpenAppAD()
    {
    }
}
