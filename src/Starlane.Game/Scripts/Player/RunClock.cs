using Starlane.Engine.Timing;

namespace Starlane.Game;

/// <summary>
/// The run's time: game time that stands still while the run is paused, so the run's
/// timestamps (a jump's start, a boost's end) keep their distance to now and its motion resumes
/// where it stood. A pause or a resume takes effect from the next frame, so every step of the
/// run sees the same state within one frame, whichever step of the frame asked for it.
/// </summary>
public sealed class RunClock : IFrameClock
{
    private readonly Clock _clock;
    private bool _paused;
    private float _pausedAt;
    private float _pausedFor;
    private int _changedFrame = -1;
    private bool _heldBeforeChange;

    public RunClock(Clock clock) => _clock = clock;

    /// <summary>Seconds of game time less every pause.</summary>
    public float Time => (_paused ? _pausedAt : _clock.Time) - _pausedFor;

    /// <summary>The frame's game time; 0 while the run stands still in this frame.</summary>
    public float DeltaTime => IsHeld ? 0f : _clock.DeltaTime;

    private bool IsHeld => _clock.FrameCount == _changedFrame ? _heldBeforeChange : _paused;

    public void Pause()
    {
        if (_paused)
        {
            return;
        }
        MarkChange();
        _paused = true;
        _pausedAt = _clock.Time;
    }

    public void Resume()
    {
        if (!_paused)
        {
            return;
        }
        MarkChange();
        _paused = false;
        _pausedFor += _clock.Time - _pausedAt;
    }

    private void MarkChange()
    {
        if (_clock.FrameCount != _changedFrame)
        {
            _heldBeforeChange = _paused;
            _changedFrame = _clock.FrameCount;
        }
    }
}
