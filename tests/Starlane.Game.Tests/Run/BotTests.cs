/*
 * Flies BotControls along short routes in a RunRig scene and checks its start, steering and change
 * of waypoints, along with BotManager and Checkpoint. A test adds a bot, calls Init with a route,
 * then steps the rig and reads the bot's fields and position. The bot moves forward along Z,
 * steers on X to the current waypoint and takes the next one when the current is no more than
 * wayPointDistanceOffset ahead.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Drawing;
using Starlane.Engine.Physics;

namespace Starlane.Game.Tests.Run;

public sealed class BotTests
{
    /// <summary>A bot in the run rig's scene, next to the idle player, with the rig's bounds and ships.</summary>
    private static BotControls AddBot(RunRig rig, Vector3 start, float wayPointDistanceOffset = 10f)
    {
        var obj = new SceneObject("Bot");
        obj.Transform.Position = start;
        return obj.AddComponent(new BotControls { _config = rig.Config, _design = rig.Design, wayPointDistanceOffset = wayPointDistanceOffset });
    }

    [Fact]
    public void Init_takes_the_route_picks_a_ship_at_levels_zero_and_flies()
    {
        using var rig = new RunRig();
        var bot = AddBot(rig, Vector3.Zero);
        // A leftover waypoint that Init must drop, since the list is then compared with the route
        // alone.
        bot.waypoints.Add(new Vector3(9f, 9f, 9f));
        List<Vector3> route = [new(1f, 0f, 50f), new(-1f, 0f, 90f)];

        bot.Init(route);

        Assert.Equal(route, bot.waypoints);
        Assert.Equal((0, 1f, 50f), (bot.curWaypoint, bot.posTargetX, bot.posTargetZ));
        // The test does not choose the ship, so only the range of the six ship ids can be checked.
        Assert.InRange(bot._shipId, 0, 5);
        Assert.Same(bot.Transform, bot._rotateTf!.Parent);
        Assert.Equal((0, 0), (bot._countBoostTime, bot._countSpeed));
        Assert.True(bot._isStartGame);
        Assert.Equal(bot.normalSpeed, bot.curSpeed);
        // An empty route has no first waypoint to aim at, so Init throws.
        Assert.Throws<ArgumentException>(() => AddBot(rig, Vector3.Zero).Init([]));

        rig.Run(0.5f);
        Assert.True(bot.Transform.Position.Z > 5f, "the bot flies forward");
        // The player's run was not started, so its root stays put while the bot flies.
        Assert.Equal(0f, rig.Root.Position.Z);
    }

    [Fact]
    public void On_a_route_of_one_waypoint_the_bot_steers_to_its_x_and_stays_on_it()
    {
        using var rig = new RunRig();
        var bot = AddBot(rig, Vector3.Zero);
        bot.Init([new Vector3(2.5f, 0f, 400f)]);

        rig.Run(0.1f);
        Assert.Equal(1, bot.targetDirection);
        Assert.True(bot._isThrowing);
        Assert.InRange(bot.Transform.Position.X, 0.01f, 2.5f);

        rig.Run(2f);
        for (var frame = 0; frame < 120; frame++)
        {
            rig.Host.Step(RunRig.Dt);
            // Exact equality over 120 frames shows that the bot lands on the waypoint's X and does
            // not swing around it.
            Assert.Equal(2.5f, bot.Transform.Position.X);
            Assert.False(bot._isThrowing);
        }
        // With no second waypoint to take, the index stays at 0.
        Assert.Equal((0, 0), (bot.curWaypoint, bot.targetDirection));
        Assert.Equal(Quaternion.Identity, bot.targerRotation);
    }

    [Fact]
    public void Once_on_a_waypoints_x_the_bot_releases_the_steer_and_moves_on_to_the_next()
    {
        using var rig = new RunRig();
        var bot = AddBot(rig, Vector3.Zero, wayPointDistanceOffset: 10f);
        bot.Init([new Vector3(2f, 0f, 40f), new Vector3(-1f, 0f, 200f)]);

        Assert.True(rig.Host.RunUntil(() => bot.Transform.Position.X == 2f, 600, RunRig.Dt));
        // One more step gives the bot a frame in which to release the steer after reaching the X.
        rig.Host.Step(RunRig.Dt);
        Assert.Equal(2f, bot.Transform.Position.X);
        // The waypoint at Z 40 counts as near from 40 - 10 = 30, so arriving on its X earlier must
        // not advance the index.
        Assert.True(bot.Transform.Position.Z < 30f, "arrived before the waypoint is near");
        Assert.Equal((false, 0, 0), (bot._isThrowing, bot.targetDirection, bot.curWaypoint));

        Assert.True(rig.Host.RunUntil(() => bot.curWaypoint == 1, 600, RunRig.Dt));
        // The upper bound leaves room for the distance flown in the step that crosses 30.
        Assert.InRange(bot.Transform.Position.Z, 30f, 31f);
        Assert.True(rig.Host.RunUntil(() => bot.Transform.Position.X == -1f && !bot._isThrowing, 600, RunRig.Dt));
        // _xThrow still holds -1 after the release, so _isThrowing is the field that tells whether
        // the bot is steering.
        Assert.Equal(-1, bot._xThrow);
    }

    [Fact]
    public void A_bot_already_on_the_target_x_does_not_steer()
    {
        using var rig = new RunRig();
        var bot = AddBot(rig, Vector3.Zero);
        bot.Init([new Vector3(0f, 0f, 400f)]);

        for (var frame = 0; frame < 120; frame++)
        {
            rig.Host.Step(RunRig.Dt);
            Assert.False(bot._isThrowing);
            Assert.Equal((0, 0f, 0f), (bot.targetDirection, bot._xThrow, bot.Transform.Position.X));
        }
        Assert.Equal(Quaternion.Identity, bot.targerRotation);
        Assert.True(bot.Transform.Position.Z > 10f);
    }

    [Fact]
    public void The_next_waypoint_is_taken_once_the_current_one_is_at_most_the_offset_ahead_and_the_last_one_is_kept()
    {
        using var rig = new RunRig();
        var bot = AddBot(rig, Vector3.Zero, wayPointDistanceOffset: 10f);
        bot.Init([new Vector3(0f, 0f, 40f), new Vector3(0f, 0f, 80f), new Vector3(-1.5f, 0f, 120f)]);
        var taken = new List<(int Waypoint, float Z)>();

        for (var frame = 0; frame < 600; frame++)
        {
            var before = bot.curWaypoint;
            var z = bot.Transform.Position.Z;
            rig.Host.Step(RunRig.Dt);
            if (bot.curWaypoint != before)
            {
                // Recorded after the step, so the ranges below catch a change made before Z 30 or
                // 70.
                taken.Add((bot.curWaypoint, bot.Transform.Position.Z));
                // z is the position before the step, so the change has to come in the very step
                // that crosses the threshold: 40 - 10 = 30 for the first change and 80 - 10 = 70
                // for the second.
                Assert.True(z < (bot.curWaypoint == 1 ? 30f : 70f), "not taken early");
            }
        }

        Assert.Equal([1, 2], taken.Select(t => t.Waypoint));
        Assert.InRange(taken[0].Z, 30f, 31f);
        Assert.InRange(taken[1].Z, 70f, 71f);
        // The targets follow the index: X and Z are those of the third waypoint, and they stay
        // after the bot has passed it.
        Assert.Equal((2, -1.5f, 120f), (bot.curWaypoint, bot.posTargetX, bot.posTargetZ));
        Assert.Equal((0, false, -1.5f), (bot.targetDirection, bot._isThrowing, bot.Transform.Position.X));
        Assert.True(bot.Transform.Position.Z > 120f, "flown past the last waypoint, which stays current");
    }

    [Fact]
    public void The_bot_manager_starts_every_bot_on_the_same_route()
    {
        using var rig = new RunRig();
        var bots = new[] { AddBot(rig, Vector3.Zero), AddBot(rig, new Vector3(1f, 0f, 0f)) };
        var manager = new SceneObject("Bots").AddComponent(new BotManager { bots = [.. bots] });
        List<Vector3> route = [new(0f, 0f, 30f), new(1f, 0f, 60f)];

        manager.Init(route);
        manager.UpdateTrack();

        Assert.All(bots, bot =>
        {
            Assert.Equal(route, bot.waypoints);
            Assert.True(bot._isStartGame);
        });
        // Equal contents but separate lists, so a change to one bot's waypoints does not reach the
        // other.
        Assert.NotSame(bots[0].waypoints, bots[1].waypoints);
    }

    [Fact]
    public void A_checkpoint_hides_its_renderer_in_play_and_logs_each_contact_at_error_level()
    {
        using var rig = new RunRig();
        var checkpoint = new SceneObject("Checkpoint");
        var renderer = checkpoint.AddComponent(new MeshRenderer(Mesh.Primitive(PrimitiveShape.Box), new Material("Marker")));
        checkpoint.AddComponent(new BoxCollider { Size = new Vector3(4f, 4f, 1f) });
        checkpoint.AddComponent(new Checkpoint());
        // Checked before a step is run: adding the Checkpoint component is enough to hide the
        // renderer, which was added first.
        Assert.False(renderer.Enabled);

        var visitor = new SceneObject("Visitor");
        // The box reaches 0.5 to either side of Z 0, so a sphere of radius 0.5 at Z 0.2 overlaps
        // it from the start. Gravity is off, so the visitor does not fall away.
        visitor.Transform.Position = new Vector3(0f, 0f, 0.2f);
        visitor.AddComponent(new SphereCollider { Radius = 0.5f });
        visitor.AddComponent(new RigidBody { UseGravity = false });
        rig.Log.Clear();
        rig.Run(0.1f);

        // Five frames or more of overlap may pass in the run, yet entering the contact logs just
        // one message.
        Assert.Equal(["Checkpoint.OnContactEnter Visitor"], rig.Log.Messages(LogLevel.Error));

        checkpoint.SetActive(false);
        // Switched on by hand while the object is inactive, to show that the checkpoint hides its
        // renderer again on activation and not just once.
        renderer.Enabled = true;
        checkpoint.SetActive(true);
        Assert.False(renderer.Enabled);
    }
}
