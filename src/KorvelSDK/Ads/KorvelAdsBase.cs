using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Korvel.Modules;
using Korvel.Networld;
using Starlane.Engine.Core;
using Starlane.Engine.Tasks;
using Starlane.Platform.AdNetwork;

namespace Korvel.Ads;

/// <summary>
/// The backend side of every ad show: turns the network's callbacks into awaitable results,
/// reports rewarded shows ("/api/v1/user/type-ads"), polls for the granted reward
/// ("/api/v1/user/reward"), and reloads the user record when the application regains focus.
/// A derived class supplies the network's loads and shows through the show hooks. Each show
/// binds the callback pair of its format to itself, so a callback of an earlier show can never
/// settle a later one, and a show of a format whose previous show is still pending fails at once.
/// A show the network leaves unanswered fails after <see cref="ShowAnswerLimitSeconds"/>, so it
/// cannot hold its format for the rest of the run.
/// </summary>
public class KorvelAdsBase : Behaviour, IKorvelAds
{
    /// <summary>Real seconds before each of the five reward tries.</summary>
    public static readonly IReadOnlyList<float> RewardPollDelays = [2f, 5f, 5f, 5f, 5f];

    public const string NoRewardYet = "không có phần thưởng, đang thử lại";
    public const float FocusReloadSeconds = 5f;

    /// <summary>
    /// Real seconds a shown ad may take to settle its show (to report its reward, its close or a
    /// failure) before the show counts as failed. Well beyond any ad's length; the reward poll
    /// that follows an earned reward is bounded by its own tries.
    /// </summary>
    public const float ShowAnswerLimitSeconds = 120f;

    private static readonly JsonSerializerOptions s_bodyOptions = new() { WriteIndented = true };

    public Action? InterstitialOnAdSuccess;
    public Action? InterstitialOnAdFailed;
    public Action? RewardedOnAdSuccess;
    public Action? RewardedOnAdFailed;
    public Action? RewardedIntersitialOnAdSuccess;
    public Action? RewardedIntersitialOnAdFailed;

    /// <summary>Game time of the last user reload on regaining focus.</summary>
    public float lastLoadTime;

    private PendingAdShow<bool>? _interstitialShow;
    private PendingAdShow<KorvelResutlAds>? _rewardedShow;
    private PendingAdShow<KorvelResutlAds>? _rewardedInterstitialShow;

    public bool IsLoadBanner { get; set; }

    public bool IsBannerDisplay { get; set; }

    public Action? OnShowPopUpReadyToKorvel { get; set; }

    public Action? OnCloseFirstRewardPopUp { get; set; }

    public Action? OnClosePopUpReadyToKorvel { get; set; }

    public Action? OnStartShowingRewardInterstitial { get; set; }

    public Action<bool>? OnReceiveInterstitialRewardAdStatus { get; set; }

    public Action? OnOpenAdClosed { get; set; }

    private static int Timeout => KorvelSettings.Current.RequestTimeoutSeconds;

    public virtual void Init()
    {
    }

    public virtual bool IsRewardedVideoAvailable() => false;

    public virtual void ShowOpenAppAD()
    {
    }

    public virtual void ShowBanner(KorvelBannerPosition position, string placement, AdBannerSize bannerSize, (int width, int height) customSize)
    {
    }

    public virtual void HideBanner()
    {
    }

    public virtual Task<bool> ShowInterstitialAdAsync(string placement) => ShowInterstitialAdAync(placement);

    public virtual Task<KorvelResutlAds> ShowVideoRewardAsync(RewardAdsPosition position, string rewardAdCDType, string placement) =>
        ShowRewardAdsAsync(position, rewardAdCDType, placement);

    /// <summary>Show hook: ends by firing <see cref="InterstitialOnAdSuccess"/> or <see cref="InterstitialOnAdFailed"/>.</summary>
    public virtual void ShowInterstitialAd(string placement)
    {
    }

    /// <summary>Show hook: ends by firing <see cref="RewardedOnAdSuccess"/> (reward earned) or <see cref="RewardedOnAdFailed"/>.</summary>
    public virtual void ShowRewardAds(string placement)
    {
    }

    /// <summary>Show hook: ends by firing <see cref="RewardedIntersitialOnAdSuccess"/> or <see cref="RewardedIntersitialOnAdFailed"/>.</summary>
    public virtual void ShowRewardIntersitialAds()
    {
    }

    public async Task<bool> ShowInterstitialAdAync(string placement)
    {
        if (_interstitialShow is { IsSettled: false })
        {
            Log.Warning("An interstitial show is still pending; this one fails.");
            return false;
        }
        var show = new PendingAdShow<bool>();
        _interstitialShow = show;
        InterstitialOnAdSuccess = () => show.Decide(true);
        InterstitialOnAdFailed = () => show.Decide(false);
        ShowInterstitialAd(placement);
        FailIfUnanswered(show, false, AdFormat.Interstitial);
        return await show.Task;
    }

    public async Task<KorvelResutlAds> ShowRewardAdsAsync(RewardAdsPosition position, string rewardAdCDType, string placement)
    {
        if (_rewardedShow is { IsSettled: false })
        {
            Log.Warning("A rewarded show is still pending; this one fails.");
            return KorvelResutlAds.CreateResultFail();
        }
        var show = new PendingAdShow<KorvelResutlAds>();
        _rewardedShow = show;
        var typeAds = new JsonObject
        {
            ["typeAds"] = (int)position,
            ["typeAdsCountdown"] = rewardAdCDType + "_" + Runtime.Environment.ApplicationId,
        };
        if (!await ReportTypeAds(typeAds))
        {
            show.Complete(KorvelResutlAds.CreateResultFail());
            return await show.Task;
        }
        RewardedOnAdSuccess = () =>
        {
            if (show.TryBeginConfirming())
            {
                Runtime.Tasks.Forget(PollRewardAsync(show, position, isRewardedInterstitial: false));
            }
        };
        RewardedOnAdFailed = () => show.Decide(new KorvelResutlAds());
        ShowRewardAds(placement);
        FailIfUnanswered(show, new KorvelResutlAds(), AdFormat.Rewarded);
        return await show.Task;
    }

