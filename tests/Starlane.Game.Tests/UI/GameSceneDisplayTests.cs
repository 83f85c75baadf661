/*
 * Launches the game scene, waits for the in-game panel to replace the loading panel, and checks
 * that the score text and the boost button follow the live run.
 */
using System.Globalization;
using Starlane.Game.Tests.Scene;

namespace Starlane.Game.Tests.UI;

public sealed class GameSceneDisplayTests : IDisposable
{
    private readonly GameSceneFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private UIIngame? Display => PanelManager.Instance!.Get<UIIngame>("UIIngame");

    [Fact]
    public void The_launched_scene_hands_over_to_the_in_game_display_whose_score_and_boost_control_work()
    {
        Assert.True(_fx.Play());
        // Display is null until the panel manager has created the panel, so the wait polls the
        // property instead of holding a reference.
        Assert.True(_fx.RunUntil(() => Display is not null, 10f));
        Assert.False(PanelManager.Instance!.IsShowUILoading);
        Assert.True(_fx.RunUntil(() => _fx.Controls._isStartGame, 5f));
        _fx.Run(1f);

        var display = Display!;
        Assert.True(_fx.Game.Point > 0f);
        Assert.Equal(_fx.Game.Point.ToString(CultureInfo.CurrentCulture), display.scoreText!.scoreText!.Text);

        _fx.Input.Tap("BoostButton");
        _fx.Run(0.3f);

        Assert.True(_fx.Controls.isBoosting);
        // Boosting swaps the two canvases by alpha.
        Assert.Equal(1f, display.startBoostCanvas!.Alpha);
        Assert.Equal(0f, display.endBoostCanvas!.Alpha);
    }
}
