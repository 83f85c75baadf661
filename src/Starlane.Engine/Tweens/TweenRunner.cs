namespace Starlane.Engine.Tweens;

/// <summary>Advances every running tween and delayed call once per frame.</summary>
public sealed class TweenRunner
{
    internal TweenRunner(Timing.Clock clock, Diagnostics.Log log)
    {
        _ = clock;
        _ = log;
    }

    internal void Update()
    {
    }
}
