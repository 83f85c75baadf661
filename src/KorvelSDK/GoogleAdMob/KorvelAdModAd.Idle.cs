using Korvel.Ads;
using Korvel.Modules;
using Korvel.Networld;
using Starlane.Platform.AdNetwork;

namespace Korvel.GoogleAdMob;

/// <summary>
/// The idle rewarded interstitial (a countdown while the screen is left untouched, then the
/// reward-countdown popup) and the app-open ad on a return after a long enough absence.
/// </summary>
public sealed partial class KorvelAdModAd
{
    /// <summary>The countdown takes at most this much of one frame, so long frames slow it down.</summary>
    public const float MaxIdleStepSeconds = 0.02f;

    private bool _popupHandlersSubscribed;
    private DateTime _localClockOrigin;

    /// <summary>The connectivity probe before the popup; the HTTP layer's one-shot check.</summary>
    internal Func<Task<bool>> ConnectivityProbe { get; set; } = static () =>
        KorvelHttpSupport.Instance is { } http ? http.CheckInternetConnection() : Task.FromResult(false);

    /// <summary>Local time, carried by the host's real clock so that an absence is measured as the host saw it.</summary>
    private DateTime LocalNow => _localClockOrigin + TimeSpan.FromSeconds(Time.RealTimeSinceStartup);

    private bool _idleCountdownRunning;
    private Task? _idleStep;

    private void RunRewardAdLoop() => _idleCountdownRunning = true;

    /// <summary>
    /// One step of the idle countdown a frame, from the frame step rather than an awaited next
    /// frame, so a steady frame allocates nothing. A step that waits (the connectivity probe)
    /// holds the next ones back; one that fails is logged and ends the countdown.
    /// </summary>
    private void StepIdleCountdown()
    {
        if (!_idleCountdownRunning || _idleStep is { IsCompleted: false })
        {
            return;
        }
        var step = _idleStep ?? ShowRewardInterstitialAdWhenIdle();
        _idleStep = null;
        if (!step.IsCompleted)
        {
            _idleStep = step;
        }
        else if (step.IsFaulted)
        {
            _idleCountdownRunning = false;
            Runtime.Tasks.Forget(step);
        }
    }

    private async Task ShowRewardInterstitialAdWhenIdle()
    {
        if (!isInit || !canShowRewardInstertial)
        {
            return;
        }
        if ((Runtime.Input.TouchCount > 0 && !isPopupRewardInterstitialOpen) || !AllAdIsClosed())
        {
            currentRemainingIdleTimeUnitlAdOpen = maxIdleTime;
            return;
        }
        if (currentAppState == AppState.Background)
        {
            if (!isPopupRewardInterstitialOpen)
            {
                currentRemainingIdleTimeUnitlAdOpen = maxIdleTime;
            }
            return;
        }
        var step = Math.Min(Time.UnscaledDeltaTime, MaxIdleStepSeconds);
        currentRemainingIdleTimeUnitlAdOpen = Math.Max(currentRemainingIdleTimeUnitlAdOpen - step, 0f);
        AdsRewardCountDownPopup.CountDownTime = currentRemainingIdleTimeUnitlAdOpen;
        if (currentRemainingIdleTimeUnitlAdOpen <= countDownThreshold + 1
            && _rewardedInterstitialAd is not null && _rewardedInterstitialAd.CanShowAd() && !isCheckingInternetConnection)
        {
            await CheckInternetToShowRewardAdsCountDown();
        }
    }

    /// <summary>Opens the popup when online; a probe that throws counts as offline.</summary>
    private async Task CheckInternetToShowRewardAdsCountDown()
    {
        isCheckingInternetConnection = true;
        bool online;
        try
        {
            online = await ConnectivityProbe();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            online = false;
        }
        if (online)
        {
            AdsRewardCountDownPopup.Open();
            if (AdsRewardCountDownPopup.isShowing)
            {
                // Stays set until the popup closes, so no second probe starts meanwhile.
                return;
            }
        }
        isCheckingInternetConnection = false;
        currentRemainingIdleTimeUnitlAdOpen = maxIdleTime;
    }

    private void OnAppStateChanged(AppState state)
    {
        Log.Info("App State changed to : " + state);
        currentAppState = state;
        if (!isPopupRewardInterstitialOpen)
        {
            currentRemainingIdleTimeUnitlAdOpen = maxIdleTime;
        }
        if (!KorvelSupport.IsLoggeds || !AllAdIsClosed() || state != AppState.Foreground || isPopupRewardInterstitialOpen)
        {
            minimizedAppTime = LocalNow;
            return;
        }
        if (LocalNow >= minimizedAppTime.AddSeconds(minimumAppOpenCountDown))
        {
            ShowOpenAppAD();
        }
    }

    /// <summary>Once per manager: a repeated <see cref="Init"/> after a re-login adds no second handler.</summary>
    private void SubscribePopupHandlers()
    {
        if (_popupHandlersSubscribed)
        {
            return;
        }
        _popupHandlersSubscribed = true;
        AdsRewardCountDownPopup.OnGetReward += OnCountDownPopupReward;
        AdsFirstRewardPopup.OnGetReward += OnFirstRewardPopupReward;
        AdsFirstRewardPopup.OnClose += OnFirstRewardPopupClosed;
        AdsRewardCountDownPopup.OnClose += OnCountDownPopupClosed;
        AdsRewardCountDownPopup.OnOpen += OnCountDownPopupOpened;
    }

    private void UnsubscribePopupHandlers()
    {
        if (!_popupHandlersSubscribed)
        {
            return;
        }
        _popupHandlersSubscribed = false;
        AdsRewardCountDownPopup.OnGetReward -= OnCountDownPopupReward;
        AdsFirstRewardPopup.OnGetReward -= OnFirstRewardPopupReward;
        AdsFirstRewardPopup.OnClose -= OnFirstRewardPopupClosed;
        AdsRewardCountDownPopup.OnClose -= OnCountDownPopupClosed;
        AdsRewardCountDownPopup.OnOpen -= OnCountDownPopupOpened;
    }

    private void OnCountDownPopupOpened()
    {
        OnShowPopUpReadyToKorvel?.Invoke();
        isPopupRewardInterstitialOpen = true;
    }

    private void OnCountDownPopupReward() => Runtime.Tasks.Forget(ShowPopupRewardInterstitialAsync(RewardAdsPosition.Intersitial));

    private void OnFirstRewardPopupReward() => Runtime.Tasks.Forget(ShowPopupRewardInterstitialAsync(RewardAdsPosition.FirstIntersitial));

    private void OnFirstRewardPopupClosed() => OnCloseFirstRewardPopUp?.Invoke();

    private void OnCountDownPopupClosed()
    {
        currentRemainingIdleTimeUnitlAdOpen = maxIdleTime;
        OnClosePopUpReadyToKorvel?.Invoke();
        isPopupRewardInterstitialOpen = false;
        isCheckingInternetConnection = false;
    }

    private async Task ShowPopupRewardInterstitialAsync(RewardAdsPosition position)
    {
        OnStartShowingRewardInterstitial?.Invoke();
        var result = await KorvelSupport.ShowRewardIntersitialAsync(position);
        OnReceiveInterstitialRewardAdStatus?.Invoke(result.isSuccess);
    }
}
