/*
 * Checks how the run's game manager handles crystals, points, wind, crashes and revives, in a
 * RunRig that joins it to the player, track, pools and audio. Tests that need a run under way call
 * StartAndFly first. They then call the controls' move callback, MainPlayerTests.Crash or the
 * manager directly, and read the outcome from the rig's parts.
 */
using System.Numerics;

namespace Starlane.Game.Tests.Run;

public sealed class GameManagerTests
{
    [Theory]
    [InlineData(7, 10, 7)]
    [InlineData(10, 15, 11)]
    [InlineData(0, 50, 0)]
    [InlineData(4, 0, 4)]
    [InlineData(3, 100, 6)]
    public void Crystals_carry_the_coin_gain_bonus_floored(int collected, int percent, int expected)
    {
        using var rig = new RunRig();
        rig.Player.coinGainPercent = percent;
        for (var i = 0; i < collected; i++)
        {
            rig.Game.SpawnCollectFx(Vector3.Zero);
        }
        // The bonus is worked out on the total: 10 crystals at 15 percent make 11.5, floored to
        // 11. Flooring crystal by crystal would lose the bonus and give 10.
        Assert.Equal(expected, rig.Game.Crystal);
    }

    /// <summary>
    /// 0.5 gives 2.5 and so 2, while 1.5 gives 7.5 and so 8; 10.1 gives 50.5 and so 50. A negative
    /// distance gives 0 points.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(1.5f, 8f)]
    [InlineData(-3f, 0f)]
    [InlineData(10.1f, 50f)]
    public void Points_are_the_distance_times_five_rounded_halves_to_even(float z, float points)
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        var seen = new List<float>();
        rig.Game.OnPointChange += seen.Add;
        // Calling the callback directly sets the exact Z, which a simulated flight could not hit
        // reliably.
        rig.Controls._onMoveCallback!(new Vector3(0f, 0f, z), 20f);
        Assert.Equal(points, rig.Game.Point);
        Assert.Equal(points, seen[^1]);
    }

    [Fact]
    public void The_wind_shows_exactly_while_the_ship_moves()
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        Assert.True(rig.Track.fxWindflow!.ActiveSelf);
        // The position is ahead but the second argument is 0, and that alone must hide the wind.
        rig.Controls._onMoveCallback!(new Vector3(0f, 0f, 1f), 0f);
        Assert.False(rig.Track.fxWindflow.ActiveSelf);
    }

    [Fact]
    public void A_run_start_resets_crystals_boost_counts_and_pools_and_lowers_the_track()
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        rig.Game.SpawnCollectFx(Vector3.Zero);
        rig.Player.collectedBoost = 2;
        // A second start on a used run, so each value checked below has something to reset.
        rig.Game.StartGame();
        Assert.Equal((0, 0), (rig.Game.Crystal, rig.Game.CollectedBoost));
        Assert.Equal(-1f, rig.Track.Transform.Position.Y);
        // The counters are 0 as soon as StartGame returns; the pool is checked after a further
        // step.
        rig.Host.Step(RunRig.Dt);
        Assert.Equal(0, rig.Collects.SpawnedCount);
        Assert.True(rig.Touch.Owner.ActiveSelf);
        Assert.False(rig.Touch.IsShowUI);
    }

    [Fact]
    public void A_crash_spawns_the_explosion_with_its_sound()
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        MainPlayerTests.Crash(rig);
        Assert.Equal(1, rig.Explosions.SpawnedCount);
        Assert.Contains(rig.Sound.explodeSfx!, rig.Audio.OneShots);
    }

    [Fact]
    public void With_no_explosion_free_a_crash_shows_none_and_plays_no_sound_but_still_ends_the_flight()
    {
        using var rig = new RunRig(new RigSetup { ExplosionPoolSize = 0 });
        rig.StartAndFly();
        MainPlayerTests.Crash(rig);
        // The sound depends on an explosion being spawned, but the end of the flight does not.
        Assert.DoesNotContain(rig.Sound.explodeSfx!, rig.Audio.OneShots);
        Assert.Equal(PlayerState.COLLIDED, rig.Controls._state);
        Assert.True(rig.Controls._isPaused);
    }

    [Fact]
    public void On_a_test_map_every_obstacle_hit_explodes_and_the_run_goes_on()
    {
        var setup = new RigSetup();
        // Set before the rig is built from this setup.
        setup.Config.isTestMap = true;
        using var rig = new RunRig(setup);
        rig.StartAndFly();
        MainPlayerTests.Crash(rig);
        MainPlayerTests.Crash(rig);
        Assert.Equal(2, rig.Explosions.SpawnedCount);
        Assert.Equal(2, rig.Audio.OneShots.Count(c => c == rig.Sound.explodeSfx));
        // Without the test map flag a crash leaves the state at COLLIDED, hence the check for NONE
        // after two hits.
        Assert.Equal(PlayerState.NONE, rig.Controls._state);
        Assert.True(rig.Controls._rotateTf!.Owner.ActiveSelf);
        Assert.False(rig.Controls._isPaused);
    }

    [Fact]
    public void A_revive_brings_the_ship_back_high_above_its_place_and_it_falls_back_to_the_track()
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        rig.Run(1f);
        MainPlayerTests.Crash(rig);
        var crashedAt = rig.Root.Position;

        rig.Game.Revive();
        // X and Z are kept from the crash; only the height is replaced, by 90.
        Assert.Equal(new Vector3(crashedAt.X, 90f, crashedAt.Z), rig.Root.Position);
        Assert.True(rig.Controls._rotateTf!.Owner.ActiveSelf);
        Assert.True(rig.Controls._rotateTf.Owner.GetComponent<ShipModel>()!.trails[0].Owner.ActiveSelf);
        Assert.False(rig.Controls._isPaused);

        rig.Host.Step(RunRig.Dt);
        // Taken one step after the revive, so the drop is measured over exactly the following
        // second.
        var high = rig.Root.Position.Y;
        rig.Run(1f);
        // The automatic fall, with the steering pull toward the old target on top.
        Assert.True(high - rig.Root.Position.Y >= 2f * rig.Jump.fallSpeed * 0.98f);
        // Exact equality shows that the fall ends at the track's height; 3000 frames are the limit
        // for getting there.
        Assert.True(rig.Host.RunUntil(() => rig.Root.Position.Y == 0f, 3000, RunRig.Dt));
    }
}
