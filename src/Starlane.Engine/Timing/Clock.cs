namespace Starlane.Engine.Timing;

/// <summary>
/// The host's clock. Game time scales with <see cref="TimeScale"/>; unscaled and real time do
/// not. The host advances it once per frame; tests advance it by hand.
/// </summary>
public sealed class Clock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Scaled game time in seconds since start.</summary>
    public float Time { get; private set; }

    /// <summary>Scaled duration of the current frame; the fixed step while physics runs.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }

    public float UnscaledTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Real seconds since start; never stops, not even while the game is suspended.</summary>
    public double RealTimeSinceStartup { get; private set; }

    public int FrameCount { get; private set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public float FixedTime { get; private set; }

    internal bool InPhysicsStep { get; set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Begins a new frame that lasted <paramref name="unscaledDelta"/> seconds.</summary>
    internal void BeginFrame(float unscaledDelta, double realDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        FrameDeltaTime = unscaledDelta * _timeScale;
        Time += FrameDeltaTime;
        RealTimeSinceStartup += realDelta;
    }

    /// <summary>Real time that passes outside frames (a suspended application, a hitch).</summary>
    internal void AdvanceRealTime(double seconds) => RealTimeSinceStartup += seconds;

    internal void AdvanceFixedTime() => FixedTime += FixedDeltaTime;
}
