using System.Collections;
using Korvel.Modules;
using Starlane.Engine.Routines;

namespace Starlane.Game;

/// <summary>The waits that end the start-up loading panel and the busy overlay's one shared time-out.</summary>
public sealed partial class AdsManager
{
    public const string AdRewardEvent = TrackingConstant.ADS_REWARD;
    public const string AdRewardFail = TrackingConstant.ADS_REWARD + "_fail";
    public const string AdRewardSuccess = TrackingConstant.ADS_REWARD + "_success";

    private IDisposable? _timeoutHold;

    /// <summary>Waits <paramref name="delay"/> scaled seconds, then ends the start-up loading panel with <paramref name="onComplete"/>.</summary>
    internal IEnumerator IEHideLoading(float delay, Action? onComplete)
    {
        yield return Wait.Seconds(delay);
        PanelManager.Instance?.HideUILoading(onComplete);
    }

    /// <summary>
    /// With true, raises the busy overlay for at most <paramref name="time"/> scaled seconds and
    /// then calls <paramref name="onTimeout"/>; with false, ends the running time-out as a failed
    /// wait. Either way the time-out running before is stopped: only one runs at a time.
    /// </summary>
    internal void TriggerTimeout(bool isTrigger, float time, Action? onTimeout)
    {
        if (isTrigger)
        {
            StartTimeout(time, onTimeout, holdsOverlay: true);
            return;
        }
        StopTimeout();
        KorvelSupport.Analytics.LogEvent(AdRewardEvent, AdRewardFail, 1);
    }

    private void StartTimeout(float time, Action? onTimeout, bool holdsOverlay)
    {
        StopTimeout();
        var hold = holdsOverlay ? _busy.Hold() : null;
        _timeoutHold = hold;
        timeoutRoutine = StartRoutine(IEResponeTimeout(time, onTimeout, hold));
    }

    private void StopTimeout()
    {
        StopRoutine(timeoutRoutine);
        timeoutRoutine = null;
        _timeoutHold?.Dispose();
        _timeoutHold = null;
    }

    private IEnumerator IEResponeTimeout(float duration, Action? onTimeout, IDisposable? hold)
    {
        yield return Wait.Seconds(duration);
        // Cleared first: the completion may start the next time-out.
        timeoutRoutine = null;
        _timeoutHold = null;
        onTimeout?.Invoke();
        hold?.Dispose();
    }
}
