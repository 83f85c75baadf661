/*
 * Tests how touches become steering. The Setup helper puts a lone TouchHandler on a host and
 * records the steering values and end signals it sends; a test then sets the touches and steps the
 * host, since the handler reads them frame by frame. Two tests use a RunRig to follow the effect
 * into the player controls, and one builds a button on a canvas to show how a press on it holds
 * the steering off.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.Input;
using Starlane.Engine.UI.Building;

namespace Starlane.Game.Tests.Run;

public sealed class TouchHandlerTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, TouchHandler Handler, List<float> Steers, Func<int> Ends) Setup(float width = 1080f)
    {
        var host = new HeadlessHost();
        host.Runtime.Input.ScreenSize = new Vector2(width, 1920f);
        var steers = new List<float>();
        var ends = 0;
        var handler = new SceneObject("TouchHandler").AddComponent(new TouchHandler());
        // This frame runs before the callbacks are registered. A frame without a finger sends an
        // end signal, and this one must not be counted.
        host.Step();
        handler.RegisterOnTouchStationary(steers.Add);
        handler.RegisterOnTouchEnded(() => ends++);
        // The count is handed out as a function because it grows after this method returns; a
        // plain int would stay at 0.
        return (host, handler, steers, () => ends);
    }

    private static Touch At(float x, TouchPhase phase, int finger = 0) => new(finger, new Vector2(x, 500f), Vector2.Zero, phase);

    /// <summary>
    /// Began, Moved and Canceled send neither signal, so a cancelled touch does not count as a
    /// lifted finger.
    /// </summary>
    [Theory]
    [InlineData(TouchPhase.Stationary, 1, 0)]
    [InlineData(TouchPhase.Ended, 0, 1)]
    [InlineData(TouchPhase.Began, 0, 0)]
    [InlineData(TouchPhase.Moved, 0, 0)]
    [InlineData(TouchPhase.Canceled, 0, 0)]
    public void Only_a_resting_finger_steers_and_only_a_lifted_one_ends_the_steering(TouchPhase phase, int steers, int ends)
    {
        var (host, _, steerList, endCount) = Setup();
        using (host)
        {
            host.Runtime.Input.SetTouches(At(810f, phase));
            host.Step();
            Assert.Equal((steers, ends), (steerList.Count, endCount()));
        }
    }

    /// <summary>
    /// The value is (x - half) / half, where half is the width divided by two and rounded down. At
    /// 1080 half is 540, so x = 810 gives 270 / 540 = 0.5. At 1081 half is still 540, so x = 1081
    /// gives 541 / 540, slightly above 1: the result is not clamped.
    /// </summary>
    [Theory]
    [InlineData(1080f, 0f, -1f)]
    [InlineData(1080f, 540f, 0f)]
    [InlineData(1080f, 810f, 0.5f)]
    [InlineData(1081f, 1080f, 1f)]
    [InlineData(1081f, 1081f, 541f / 540f)]
    public void The_steering_value_runs_from_minus_one_at_the_left_edge_with_the_half_width_rounded_down(float width, float x, float value)
    {
        var (host, _, steers, _) = Setup(width);
        using (host)
        {
            host.Runtime.Input.SetTouches(At(x, TouchPhase.Stationary));
            host.Step();
            Assert.Equal(value, steers.Single(), 5);
        }
    }

    [Fact]
    public void Only_the_first_touch_counts()
    {
        var (host, _, steers, _) = Setup();
        using (host)
        {
            // The second finger rests and would steer on its own, but the sliding first one
            // decides, so no value is sent.
            host.Runtime.Input.SetTouches(At(100f, TouchPhase.Moved), At(900f, TouchPhase.Stationary, 1));
            host.Step();
            Assert.Empty(steers);
        }
    }

    [Fact]
    public void With_a_panel_shown_a_finger_on_a_button_or_no_finger_every_frame_ends_the_steering()
    {
        var (host, handler, steers, ends) = Setup();
        using (host)
        {
            host.Step();
            Assert.Equal(1, ends());
            host.Runtime.Input.SetTouches(At(100f, TouchPhase.Stationary));
            handler.IsShowUI = true;
            host.StepFrames(3);
            handler.IsShowUI = false;
            handler.IsTouchingButton = true;
            host.StepFrames(2);
            // One end signal came from the frame without a finger, three from the frames with the
            // panel and two from those with the button, six in all. The finger rested throughout,
            // so zero steers shows that both flags take precedence over it.
            Assert.Equal((0, 6), (steers.Count, ends()));
        }
    }

    [Fact]
    public void A_sliding_finger_does_not_steer_and_steering_resumes_on_the_first_frame_it_rests()
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        rig.Runtime.Input.SetTouches(At(900f, TouchPhase.Moved));
        rig.Host.StepFrames(5, RunRig.Dt);
        Assert.False(rig.Controls._isThrowing);
        rig.Runtime.Input.SetTouches(At(900f, TouchPhase.Stationary));
        rig.Host.Step(RunRig.Dt);
        Assert.True(rig.Controls._isThrowing);
    }

    [Fact]
    public void While_a_panel_covers_the_run_the_model_tilt_returns_to_level()
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        rig.Runtime.Input.SetTouches(At(100f, TouchPhase.Stationary));
        rig.Run(0.3f);
        // Holding x = 100 must have tilted the model first, or the checks below would pass with
        // nothing to undo.
        Assert.NotEqual(Quaternion.Identity, rig.Controls.targerRotation);
        rig.Touch.IsShowUI = true;
        rig.Run(1f);
        Assert.Equal(Quaternion.Identity, rig.Controls.targerRotation);
        // The dot product of two equal rotations is 1, so this accepts a model that has come very
        // close to level, while the target above must be exactly level.
        Assert.True(Quaternion.Dot(rig.Controls._rotateTf!.LocalRotation, Quaternion.Identity) > 0.9999f);
    }

    [Fact]
    public void A_press_on_the_button_holds_the_steering_off_until_the_finger_lifts_or_the_button_hides()
    {
        using var host = new HeadlessHost();
        host.Runtime.Input.ScreenSize = new Vector2(1080f, 1920f);
        var handler = new SceneObject("TouchHandler").AddComponent(new TouchHandler());
        var canvas = UiBuilder.Canvas(host.Runtime, "Canvas");
        var buttonObj = UiBuilder.Image(canvas.Transform, "Boost", UiPlace.Centered(300f, 300f), null, catchesPointer: true).Owner;
        var button = buttonObj.AddComponent(new ButtonPressed());
        var downs = 0;
        var ups = 0;
        button.RegisterOnPointerDown(() => downs++);
        button.RegisterOnPointerUp(() => ups++);

        // The middle of the 1080 by 1920 screen, so the touch lands on the centred button.
        var centre = new Vector2(540f, 960f);
        host.Runtime.Input.SetTouches(new Touch(0, centre, Vector2.Zero, TouchPhase.Began));
        host.Step();
        // The test never connects the two objects, so the button's state has to reach the handler
        // by itself.
        Assert.True(button.IsTouching && handler.IsTouchingButton);
        Assert.Equal(1, downs);

        host.Runtime.Input.SetTouches(new Touch(0, centre, Vector2.Zero, TouchPhase.Stationary));
        host.Step();
        buttonObj.SetActive(false);
        // Checked without another step: hiding the button releases the press at once, even though
        // the finger is still down.
        Assert.False(button.IsTouching || handler.IsTouchingButton);
        Assert.Equal(1, ups);

        host.Runtime.Input.SetTouches(new Touch(0, centre, Vector2.Zero, TouchPhase.Ended));
        host.Step();
        // The press already ended when the button was hidden, so lifting the finger must not
        // report a second release.
        Assert.Equal(1, ups);
        Assert.False(handler.IsTouchingButton);
    }
}
