using System.Numerics;

namespace Starlane.Engine.Input;

/// <summary>
/// Turns a pointer's down state and position, sampled once a frame, into one finger's touch
/// with its phase: began, moved, stationary (down and not moved since the last frame), ended.
/// </summary>
public sealed class TouchTracker(int fingerId)
{
    private bool _wasDown;
    private Vector2 _last;

    public int FingerId { get; } = fingerId;

    /// <summary>The touch of this frame, or null while the pointer is up.</summary>
    public Touch? Sample(bool down, Vector2 position)
    {
        Touch? touch = null;
        if (down && !_wasDown)
        {
            touch = new Touch(FingerId, position, Vector2.Zero, TouchPhase.Began);
        }
        else if (down)
        {
            var delta = position - _last;
            touch = new Touch(FingerId, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        }
        else if (_wasDown)
        {
            touch = new Touch(FingerId, _last, Vector2.Zero, TouchPhase.Ended);
        }
        _wasDown = down;
        if (down)
        {
            _last = position;
        }
        return touch;
    }
}
