/*
 * Checks FadeUI by stepping the host in fixed frames and reading the opacity after each one. Fader
 * puts the component on a parentless canvas group and sets its group and duration by hand. Frames
 * of 0.125 s cut a 0.5 s fade into four exact parts, so those values need no tolerance.
 */
using Starlane.Engine.UI.Building;

namespace Starlane.Game.Tests.UI;

public sealed class FadeUITests : IDisposable
{
    private readonly PanelFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private FadeUI Fader(float duration)
    {
        var group = UiBuilder.Group(null, "Faded", UiPlace.Fill);
        var fade = group.Owner.AddComponent<FadeUI>();
        fade.canvasGroup = group;
        fade._duration = duration;
        return fade;
    }

    [Theory]
    [InlineData(0f, 1f, new[] { 0.25f, 0.5f, 0.75f, 1f, 1f })]
    [InlineData(1f, 0f, new[] { 0.75f, 0.5f, 0.25f, 0f, 0f })]
    public void A_fade_moves_linearly_in_game_time_and_completes_the_frame_after_it_lands(float start, float target, float[] alphas)
    {
        var fade = Fader(0.5f);
        var completions = 0;
        // DoFade moves at once by the length of the last frame, so this step makes the first value
        // seen 0.125 / 0.5 = 0.25 of the way.
        _fx.Host.Step(0.125f);

        fade.DoFade(start, target, () => completions++);
        var seen = new List<float> { fade.Alpha };
        for (var i = 1; i < alphas.Length; i++)
        {
            Assert.Equal(0, completions);
            _fx.Host.Step(0.125f);
            seen.Add(fade.Alpha);
        }

        Assert.Equal(alphas, seen);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_fade_stands_still_while_the_time_scale_is_zero()
    {
        var fade = Fader(0.1f);
        _fx.Host.Step();
        fade.DoFade(0f, 1f, null);
        // DoFade has already moved the opacity by one frame, so this value must hold, not the
        // starting 0.
        var before = fade.Alpha;
        _fx.Runtime.Clock.TimeScale = 0f;

        _fx.Host.StepFrames(30);

        Assert.Equal(before, fade.Alpha);
    }

    [Fact]
    public void Enabling_the_object_hides_it_unless_told_not_to()
    {
        var fade = Fader(0.1f);
        fade.canvasGroup!.Alpha = 1f;
        fade.Owner.SetActive(false);
        fade.Owner.SetActive(true);
        Assert.Equal(0f, fade.Alpha);

        fade.hideOnEnable = false;
        fade.canvasGroup.Alpha = 1f;
        fade.Owner.SetActive(false);
        fade.Owner.SetActive(true);
        Assert.Equal(1f, fade.Alpha);
    }

    [Fact]
    public void A_second_fade_does_not_stop_the_first_and_the_first_to_finish_calls_the_latest_callback()
    {
        var fade = Fader(0.5f);
        var calls = new List<string>();
        _fx.Host.Step(0.125f);
        fade.DoFade(0f, 1f, () => calls.Add("first"));
        _fx.Host.Step(0.125f);
        fade.DoFade(1f, 0f, () => calls.Add("second"));

        // The first fade stands at 0.5 and the second at 0.75 before these frames. The first lands
        // after two and completes in the third, while the second reaches 0 in the third and
        // completes one frame later, calling the same stored callback again.
        _fx.Host.StepFrames(3, 0.125f);

        // The first fade lands first, on its own target, and calls the callback stored last.
        Assert.Equal(["second"], calls);
        _fx.Host.Step(0.125f);
        Assert.Equal(0f, fade.Alpha);
        Assert.Equal(["second", "second"], calls);
    }
}
