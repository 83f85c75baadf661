/*
 * Checks the alpha curve of the flash, the moment it calls back, and how it behaves with the clock
 * stopped or when triggered again. The constructor puts a FlashScreen on an image and steps the
 * host once, so each test starts from a component that has already had a frame. Tests then trigger
 * a flash and advance time by hand in 0.1 s frames.
 */
using Starlane.Engine.UI.Building;

namespace Starlane.Game.Tests.UI;

public sealed class FlashScreenTests : IDisposable
{
    private readonly PanelFixture _fx = new();
    private readonly FlashScreen _flash;

    public FlashScreenTests()
    {
        var image = UiBuilder.Image(null, "Flash", UiPlace.Fill, null);
        _flash = image.Owner.AddComponent<FlashScreen>();
        _flash.flashImage = image;
        _fx.Host.Step(0.1f);
    }

    public void Dispose() => _fx.Dispose();

    private float Alpha => _flash.flashImage!.Color.A;

    [Fact]
    public void A_flash_rises_over_0_3_s_falls_over_0_2_s_and_calls_back_on_the_frame_at_0_5_s()
    {
        var completions = 0;
        _flash.TriggerFlash(() => completions++);
        var alphas = new List<float>();

        // After frame 1 the alpha is 0.1 / 0.3 = 1/3, and after frame 4 it is 1 - 0.1 / 0.2 = 0.5.
        // The callback count must stay 0 until index 4, which is 0.5 s.
        for (var i = 0; i < 5; i++)
        {
            _fx.Host.Step(0.1f);
            alphas.Add(Alpha);
            Assert.Equal(i == 4 ? 1 : 0, completions);
        }

        Assert.Equal([1f / 3f, 2f / 3f, 1f, 0.5f, 0f], alphas, (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.False(_flash.IsFlashing);
        Assert.Equal(UiColorWhite(0f), _flash.flashImage!.Color);
        _fx.Host.StepFrames(3, 0.1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_running_flash_stands_still_while_the_time_scale_is_zero()
    {
        _flash.TriggerFlash(null);
        _fx.Host.Step(0.1f);
        _fx.Runtime.Clock.TimeScale = 0f;

        _fx.Host.StepFrames(20, 0.1f);

        Assert.True(_flash.IsFlashing);
        Assert.Equal(1f / 3f, Alpha, 1e-4f);
    }

    [Fact]
    public void A_trigger_during_a_flash_restarts_it_and_the_earlier_callback_is_never_called()
    {
        var calls = new List<string>();
        _flash.TriggerFlash(() => calls.Add("crash"));
        // Three frames bring the first flash to its peak, so an alpha of 1/3 one frame after the
        // second trigger proves a restart from zero.
        _fx.Host.StepFrames(3, 0.1f);

        _flash.TriggerFlash(() => calls.Add("revive"));
        _fx.Host.Step(0.1f);
        Assert.Equal(1f / 3f, Alpha, 1e-4f);
        _fx.Host.StepFrames(10, 0.1f);

        Assert.Equal(["revive"], calls);
    }

    private static Starlane.Engine.Drawing.Color UiColorWhite(float alpha) => Starlane.Engine.Drawing.Color.White.WithAlpha(alpha);
}
