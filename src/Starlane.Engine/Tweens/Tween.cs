using Starlane.Engine.Timing;

namespace Starlane.Engine.Tweens;

/// <summary>
/// A handle to a started tween or delayed call. Its setters chain; once the tween has ended or
/// been killed the handle is dead and every call on it does nothing.
/// </summary>
public readonly struct Tween
{
    private readonly TweenRunner? _runner;
    private readonly TweenState? _state;
    private readonly int _version;

    internal Tween(TweenRunner runner, TweenState state)
    {
        _runner = runner;
        _state = state;
        _version = state.Version;
    }

    /// <summary>True while the tween waits out its delay or plays.</summary>
    public bool IsActive => Live is not null;

    private TweenState? Live => _state is { Active: true } state && state.Version == _version ? state : null;

    /// <summary>Seconds to wait before playing; the start value is read when the wait ends.</summary>
    public Tween SetDelay(float seconds)
    {
        Live?.Delay = MathF.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Live?.Ease = ease;
        return this;
    }

    /// <summary>Runs on unscaled time, so it plays on while the time scale is 0.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        Live?.Unscaled = unscaled;
        return this;
    }

    /// <summary>Follows <paramref name="clock"/> instead of the host's clock; it plays only as that clock runs.</summary>
    public Tween SetClock(IFrameClock? clock)
    {
        Live?.Clock = clock;
        return this;
    }

    /// <summary>Called once, on the frame the tween lands on its end value; replaces an earlier one.</summary>
    public Tween OnComplete(Action? action)
    {
        Live?.Completed = action;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } state)
        {
            _runner!.Kill(state, complete);
        }
    }
}
