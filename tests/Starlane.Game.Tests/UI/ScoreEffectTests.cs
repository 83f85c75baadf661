/*
 * Checks how rising score texts are made, hidden and reused. The constructor puts the effect on a
 * canvas with a template, a rise of 1500 and a duration of half a second, then steps one frame.
 * The tests spawn scores and look at the effect's cached texts.
 */
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Building;

namespace Starlane.Game.Tests.UI;

public sealed class ScoreEffectTests : IDisposable
{
    private readonly PanelFixture _fx = new();
    private readonly ScoreEffect _effect;

    public ScoreEffectTests()
    {
        var canvas = UiBuilder.Canvas(_fx.Runtime, "Canvas");
        _effect = UiBuilder.Rect(canvas.Transform, "ScoreEffect", UiPlace.Fill).Owner.AddComponent<ScoreEffect>();
        _effect.scoreTextPrefab = new Template("ScoreText", context =>
            UiBuilder.Text(context.Parent, "ScoreText", UiPlace.Centered(200f, 80f), string.Empty, UiTextStyle.Default).Owner);
        _effect.offsetY = 1500f;
        _effect.duration = 0.5f;
        _fx.Host.Step();
    }

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void Two_scores_at_once_use_two_texts_and_a_third_after_both_finished_reuses_the_first()
    {
        // No frame runs between the two spawns, so the first text is still busy and the second
        // score needs its own.
        _effect.Spawn(10);
        _effect.Spawn(25);
        Assert.Equal(2, _effect.CachedTexts.Count);
        Assert.Equal(["10", "25"], _effect.CachedTexts.Select(t => t.Text));

        // 0.6 seconds is just past the 0.5 second duration, so both rises have ended and both
        // texts are idle.
        _fx.Run(0.6f);
        Assert.All(_effect.CachedTexts, t => Assert.False(t.Owner.ActiveSelf));
        Assert.All(_effect.CachedTexts, t => Assert.Equal(1500f, t.Transform.Position.Y, 0.5f));

        _effect.Spawn(40);
        Assert.Equal(2, _effect.CachedTexts.Count);
        Assert.True(_effect.CachedTexts[0].Owner.ActiveSelf);
        Assert.Equal("40", _effect.CachedTexts[0].Text);
        // A reused text is not moved back: it starts where its last rise ended.
        Assert.Equal(1500f, _effect.CachedTexts[0].Transform.Position.Y, 0.5f);
    }

    [Fact]
    public void An_effect_without_a_text_template_says_so()
    {
        _effect.scoreTextPrefab = null;

        _effect.Spawn(5);

        // Nothing may be cached when there is no template to build from.
        Assert.Empty(_effect.CachedTexts);
        Assert.True(_fx.Log.Contains(Starlane.Engine.Diagnostics.LogLevel.Error, "ScoreEffect has no score text template."));
    }
}
