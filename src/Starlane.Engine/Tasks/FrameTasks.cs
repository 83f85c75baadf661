/*
 * Turns each wait into a Waiter, a condition paired with a task source, and polls them from
 * Update. A pass settles the waits whose condition now holds, then pumps Context so their posted
 * continuations run in the same frame. Delays compare the clock with an end time fixed when they
 * start, so the clock has to advance before a pass finds them due. The lists have no lock; a
 * cancellation from another thread touches only the task source, and the next pass drops the
 * waiter.
 */
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Timing;

namespace Starlane.Engine.Tasks;

/// <summary>
/// Awaitable waits that the frame loop completes: delays in game or real time, wait-until and
/// next frame. Their continuations run on the main thread inside the frame.
/// </summary>
public sealed class FrameTasks
{
    private readonly Clock _clock;
    private readonly Log _log;
    private readonly List<Waiter> _waiters = [];
    private readonly List<Waiter> _checking = [];

    internal FrameTasks(Clock clock, Log log, MainThreadContext context)
    {
        _clock = clock;
        _log = log;
        Context = context;
    }

    public MainThreadContext Context { get; }

    public int PendingWaits => _waiters.Count;

    public Task Delay(float seconds, TimeKind kind = TimeKind.Scaled, CancellationToken cancellation = default)
    {
        if (kind == TimeKind.Scaled)
        {
            // Even 0 or fewer seconds go through Add, so the wait finishes in an Update and not at
            // once.
            var end = _clock.Time + seconds;
            return Add(() => _clock.Time >= end, cancellation);
        }
        var realEnd = _clock.RealTimeSinceStartup + seconds;
        return Add(() => _clock.RealTimeSinceStartup >= realEnd, cancellation);
    }

    /// <summary>
    /// Defaults to real time, unlike Delay: 1500 becomes 1.5 seconds that pass even while the time
    /// scale is 0.
    /// </summary>
    public Task DelayMilliseconds(int milliseconds, TimeKind kind = TimeKind.Real, CancellationToken cancellation = default) =>
        Delay(milliseconds / 1000f, kind, cancellation);

    /// <summary>
    /// A condition that already holds gives a finished task without a look at the token; if this
    /// first check throws, the caller gets the exception directly.
    /// </summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken cancellation = default) =>
        condition() ? Task.CompletedTask : Add(condition, cancellation);

    public Task NextFrame()
    {
        // Asked in frame 10, it completes once FrameCount reaches 11; an Update still in frame 10
        // leaves it pending.
        var frame = _clock.FrameCount;
        return Add(() => _clock.FrameCount > frame, default);
    }

    /// <summary>Runs a task without awaiting it; a failure is logged instead of lost.</summary>
    public void Forget(Task task)
    {
        if (task.IsCompleted)
        {
            Report(task);
            return;
        }
        // Report may run on whatever thread ends the task, so it checks for the main thread
        // itself.
        task.ContinueWith(Report, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    internal void Update()
    {
        CompleteDueWaits();
        // Continuations of the waits just completed were posted; they run in this same frame.
        Context.Pump();
    }

    private void CompleteDueWaits()
    {
        if (_waiters.Count == 0)
        {
            return;
        }
        // A condition may add waits, which would break a loop over _waiters; the copy leaves them
        // for the next pass.
        _checking.Clear();
        _checking.AddRange(_waiters);
        foreach (var waiter in _checking)
        {
            if (waiter.Source.Task.IsCompleted)
            {
                _waiters.Remove(waiter);
                continue;
            }
            bool done;
            try
            {
                done = waiter.Condition();
            }
#pragma warning disable CA1031 // The waiting task carries the failure.
            catch (Exception e)
#pragma warning restore CA1031
            {
                _waiters.Remove(waiter);
                waiter.Source.TrySetException(e);
                continue;
            }
            if (done)
            {
                _waiters.Remove(waiter);
                waiter.Complete();
            }
        }
    }

    private Task Add(Func<bool> condition, CancellationToken cancellation)
    {
        var waiter = new Waiter(condition, cancellation);
        if (cancellation.IsCancellationRequested)
        {
            waiter.Source.TrySetCanceled(cancellation);
            return waiter.Source.Task;
        }
        _waiters.Add(waiter);
        return waiter.Source.Task;
    }

    private void Report(Task task)
    {
        if (task.IsFaulted && task.Exception is { } error)
        {
            // A lone failure is logged without its AggregateException wrapper; several are logged
            // together.
            var inner = error.InnerExceptions.Count == 1 ? error.InnerExceptions[0] : error;
            if (Context.IsMainThread)
            {
                _log.Exception(inner);
                return;
            }
            // Reported on the main thread so log listeners stay single-threaded.
            Context.Post(static state => ((Action)state!)(), (Action)(() => _log.Exception(inner)));
        }
    }

    private sealed class Waiter
    {
        private readonly CancellationTokenRegistration _registration;

        public Waiter(Func<bool> condition, CancellationToken cancellation)
        {
            Condition = condition;
            if (cancellation.CanBeCanceled)
            {
                // A token already cancelled runs this callback inside the constructor; Source
                // exists by then because initialisers run first.
                _registration = cancellation.Register(() => Source.TrySetCanceled(cancellation));
            }
        }

        public TaskCompletionSource Source { get; } = new();

        public Func<bool> Condition { get; }

        public void Complete()
        {
            // Lets go of the token, so a long-lived one does not hold a finished wait.
            _registration.Dispose();
            Source.TrySetResult();
        }
    }
}
