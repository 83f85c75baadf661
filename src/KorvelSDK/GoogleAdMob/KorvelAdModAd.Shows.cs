/*
 * Puts loaded full-screen ads on screen and reports how each show ended. The load callbacks pass a
 * fresh ad to its event method, which hooks the ad's events and, except for app-open ads, creates
 * an AdShowBinding that those handlers capture. A show method later binds the current callbacks to
 * it, saves the time scale and shows the ad. The close and failure handlers restore the scale and
 * set the format's closing flag, which the reload tick in OnFrame reads to fetch a replacement.
 * Events must be registered before a show, since the three formats with a binding refuse to show
 * without one.
 */
using System.Globalization;
using Korvel.Modules;
using Starlane.Engine.Tasks;
using Starlane.Platform.AdNetwork;

namespace Korvel.GoogleAdMob;

/// <summary>Full-screen shows, closes and paid events of the four formats.</summary>
public sealed partial class KorvelAdModAd
{
    /// <summary>Real seconds a rewarded format waits after its close for a reward that is still on its way.</summary>
    public const float RewardGraceSeconds = 1f;

    /// <summary>
    /// Belongs to the interstitial loaded last. It is null until a first load succeeds, and a show
    /// is refused while it is null.
    /// </summary>
    private AdShowBinding? _interstitialBinding;
    private AdShowBinding? _rewardedBinding;
    private AdShowBinding? _rewardedInterstitialBinding;
    /// <summary>
    /// The binding of the latest rewarded show, which may differ from _rewardedBinding once a newer
    /// ad has loaded. OnRewardedEarned compares against it to tell a current reward from a late
    /// one.
    /// </summary>
    private AdShowBinding? _shownRewarded;
    private AdShowBinding? _shownRewardedInterstitial;

    /// <summary>
    /// The outcome reaches the caller through InterstitialOnAdSuccess or InterstitialOnAdFailed. An
    /// ad that is missing, not showable or without a binding fails at once, inside this call.
    /// </summary>
    public override void ShowInterstitialAd(string placement)
    {
        if (interstitialAd is not null && interstitialAd.CanShowAd() && _interstitialBinding is { } binding)
        {
            // Hands over the delegates as they stand now, so assigning other callbacks to the
            // fields later does not redirect this show.
            binding.Bind(InterstitialOnAdSuccess, InterstitialOnAdFailed);
            // Must come before Show, because the close and failure handlers write the cached value
            // back.
            SaveTimeScale();
            interstitialAd.Show();
            onInstertialAdOpened = true;
            // Restarts the idle countdown from its full length, as the app-open show and an earned
            // reward also do.
            currentRemainingIdleTimeUnitlAdOpen = maxIdleTime;
            return;
        }
        Log.Info("Intersititial ad not ready!!");
        onInstertialAdOpened = false;
        InterstitialOnAdFailed?.Invoke();
    }

    public override void ShowRewardAds(string placement)
    {
        if (rewardedAd is not null && rewardedAd.CanShowAd() && _rewardedBinding is { } binding)
        {
            binding.Bind(RewardedOnAdSuccess, RewardedOnAdFailed);
            // Set before Show, so that a reward from this ad already matches the current show when
            // it arrives.
            _shownRewarded = binding;
            SaveTimeScale();
            isGotRewardCallBack = false;
            // The lambda captures the local binding, not the field. A reward that arrives after a
            // newer ad has replaced _rewardedBinding still settles the show that earned it.
            rewardedAd.Show(_ => OnRewardedEarned(binding));
            onRewardAdOpened = true;
            return;
        }
        Log.Info("Rewarded ad not ready");
        onRewardAdOpened = false;
        RewardedOnAdFailed?.Invoke();
    }

    /// <summary>
    /// Works like ShowRewardAds with its own flags and binding, but leaves the idle countdown
    /// alone.
    /// </summary>
    public override void ShowRewardIntersitialAds()
    {
        if (_rewardedInterstitialAd is not null && _rewardedInterstitialAd.CanShowAd() && _rewardedInterstitialBinding is { } binding)
        {
            binding.Bind(RewardedIntersitialOnAdSuccess, RewardedIntersitialOnAdFailed);
            _shownRewardedInterstitial = binding;
            onInstertialRewardAdOpened = true;
            SaveTimeScale();
            isGotRewardInterstitialCallBack = false;
            _rewardedInterstitialAd.Show(reward => OnRewardedInterstitialEarned(binding, reward));
            return;
        }
        onInstertialRewardAdOpened = false;
        RewardedIntersitialOnAdFailed?.Invoke();
    }

    /// <summary>
    /// Has no success or failure callbacks. When no ad is ready the caller gets only a log entry,
    /// and OnOpenAdClosed stays set for a later close.
    /// </summary>
    public override void ShowOpenAppAD()
    {
        if (appOpenAd is not null && appOpenAd.CanShowAd())
        {
            Log.Info("Showing app open ad.");
            SaveTimeScale();
            appOpenAd.Show();
            onAppOpenAdOpened = true;
            currentRemainingIdleTimeUnitlAdOpen = maxIdleTime;
            return;
        }
        Log.Error("App open ad is not ready yet.");
        onAppOpenAdOpened = false;
    }

