/*
 * Checks that waits started through the runtime's Tasks end in the right frame, with the right
 * outcome and on the right thread. A test starts a wait or posts work, steps a HeadlessHost by
 * hand, and then looks at the task or at captured variables, so results depend on the number and
 * length of the frames stepped. Scaled and real time, cancellation, a failing forgotten task and
 * posts from another thread are covered.
 */
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Hosting;
using Starlane.Engine.Tasks;
using Xunit;

namespace Starlane.Engine.Tests.Tasks;

public sealed class FrameTaskTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_awaited_delay_resumes_inside_the_frame_it_expires_on_the_main_thread()
    {
        var thread = Environment.CurrentManagedThreadId;
        int? resumedFrame = null;
        int? resumedThread = null;
        // Run goes synchronously as far as its await, so the delay is registered before the first
        // step.
        _ = Run();
        // Three frames give 0.375 s, short of 0.5. The fourth reaches exactly 0.5, hence frame 4
        // below.
        _host.StepFrames(3, 0.125f);
        Assert.Null(resumedFrame);
        _host.Step(0.125f);
        Assert.Equal(4, resumedFrame);
        Assert.Equal(thread, resumedThread);

        async Task Run()
        {
            await _host.Runtime.Tasks.Delay(0.5f);
            resumedFrame = _host.Runtime.Clock.FrameCount;
            resumedThread = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_real_time_delay_runs_while_the_game_is_paused()
    {
        _host.Runtime.Clock.TimeScale = 0;
        var scaled = _host.Runtime.Tasks.Delay(1f, TimeKind.Scaled);
        var real = _host.Runtime.Tasks.Delay(1f, TimeKind.Real);
        // Running 0.2 s past the delay keeps rounding in the repeated 0.1 from deciding the
        // result.
        _host.RunFor(1.2f, 0.1f);
        Assert.True(real.IsCompletedSuccessfully);
        Assert.False(scaled.IsCompleted);
    }

    [Fact]
    public void Real_time_passing_outside_frames_counts_for_real_delays()
    {
        var real = _host.Runtime.Tasks.Delay(60f, TimeKind.Real);
        // These 61 seconds pass without a frame, so the single step after them has to account for
        // the whole 60 second delay.
        _host.AdvanceRealTime(61);
        _host.Step();
        Assert.True(real.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_cancelled_delay_ends_as_cancelled()
    {
        using var cancel = new CancellationTokenSource();
        var delay = _host.Runtime.Tasks.Delay(10f, TimeKind.Scaled, cancel.Token);
        cancel.Cancel();
        _host.Step();
        Assert.True(delay.IsCanceled);
    }

    [Fact]
    public void Next_frame_and_wait_until_resume_on_later_frames()
    {
        var flag = false;
        var next = _host.Runtime.Tasks.NextFrame();
        var until = _host.Runtime.Tasks.WaitUntil(() => flag);
        Assert.False(next.IsCompleted);
        _host.Step();
        Assert.True(next.IsCompleted);
        Assert.False(until.IsCompleted);
        flag = true;
        _host.Step();
        Assert.True(until.IsCompleted);
    }

    [Fact]
    public void A_forgotten_task_that_fails_is_logged()
    {
        var log = new LogRecorder(_host.Runtime.Log);
        _host.Runtime.Tasks.Forget(Fail());
        // Fail first waits for a frame and only then throws, so the failure arises while the host
        // is stepping.
        _host.StepFrames(2);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("lost", StringComparison.Ordinal));

        async Task Fail()
        {
            await _host.Runtime.Tasks.NextFrame();
            throw new InvalidOperationException("lost");
        }
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_in_the_next_frame()
    {
        var ranOn = -1;
        var poster = new Thread(() => _host.Runtime.Tasks.Context.Post(_ => ranOn = Environment.CurrentManagedThreadId, null));
        poster.Start();
        // After the join the post has surely been made, so the -1 checked next shows that posting
        // only queues the work.
        poster.Join();
        Assert.Equal(-1, ranOn);
        _host.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }
}
