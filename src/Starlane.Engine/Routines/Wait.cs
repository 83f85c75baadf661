using Starlane.Engine.Timing;

namespace Starlane.Engine.Routines;

/// <summary>The waits a routine can yield. Yielding null waits for the next frame.</summary>
public static class Wait
{
    /// <summary>Waits for scaled game seconds; it stands still while the time scale is 0.</summary>
    public static IRoutineWait Seconds(float seconds) => new ScaledSeconds(seconds);

    /// <summary>Waits for real seconds, whatever the time scale.</summary>
    public static IRoutineWait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    public static IRoutineWait Until(Func<bool> condition) => new UntilWait(condition);

    public static IRoutineWait While(Func<bool> condition) => new UntilWait(() => !condition());

    private sealed class ScaledSeconds(float seconds) : IRoutineWait
    {
        private float _end = float.NaN;

        public bool KeepWaiting(Clock clock)
        {
            if (float.IsNaN(_end))
            {
                _end = clock.Time + seconds;
            }
            return clock.Time < _end;
        }
    }

    private sealed class RealSecondsWait(float seconds) : IRoutineWait
    {
        private double _end = double.NaN;

        public bool KeepWaiting(Clock clock)
        {
            if (double.IsNaN(_end))
            {
                _end = clock.RealTimeSinceStartup + seconds;
            }
            return clock.RealTimeSinceStartup < _end;
        }
    }

    private sealed class UntilWait(Func<bool> condition) : IRoutineWait
    {
        public bool KeepWaiting(Clock clock) => !condition();
    }
}