    /// <summary>Binds the interstitial's events; its show settles at the paid event, else at the close.</summary>
    public void InterstitialEvent(InterstitialAd ad)
    {
        // One binding per loaded ad. The handlers below keep this local, so events of an older ad
        // cannot reach the callbacks of a newer one.
        var binding = new AdShowBinding();
        _interstitialBinding = binding;
        ad.Paid += value =>
        {
            // Interstitial revenue is only logged, whereas the two rewarded formats pass theirs to
            // LogAdRevenue.
            Log.Info(Paid("Interstitial ad", value));
            binding.Success?.Invoke();
        };
        ad.ImpressionRecorded += () => Log.Info("Interstitial ad recorded an impression.");
        ad.Clicked += () => Log.Info("Interstitial ad was clicked.");
        ad.FullScreenContentOpened += () =>
        {
            Log.Info("Interstitial ad full screen content opened.");
            onInstertialAdOpened = true;
        };
        ad.FullScreenContentClosed += () =>
        {
            Log.Info("Interstitial ad full screen content closed.");
            // Comes before the callback, so the game's success handler already runs at the
            // restored time scale.
            RestoreTimeScale();
            // Lets the reload tick replace this ad once CanShowAd is false; a successful load
            // clears the flag again.
            closingInstertialAd = true;
            onInstertialAdOpened = false;
            binding.Success?.Invoke();
        };
        ad.FullScreenContentFailed += error =>
        {
            Log.Error("Interstitial ad failed to open full screen content with error : " + error);
            RestoreTimeScale();
            onInstertialAdOpened = false;
            closingInstertialAd = true;
            binding.Failed?.Invoke();
        };
    }

    /// <summary>
    /// Settles through the reward rather than the paid event: success comes from OnRewardedEarned,
    /// failure from a failed open or from a close whose grace runs out. It also forwards four
    /// events to the public RewardedAdOnAd actions.
    /// </summary>
    public void RewardedAdEvents(RewardedAd ad)
    {
        var binding = new AdShowBinding();
        _rewardedBinding = binding;
        ad.Paid += value => LogAdRevenue(value, "rewarded_ad");
        ad.ImpressionRecorded += () =>
        {
            Log.Info("Rewarded ad recorded an impression.");
            RewardedAdOnAdImpressionRecorded?.Invoke();
        };
        ad.Clicked += () =>
        {
            Log.Info("Rewarded ad was clicked.");
            RewardedAdOnAdClicked?.Invoke();
        };
        ad.FullScreenContentOpened += () =>
        {
            Log.Info("Rewarded ad full screen content opened.");
            onRewardAdOpened = true;
            RewardedAdOnAdFullScreenContentOpened?.Invoke();
        };
        ad.FullScreenContentClosed += () =>
        {
            Log.Info("Rewarded ad full screen content closed.");
            onRewardAdOpened = false;
            closingRewardAd = true;
            RestoreTimeScale();
            // When the reward came before the close, OnRewardedEarned has already reported success
            // and nothing is left to settle.
            if (!binding.Rewarded)
            {
                FailAfterGrace(binding);
            }
            // Raised at the close itself, so listeners hear of it before a failure that is still
            // waiting out the grace.
            RewardedAdOnAdFullScreenContentClosed?.Invoke();
        };
        ad.FullScreenContentFailed += error =>
        {
            Log.Error("Rewarded ad failed to open full screen content with error : " + error);
            RestoreTimeScale();
            onRewardAdOpened = false;
            closingRewardAd = true;
            binding.Failed?.Invoke();
        };
    }

    /// <summary>
    /// Follows the same settling rules as RewardedAdEvents, but raises no public actions for the
    /// impression, click, open and close.
    /// </summary>
    private void RegisterEventHandlers(RewardedInterstitialAd ad)
    {
        var binding = new AdShowBinding();
        _rewardedInterstitialBinding = binding;
        ad.Paid += value => LogAdRevenue(value, "rewarded_interstitial_ad");
        ad.ImpressionRecorded += () => Log.Info("Rewarded interstitial ad recorded an impression.");
        ad.Clicked += () => Log.Info("Rewarded interstitial ad was clicked.");
        ad.FullScreenContentOpened += () =>
        {
            onInstertialRewardAdOpened = true;
            Log.Info("Rewarded interstitial ad full screen content opened.");
        };
        ad.FullScreenContentClosed += () =>
        {
            Log.Info("Rewarded interstitial ad full screen content closed.");
            RestoreTimeScale();
            closingInstertialRewardAd = true;
            onInstertialRewardAdOpened = false;
            if (!binding.Rewarded)
            {
                FailAfterGrace(binding);
            }
        };
        ad.FullScreenContentFailed += error =>
        {
            Log.Error("Rewarded interstitial ad failed to open full screen content with error : " + error);
            RestoreTimeScale();
            closingInstertialRewardAd = true;
            onInstertialRewardAdOpened = false;
            binding.Failed?.Invoke();
        };
    }

