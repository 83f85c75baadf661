namespace Starlane.Engine.Raylib.Hosting;

/// <summary>
/// Turns real time between frames into the frame's dt: a stall (a dragged window, a debugger)
/// counts as at most <see cref="MaxDeltaTime"/> of game time, while real time keeps the truth.
/// A fixed timer gives every frame the same step whatever time passed.
/// </summary>
public sealed class FrameTimer(float maxDeltaTime, float firstDeltaTime, double? fixedStep = null)
{
    private double? _last;

    public float MaxDeltaTime { get; } = maxDeltaTime;

    /// <summary>The game dt and the real dt of a frame that begins at <paramref name="now"/> seconds.</summary>
    public (float DeltaTime, double RealDeltaTime) Next(double now)
    {
        var real = fixedStep ?? (_last is { } last ? Math.Max(0.0, now - last) : firstDeltaTime);
        _last = now;
        return ((float)Math.Min(real, MaxDeltaTime), real);
    }
}
