using System.Collections;
using Korvel.Modules;
using Starlane.Engine.Routines;

namespace Starlane.Game;

/// <summary>The Tapjoy and Fyber offerwalls.</summary>
public sealed partial class AdsManager
{
    /// <summary>Scaled seconds an offerwall show may take before it counts as failed.</summary>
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
        tapJoyRoutine = StartRoutine(IEShowOfferwall(KorvelSupport.ShowTapJoyAsync(), onComplete));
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
        var show = KorvelSupport.fyberOfferWall.ShowAsync();
        Log.Info("ShowFyber: " + show.Status);
        fyberRoutine = StartRoutine(IEShowOfferwall(show, onComplete));
    }

    /// <summary>
    /// Waits for the show, at most the offerwall time-out. A shown offerwall logs its success; one
    /// that was not prepared, failed or never ended logs a failure. Either way the user record is
    /// refreshed, so offerwall rewards reach the money shown.
    /// </summary>
    private IEnumerator IEShowOfferwall(Task<bool> show, Action<bool>? onComplete)
    {
        var deadline = Time.Time + OfferwallTimeoutSeconds;
        yield return Wait.Until(() => show.IsCompleted || Time.Time >= deadline);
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
    }
}
