using System.Text.Json.Nodes;
using Korvel.Ads;

namespace KorvelSDK.Testing;

/// <summary>
/// An ads provider for tests: it records every call, shows nothing, and answers each show with
/// the next queued result, else the one a test sets (by default every show succeeds and no
/// rewarded video is ready unless one is queued).
/// </summary>
public sealed class FakeAds : IKorvelAds
{
    /// <summary>Banner calls: "show POSITION 'placement' SIZE WxH" and "hide".</summary>
    public List<string> Banner { get; } = [];

    /// <summary>Show calls: "reward POSITION 'cooldown' 'placement'", "interstitial 'placement'", "reward-interstitial POSITION", "app-open".</summary>
    public List<string> Shows { get; } = [];

    public int Inits { get; private set; }

    public KorvelResutlAds RewardResult { get; set; } = KorvelResutlAds.CreateResultSuccess();

    /// <summary>Answers of the next rewarded shows, in turn, ahead of <see cref="RewardResult"/>.</summary>
    public Queue<KorvelResutlAds> QueuedRewards { get; } = new();

    /// <summary>Answers of the next interstitial shows, in turn, ahead of <see cref="InterstitialResult"/>.</summary>
    public Queue<bool> QueuedInterstitials { get; } = new();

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

    /// <summary>A successful rewarded show that holds a reward with this id.</summary>
    public static KorvelResutlAds Rewarded(string id) => new()
    {
        isSuccess = true,
        reward = new KorvelReward(new JsonObject { ["id"] = id, ["amount"] = 1, ["isSuccess"] = true }),
    };

    public void Init() => Inits++;

    public void ShowBanner(KorvelBannerPosition position, string placement, AdBannerSize bannerSize, (int width, int height) customSize) =>
        Banner.Add($"show {position} '{placement}' {bannerSize} {customSize.width}x{customSize.height}");

    public void HideBanner() => Banner.Add("hide");

    public Task<KorvelResutlAds> ShowVideoRewardAsync(RewardAdsPosition position, string rewardAdCDType, string placement)
    {
        Shows.Add($"reward {position} '{rewardAdCDType}' '{placement}'");
        if (QueuedRewards.TryDequeue(out var queued))
        {
            return Task.FromResult(queued);
        }
        return RewardShow?.Invoke() ?? Task.FromResult(RewardResult);
    }

    public Task<bool> ShowInterstitialAdAsync(string placement)
    {
        Shows.Add($"interstitial '{placement}'");
        return Task.FromResult(QueuedInterstitials.TryDequeue(out var queued) ? queued : InterstitialResult);
    }

    public Task<KorvelResutlAds> ShowRewardInterstitialAsync(RewardAdsPosition adsPosition)
    {
        Shows.Add($"reward-interstitial {adsPosition}");
        return Task.FromResult(RewardInterstitialResult);
    }

    public bool IsRewardedVideoAvailable() => RewardedVideoAvailable || QueuedRewards.Count > 0;

    public void ShowOpenAppAD() => Shows.Add("app-open");
}
