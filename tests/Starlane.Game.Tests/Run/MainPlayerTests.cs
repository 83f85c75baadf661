/*
 * Plays runs through RunRig to check what MainPlayer sets up at the start and what a crash or a
 * boost sets off. Saved ship, upgrades and settings are written after the rig is built and before
 * the run starts, because the start of the run applies them. StartGame begins with the intro,
 * during which the controls do not fly yet; StartAndFly is used where a test needs the ship
 * already in flight. Crash supplies a real collision instead of calling the player's handler.
 */
using System.Numerics;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Services;

namespace Starlane.Game.Tests.Run;

public sealed class MainPlayerTests
{
    [Fact]
    public void The_intro_glides_ship_and_camera_into_place_and_starts_the_run_after_two_seconds()
    {
        using var rig = new RunRig();
        rig.Game.StartGame();
        Assert.False(rig.Controls._isStartGame);
        Assert.Equal(rig.Config.initialPosition, rig.Root.Position);
        Assert.Equal(rig.Config.initialPosition + rig.Config.cameraInitialPosition, rig.Camera.Position);

        rig.Run(1f);
        Assert.Equal(rig.Config.defaultPosition, rig.Root.Position);
        rig.Run(0.95f);
        Assert.False(rig.Controls._isStartGame);
        // Together with the check at 1.95 s this brackets the start: not before then, and at most
        // ten frames later, so the test does not hang on the exact frame in which two seconds are
        // reached.
        Assert.True(rig.Host.RunUntil(() => rig.Controls._isStartGame, 10, RunRig.Dt));
        Assert.Equal(rig.Controls.normalSpeed, rig.Controls.curSpeed);
        // The run's first motion step comes in the frame the camera settles; it carries the camera along.
        var settled = rig.Config.cameraDefaultPosition - rig.Config.defaultPosition;
        Assert.True(Vector3.Distance(settled, rig.Camera.Position - rig.Root.Position) < 0.01f);
    }

    [Fact]
    public void After_the_intro_the_camera_follows_the_ship()
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        var offset = rig.Camera.Position - rig.Root.Position;
        rig.Run(2f);
        // Without proof that the ship has moved, an unchanged offset would also hold for a ship
        // and a camera that both stand still.
        Assert.True(rig.Root.Position.Z > 50f);
        Assert.True(Vector3.Distance(offset, rig.Camera.Position - rig.Root.Position) < 0.001f);
    }

    /// <summary>
    /// Upgrade groups are split by colons, and the ship in play here reads the first, so 1,0,2,3 in
    /// the second group changes nothing. With 1,2,3,4 the boost level is 2 + 1 = 3, speed 3 + 2 =
    /// 5, pickup 2 + 3 = 5 and coin gain 7 + 4 = 11. Pickup level 2 gives radius 0.6 and level 5
    /// gives 0.9, a tenth for each level.
    /// </summary>
    [Theory]
    [InlineData("", 2, 3, 0.6f, 7)]
    [InlineData("0,0,0,0:1,0,2,3", 2, 3, 0.6f, 7)]
    [InlineData("1,2,3,4", 3, 5, 0.9f, 11)]
    public void The_levels_in_play_are_the_defaults_plus_the_saved_upgrades(string upgrades, int boostLevel, int speedLevel, float radius, int coinGain)
    {
        var ship = new ShipJson
        {
            speedBase = 10f,
            design = new ShipDesign
            {
                boostTime = new AbilityDesign { defaultValue = 2 },
                speed = new AbilityDesign { defaultValue = 3 },
                rangePickup = new AbilityDesign { defaultValue = 2 },
                coinGain = new AbilityDesign { defaultValue = 7 },
            },
        };
        using var rig = new RunRig(new RigSetup { Design = RunRig.SixShips(_ => ship) });
        var record = SaveLoadManager.PlayerData;
        record.UpgradeIndexs = upgrades;
        // The changed record is assigned back before StartGame, which combines the upgrades with
        // the design's default levels.
        SaveLoadManager.PlayerData = record;

        rig.Game.StartGame();
        Assert.Equal((boostLevel, speedLevel, coinGain), (rig.Controls._countBoostTime, rig.Controls._countSpeed, rig.Player.coinGainPercent));
        Assert.Equal(radius, rig.Player._collectCollider!.collider!.Radius, 4);
    }

    [Fact]
    public void A_saved_ship_index_outside_the_ships_falls_back_to_ship_0_with_a_warning()
    {
        using var rig = new RunRig();
        var record = SaveLoadManager.PlayerData;
        record.SelectedIndex = 9;
        SaveLoadManager.PlayerData = record;
        rig.Game.StartGame();
        Assert.Equal(0, rig.Player.shipIdx);
        Assert.Contains(rig.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Selected ship 9", StringComparison.Ordinal));
    }

    [Fact]
    public void The_saved_ship_is_the_one_that_flies()
    {
        using var rig = new RunRig();
        UserLocalData.SelectedIndex = 4;
        rig.Game.StartGame();
        Assert.Equal(4, rig.Player.shipIdx);
        // Comparing the model as well as the index shows that the controls fly the same ship the
        // player has picked.
        Assert.Same(rig.Controls.cacheShipTfs[4], rig.Controls._rotateTf);
    }

    /// <summary>
    /// The stored number 1 turns vibration off; 0 leaves it on, and so does a setting that was
    /// never written, the null case.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_crash_vibrates_unless_vibration_is_off_and_pauses_the_run(int? setting, int vibrations)
    {
        using var rig = new RunRig();
        if (setting is { } value)
        {
            rig.Runtime.Settings.SetInt("isVibration", value);
        }
        rig.StartAndFly();
        Crash(rig);
        // The block lies on the ship for two steps, so a count of exactly 1 also shows that one
        // crash vibrates once, not once a frame.
        Assert.Equal(vibrations, ((LoggedVibration)rig.Runtime.Vibration).Count);
        Assert.True(rig.Controls._isPaused);
        Assert.False(rig.Controls._rotateTf!.Owner.ActiveSelf);
        Assert.Equal(PlayerState.COLLIDED, rig.Controls._state);
    }

    [Fact]
    public void Boost_handlers_registered_twice_are_called_twice_per_boost()
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        var calls = 0;
        void Handler() => calls++;
        // Registering does not filter out duplicates, so a caller that registers again without
        // need has its handler run twice for each boost.
        rig.Player.RegisterBoostStart(Handler);
        rig.Player.RegisterBoostStart(Handler);
        rig.Player.BoostSpeed();
        Assert.Equal(2, calls);
    }

    /// <summary>Puts an obstacle on the ship and lets the physics step report it.</summary>
    internal static void Crash(RunRig rig)
    {
        var block = TestTemplates.Block(rig.Track.Transform, "Rock", Vector3.Zero, Vector3.One);
        // The block hangs under the track, so its world position is set afterwards to put it on
        // the ship wherever the track stands.
        block.Transform.Position = rig.Root.Position;
        rig.Host.Step(RunRig.Dt);
        rig.Host.Step(RunRig.Dt);
        // The block is removed after the contact, so that a run resumed by the caller does not
        // meet it again.
        block.Destroy();
    }
}
