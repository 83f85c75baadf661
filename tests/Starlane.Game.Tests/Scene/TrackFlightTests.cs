using System.Numerics;
using Starlane.Engine.Drawing;

namespace Starlane.Game.Tests.Scene;

/// <summary>A first lap of the real track, flown straight on with obstacle hits harmless.</summary>
public sealed class TrackFlightTests
{
    private const float Behind = GameScene.FloorBehindCamera - 0.5f;

    /// <summary>Flies the first lap; <paramref name="eachFrame"/> sees every frame of flight.</summary>
    private static void FlyFirstLap(Action<GameSceneFixture> eachFrame)
    {
        using var scene = new GameSceneFixture();
        scene.Controls._config!.isTestMap = true;
        // Play works once the login's app-open ad has ended the start-up loading panel.
        Assert.True(scene.Play());
        Assert.True(scene.RunUntil(() => scene.Controls._isStartGame, 20f));
        var lap = TrackSegments.Length * scene.Game.mapManager!.mapPrefabs.Count;
        Assert.True(scene.RunUntil(() =>
        {
            eachFrame(scene);
            return scene.Ship.Position.Z > lap;
        }, 120f));
    }

    [Fact]
    public void At_every_segment_change_the_floor_under_and_behind_the_camera_still_stands()
    {
        var changes = 0;
        var lastRear = 0;
        FlyFirstLap(scene =>
        {
            var track = scene.Game.mapManager!;
            var camera = scene.Runtime.MainCamera!.Transform.Position.Z;
            if (track.start != lastRear)
            {
                lastRear = track.start;
                changes++;
            }
            // Live floors: the launch pad before z 0 and every shown segment.
            var floors = track.Instances.Values.Where(m => m.Owner.ActiveInHierarchy)
                .Select(m => (From: m.startLine!.Position.Z, To: m.finishLine!.Position.Z))
                .Append((From: -40f, To: 0f)).ToList();
            for (var z = camera - Behind; z <= scene.Ship.Position.Z + 100f; z += 1f)
            {
                Assert.True(floors.Any(f => f.From <= z && z <= f.To), $"no floor at z {z}, camera at {camera}, change {changes}");
            }
        });
        Assert.True(changes >= 11, $"{changes} segment changes");
    }

    [Fact]
    public void Falling_blocks_and_pillars_start_to_fall_in_front_of_the_camera_in_clear_view_and_blocks_land_a_little_ahead_of_the_ship()
    {
        var woken = new Dictionary<DynamicObstacle, (Vector3 Seen, float Ahead)>();
        var landedAhead = new Dictionary<FallingObstacle, float>();
        Camera? camera = null;
        FlyFirstLap(scene =>
        {
            camera = scene.Runtime.MainCamera!;
            foreach (var map in scene.Game.mapManager!.Instances.Values)
            {
                foreach (var obstacle in map.Owner.GetComponentsInChildren<DynamicObstacle>())
                {
                    if (obstacle.isActive && !woken.ContainsKey(obstacle))
                    {
                        // A pillar is seen by its middle, a block by its centre.
                        var p = obstacle.Transform.Position + (obstacle is FallingPillarObstacle ? new Vector3(0f, 4.5f, 0f) : Vector3.Zero);
                        var seen = Vector3.Transform(p - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
                        woken[obstacle] = (seen, p.Z - scene.Ship.Position.Z);
                    }
                    if (obstacle is FallingObstacle block && woken.ContainsKey(block) && block.Transform.Position.Y == block.targetYPosition)
                    {
                        landedAhead.TryAdd(block, block.Transform.Position.Z - scene.Ship.Position.Z);
                    }
                }
            }
        });
        Assert.True(woken.Count >= 15, $"{woken.Count} obstacles woke");
        Assert.Contains(woken.Keys, o => o is FallingPillarObstacle);
        var tanHalf = MathF.Tan(camera!.FieldOfView * MathF.PI / 360f);
        var aspect = 1080f / 1920f;
        foreach (var (obstacle, (seen, ahead)) in woken)
        {
            var name = $"{obstacle.Owner.Name} of {obstacle.Owner.Transform.Parent!.Name}, seen at {seen}";
            // In front, inside the picture, and near enough that the fog has taken less than half of it.
            Assert.True(seen.Z > 0f, name);
            Assert.True(MathF.Abs(seen.Y) < seen.Z * tanHalf && MathF.Abs(seen.X) < seen.Z * tanHalf * aspect, name);
            Assert.True(seen.Length() < MathF.Log(2f) / camera.FogDensity, name);
            // Close enough to be a threat: it wakes within its trigger distance of the ship.
            Assert.InRange(ahead, TrackParts.TriggerDistance - 2f, TrackParts.TriggerDistance);
        }
        // A block comes down a little ahead of the ship, not at the far end of the view.
        Assert.Equal(woken.Keys.OfType<FallingObstacle>().Count(), landedAhead.Count);
        Assert.All(landedAhead.Values, ahead => Assert.InRange(ahead, 5f, 30f));
    }
}
