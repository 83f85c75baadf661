/*
 * Checks PlayerControls in flight: speeds, steering, boost and the choice of ship model. Most
 * tests call StartAndFly first, because steering is ignored until the intro is over, and then set
 * touches or boost and step the host. The tests of ship selection call InitRotateTf directly, as
 * it sets the speeds and swaps the models without a run. Steering works in two stages, touch to
 * target position and target to ship, and several checks look at the two apart.
 */
using System.Numerics;
using Starlane.Engine.Input;
using Starlane.Engine.Mathematics;

namespace Starlane.Game.Tests.Run;

public sealed class PlayerControlsTests
{
    /// <summary>
    /// A touch stays down across frames until SetTouches is called again, so one call is enough for
    /// a long hold. Only x matters for steering: 540 is the centre of the screen.
    /// </summary>
    private static void Hold(RunRig rig, float x, TouchPhase phase = TouchPhase.Stationary) =>
        rig.Runtime.Input.SetTouches(new Touch(0, new Vector2(x, 960f), Vector2.Zero, phase));

    /// <summary>
    /// The bonus is 10 for each full 1000 units: 999 gives none, 1000 gives 10 and 2500 gives 20,
    /// as a part step does not count. A position behind the origin gives 0, not a negative bonus.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(999f, 0f)]
    [InlineData(1000f, 10f)]
    [InlineData(2500f, 20f)]
    public void The_distance_bonus_grows_one_step_every_half_of_the_distance_offset(float z, float bonus)
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        rig.Root.Position = new Vector3(0f, 0f, z);
        rig.Host.Step(RunRig.Dt);
        Assert.Equal(bonus, rig.Controls.increaseSpeed);
    }

    [Fact]
    public void Ship_selection_tunes_the_speeds_and_the_boost_from_the_levels()
    {
        var design = RunRig.SixShips(i => new ShipJson { speedBase = 20f, aSpeedUnit = 4f, speedBoost = 15f, boostTime = 3f, translateSpeed = 12, speedOffset = 2f, speedDistanceOffset = 600f, design = new ShipDesign() });
        using var rig = new RunRig(new RigSetup { Design = design });
        rig.Controls.InitRotateTf(1, 3, 2);
        // Speed level 2 gives 20 + 2 x 4 = 28, and the boost speed adds 15 to that. Boost level 3
        // lengthens the 3 s boost by 1.5 s. The speed offset is doubled from 2 to 4 while its
        // distance is halved from 600 to 300.
        Assert.Equal((28f, 43f, 4.5f, 12f, 4f, 300f), (rig.Controls.normalSpeed, rig.Controls.boostSpeed, rig.Controls.boostDuration, rig.Controls.transSpeed, rig.Controls.offsetIncreaseSpeed, rig.Controls.offsetDistanceIncreaseSpeed));
    }

    [Fact]
    public void The_first_motion_frame_flies_forward_and_is_pulled_back_toward_the_origin_target()
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        var before = rig.Root.Position;
        rig.Host.Step(RunRig.Dt);
        // 2 x 20 forward, then 10 back toward the target (0, 0, 0) left by ship selection.
        Assert.Equal(before.Z + 30f * RunRig.Dt, rig.Root.Position.Z, 3);
    }

    [Fact]
    public void A_finger_resting_on_the_right_half_steers_right_up_to_the_bound_and_rolls_the_model()
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        Hold(rig, 900f);
        rig.Run(3f);
        // The target is held at the bound of 4 while the ship is still closing in on it, hence a
        // range for the ship and a fixed value for the target.
        Assert.InRange(rig.Root.Position.X, 3.5f, 4f);
        Assert.Equal(4f, rig.Controls._translateTfTargetPos.X, 3);
        Assert.Equal(1f, rig.Controls._xThrow);
        Assert.Equal(EulerAngles.ToQuaternion(0f, 0f, -40f), rig.Controls.targerRotation);

        // An empty call lifts the finger; one frame later the model's target rotation is level
        // again.
        rig.Runtime.Input.SetTouches();
        rig.Host.Step(RunRig.Dt);
        Assert.Equal(Quaternion.Identity, rig.Controls.targerRotation);
    }

    [Fact]
    public void A_finger_on_the_exact_centre_steers_right()
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        // The centre belongs to neither side by itself, and the tie goes to the right.
        Hold(rig, 540f);
        rig.Host.Step(RunRig.Dt);
        Assert.Equal(1f, rig.Controls._xThrow);
        Assert.True(rig.Controls._translateTfTargetPos.X > 0f);
    }

    [Fact]
    public void Steering_is_ignored_during_the_intro()
    {
        using var rig = new RunRig();
        rig.Game.StartGame();
        Hold(rig, 100f);
        rig.Run(1f);
        Assert.False(rig.Controls._isThrowing);
        Assert.Equal(Vector3.Zero, rig.Controls._translateTfTargetPos);
    }

    [Fact]
    public void While_paused_held_steering_moves_the_target_and_the_ship_goes_there_after_resuming()
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        rig.Game.OnPause();
        var frozen = rig.Root.Position;
        Hold(rig, 100f);
        rig.Run(0.5f);
        Assert.Equal(frozen, rig.Root.Position);
        // The pause freezes the ship but not the reading of touches, so the target moves away from
        // it.
        Assert.True(rig.Controls._translateTfTargetPos.X < frozen.X);

        // The finger is lifted before the resume, so only the target set during the pause can move
        // the ship left.
        rig.Runtime.Input.SetTouches();
        rig.Game.OnResume();
        rig.Run(0.2f);
        Assert.True(rig.Root.Position.X < frozen.X);
    }

    [Fact]
    public void A_boost_runs_its_length_and_a_press_during_the_cooldown_changes_nothing()
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        var starts = 0;
        var ends = 0;
        rig.Game.RegisterBoostStart(() => starts++);
        rig.Game.RegisterBoostEnd(() => ends++);

        rig.Game.BoostSpeed();
        Assert.Equal((1, true, 30f), (starts, rig.Controls.isBoosting, rig.Controls.curSpeed));
        // The end time is kept to show that a press during the boost neither restarts nor
        // lengthens it.
        var endTime = rig.Controls.boostEndTime;

        rig.Run(1f);
        rig.Game.BoostSpeed();
        Assert.Equal((1, endTime), (starts, rig.Controls.boostEndTime));

        // By now 3.1 s have passed since the first press: the boost is over and the speed is back
        // from 30 to 20, but the cooldown still blocks the next press. At 5.1 s a press counts
        // again.
        rig.Run(2.1f);
        Assert.Equal((1, false, 20f), (ends, rig.Controls.isBoosting, rig.Controls.curSpeed));

        rig.Game.BoostSpeed();
        Assert.Equal(1, starts);
        rig.Run(2f);
        rig.Game.BoostSpeed();
        Assert.Equal(2, starts);
    }

    [Fact]
    public void A_boost_kicks_the_model_forward_with_its_one_shake()
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        rig.Game.BoostSpeed();
        var shake = rig.Controls._playerShake!;
        Assert.True(shake.isTriggered);
        Assert.Contains(rig.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error && l.Message == "Trigger");
    }

    [Fact]
    public void Each_ship_model_keeps_one_shake_however_often_it_is_selected()
    {
        using var rig = new RunRig();
        var first = rig.Controls.InitRotateTf(0, 0, 0);
        rig.Controls.InitRotateTf(1, 0, 0);
        var again = rig.Controls.InitRotateTf(0, 0, 0);
        Assert.Same(first, again);
        var shakes = new List<PlayerShake>();
        // Ship 0 was selected twice, and a shake added on each selection would leave two on the
        // model, both pushing it at every boost.
        first.Owner.GetComponents(shakes);
        Assert.Single(shakes);
        Assert.Same(shakes[0], rig.Controls._playerShake);
        Assert.False(rig.Controls.cacheShipTfs[1].Owner.ActiveSelf);
    }

    [Fact]
    public void Selecting_a_ship_hides_the_previous_model_and_shows_the_new_one_with_its_trails()
    {
        using var rig = new RunRig();
        var first = rig.Controls.InitRotateTf(2, 0, 0);
        var second = rig.Controls.InitRotateTf(3, 0, 0);
        Assert.False(first.Owner.ActiveSelf);
        Assert.True(second.Owner.ActiveSelf);
        // The model hangs under the controls' transform, so it is carried along by the ship's
        // movement.
        Assert.Same(rig.Controls.Transform, second.Parent);
        Assert.True(second.Owner.GetComponent<ShipModel>()!.trails[0].Owner.ActiveSelf);
    }
}
