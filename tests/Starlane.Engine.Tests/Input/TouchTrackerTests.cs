/*
 * Checks how a pointer sampled once a frame becomes touch phases, and how held arrow keys become a
 * finger on the screen. TouchTracker and KeyboardFinger both remember earlier samples, so the same
 * arguments can give Began on one call and Stationary on the next.
 */
using System.Numerics;
using Starlane.Engine.Input;
using Xunit;

namespace Starlane.Engine.Tests.Input;

public sealed class TouchTrackerTests
{
    [Fact]
    public void A_press_hold_drag_and_release_go_through_began_stationary_moved_ended()
    {
        var tracker = new TouchTracker(0);
        var a = new Vector2(10, 20);
        var b = new Vector2(15, 20);
        Assert.Null(tracker.Sample(false, a));
        var phases = new[] { tracker.Sample(true, a), tracker.Sample(true, a), tracker.Sample(true, b), tracker.Sample(true, b), tracker.Sample(false, a) };
        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended], phases.Select(t => t!.Value.Phase));
        Assert.Equal(new Vector2(5, 0), phases[2]!.Value.DeltaPosition);
        // The release was sampled at a, but the ended touch keeps b, the last position while
        // pressed.
        Assert.Equal(b, phases[4]!.Value.Position);
        Assert.Null(tracker.Sample(false, a));
    }

    /// <summary>
    /// The finger rests in the middle of its half: 540 · 0.25 = 135 on the left, 540 · 0.75 = 405
    /// on the right, and 960 / 2 = 480 in height.
    /// </summary>
    [Theory]
    [InlineData(true, false, 135f)]
    [InlineData(false, true, 405f)]
    public void A_held_arrow_is_a_finger_resting_on_that_half_of_the_screen(bool left, bool right, float x)
    {
        var finger = new KeyboardFinger();
        var size = new Vector2(540, 960);
        finger.Sample(left, right, size);
        var touch = finger.Sample(left, right, size)!.Value;
        Assert.Equal((KeyboardFinger.FingerId, TouchPhase.Stationary, new Vector2(x, 480)), (touch.FingerId, touch.Phase, touch.Position));
        Assert.True(touch.SteeringOnly);
        // 0 is the id given to the tracker in the test above; sharing it would make two touches
        // look like one.
        Assert.NotEqual(0, KeyboardFinger.FingerId);
    }

    [Fact]
    public void Both_arrows_together_lift_the_keyboard_finger()
    {
        var finger = new KeyboardFinger();
        finger.Sample(true, false, new Vector2(540, 960));
        var lifted = finger.Sample(true, true, new Vector2(540, 960))!.Value;
        Assert.Equal((TouchPhase.Ended, true), (lifted.Phase, lifted.SteeringOnly));
    }
}
