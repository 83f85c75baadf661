using Starlane.Engine.Core;
using Starlane.Engine.Timing;

namespace Starlane.Engine.Tweens;

/// <summary>
/// One running tween: its timing, ease and callbacks. Instances are pooled by the runner;
/// <see cref="Version"/> changes on every reuse so old handles go dead.
/// </summary>
internal sealed class TweenState
{
    private float _time;
    private bool _playing;

    public TweenTrack Track;

    public int Version { get; private set; }

    public bool Active { get; private set; }

    public object? Target { get; private set; }

    public float Duration { get; private set; }

    public float Delay { get; set; }

    public Ease Ease { get; set; }

    public bool Unscaled { get; set; }

    /// <summary>A clock of the game's own that the tween follows; none for the host's clock.</summary>
    public IFrameClock? Clock { get; set; }

    public Action? Completed { get; set; }

    /// <summary>The frame it was created in; it first advances in the frame after.</summary>
    public int CreatedFrame { get; private set; }

    public void Begin(object? target, float duration, int frame)
    {
        Target = target;
        Duration = duration < 0f ? 0f : duration;
        CreatedFrame = frame;
        Active = true;
    }

    /// <summary>True when the target object is gone, so the tween must stop without a word.</summary>
    public bool TargetDestroyed => Target switch
    {
        Component component => component.IsDestroyed,
        SceneObject obj => obj.IsDestroyed,
        _ => false,
    };

    /// <summary>Advances by <paramref name="deltaTime"/>; true when this step reached the end.</summary>
    public bool Advance(float deltaTime)
    {
        _time += deltaTime;
        if (_time < Delay)
        {
            return false;
        }
        if (!_playing)
        {
            _playing = true;
            Track.CaptureStart();
        }
        var played = _time - Delay;
        if (played >= Duration)
        {
            Track.Apply(1f);
            return true;
        }
        Track.Apply(Easing.Evaluate(Ease, played / Duration));
        return false;
    }

    /// <summary>Jumps to the end value, as when killed with completion.</summary>
    public void ApplyEnd()
    {
        Track.CaptureStart();
        Track.Apply(1f);
    }

    public void Stop() => Active = false;

    /// <summary>Clears everything so the pool holds no references and old handles fail.</summary>
    public void Reset()
    {
        Version++;
        Active = false;
        Target = null;
        Track = default;
        Duration = 0f;
        Delay = 0f;
        Ease = Easing.Default;
        Unscaled = false;
        Clock = null;
        Completed = null;
        _time = 0f;
        _playing = false;
    }
}
