using System.Numerics;
using Starlane.Engine.UI.Animation;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Xunit;

namespace Starlane.Engine.Tests.UI;

/// <summary>
/// Drives a popup's animator through triggers and frame steps of known length, then checks scale,
/// group alpha and the end event. The constructor gives one rectangle an Open and a Close clip, and
/// the tests step the fixture's host, so progress can be worked out exactly.
/// </summary>
public sealed class AnimatorTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly UiAnimator _animator;

    public AnimatorTests()
    {
        _animator = UiBuilder.Rect(_ui.Root, "popup", UiPlace.Fill).Owner.AddComponent<UiAnimator>();
        // Open runs for 0.5 seconds, taking scale from 0.5 to 1 and alpha from 0 to 1.
        _animator.AddClip("Open", new UiAnimClip("Open", UiCurve.Line(0.5f, 0.5f, 1f), UiCurve.Line(0.5f, 0f, 1f)));
        _animator.AddClip("Close", new UiAnimClip("Close", UiCurve.Line(0.2f, 1f, 0f)));
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_open_trigger_plays_scale_and_alpha_over_time_and_reports_the_end()
    {
        var finished = new List<string>();
        _animator.ClipFinished += clip => finished.Add(clip.Name);

        _animator.SetTrigger("Open");
        Assert.Equal(new Vector2(0.5f, 0.5f), _animator.Rect.LocalScale);
        // Three steps make 0.375 of 0.5 seconds, three quarters of the way: scale 0.5 + 0.75 * 0.5
        // = 0.875, alpha 0.75.
        _ui.Host.StepFrames(3, 0.125f);
        Assert.Equal(0.875f, _animator.Rect.LocalScale.X, 4);
        Assert.Equal(0.75f, _animator.Owner.GetComponent<UiGroupAlpha>()!.Alpha, 4);
        Assert.Empty(finished);

        _ui.Host.StepFrames(1, 0.125f);

        Assert.Equal(["Open"], finished);
        Assert.False(_animator.IsPlaying);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Unscaled_clips_run_while_the_game_is_paused_and_scaled_ones_wait(bool unscaled, float expectedProgress)
    {
        _animator.UseUnscaledTime = unscaled;
        // Four steps of 0.05 fill Close's 0.2 seconds, so the scale reaches 0 on unscaled time and
        // stays at 1 on the stopped clock.
        _ui.Runtime.Clock.TimeScale = 0f;

        _animator.SetTrigger(UiAnimator.TriggerId("Close"));
        _ui.Host.StepFrames(4, 0.05f);

        Assert.Equal(1f - expectedProgress, _animator.Rect.LocalScale.X, 4);
    }

    [Fact]
    public void A_trigger_on_a_hidden_object_or_without_a_clip_does_nothing()
    {
        _animator.SetTrigger("Spin");
        Assert.False(_animator.IsPlaying);

        // A trigger set while hidden is dropped, not held until the object shows again.
        _animator.Owner.SetActive(false);
        _animator.SetTrigger("Open");
        _animator.Owner.SetActive(true);

        Assert.False(_animator.IsPlaying);
    }
}
