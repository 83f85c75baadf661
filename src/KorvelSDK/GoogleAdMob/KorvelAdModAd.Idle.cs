using Korvel.Ads;
using Korvel.Modules;
using Korvel.Networld;
using Starlane.Platform;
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
    private int _idleLoopFromFrame = -1;
    private Task? _idlePass;

    /// <summary>The connectivity probe before the popup; the HTTP layer's one-shot check.</summary>
    internal Func<Task<bool>> ConnectivityProbe { get; set; } = static () =>
        KorvelHttpSupport.Instance is { } http ? http.CheckInternetConnection() : Task.FromResult(false);

    /// <summary>Local time, carried by the host's real clock so that an absence is measured as the host saw it.</summary>
    private DateTime LocalNow => _localClockOrigin + TimeSpan.FromSeconds(Time.RealTimeSinceStartup);

    /// <summary>
    /// Neither a full-screen ad nor an offerwall covers the game: an offerwall holds the idle
    /// countdown and keeps the app-open ad away as an ad does. Both offerwalls show through the
    /// platform's one presenter.
    /// </summary>
    private bool NothingCoversTheGame() => AllAdIsClosed() && !PlatformServices.OfferwallPresenter.IsOpen;

    /// <summary>From the next frame on, the idle step runs once per frame.</summary>
    private void RunRewardAdLoop() => _idleLoopFromFrame = Time.FrameCount + 1;

    /// <summary>
    /// One pass of the idle loop; a pass that waits for the connectivity probe holds the next
    /// one back until it is done. A step in the frame rather than an awaited loop, so an idle
    /// frame allocates nothing.
    /// </summary>
    private void StepRewardAdLoop()
    {
        if (_idleLoopFromFrame < 0 || Time.FrameCount < _idleLoopFromFrame || _idlePass is { IsCompleted: false })
        {
            return;
        }
        // Only a pass that probes is a task: a plain countdown step allocates nothing.
        if (!AdvanceIdleCountdown())
        {
            return;
        }
        var pass = CheckInternetToShowRewardAdsCountDown();
        _idlePass = pass.IsCompleted ? null : pass;
        Runtime.Tasks.Forget(pass);
    }

    /// <summary>The idle countdown's step; true when it is time to probe the connection for the popup.</summary>
    private bool AdvanceIdleCountdown()
    {
        if (!isInit || !canShowRewardInstertial)
        {
            return false;
        }
        if ((Runtime.Input.TouchCount > 0 && !isPopupRewardInterstitialOpen) || !NothingCoversTheGame())
        {
            currentRemainingIdleTimeUnitlAdOpen = maxIdleTime;
            return false;
        }
        if (currentAppState == AppState.Background)
        {
            if (!isPopupRewardInterstitialOpen)
            {
                currentRemainingIdleTimeUnitlAdOpen = maxIdleTime;
            }
            return false;
        }
        var step = Math.Min(Time.UnscaledDeltaTime, MaxIdleStepSeconds);
        currentRemainingIdleTimeUnitlAdOpen = Math.Max(currentRemainingIdleTimeUnitlAdOpen - step, 0f);
        AdsRewardCountDownPopup.CountDownTime = currentRemainingIdleTimeUnitlAdOpen;
        return currentRemainingIdleTimeUnitlAdOpen <= countDownThreshold + 1
            && _rewardedInterstitialAd is not null && _rewardedInterstitialAd.CanShowAd() && !isCheckingInternetConnection;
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
        if (!KorvelSupport.IsLoggeds || !NothingCoversTheGame() || state != AppState.Foreground || isPopupRewardInterstitialOpen)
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
