/*
 * Checks BoostTimer, which slides a fill downwards as a countdown runs and pops the gauge in when
 * shown. Gauge builds a timer whose fill travels from 0 down to -200; a test then calls Show and
 * advances a headless host in steps of 0.02 s.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.UI.Building;

namespace Starlane.Game.Tests.Run;

public sealed class BoostTimerTests
{
    private static BoostTimer Gauge(Runtime runtime)
    {
        var canvas = UiBuilder.Canvas(runtime, "Canvas");
        var gauge = UiBuilder.Rect(canvas.Transform, "Gauge", UiPlace.Centered(100f, 100f));
        var fill = UiBuilder.Rect(gauge.Transform, "Fill", UiPlace.Centered(100f, 100f));
        return gauge.Owner.AddComponent(new BoostTimer
        {
            rectTransform = gauge,
            fillImage = fill,
            maxY = 0f,
            minY = -200f,
        });
    }

    [Fact]
    public void The_fill_empties_linearly_over_the_countdown_and_stays_at_the_bottom()
    {
        using var host = new HeadlessHost();
        var timer = Gauge(host.Runtime);
        timer.Show(4f);
        host.RunFor(2f, 0.02f);
        // Half of the 4 s has gone, so the fill is halfway to -200, compared to one decimal.
        Assert.Equal(-100f, timer.fillImage!.Transform.LocalPosition.Y, 1);
        host.RunFor(3f, 0.02f);
        // Five seconds overrun the countdown by one; exact values show that position and remaining
        // time stop at their limits.
        Assert.Equal((-200f, 0f), (timer.fillImage.Transform.LocalPosition.Y, timer.curDuration));
        Assert.Equal(Vector3.One, timer.rectTransform!.Transform.LocalScale);
    }

    [Fact]
    public void A_new_show_during_a_countdown_restarts_from_full_with_the_pop_in()
    {
        using var host = new HeadlessHost();
        var timer = Gauge(host.Runtime);
        timer.Show(4f);
        host.RunFor(1f, 0.02f);
        timer.Show(4f);
        Assert.Equal((0f, 4f), (timer.fillImage!.Transform.LocalPosition.Y, timer.curDuration));
        // Read before a step is run, so Show itself must set the scale to zero.
        Assert.Equal(Vector3.Zero, timer.rectTransform!.Transform.LocalScale);
        host.RunFor(0.2f, 0.02f);
        Assert.Equal(1f, timer.rectTransform.Transform.LocalScale.X, 3);
    }
}
