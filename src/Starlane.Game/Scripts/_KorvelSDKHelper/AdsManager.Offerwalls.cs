using System.Collections;
using Korvel.Modules;
using Starlane.Engine.Routines;

namespace Starlane.Game;

/// <summary>The Tapjoy and Fyber offerwalls.</summary>
public sealed partial class AdsManager
{
    /// <summary>Scaled seconds an offerwall may take to open before its show counts as failed.</summary>
    public const float OfferwallTimeoutSeconds = 30f;

    /// <summary>Opens the Tapjoy offerwall; <paramref name="onComplete"/> gets whether it was shown.</summary>
    public void TapJoy(Action<bool>? onComplete = null)
    {
        if (!isConnected)
        {
            OnDisconnected();
            return;
        }
        TriggerTimeout(true, OfferwallTimeoutSeconds, null);
        StopRoutine(tapJoyRoutine);
        var opened = new TaskCompletionSource();
        tapJoyRoutine = StartRoutine(IEShowOfferwall(KorvelSupport.ShowTapJoyAsync(() => OnOfferwallOpened(opened)), opened.Task, onComplete));
    }

    /// <summary>Opens the Fyber offerwall; <paramref name="onComplete"/> gets whether it was shown.</summary>
    public void Fyber(Action<bool>? onComplete = null)
    {
        if (!isConnected)
        {
            OnDisconnected();
            return;
        }
        TriggerTimeout(true, OfferwallTimeoutSeconds, null);
        StopRoutine(fyberRoutine);
        var opened = new TaskCompletionSource();
        var show = KorvelSupport.fyberOfferWall.ShowAsync(() => OnOfferwallOpened(opened));
        Log.Info("ShowFyber: " + show.Status);
        fyberRoutine = StartRoutine(IEShowOfferwall(show, opened.Task, onComplete));
    }

    /// <summary>The offerwall is up: the player may stay in it as long as they like, so its time-out and overlay end.</summary>
    private void OnOfferwallOpened(TaskCompletionSource opened)
    {
        opened.TrySetResult();
        StopTimeout();
    }

    /// <summary>
    /// Waits for the show: until the player closes the offerwall once it has opened, at most
    /// the offerwall time-out before that. A shown offerwall logs its success; one that was not
    /// prepared, failed or never opened logs a failure. When the show ends, however late, the
    /// user record is refreshed, so what the player earned there reaches the money shown.
    /// </summary>
    private IEnumerator IEShowOfferwall(Task<bool> show, Task opened, Action<bool>? onComplete)
    {
        var deadline = Time.Time + OfferwallTimeoutSeconds;
        yield return Wait.Until(() => show.IsCompleted || (!opened.IsCompleted && Time.Time >= deadline));
        var shown = show.IsCompletedSuccessfully && show.Result;
        if (shown)
        {
            KorvelSupport.Analytics.LogEvent(AdRewardEvent, AdRewardSuccess, 1);
            StopTimeout();
        }
        else
        {
            if (show.IsFaulted)
            {
                Log.Error("Offerwall show failed: " + show.Exception!.GetBaseException().Message);
            }
            TriggerTimeout(false, 0f, null);
        }
        if (show.IsCompleted)
        {
            RestartRefreshUser();
        }
        onComplete?.Invoke(shown);
        if (show.IsCompleted)
        {
            yield break;
        }
        // Given up before it opened; should it open after all, its close still brings the rewards.
        yield return Wait.Until(() => show.IsCompleted);
        RestartRefreshUser();
    }
}