    public async Task<KorvelResutlAds> ShowRewardInterstitialAsync(RewardAdsPosition adsPosition)
    {
        if (_rewardedInterstitialShow is { IsSettled: false })
        {
            Log.Warning("A rewarded interstitial show is still pending; this one fails.");
            return KorvelResutlAds.CreateResultFail();
        }
        var show = new PendingAdShow<KorvelResutlAds>();
        _rewardedInterstitialShow = show;
        if (!await ReportTypeAds(new JsonObject { ["typeAds"] = (int)adsPosition }))
        {
            show.Complete(KorvelResutlAds.CreateResultFail());
            return await show.Task;
        }
        RewardedIntersitialOnAdSuccess = () =>
        {
            if (show.TryBeginConfirming())
            {
                Runtime.Tasks.Forget(PollRewardAsync(show, adsPosition, isRewardedInterstitial: true));
            }
        };
        RewardedIntersitialOnAdFailed = () => show.Decide(new KorvelResutlAds());
        ShowRewardIntersitialAds();
        FailIfUnanswered(show, new KorvelResutlAds(), AdFormat.RewardedInterstitial);
        return await show.Task;
    }

    /// <summary>A show of <paramref name="format"/> got no answer in time and is about to fail; the ad it showed is spent.</summary>
    protected virtual void OnShowUnanswered(AdFormat format)
    {
    }

    protected override void OnWake() => Runtime.Focus.FocusChanged += OnFocusChanged;

    protected override void OnDestroyed() => Runtime.Focus.FocusChanged -= OnFocusChanged;

    /// <summary>Fails the show once <see cref="ShowAnswerLimitSeconds"/> of real time pass without its first callback.</summary>
    private void FailIfUnanswered<T>(PendingAdShow<T> show, T failed, AdFormat format)
    {
        if (!show.IsSettled && !show.IsConfirming)
        {
            Runtime.Tasks.Forget(FailIfUnansweredAsync(show, failed, format));
        }
    }

    private async Task FailIfUnansweredAsync<T>(PendingAdShow<T> show, T failed, AdFormat format)
    {
        var clock = Runtime.Clock;
        var end = clock.RealTimeSinceStartup + ShowAnswerLimitSeconds;
        await Runtime.Tasks.WaitUntil(() => show.IsSettled || show.IsConfirming || clock.RealTimeSinceStartup >= end);
        if (show.IsSettled || show.IsConfirming)
        {
            return;
        }
        var what = format switch
        {
            AdFormat.Interstitial => "interstitial",
            AdFormat.Rewarded => "rewarded",
            _ => "rewarded interstitial",
        };
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"The {what} show got no answer from the ad network in {ShowAnswerLimitSeconds} s; it fails."));
        OnShowUnanswered(format);
        show.Decide(failed);
    }

    /// <summary>Only the request's outcome counts; the reply body is not read.</summary>
    private static async Task<bool> ReportTypeAds(JsonObject typeAds)
    {
        var request = await KorvelHttpSupport.SendRequest(KorvelConstants.Http.typeAds, "PUT", typeAds.ToJsonString(s_bodyOptions), Timeout);
        return request.IsSuccess;
    }

    /// <summary>
    /// Asks the backend for the granted reward up to five times. Whatever goes wrong, the show
    /// is completed: an error after the backend confirmed still reports the reward as granted.
    /// </summary>
    private async Task PollRewardAsync(PendingAdShow<KorvelResutlAds> show, RewardAdsPosition position, bool isRewardedInterstitial)
    {
        var result = new KorvelResutlAds();
        try
        {
            foreach (var delay in RewardPollDelays)
            {
                await Runtime.Tasks.Delay(delay, TimeKind.Real);
                var request = await KorvelHttpSupport.SendRequest(KorvelConstants.Http.Reward, "GET", "", Timeout);
                var envelope = request.IsSuccess ? KorvelReply.ParseObject(request.text) : null;
                if (envelope is not null && KorvelResultRequest.Parse(envelope).isSuccess)
                {
                    result.isSuccess = true;
                    if (!isRewardedInterstitial)
                    {
                        TakeCooldowns(envelope);
                    }
                    break;
                }
                Log.Info(NoRewardYet);
            }
            if (result.isSuccess && (isRewardedInterstitial || position == RewardAdsPosition.Shop))
            {
                var user = KorvelLoginSupport.User ?? throw new InvalidOperationException("There is no user record whose money could be refreshed.");
                await user.GetMoneyAsync();
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        show.Complete(result);
    }

    private void TakeCooldowns(JsonObject envelope)
    {
        if (envelope["data"] is not JsonObject data)
        {
            Log.Error("Data field is missing in response.");
            return;
        }
        if (data["adsCountdown"] is not JsonObject countdowns)
        {
            Log.Error("adsCountdown data is missing.");
            return;
        }
        KorvelLoginSupport.User?.adCooldownHelper.AssignData(countdowns);
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused || !KorvelLoginSupport.IsLoggeds || Time.Time - lastLoadTime <= FocusReloadSeconds)
        {
            return;
        }
        lastLoadTime = Time.Time;
        Runtime.Tasks.Forget(KorvelLoginSupport.LoadUser());
    }
}
