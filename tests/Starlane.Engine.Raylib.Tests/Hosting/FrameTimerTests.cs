/*
 * Checks the pair FrameTimer.Next returns for a clock reading in seconds: game time, held to a
 * cap, and real time, which is not.
 */
using Starlane.Engine.Raylib.Hosting;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.Hosting;

public sealed class FrameTimerTests
{
    [Fact]
    public void A_long_frame_advances_game_time_by_the_cap_and_real_time_by_all_of_it()
    {
        var timer = new FrameTimer(0.1f, 0.025f);
        // The first reading has no earlier one to subtract, so the frame gets the 0.025 given to
        // the constructor.
        Assert.Equal((0.025f, 0.025f), ToFloats(timer.Next(5.0)));
        Assert.Equal((0.02f, 0.02f), ToFloats(timer.Next(5.02)));
        // 7.04 - 5.02 = 2.02 seconds passed, of which game time takes 0.1.
        Assert.Equal((0.1f, 2.02f), ToFloats(timer.Next(7.04)));
    }

    [Fact]
    public void A_fixed_timer_gives_every_frame_its_step_however_long_the_frame_took()
    {
        var timer = new FrameTimer(0.1f, 0.025f, fixedStep: 1.0 / 60);
        // The readings stall and leap, yet each frame gets 1/60, rounded to 0.0167.
        foreach (var now in new[] { 0.0, 0.001, 3.5, 3.5 })
        {
            Assert.Equal((0.0167f, 0.0167f), ToFloats(timer.Next(now)));
        }
        // A step over the cap still counts as at most the cap of game time.
        Assert.Equal((0.1f, 0.5f), ToFloats(new FrameTimer(0.1f, 0.025f, fixedStep: 0.5).Next(1.0)));
    }

    private static (float, float) ToFloats((float Dt, double Real) frame) => (MathF.Round(frame.Dt, 4), (float)Math.Round(frame.Real, 4));
}
