/*
 * Runs falling blocks, toppling pillars and a pushed body through real frames and checks where
 * they end up. The helpers build a track whose first segment carries the obstacle under test;
 * after Track.Init that segment is Instances[0], and the live obstacle is fetched from there.
 * Blocks and pillars wake when the ship is near, move to a target, and are put back to their
 * recorded pose when their segment is recycled. The force obstacle needs no track and runs on a
 * bare host.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Mathematics;
using Starlane.Engine.Physics;
using Starlane.Engine.Resources;

namespace Starlane.Game.Tests.Run;

public sealed class ObstacleTests
{
    private static Template SegmentWith<T>(string name, Vector3 local, T obstacle) where T : DynamicObstacle =>
        TestTemplates.Segment(name, 100f, [], root =>
        {
            var obj = new SceneObject("Dynamic", root) { Tag = GameTags.Obstacle };
            // The first segment is laid at zero, so until it is recycled this local position is
            // also the world position.
            obj.Transform.LocalPosition = local;
            obj.AddComponent(new BoxCollider());
            obj.AddComponent(obstacle);
        });

    /// <summary>
    /// Two plain segments fill the track up to the three templates MapManager demands; the
    /// obstacle's segment comes first, so its key is 0.
    /// </summary>
    private static RunRig Rig(Template first) => new(new RigSetup
    {
        Segments = [first, TestTemplates.Segment("B", 100f), TestTemplates.Segment("C", 100f)],
    });

    private static T Obstacle<T>(RunRig rig) where T : DynamicObstacle => rig.Track.Instances[0].GetComponentInChildren<T>(true)!;

    [Theory]
    [InlineData(80f, true)]
    [InlineData(80.5f, false)]
    public void A_dynamic_obstacle_wakes_when_the_ship_is_within_its_distance(float ahead, bool active)
    {
        // Adding the ship's own 5 makes the gap along the track exactly the given distance: 80
        // still wakes the obstacle and 80.5 does not. The one unit of height between them does not
        // count, or the first case would be slightly over 80.
        using var rig = Rig(SegmentWith("A", new Vector3(0f, 1f, ahead + 5f), new FallingPillarObstacle()));
        rig.Track.Init();
        rig.Root.Position = new Vector3(0f, 0f, 5f);
        rig.Host.Step(RunRig.Dt);
        Assert.Equal(active, Obstacle<FallingPillarObstacle>(rig).isActive);
    }

    [Fact]
    public void A_falling_block_drops_to_its_target_height_and_stays_there()
    {
        using var rig = Rig(SegmentWith("A", new Vector3(2f, 13f, 50f), new FallingObstacle()));
        rig.Track.Init();
        rig.Host.RunFor(3f, RunRig.Dt);
        var block = Obstacle<FallingObstacle>(rig);
        // The fall from 13 to -5 ends exactly on the target, with no overshoot; the extra second
        // below shows that the block neither sinks further nor returns.
        Assert.Equal(new Vector3(2f, -5f, 50f), block.Transform.Position);
        rig.Host.RunFor(1f, RunRig.Dt);
        Assert.Equal(new Vector3(2f, -5f, 50f), block.Transform.Position);
    }

    [Fact]
    public void A_pillar_with_the_default_target_lies_still_at_minus_90_and_stays_active()
    {
        using var rig = Rig(SegmentWith("A", new Vector3(-3f, 1f, 50f), new FallingPillarObstacle()));
        rig.Track.Init();
        rig.Host.RunFor(6f, RunRig.Dt);
        var pillar = Obstacle<FallingPillarObstacle>(rig);
        // Euler angles are read back between 0 and 360, so a pillar lying at -90 shows as 270.
        Assert.Equal(270f, pillar.Transform.EulerAngles.Z, 1);
        Assert.True(pillar.isActive);
    }

    [Fact]
    public void A_pillar_with_a_target_inside_the_circle_stops_then_rises_and_topples_anew()
    {
        using var rig = Rig(SegmentWith("A", new Vector3(-3f, 1f, 50f), new FallingPillarObstacle { targetRotation = 45f, fallSpeed = 5f }));
        rig.Track.Init();
        var pillar = Obstacle<FallingPillarObstacle>(rig);
        Assert.True(rig.Host.RunUntil(() => pillar.Transform.EulerAngles.Z > 44.9f, 600, RunRig.Dt));
        // Reaching 45 degrees switches the pillar off. The next frame wakes it and it starts over
        // from upright, which is why its angle is then below 10 again.
        Assert.False(pillar.isActive);
        rig.Host.Step(RunRig.Dt);
        Assert.True(pillar.isActive);
        Assert.True(pillar.Transform.EulerAngles.Z < 10f);
    }

    [Fact]
    public void Blocks_and_pillars_of_a_recycled_segment_stand_where_the_segment_now_is()
    {
        var segment = TestTemplates.Segment("A", 100f, [], root =>
        {
            var block = new SceneObject("Block", root) { Tag = GameTags.Obstacle };
            block.Transform.LocalPosition = new Vector3(2f, 13f, 50f);
            block.AddComponent(new FallingObstacle { targetYPosition = 0.5f });
            var pillar = new SceneObject("Pillar", root) { Tag = GameTags.Obstacle };
            pillar.Transform.LocalPosition = new Vector3(-3f, 1f, 60f);
            pillar.AddComponent(new FallingPillarObstacle());
        });
        using var rig = Rig(segment);
        rig.Track.Init();
        rig.Host.RunFor(3f, RunRig.Dt);
        var map = rig.Track.Instances[0];
        var block = map.GetComponentInChildren<FallingObstacle>()!;
        var pillar = map.GetComponentInChildren<FallingPillarObstacle>()!;
        Assert.Equal(0.5f, block.Transform.Position.Y, 3);

        // Position 95 is past the limit of 90, so the segment moves from 0 to 300. Local depths 50
        // and 60 become 350 and 360, the block is back at height 13 and the pillar upright.
        rig.Track.UpdatePlayerPos(new Vector3(0f, 0f, 95f));
        Assert.Equal(300f, map.Transform.Position.Z);
        Assert.Equal(new Vector3(2f, 13f, 350f), block.Transform.Position);
        Assert.Equal(new Vector3(-3f, 1f, 360f), pillar.Transform.Position);
        Assert.Equal(Quaternion.Identity, pillar.Transform.Rotation);

        // Still active from the last lap, the pillar topples at once where it now stands.
        rig.Host.Step(RunRig.Dt);
        // An upright pillar reads 0, so a value above 300 means that it has begun to tip the
        // negative way, by less than 60 degrees.
        Assert.True(pillar.Transform.EulerAngles.Z > 300f);
        Assert.Equal(360f, pillar.Transform.Position.Z);
        // The ship is brought to 50 units from the block, inside the waking distance of 80, so
        // that the block drops a second time.
        rig.Root.Position = new Vector3(0f, 0f, 300f);
        rig.Host.RunFor(3f, RunRig.Dt);
        Assert.Equal(new Vector3(2f, 0.5f, 350f), block.Transform.Position);
    }

    [Fact]
    public void An_obstacle_first_enabled_at_the_origin_of_its_segment_keeps_that_pose()
    {
        using var rig = Rig(SegmentWith("A", Vector3.Zero, new FallingObstacle { targetYPosition = -1f }));
        rig.Track.Init();
        var block = Obstacle<FallingObstacle>(rig);
        // A separate flag tells whether a pose was recorded, since a position of zero is a valid
        // pose and cannot serve as the mark for none.
        Assert.True(block.PoseRecorded);
        Assert.Equal(Vector3.Zero, block.originalPosition);
    }

    [Fact]
    public void A_force_obstacle_gets_one_push_when_it_starts()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var obj = new SceneObject("Ball");
        var body = obj.AddComponent(new RigidBody { UseGravity = false, Mass = 2f });
        obj.AddComponent(new AddForceObstacle { rb = body, forceVector = Vector3.UnitX, force = 100f });
        host.StepFrames(10, 0.02f);
        // One push of 100 during a 0.02 s step on a mass of 2 gives 100 x 0.02 / 2 = 1. A push in
        // each of the ten frames would give about 10, and gravity is off so nothing else adds
        // speed.
        Assert.Equal(1f, body.Velocity.X, 3);
    }
}
