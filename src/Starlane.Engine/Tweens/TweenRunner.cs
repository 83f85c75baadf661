using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Timing;

namespace Starlane.Engine.Tweens;

/// <summary>
/// Starts, advances and kills tweens and delayed calls. Every tween eases with
/// <see cref="Easing.Default"/> unless told otherwise, runs on scaled time unless made
/// unscaled or given a clock of its own, and stops silently when its target object is
/// destroyed. Running tweens are advanced without allocating; finished ones go back to a pool.
/// </summary>
public sealed class TweenRunner
{
    private readonly Clock _clock;
    private readonly Log _log;
    private readonly List<TweenState> _running = [];
    private readonly Stack<TweenState> _pool = new();

    internal TweenRunner(Clock clock, Log log)
    {
        _clock = clock;
        _log = log;
    }

    /// <summary>Tweens and delayed calls that are waiting or playing.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var state in _running)
            {
                if (state.Active)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>Moves the world position.</summary>
    public Tween Move(Transform transform, Vector3 position, float duration) =>
        Start(transform, duration, new TweenTrack { Property = TweenProperty.Position, Transform = transform, To = new Vector4(position, 0f) });

    /// <summary>Moves only the world height; x and z stay free for others to change.</summary>
    public Tween MoveY(Transform transform, float y, float duration) =>
        Start(transform, duration, new TweenTrack { Property = TweenProperty.PositionY, Transform = transform, To = new Vector4(y, 0f, 0f, 0f) });

    public Tween MoveLocal(Transform transform, Vector3 localPosition, float duration) =>
        Start(transform, duration, new TweenTrack { Property = TweenProperty.LocalPosition, Transform = transform, To = new Vector4(localPosition, 0f) });

    /// <summary>Turns the world rotation along the shorter arc.</summary>
    public Tween Rotate(Transform transform, Quaternion rotation, float duration) =>
        Start(transform, duration, new TweenTrack { Property = TweenProperty.Rotation, Transform = transform, RotationTo = Quaternion.Normalize(rotation) });

    public Tween RotateLocal(Transform transform, Quaternion localRotation, float duration) =>
        Start(transform, duration, new TweenTrack { Property = TweenProperty.LocalRotation, Transform = transform, RotationTo = Quaternion.Normalize(localRotation) });

    public Tween Scale(Transform transform, Vector3 localScale, float duration) =>
        Start(transform, duration, new TweenTrack { Property = TweenProperty.LocalScale, Transform = transform, To = new Vector4(localScale, 0f) });

    /// <summary>Fades an alpha reached through a getter and a setter (a UI group, an image).</summary>
    public Tween Fade(object target, Func<float> getAlpha, Action<float> setAlpha, float alpha, float duration) =>
        Start(target, duration, new TweenTrack { Property = TweenProperty.Float, Getter = getAlpha, FloatSetter = setAlpha, To = new Vector4(alpha, 0f, 0f, 0f) });

    /// <summary>Feeds a float from <paramref name="from"/> to <paramref name="to"/> into a setter.</summary>
    public Tween Value(object? target, float from, float to, float duration, Action<float> setter) =>
        Start(target, duration, new TweenTrack { Property = TweenProperty.Float, FloatSetter = setter, HasFrom = true, From = new Vector4(from, 0f, 0f, 0f), To = new Vector4(to, 0f, 0f, 0f) });

    public Tween Value(object? target, Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        Start(target, duration, new TweenTrack { Property = TweenProperty.Vector3, Vector3Setter = setter, HasFrom = true, From = new Vector4(from, 0f), To = new Vector4(to, 0f) });

    /// <summary>A four-component value, such as a colour.</summary>
    public Tween Value(object? target, Vector4 from, Vector4 to, float duration, Action<Vector4> setter) =>
        Start(target, duration, new TweenTrack { Property = TweenProperty.Vector4, Vector4Setter = setter, HasFrom = true, From = from, To = to });

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>; kill the handle to cancel.</summary>
    public Tween DelayedCall(float seconds, Action action, bool unscaled = false) =>
        Start(null, seconds, default).OnComplete(action).SetUnscaled(unscaled);

    /// <summary>Kills every tween started on <paramref name="target"/>; returns how many.</summary>
    public int KillAll(object target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var state = _running[i];
            if (state.Active && ReferenceEquals(state.Target, target))
            {
                Kill(state, complete);
                killed++;
            }
        }
        return killed;
    }

    internal void Kill(TweenState state, bool complete)
    {
        state.Stop();
        if (!complete || state.TargetDestroyed)
        {
            return;
        }
        try
        {
            state.ApplyEnd();
        }
        catch (Exception e)
        {
            Fail(state, e);
            return;
        }
        Complete(state);
    }

    internal void Update()
    {
        var frame = _clock.FrameCount;
        var scaled = _clock.FrameDeltaTime;
        var unscaled = _clock.UnscaledDeltaTime;
        // By index: callbacks may start tweens, which land at the end and wait for the next frame.
        for (var i = 0; i < _running.Count; i++)
        {
            var state = _running[i];
            if (!state.Active || state.CreatedFrame == frame)
            {
                continue;
            }
            if (state.TargetDestroyed)
            {
                state.Stop();
                continue;
            }
            var finished = false;
            try
            {
                finished = state.Advance(state.Clock?.DeltaTime ?? (state.Unscaled ? unscaled : scaled));
            }
            catch (Exception e)
            {
                Fail(state, e);
            }
            if (finished)
            {
                state.Stop();
                Complete(state);
            }
        }
        Recycle();
    }

    private Tween Start(object? target, float duration, TweenTrack track)
    {
        var state = _pool.Count > 0 ? _pool.Pop() : new TweenState();
        state.Track = track;
        state.Begin(target, duration, _clock.FrameCount);
        _running.Add(state);
        return new Tween(this, state);
    }

    private void Complete(TweenState state)
    {
        var completed = state.Completed;
        if (completed is null)
        {
            return;
        }
        try
        {
            completed();
        }
        catch (Exception e)
        {
            Fail(state, e);
        }
    }

    private void Fail(TweenState state, Exception e)
    {
        state.Stop();
        var on = state.Target is Component component ? component.Name : state.Target?.GetType().Name ?? "a delayed call";
        _log.Error($"Tween on '{on}' failed: {e}");
    }

    private void Recycle()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var state = _running[i];
            if (state.Active)
            {
                _running[kept++] = state;
            }
            else
            {
                state.Reset();
                _pool.Push(state);
            }
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}
