/*
 * Drives the runtime's TweenRunner through a HeadlessHost and checks the values it writes, its
 * callbacks and its handles. A typical test starts a tween, chains its options before the next
 * step, steps a counted number of frames and compares the target with a value worked out from the
 * elapsed time. Two small helpers at the end start a tween from inside a frame and supply a clock
 * set by hand. Host and target are created anew for each test case, so frame numbers and tween
 * counts do not carry over.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Hosting;
using Starlane.Engine.Tweens;
using Xunit;

namespace Starlane.Engine.Tests.Tweens;

public sealed class TweenRunnerTests : IDisposable
{
    // A frame time that binary floats add up exactly, so ends land on known frames.
    private const float Dt = 0.125f;

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The expected values reckon from a new transform at the origin with a scale of one.
    /// </summary>
    private readonly Transform _transform = new SceneObject("target").Transform;

    private TweenRunner Tweens => _host.Runtime.Tweens;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_linear_move_is_halfway_at_half_time_and_exactly_at_its_target_at_the_end()
    {
        var tween = Tweens.Move(_transform, new Vector3(10f, -4f, 2f), 1f).SetEase(Ease.Linear);

        // Four frames of 0.125 s are half of the 1 s duration, and linear easing makes that half
        // of the way.
        _host.StepFrames(4, Dt);
        Assert.Equal(new Vector3(5f, -2f, 1f), _transform.Position);
        _host.StepFrames(4, Dt);
        Assert.Equal(new Vector3(10f, -4f, 2f), _transform.Position);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Without_an_ease_a_tween_follows_the_default_out_quad()
    {
        Tweens.Scale(_transform, new Vector3(3f, 3f, 3f), 1f);
        _host.StepFrames(4, Dt);
        // Out-quad at 0.5 is 0.75, so the scale from 1 to 3 stands at 2.5. Linear easing would
        // give 2.
        Assert.Equal(1f + 2f * 0.75f, _transform.LocalScale.X, 1e-5f);
    }

    [Fact]
    public void A_tween_started_inside_a_frame_first_advances_in_the_next_frame()
    {
        var obj = new SceneObject("starter");
        obj.AddComponent(new TweenStarter(t => t.Runtime.Tweens.MoveLocal(t, new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear)));

        _host.Step(Dt);
        // Frame 1 only starts the tween. Frame 2 is its first advance and covers 0.125 of the way
        // to 8, which is 1.
        Assert.Equal(0f, obj.Transform.LocalPosition.X);
        _host.Step(Dt);
        Assert.Equal(1f, obj.Transform.LocalPosition.X, 1e-5f);
    }

    [Fact]
    public void A_delayed_tween_waits_and_starts_from_where_the_target_is_when_the_delay_ends()
    {
        // The delay uses up four frames, and the target is moved to Y 2 before the fourth. Half of
        // the duration later Y is 2 + (10 - 2) * 0.5 = 6. A start value taken when the tween was
        // created would give 5 instead.
        Tweens.MoveLocal(_transform, new Vector3(0f, 10f, 0f), 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        _host.StepFrames(3, Dt);
        Assert.Equal(Vector3.Zero, _transform.LocalPosition);
        _transform.LocalPosition = new Vector3(0f, 2f, 0f);
        _host.Step(Dt);
        Assert.Equal(2f, _transform.LocalPosition.Y);
        _host.StepFrames(4, Dt);
        Assert.Equal(6f, _transform.LocalPosition.Y, 1e-5f);
        _host.StepFrames(4, Dt);
        Assert.Equal(10f, _transform.LocalPosition.Y);
    }

    [Theory]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InBounce)]
    public void The_end_value_is_exact_on_the_last_frame_with_any_frame_time(Ease ease)
    {
        var value = 0f;
        var endFrame = -1;
        // 0.3 s at 60 frames a second is 18 frames, but the summed frame times may round to just
        // below 0.3 and need a 19th, so both are accepted.
        Tweens.Value(null, 0.1f, 0.7f, 0.3f, v => value = v).SetEase(ease).OnComplete(() => endFrame = _host.FrameCount);

        _host.StepFrames(30, 1f / 60f);
        // Compared without a tolerance, so a result that is merely close to 0.7 after
        // interpolation fails.
        Assert.Equal(0.7f, value);
        Assert.InRange(endFrame, 18, 19);
    }

    [Fact]
    public void The_completion_callback_runs_once()
    {
        var calls = 0;
        Tweens.Rotate(_transform, Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f), 0.5f).OnComplete(() => calls++);

        // 2.5 s in all, five times the duration, so a callback repeated after the end would be
        // counted.
        _host.StepFrames(20, Dt);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_world_rotation_lands_on_its_target_under_a_rotated_parent()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.2f, 0f);
        // With a rotated parent, world and local rotation differ. A tween that wrote the world
        // target as the local rotation would end up off by the parent's rotation.
        _transform.SetParent(parent);
        var target = Quaternion.CreateFromYawPitchRoll(-1.2f, 0f, 0.4f);

        Tweens.Rotate(_transform, target, 1f);
        _host.StepFrames(8, Dt);
        // A quaternion and its negation describe the same orientation, so the absolute dot product
        // is compared, and a value near 1 means they match.
        Assert.True(MathF.Abs(Quaternion.Dot(target, _transform.Rotation)) > 0.99999f);
    }

    [Fact]
    public void A_local_rotation_passes_the_midway_orientation_at_half_time()
    {
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Tweens.RotateLocal(_transform, target, 1f).SetEase(Ease.Linear);

        _host.StepFrames(4, Dt);
        // Half of the quarter turn about Y, which is 45 degrees.
        var midway = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        Assert.True(MathF.Abs(Quaternion.Dot(midway, _transform.LocalRotation)) > 0.99999f);
        _host.StepFrames(4, Dt);
        Assert.Equal(Quaternion.Normalize(target), _transform.LocalRotation);
    }

    [Fact]
    public void A_height_move_leaves_the_other_axes_to_whoever_else_moves_them()
    {
        Tweens.MoveY(_transform, 4f, 1f).SetEase(Ease.Linear);
        _host.StepFrames(4, Dt);
        // X and Z change halfway while Y keeps the tween's own value. They survive to the end only
        // if the tween leaves those axes alone in the later frames.
        _transform.Position = new Vector3(7f, _transform.Position.Y, -3f);
        _host.StepFrames(4, Dt);
        Assert.Equal(new Vector3(7f, 4f, -3f), _transform.Position);
    }

    [Fact]
    public void A_fade_reads_its_start_through_the_getter_and_writes_through_the_setter()
    {
        var alpha = 1f;
        var owner = new SceneObject("panel");
        // No start value is passed: it comes from the getter as 1, so halfway to 0 the setter
        // receives 0.5.
        Tweens.Fade(owner, () => alpha, a => alpha = a, 0f, 0.5f).SetEase(Ease.Linear);

        _host.StepFrames(2, Dt);
        Assert.Equal(0.5f, alpha, 1e-6f);
        _host.StepFrames(2, Dt);
        Assert.Equal(0f, alpha);
    }

    [Fact]
    public void A_colour_value_runs_through_its_setter_to_the_exact_end()
    {
        var colour = Vector4.Zero;
        // There is no target object here, so the setter is the only place where the value arrives.
        // Halfway, each component is half of its end value, and these fractions are exact in
        // binary, which allows a comparison without tolerance.
        Tweens.Value(null, Vector4.Zero, new Vector4(1f, 0.5f, 0.25f, 1f), 0.5f, c => colour = c).SetEase(Ease.Linear);

        _host.StepFrames(2, Dt);
        Assert.Equal(new Vector4(0.5f, 0.25f, 0.125f, 0.5f), colour);
        _host.StepFrames(2, Dt);
        Assert.Equal(new Vector4(1f, 0.5f, 0.25f, 1f), colour);
    }

    /// <summary>
    /// The single 0.1 s step brings X to 1. A plain kill leaves it there without a callback, while
    /// completing sets it to 10 and calls back once, and the ten frames that follow must change
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0)]
    [InlineData(true, 10f, 1)]
    public void Killing_stops_and_completing_jumps_to_the_end_with_the_callback(bool complete, float expectedX, int expectedCalls)
    {
        var calls = 0;
        var tween = Tweens.Move(_transform, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => calls++);
        _host.Step(0.1f);

        tween.Kill(complete);
        _host.StepFrames(10, Dt);

        Assert.Equal(expectedX, _transform.Position.X, 1e-5f);
        Assert.Equal(expectedCalls, calls);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(false, 0f, 0)]
    [InlineData(true, 10f, 2)]
    public void Kill_all_ends_every_tween_on_the_target_and_no_other(bool complete, float expectedX, int expectedCalls)
    {
        var calls = 0;
        var other = new SceneObject("other").Transform;
        Tweens.MoveLocal(_transform, new Vector3(10f, 0f, 0f), 1f).OnComplete(() => calls++);
        // The 5 s delay keeps this tween waiting when KillAll runs. It is still counted, and
        // completing it still calls back, hence 2 calls in the second row.
        Tweens.Scale(_transform, new Vector3(2f, 2f, 2f), 1f).SetDelay(5f).OnComplete(() => calls++);
        var untouched = Tweens.MoveLocal(other, Vector3.One, 1f);

        // No frame has been stepped yet, so a plain kill leaves X at 0. The result is the number
        // of tweens ended, without the one on the other target.
        Assert.Equal(2, Tweens.KillAll(_transform, complete));
        _host.StepFrames(2, Dt);

        Assert.Equal(expectedX, _transform.LocalPosition.X);
        Assert.Equal(expectedCalls, calls);
        Assert.True(untouched.IsActive);
        Assert.Equal(1, Tweens.Count);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void With_time_scale_0_only_unscaled_tweens_play(bool unscaled, float expectedX)
    {
        _host.Runtime.Clock.TimeScale = 0f;
        // At time scale 0 a scaled tween gains no time, while an unscaled one gains 4 * 0.125 =
        // 0.5 s and reaches 5.
        Tweens.MoveLocal(_transform, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).SetUnscaled(unscaled);

        _host.StepFrames(4, Dt);
        Assert.Equal(expectedX, _transform.LocalPosition.X, 1e-5f);
    }

    [Fact]
    public void A_tween_on_a_clock_of_its_own_plays_only_as_that_clock_runs_and_the_next_tween_is_back_on_the_host()
    {
        var clock = new HandClock();
        // The hand clock still reports 0, so the first four host frames move nothing. At 0.25 a
        // frame, two frames make half of the duration and two more finish it, whatever the host's
        // own frame time.
        Tweens.MoveLocal(_transform, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).SetClock(clock);

        _host.StepFrames(4, Dt);
        Assert.Equal(0f, _transform.LocalPosition.X);
        clock.DeltaTime = 0.25f;
        _host.StepFrames(2, Dt);
        Assert.Equal(5f, _transform.LocalPosition.X, 1e-5f);
        _host.StepFrames(2, Dt);
        Assert.Equal(10f, _transform.LocalPosition.X);

        // A pooled state taken again follows the host's clock.
        Tweens.MoveLocal(_transform, Vector3.Zero, 1f).SetEase(Ease.Linear);
        // Three host frames are 0.375 s, so X falls from 10 to 6.25. If the hand clock were still
        // in use, its 0.25 a frame would bring X to 2.5.
        _host.StepFrames(3, Dt);
        Assert.Equal(10f - 10f * 3f * Dt, _transform.LocalPosition.X, 1e-4f);
    }

    [Fact]
    public void A_scaled_tween_plays_at_the_time_scale()
    {
        _host.Runtime.Clock.TimeScale = 0.5f;
        Tweens.MoveLocal(_transform, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);

        // Half speed turns 0.5 s of frames into 0.25 s of tween time, so X is 2.5.
        _host.StepFrames(4, Dt);
        Assert.Equal(2.5f, _transform.LocalPosition.X, 1e-5f);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_time()
    {
        var calls = 0;
        Tweens.DelayedCall(0.5f, () => calls++);

        // 0.375 s is still short of the 0.5 s delay, and the fourth frame reaches it. The eight
        // frames after that would reveal a second call.
        _host.StepFrames(3, Dt);
        Assert.Equal(0, calls);
        _host.Step(Dt);
        Assert.Equal(1, calls);
        _host.StepFrames(8, Dt);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_cancelled_delayed_call_never_runs()
    {
        var calls = 0;
        var call = Tweens.DelayedCall(0.5f, () => calls++);
        _host.Step(Dt);

        // Killed after one frame, with 0.375 s still to go. The eight frames that follow run well
        // past the time when it was due.
        call.Kill();
        _host.StepFrames(8, Dt);
        Assert.Equal(0, calls);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_delayed_call_in_unscaled_time_runs_while_the_game_is_paused(bool unscaled, int expectedCalls)
    {
        var calls = 0;
        _host.Runtime.Clock.TimeScale = 0f;
        Tweens.DelayedCall(0.5f, () => calls++, unscaled);

        // One second of frames is twice the delay, so only the stopped game time can hold the call
        // back.
        _host.StepFrames(8, Dt);
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_silently()
    {
        var log = new LogRecorder(_host.Runtime.Log);
        var completed = false;
        var tween = Tweens.Move(_transform, new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completed = true);
        _host.Step(Dt);

        // The owner goes away when the tween has played 0.125 s of its 1 s. The tween must then
        // end without completing, without a log line and without staying in the count.
        _transform.Owner.Destroy();
        _host.StepFrames(10, Dt);

        Assert.False(completed);
        Assert.False(tween.IsActive);
        Assert.Empty(log.Lines);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_slot()
    {
        // This tween is over after one frame, so its handle is stale by the time the second tween
        // starts.
        var first = Tweens.MoveLocal(_transform, Vector3.One, 0.125f);
        _host.StepFrames(2, Dt);
        var second = Tweens.MoveLocal(_transform, new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear);

        // Had either call reached the second tween, it would have been stopped or held back for 10
        // s, and could not arrive at its target within eight frames.
        first.Kill();
        first.SetDelay(10f);
        _host.StepFrames(8, Dt);

        Assert.Equal(new Vector3(4f, 0f, 0f), _transform.LocalPosition);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void A_tween_started_from_a_completion_callback_plays_from_the_next_frame()
    {
        // The first tween ends in frame 1 and its callback starts the second, which must not also
        // advance in that frame, so Y is still 0. Frame 2 then moves Y by 8 * 0.125 = 1.
        Tweens.MoveLocal(_transform, new Vector3(1f, 0f, 0f), 0.125f).OnComplete(() =>
            Tweens.MoveLocal(_transform, new Vector3(1f, 8f, 0f), 1f).SetEase(Ease.Linear));

        _host.Step(Dt);
        Assert.Equal(new Vector3(1f, 0f, 0f), _transform.LocalPosition);
        _host.Step(Dt);
        Assert.Equal(1f, _transform.LocalPosition.Y, 1e-5f);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_ends_its_tween_only()
    {
        var log = new LogRecorder(_host.Runtime.Log);
        // The setter throws when a value is first written. The move started after it must still
        // finish in two frames, so the exception may not escape the runner or cut short its work
        // on other tweens.
        var failing = Tweens.Value(null, 0f, 1f, 1f, _ => throw new InvalidOperationException("boom"));
        Tweens.MoveLocal(_transform, Vector3.One, 0.25f);

        _host.StepFrames(2, Dt);

        Assert.False(failing.IsActive);
        Assert.Equal(Vector3.One, _transform.LocalPosition);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("boom", StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs the given action on its transform from within OnFrame, which is how a test gets a tween
    /// started in the middle of a frame.
    /// </summary>
    private sealed class TweenStarter(Action<Transform> start) : Behaviour
    {
        protected internal override void OnFrame()
        {
            // The frame count is 1 during the first frame, so the action runs once. The component
            // has to be added before that frame is stepped, or the action would not run.
            if (Runtime.Clock.FrameCount == 1)
            {
                start(Transform);
            }
        }
    }

    /// <summary>
    /// Stands still until a test sets DeltaTime, and then reports that same value in each frame
    /// until it is changed.
    /// </summary>
    private sealed class HandClock : Timing.IFrameClock
    {
        public float DeltaTime { get; set; }
    }
}
