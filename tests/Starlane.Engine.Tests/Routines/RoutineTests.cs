/*
 * Checks how routines, written as iterators, are started, resumed and stopped by the behaviour
 * that owns them. Each test starts one or more on a behaviour in a headless host, advances frames
 * with Step, StepFrames or RunFor, and reads the shared _steps list to see how far the iterators
 * got and in which order. Deactivating the owning object is the other way a routine ends, and
 * several tests turn on its exact timing.
 */
using System.Collections;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Hosting;
using Starlane.Engine.Routines;
using Xunit;

namespace Starlane.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _steps = [];
    private readonly Host _behaviour;

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the object is
    /// created.
    /// </summary>
    public RoutineTests() => _behaviour = new SceneObject("runner").AddComponent(new Host());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_first_step_runs_at_once_and_the_next_one_a_frame_later()
    {
        _behaviour.StartRoutine(Steps());
        // StartRoutine itself runs the iterator up to its first yield, before any frame has
        // passed.
        Assert.Equal(["a"], _steps);
        _host.Step();
        Assert.Equal(["a", "b"], _steps);

        IEnumerator Steps()
        {
            _steps.Add("a");
            yield return null;
            _steps.Add("b");
        }
    }

    [Fact]
    public void A_routine_that_hides_its_own_object_ends_there_without_an_error()
    {
        var log = new LogRecorder(_host.Runtime.Log);
        var hiding = _behaviour.StartRoutine(Steps(last: true));
        // Started second, so the hiding routine resumes before it in the same frame and has
        // already deactivated their object. Its "never" line must therefore not appear.
        var yielding = _behaviour.StartRoutine(Steps(last: false));
        _host.Step();
        Assert.False(hiding!.IsRunning || yielding!.IsRunning);
        _host.Step();
        Assert.Equal(["hidden", "rest of that step"], _steps);
        Assert.Empty(log.Messages(LogLevel.Error));

        IEnumerator Steps(bool last)
        {
            yield return null;
            if (!last)
            {
                _steps.Add("never");
                yield break;
            }
            _steps.Add("hidden");
            _behaviour.Owner.SetActive(false);
            // Deactivation does not cut the running step short; the iterator continues to its next
            // yield or its end.
            _steps.Add("rest of that step");
        }
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_and_real_waits_do_not()
    {
        _behaviour.StartRoutine(Waiting("scaled", Wait.Seconds(1)));
        _behaviour.StartRoutine(Waiting("real", Wait.RealSeconds(1)));
        // At scale 0 the scaled wait gains nothing from the 1.5 seconds below, while the real wait
        // of 1 second runs out. The later 1.1 seconds at scale 1 then finish the scaled one.
        _host.Runtime.Clock.TimeScale = 0;
        _host.RunFor(1.5f, 0.1f);
        Assert.Equal(["real"], _steps);
        _host.Runtime.Clock.TimeScale = 1;
        _host.RunFor(1.1f, 0.1f);
        Assert.Equal(["real", "scaled"], _steps);
    }

    [Fact]
    public void A_wait_until_resumes_in_the_frame_its_condition_holds()
    {
        var open = false;
        _behaviour.StartRoutine(Waiting("opened", Wait.Until(() => open)));
        _host.StepFrames(3);
        Assert.Empty(_steps);
        // The condition reads this captured variable, so the change is seen in the very next
        // frame.
        open = true;
        _host.Step();
        Assert.Equal(["opened"], _steps);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_and_do_not_come_back()
    {
        _behaviour.StartRoutine(Waiting("done", Wait.Seconds(0.5f)));
        _behaviour.Owner.SetActive(false);
        // Reactivated with no frame in between, so the stop must happen on deactivation itself and
        // not at the next update.
        _behaviour.Owner.SetActive(true);
        _host.RunFor(1f);
        Assert.Empty(_steps);
    }

    [Fact]
    public void Starting_on_an_inactive_object_warns_and_does_nothing()
    {
        var log = new LogRecorder(_host.Runtime.Log);
        _behaviour.Owner.SetActive(false);
        // The refusal is a null result and one warning, not an exception, so callers must allow
        // for null.
        Assert.Null(_behaviour.StartRoutine(Waiting("never", null)));
        Assert.Empty(_steps);
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_routine_can_wait_for_a_nested_sequence()
    {
        _behaviour.StartRoutine(Outer());
        _host.RunFor(2f);
        Assert.Equal(["inner", "outer"], _steps);

        IEnumerator Outer()
        {
            // Yielding another iterator holds the outer routine until the inner one has ended,
            // which puts "inner" first.
            yield return Waiting("inner", Wait.Seconds(1));
            _steps.Add("outer");
        }
    }

    /// <summary>
    /// Logs the name only once the wait is over, so an entry in _steps means that the routine was
    /// resumed.
    /// </summary>
    private IEnumerator Waiting(string name, IRoutineWait? wait)
    {
        yield return wait;
        _steps.Add(name);
    }

    private sealed class Host : Behaviour;
}
