using Starlane.Engine.Mathematics;

namespace Starlane.Game.Tests.Scene;

public sealed class WholeRunTests
{
    [Fact]
    public void A_whole_run_plays_the_intro_then_steers_collects_boosts_jumps_and_crashes()
    {
        using var scene = new GameSceneFixture();
        var game = scene.Game;
        var controls = scene.Controls;

        // Play goes through the scene-switch panel, which starts the run and its music.
        Assert.True(scene.Play());
        Assert.True(scene.RunUntil(() => game._mainPlayer!.shipIdx >= 0, 10f));
        Assert.Same(SoundManager.Instance!.gameMusic, SoundManager.Instance.musicSource!.Clip);
        scene.Run(1.9f);
        Assert.False(controls._isStartGame);
        Assert.True(scene.RunUntil(() => controls._isStartGame, 0.2f));

        // Straight down the centre lane through the first crystals.
        Assert.True(scene.RunUntil(() => scene.Ship.Position.Z > 20f));
        scene.Hold(1000f);
        scene.Run(0.1f);
        Assert.True(scene.Ship.Position.X > 0.2f);
        scene.Hold(80f);
        scene.Run(0.1f);
        scene.Release();
        Assert.InRange(scene.Ship.Position.X, -0.6f, 0.6f);
        Assert.True(scene.RunUntil(() => scene.Ship.Position.Z > 50f));
        Assert.InRange(game.Crystal, 5, 7);
        Assert.Equal(MathUtil.RoundToInt(scene.Ship.Position.Z * 5f), game.Point);

        var starts = 0;
        game.RegisterBoostStart(() => starts++);
        game.BoostSpeed();
        Assert.Equal((1, true), (starts, controls.isBoosting));
        Assert.Equal(controls.normalSpeed + 12f, controls.curSpeed);

        // The arrow at 78 lifts the ship over the block at 92.
        var peak = 0f;
        Assert.True(scene.RunUntil(() =>
        {
            peak = MathF.Max(peak, scene.Ship.Position.Y);
            return scene.Ship.Position.Z > 100f;
        }));
        Assert.True(peak > 3f, $"peak {peak}");
        Assert.Equal(PlayerState.NONE, controls._state);

        // Straight on, the falling block in the centre lane of the next segment ends the flight.
        Assert.True(scene.RunUntil(() => controls._state == PlayerState.COLLIDED));
        var crashZ = scene.Ship.Position.Z;
        Assert.InRange(crashZ, 185f, 200f);
        Assert.True(controls._isPaused);
        Assert.False(controls._rotateTf!.Owner.ActiveSelf);
        Assert.Equal(1, game.explosionFx!.SpawnedCount);
        Assert.Equal(scene.CollectedOnTrack(), game.Crystal);
        Assert.True(game.Crystal >= 8);
        Assert.Equal(MathUtil.RoundToInt(crashZ * 5f), game.Point);

        // The crash flashes the screen, the revive panel follows and the run stays paused.
        var flash = PanelManager.Instance!.Get<UIIngame>("UIIngame")!.flashScreen!;
        Assert.True(flash.IsFlashing);
        scene.Run(1f);
        Assert.False(flash.IsFlashing);
        Assert.True(PanelManager.Instance.Get<UIRevive>("UIRevive")!.Owner.ActiveSelf);
        Assert.Equal(crashZ, scene.Ship.Position.Z);
        Assert.True(controls._isPaused);
    }
}