    /// <summary>
    /// Needs no binding, because a close is reported through OnOpenAdClosed. A failed open does not
    /// invoke that handler and leaves it set.
    /// </summary>
    private void RegisterEventHandlers(AppOpenAd ad)
    {
        ad.Paid += value => Log.Info(Paid("App open ad", value));
        ad.ImpressionRecorded += () => Log.Info("App open ad recorded an impression.");
        ad.Clicked += () => Log.Info("App open ad was clicked.");
        ad.FullScreenContentOpened += () =>
        {
            onAppOpenAdOpened = true;
            Log.Info("App open ad full screen content opened.");
        };
        ad.FullScreenContentClosed += () =>
        {
            RestoreTimeScale();
            closingOpenAppAd = true;
            onAppOpenAdOpened = false;
            // Fired once: a handler the facade set before an earlier failed show fires here.
            OnOpenAdClosed?.Invoke();
            OnOpenAdClosed = null;
            Log.Info("App open ad full screen content closed.");
        };
        ad.FullScreenContentFailed += error =>
        {
            Log.Error("App open ad failed to open full screen content with error : " + error);
            RestoreTimeScale();
            // For this format the flag alone makes the tick load a new ad, without asking
            // CanShowAd.
            closingOpenAppAd = true;
            onAppOpenAdOpened = false;
        };
    }

    /// <summary>A show the network left unanswered: its ad counts as failed to show, so it is off screen and the tick replaces it.</summary>
    protected override void OnShowUnanswered(AdFormat format)
    {
        // Undoes what the show method did, since no close or failure event has done so. No
        // callbacks are invoked here, and a format without a case below gets only its time scale
        // back.
        RestoreTimeScale();
        switch (format)
        {
            case AdFormat.Interstitial:
                onInstertialAdOpened = false;
                closingInstertialAd = true;
                break;
            case AdFormat.Rewarded:
                onRewardAdOpened = false;
                closingRewardAd = true;
                break;
            case AdFormat.RewardedInterstitial:
                onInstertialRewardAdOpened = false;
                closingInstertialRewardAd = true;
                break;
        }
    }

    /// <summary>
    /// True when none of the four formats is marked open. The flags go up with the show call, not
    /// just with the opened event, so an ad still on its way to the screen already counts.
    /// </summary>
    private bool AllAdIsClosed() => !onInstertialAdOpened && !onRewardAdOpened && !onInstertialRewardAdOpened && !onAppOpenAdOpened;

    private void OnRewardedEarned(AdShowBinding binding)
    {
        Log.Info("Give reward to player !!");
        // Set before the callback and kept on the binding, where the close handler and the grace
        // check look for it. With a close at 0 s and a reward at 0.4 s, the check at 1 s finds it
        // true and reports no failure.
        binding.Rewarded = true;
        // A late reward of an earlier show must not count for the show on screen now.
        if (binding == _shownRewarded)
        {
            isGotRewardCallBack = true;
        }
        currentRemainingIdleTimeUnitlAdOpen = maxIdleTime;
        binding.Success?.Invoke();
    }

    /// <summary>
    /// Mirrors OnRewardedEarned: success goes to the show that earned the reward, while the flag is
    /// raised only if that show is the latest one.
    /// </summary>
    private void OnRewardedInterstitialEarned(AdShowBinding binding, AdReward reward)
    {
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Rewarded interstitial ad rewarded the user. Type: {reward.Type}, amount: {reward.Amount}."));
        binding.Rewarded = true;
        if (binding == _shownRewardedInterstitial)
        {
            isGotRewardInterstitialCallBack = true;
        }
        binding.Success?.Invoke();
    }

    /// <summary>A close without the reward fails the show, unless the reward follows within the grace.</summary>
    private void FailAfterGrace(AdShowBinding binding) => Runtime.Tasks.Forget(FailAfterGraceAsync(binding));

    private async Task FailAfterGraceAsync(AdShowBinding binding)
    {
        // Waits in real time, so a game paused with a time scale of 0 does not hold up the answer.
        await Runtime.Tasks.Delay(RewardGraceSeconds, TimeKind.Real);
        // Read again after the wait, since the reward may have arrived in the meantime.
        if (!binding.Rewarded)
        {
            binding.Failed?.Invoke();
        }
    }

    /// <summary>
    /// The four formats share this one cached value, so each save overwrites the previous one. A
    /// scale of 0.5 at the show call comes back as 0.5 at the close.
    /// </summary>
    private void SaveTimeScale() => cachedTimeScale = Time.TimeScale;

    private void RestoreTimeScale() => Time.TimeScale = cachedTimeScale;

    // Ad revenue goes to analytics once it stands; until then it is written to the log.
    private static void LogAdRevenue(AdValue value, string adType) =>
        KorvelSupport.Analytics.LogEventAdRevenue(value.ValueMicros, value.CurrencyCode, adType);

    /// <summary>
    /// Prints the amount in micros without converting it: 2500 and USD give "App open ad paid 2500
    /// USD." The invariant culture keeps the text the same on every device.
    /// </summary>
    private static string Paid(string what, AdValue value) =>
        string.Create(CultureInfo.InvariantCulture, $"{what} paid {value.ValueMicros} {value.CurrencyCode}.");
}
