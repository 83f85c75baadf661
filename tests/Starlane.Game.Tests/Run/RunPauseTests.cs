using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Game.Tests.UI;

namespace Starlane.Game.Tests.Run;

public sealed class RunPauseTests
{
    // No timed edge of the run (boost end, cooldown, jump top, gauge) falls near a frame's end at this step.
    private const float Dt = 0.017f;
    private const int LongPause = 640;

    private readonly record struct Moment(
        Vector3 Ship, Vector3 Model, bool Jumping, bool Falling, bool Boosting, float Speed, bool BoostTaken,
        Vector3 Block, Quaternion Pillar, float Gauge, Vector3 GaugeScale, float BoostOverlay);

    /// <summary>A segment with a block that falls and a pillar that topples beside the ship's lane while it flies.</summary>
    private static RigSetup Track() => new()
    {
        Segments =
        [
            TestTemplates.Segment("A", 100f, [], root =>
            {
                var block = TestTemplates.Block(root, "FallingBlock", new Vector3(3f, 13f, 85f), Vector3.One);
                block.AddComponent(new FallingObstacle { targetYPosition = 0f });
                var pillar = TestTemplates.Block(root, "Pillar", new Vector3(-4f, 0f, 95f), Vector3.One);
                pillar.AddComponent(new FallingPillarObstacle());
            }),
            TestTemplates.Segment("B", 100f),
            TestTemplates.Segment("C", 100f),
        ],
    };

    /// <summary>
    /// Flies a run that jumps and boosts at the intro's end and records every frame of flight;
    /// before each of <paramref name="pauseBefore"/> the run is paused for <paramref name="pauseFrames"/> frames.
    /// </summary>
    private static List<Moment> Fly(int[] pauseBefore, int pauseFrames, Func<PanelRunFixture, Action>? pause = null)
    {
        using var fx = new PanelRunFixture(Track());
        var ingame = fx.Show<UIIngame>();
        fx.Game.StartGame();
        var controls = fx.Rig.Controls;
        Assert.True(fx.Rig.Host.RunUntil(() => controls._isStartGame, 400, Dt));
        fx.Game.BoostSpeed();
        fx.Rig.Jump.StartJump(0f);
        var track = fx.Rig.Track.Instances[0];
        var block = track.GetComponentInChildren<FallingObstacle>()!;
        var pillar = track.GetComponentInChildren<FallingPillarObstacle>()!;
        var moments = new List<Moment>();
        for (var frame = 0; frame < 400; frame++)
        {
            if (pauseBefore.Contains(frame))
            {
                var resume = (pause ?? PauseTheRun)(fx);
                fx.Rig.Host.StepFrames(pauseFrames, Dt);
                resume();
            }
            fx.Rig.Host.Step(Dt);
            // Frame 280 is still in the boost's cooldown, unless the pauses counted.
            var taken = frame == 280 && TakesBoost(fx);
            moments.Add(new Moment(
                fx.Rig.Root.Position, controls._rotateTf!.LocalPosition, fx.Rig.Jump.isJumping, fx.Rig.Jump.isFalling,
                controls.isBoosting, controls.curSpeed, taken, block.Transform.Position, pillar.Transform.Rotation,
                ingame.boostTimer!.curDuration, ingame.boostTimer.Transform.LocalScale, ingame.startBoostCanvas!.Alpha));
        }
        return moments;
    }

    /// <summary>Frame by frame the same, up to the rounding of game times summed over a longer clock.</summary>
    private static void AssertSameRun(List<Moment> expected, List<Moment> actual)
    {
        const float tolerance = 1e-3f;
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            var (e, a) = (expected[i], actual[i]);
            Assert.True(
                (e.Jumping, e.Falling, e.Boosting, e.Speed, e.BoostTaken) == (a.Jumping, a.Falling, a.Boosting, a.Speed, a.BoostTaken)
                && Vector3.Distance(e.Ship, a.Ship) < tolerance && Vector3.Distance(e.Model, a.Model) < tolerance
                && Vector3.Distance(e.Block, a.Block) < tolerance && MathF.Abs(Quaternion.Dot(e.Pillar, a.Pillar)) > 1f - tolerance
                && MathF.Abs(e.Gauge - a.Gauge) < tolerance && Vector3.Distance(e.GaugeScale, a.GaugeScale) < tolerance
                && MathF.Abs(e.BoostOverlay - a.BoostOverlay) < tolerance,
                $"frame {i}: expected {e}, was {a}");
        }
    }

    private static bool TakesBoost(PanelRunFixture fx)
    {
        var before = fx.Rig.Controls.boostEndTime;
        fx.Game.BoostSpeed();
        return fx.Rig.Controls.boostEndTime != before;
    }

    private static Action PauseTheRun(PanelRunFixture fx)
    {
        fx.Game.OnPause();
        return fx.Game.OnResume;
    }

    /// <summary>Pauses through the pause control and resumes through the panel, whose fades take frames of their own.</summary>
    private static Action PauseThroughThePanel(PanelRunFixture fx)
    {
        fx.Manager.Get<UIIngame>("UIIngame")!.OnPause();
        var panel = fx.Manager.Get<UIPauseResume>("UIPauseResume")!;
        return () =>
        {
            panel.OnResume();
            Assert.True(fx.Rig.Host.RunUntil(() => !panel.Owner.ActiveSelf, 60, Dt));
        };
    }

    [Fact]
    public void Long_pauses_mid_jump_mid_boost_mid_fall_and_in_the_cooldown_change_nothing_of_the_run()
    {
        var straight = Fly([], 0);
        // Frame 4: the boost overlays and the gauge pop in; 20: rising, block falling, pillar
        // toppling; 60: falling; 150: boosting; 250: in the cooldown.
        var paused = Fly([4, 20, 60, 150, 250], LongPause);

        AssertSameRun(straight, paused);
        // The run did what is held: jumped, fell, boosted and ended the boost, dropped the block.
        Assert.Contains(straight, m => m.Ship.Y > 4f);
        Assert.Equal(0f, straight[^1].Ship.Y);
        Assert.False(straight[^1].Boosting);
        Assert.Contains(straight, m => m.Block.Y == 0f);
        Assert.False(straight[280].BoostTaken);
    }

    [Fact]
    public void Pausing_through_the_pause_panel_holds_the_run_while_the_panels_fades_play()
    {
        var straight = Fly([], 0);
        var paused = Fly([20, 150], LongPause, PauseThroughThePanel);

        AssertSameRun(straight, paused);
    }

    [Fact]
    public void While_paused_the_run_clock_stands_still_and_the_run_takes_up_again_on_the_frame_after_the_resume()
    {
        using var rig = new RunRig();
        rig.StartAndFly();
        var clock = rig.Game.RunClock!;
        var before = clock.Time;
        rig.Game.OnPause();
        rig.Host.RunFor(5f, Dt);
        Assert.Equal(before, clock.Time);
        Assert.Equal(0f, clock.DeltaTime);

        // A resume asked for inside a frame leaves the rest of that frame still.
        var z = rig.Root.Position.Z;
        rig.Runtime.Tweens.DelayedCall(0f, rig.Game.OnResume, unscaled: true);
        rig.Host.Step(Dt);
        Assert.Equal((z, before), (rig.Root.Position.Z, clock.Time));
        rig.Host.Step(Dt);
        Assert.Equal(before + Dt, clock.Time, 4);
        Assert.True(rig.Root.Position.Z > z);
    }
}
