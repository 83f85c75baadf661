/*
 * Drives routines frame by frame. Start runs a routine's first step at once; Update then polls its
 * wait or the routine it awaits, and steps it once neither holds it back. Stopping only marks a
 * routine as ended, and the list drops it at the end of Update, so a step may stop routines while
 * the list is being walked.
 */
using System.Collections;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Timing;

namespace Starlane.Engine.Routines;

/// <summary>Steps every running routine once per frame, after the per-frame steps.</summary>
public sealed class RoutineRunner
{
    private readonly Clock _clock;
    private readonly Log _log;
    private readonly List<Routine> _running = [];
    private readonly List<Routine> _stepping = [];

    internal RoutineRunner(Clock clock, Log log)
    {
        _clock = clock;
        _log = log;
    }

    /// <summary>
    /// Includes ended routines until the next Update sweeps them out.
    /// </summary>
    public int Count => _running.Count;

    /// <summary>
    /// Returns null when refused; otherwise the first step has already run, so the returned routine
    /// may have ended.
    /// </summary>
    internal Routine? Start(Behaviour owner, IEnumerator steps)
    {
        if (!owner.Owner.ActiveInHierarchy || owner.IsDestroyed)
        {
            _log.Warning($"Routine '{steps.GetType().Name}' not started: '{owner.Owner.Name}' is inactive.");
            return null;
        }
        var routine = new Routine(owner, steps);
        // Listed before its first step, so that a StopAll or StopAllOn made within that step finds
        // it.
        _running.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Stop(Routine? routine) => routine?.Stop();

    internal void StopAll(Behaviour owner)
    {
        foreach (var routine in _running)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    internal void StopAllOn(SceneObject obj)
    {
        foreach (var routine in _running)
        {
            if (routine.Owner.Owner == obj)
            {
                routine.Stop();
            }
        }
    }

    internal void Update()
    {
        _stepping.Clear();
        // A step may start routines, which adds to _running; walking a copy keeps the enumeration
        // valid.
        _stepping.AddRange(_running);
        foreach (var routine in _stepping)
        {
            // A routine started in frame 7 before this pass has LastStepFrame 7, so its second
            // step waits for frame 8.
            if (!routine.IsRunning || routine.LastStepFrame == _clock.FrameCount)
            {
                continue;
            }
            if (routine.Awaited is { IsRunning: true })
            {
                continue;
            }
            routine.Awaited = null;
            if (routine.CurrentWait is not null)
            {
                if (routine.CurrentWait.KeepWaiting(_clock))
                {
                    continue;
                }
                routine.CurrentWait = null;
            }
            Step(routine);
        }
        _running.RemoveAll(static r => !r.IsRunning);
    }

    private void Step(Routine routine)
    {
        routine.LastStepFrame = _clock.FrameCount;
        try
        {
            routine.Advance();
            // A wait is first asked at once, so it measures from the moment it was yielded.
            if (routine.CurrentWait is not null && !routine.CurrentWait.KeepWaiting(_clock))
            {
                // Seconds(0) is over at once, yet the routine resumes only in the next frame's
                // Update.
                routine.CurrentWait = null;
            }
        }
#pragma warning disable CA1031 // A failing routine ends; the frame goes on.
        catch (Exception e)
#pragma warning restore CA1031
        {
            routine.Stop();
            _log.Error($"Routine on '{routine.Owner.Owner.Name}' failed: {e}");
        }
    }
}
