/*
 * Checks the shipped records and the installed scene for the properties play depends on, mostly as
 * relations and minimum counts rather than exact values. The first test loads the records straight
 * from the assets folder beside the test binaries. The others build a GameSceneFixture, which
 * installs the game and steps one frame, so managers such as ShipManager.Instance are read only
 * after it exists. Ship and track templates are instantiated through the runtime before their
 * components are inspected, and two tests also search the scene's log.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Physics;

namespace Starlane.Game.Tests.Scene;

public sealed class ContentTests
{
    [Fact]
    public void The_shipped_records_hold_six_distinct_ships_with_designs_the_intro_poses_and_the_bounds()
    {
        var records = GameRecords.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        var ships = records.Design.playerData;
        Assert.Equal(6, ships.Count);
        Assert.Equal(6, ships.Select(s => s.name).Distinct().Count());
        // Ships may share some of these four values, but no two may match in all of them.
        Assert.Equal(6, ships.Select(s => (s.speedBase, s.translateSpeed, s.boostTime, s.speedBoost)).Distinct().Count());
        Assert.All(ships, s => Assert.NotNull(s.design));
        Assert.Equal(0f, ships[0].design!.unLockPrice);
        Assert.True(records.Player.minMoveSpeed < 0f && records.Player.maxMoveSpeed > 0f);
        Assert.NotEqual(records.Player.initialPosition, records.Player.defaultPosition);
        Assert.NotEqual(records.Player.cameraInitialRotation, records.Player.cameraDefaultRotation);
        // The ship must outrun the steering's pull toward its last target, or it stops.
        Assert.All(ships, s => Assert.True(2f * s.speedBase > s.translateSpeed));
    }

    [Fact]
    public void Every_ship_model_and_every_saved_colour_index_has_its_paint()
    {
        using var scene = new GameSceneFixture();
        var ships = ShipManager.Instance!;
        Assert.Equal(6, ships.transforms.Count);
        Assert.Equal(6, ships.transforms.Select(t => scene.Runtime.Templates.Instantiate(t).GetComponent<MeshRenderer>()!.Mesh!.Name).Distinct().Count());
        Assert.Equal(ships.uiBaseMapColors.Length, ships.baseMapTextures.Length);
        Assert.Equal(ships.uiEmissionColors.Length, ships.emissionTextures.Length);
        // Every paint index is tried while the ships are cycled, so i = 7 puts paint 7 on ship 1.
        // The same index reads emissionTextures, which must therefore be at least as long as
        // baseMapTextures.
        for (var i = 0; i < ships.baseMapTextures.Length; i++)
        {
            var template = ships.GetTransform(i % 6, i, i);
            var material = scene.Runtime.Templates.Instantiate(template).GetComponent<MeshRenderer>()!.SharedMaterial!;
            // Checks identity, so an equal copy of the texture would not pass.
            Assert.Same(ships.baseMapTextures[i], material.MainTexture);
            Assert.Same(ships.emissionTextures[i], material.EmissionTexture);
        }
        // Has to follow the loop, because it looks for complaints about an index that the calls
        // above may have logged.
        Assert.DoesNotContain(scene.Log.Lines, l => l.Level != Engine.Diagnostics.LogLevel.Info && l.Message.Contains("index", StringComparison.Ordinal));
    }

    [Fact]
    public void The_track_has_six_segments_with_lines_crystals_and_every_kind_of_obstacle()
    {
        using var scene = new GameSceneFixture();
        var templates = scene.Game.mapManager!.mapPrefabs;
        Assert.True(templates.Count >= 6);
        // ToList instantiates each segment once. Left lazy, the query would make new copies each
        // time it was enumerated below.
        var all = templates.Select(t => scene.Runtime.Templates.Instantiate(t)).ToList();
        foreach (var segment in all)
        {
            var map = segment.GetComponent<Map>()!;
            // A segment must run forward along Z, with its finish beyond its start.
            Assert.True(map.finishLine!.Position.Z > map.startLine!.Position.Z);
            Assert.NotEmpty(map.pointTf!.Children);
            // The pattern also fails for a crystal with no collider at all, not only for one whose
            // collider is not a trigger.
            Assert.All(map.pointTf.Children, c => Assert.True(c.Owner.CompareTag(GameTags.Point) && c.Owner.GetComponent<Collider>() is { IsTrigger: true }));
        }
        List<T> Find<T>() where T : class => [.. all.SelectMany(s => s.GetComponentsInChildren<T>(true))];
        Assert.Contains(Find<Obstacle>(), o => o.Owner.CompareTag(GameTags.Obstacle));
        Assert.NotEmpty(Find<FallingObstacle>());
        Assert.NotEmpty(Find<FallingPillarObstacle>());
        Assert.NotEmpty(Find<AddForceObstacle>());
        // Boost arrows are recognised by object name rather than by tag, so renaming those objects
        // breaks this check.
        Assert.Contains(Find<Collider>(), c => c.Owner.Name == GameTags.ArrowBoost && c.IsTrigger);
    }

    [Fact]
    public void The_track_runs_through_at_least_twelve_segments_whose_obstacles_never_thin_out_along_the_list()
    {
        using var scene = new GameSceneFixture();
        var templates = scene.Game.mapManager!.mapPrefabs;
        Assert.True(templates.Count >= 12, $"{templates.Count} segments");
        var obstacles = templates.Select(t =>
        {
            var segment = scene.Runtime.Templates.Instantiate(t);
            return segment.GetComponentsInChildren<Obstacle>(true).Count
                + segment.GetComponentsInChildren<DynamicObstacle>(true).Count
                + segment.GetComponentsInChildren<AddForceObstacle>(true).Count;
        }).ToList();
        // Pairs each segment with the next: counts of 2, 2, 5 pass, while 2, 5, 4 fail at the last
        // pair. All the counts are printed on failure.
        Assert.All(obstacles.Zip(obstacles.Skip(1)), pair => Assert.True(pair.Second >= pair.First, string.Join(", ", obstacles)));
        // Equal counts throughout would satisfy the check above, so the last segment must also
        // hold more than the first.
        Assert.True(obstacles[^1] > obstacles[0], string.Join(", ", obstacles));
    }

    [Fact]
    public void The_scene_holds_its_managers_pools_wind_and_panels_and_starts_quietly()
    {
        using var scene = new GameSceneFixture();
        Assert.NotNull(SoundManager.Instance!.gameMusic);
        Assert.NotNull(AudioManager.Instance);
        Assert.NotNull(TouchHandler.Instance);
        Assert.NotNull(PanelManager.Instance);
        // Single throws unless the pool has exactly one prefab, so a second one fails the test
        // too.
        Assert.NotNull(scene.Game.explosionFx!.itemPrefabs.Single());
        Assert.NotNull(scene.Game.mapManager!.fxWindflow!.GetComponent<ParticleEffect>());
        Assert.Same(scene.Ship, scene.Runtime.MainCamera!.Transform.Parent);
        Assert.Same(scene.Controls._design, UserLocalData.Designs);
        // "OnConnected" and the profile's user-data path are status lines written at error level; nothing else may be.
        var statusLines = new[] { "OnConnected", UserData.FilePathIn(scene.Runtime.Environment.PersistentDataPath) };
        // Messages are matched whole, so an error that merely contains one of the status texts
        // still fails.
        Assert.DoesNotContain(scene.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error && !statusLines.Contains(l.Message));
    }
}
