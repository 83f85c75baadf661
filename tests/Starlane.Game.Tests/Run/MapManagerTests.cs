/*
 * Checks how MapManager lays out three live segments and moves the track along with the ship. Init
 * must come first; after it the tests feed ship positions straight to UpdatePlayerPos, so no
 * frames or flight are needed. The fields start and end are the keys in Instances of the rear and
 * the front live segment, and they wrap round the list of templates. Instances that are not in
 * play stay in the dictionary, inactive, until their turn comes or Init lays the track again.
 */
using System.Numerics;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Resources;

namespace Starlane.Game.Tests.Run;

public sealed class MapManagerTests
{
    private static List<Template> Segments(int count, float length = 100f) =>
        [.. Enumerable.Range(0, count).Select(i => TestTemplates.Segment("S" + i, length, [10f, 20f]))];

    /// <summary>
    /// Only active segments count, and they are sorted by position because the dictionary is keyed
    /// by template: after a recycle, key 0 can hold the segment farthest ahead.
    /// </summary>
    private static float[] LiveStarts(MapManager track) =>
        [.. track.Instances.Values.Where(m => m.Owner.ActiveSelf).Select(m => m.Transform.Position.Z).Order()];

    [Fact]
    public void Layout_lays_the_first_templates_end_to_end_from_zero()
    {
        using var rig = new RunRig(new RigSetup { Segments = Segments(4) });
        rig.Track.Init();
        Assert.Equal([0f, 100f, 200f], LiveStarts(rig.Track));
        // The fourth template is not in play yet; it waits for the first recycle.
        Assert.Equal((0, 2), (rig.Track.start, rig.Track.end));
        Assert.Equal(Vector3.Zero, rig.Track.GetCurrentMapPosition());
    }

    [Fact]
    public void No_recycle_until_the_ship_passes_ten_units_before_the_rear_finish_line()
    {
        using var rig = new RunRig();
        rig.Track.Init();
        // The rear segment ends at 100, so the limit is 90, and it is strict: 90 itself moves
        // nothing, while 90.01 puts segment 0 at 300, which makes it the new front and segment 1
        // the rear.
        rig.Track.UpdatePlayerPos(new Vector3(0f, 0f, 90f));
        Assert.Equal(0, rig.Track.start);
        rig.Track.UpdatePlayerPos(new Vector3(0f, 0f, 90.01f));
        Assert.Equal((1, 0), (rig.Track.start, rig.Track.end));
        Assert.Equal([100f, 200f, 300f], LiveStarts(rig.Track));
    }

    [Fact]
    public void With_three_templates_the_rear_segment_moves_to_the_front_with_its_crystals_back()
    {
        using var rig = new RunRig();
        rig.Track.Init();
        var rear = rig.Track.Instances[0];
        // Hiding the crystals stands for a lap in which the ship took them; the recycle has to
        // show them again.
        foreach (var crystal in rear.pointTf!.Children)
        {
            crystal.Owner.SetActive(false);
        }
        rig.Track.UpdatePlayerPos(new Vector3(0f, 0f, 95f));
        // Three templates leave no spare, so the instance that drops off the rear must itself
        // become the front.
        Assert.Same(rear, rig.Track.Instances[rig.Track.end]);
        Assert.True(rear.Owner.ActiveSelf);
        Assert.Equal(300f, rear.Transform.Position.Z);
        Assert.All(rear.pointTf.Children, c => Assert.True(c.Owner.ActiveSelf));
        Assert.False(rear.startLine!.Owner.ActiveSelf);
        Assert.Equal(3, rig.Track.Instances.Count);
    }

    [Fact]
    public void With_more_templates_the_track_cycles_through_all_of_them_in_order_at_most_one_a_call()
    {
        using var rig = new RunRig(new RigSetup { Segments = Segments(5) });
        rig.Track.Init();
        var fronts = new List<int>();
        // Recycles fall just past 90, 190 and so on up to 790, eight in all, which matches the
        // eight keys expected. A call that moved two segments would leave a key out of the list.
        for (var z = 0f; z < 800f; z += 1f)
        {
            var before = rig.Track.end;
            rig.Track.UpdatePlayerPos(new Vector3(0f, 0f, z));
            if (rig.Track.end != before)
            {
                fronts.Add(rig.Track.end);
            }
        }
        Assert.Equal([3, 4, 0, 1, 2, 3, 4, 0], fronts);
        Assert.Equal(5, rig.Track.Instances.Count);
    }

    [Fact]
    public void A_second_layout_hides_everything_and_starts_again_at_zero_with_the_first_templates()
    {
        using var rig = new RunRig(new RigSetup { Segments = Segments(4) });
        rig.Track.Init();
        // The walk ends at 395, past the limits 90, 190, 290 and 390. Segment 0 has then moved to
        // 400 and segment 3 has been in play, so the second Init has real changes to undo.
        for (var z = 0f; z < 400f; z += 5f)
        {
            rig.Track.UpdatePlayerPos(new Vector3(0f, 0f, z));
        }
        rig.Track.Init();
        Assert.Equal([0f, 100f, 200f], LiveStarts(rig.Track));
        Assert.False(rig.Track.Instances[3].Owner.ActiveSelf);
        Assert.Equal(0f, rig.Track.Instances[0].Transform.Position.Z);
    }

    [Fact]
    public void The_terrain_follows_the_ship_and_returns_to_its_first_position_even_when_that_was_the_origin()
    {
        // The origin is a valid first position, so a zero vector must not be taken to mean that
        // none was recorded.
        using var rig = new RunRig(new RigSetup { TerrainPosition = Vector3.Zero });
        var terrain = rig.Terrain.Transform;
        rig.Track.Init();
        rig.Track.UpdatePlayerPos(new Vector3(3f, 0f, 40f));
        // The terrain takes over only the ship's Z; the 3 units sideways are ignored, and the step
        // back to -5 below does not pull it back.
        Assert.Equal(new Vector3(0f, 0f, 40f), terrain.Position);
        rig.Track.UpdatePlayerPos(new Vector3(3f, 0f, -5f));
        Assert.Equal(40f, terrain.Position.Z);

        rig.Track.Init();
        Assert.Equal(Vector3.Zero, terrain.Position);
    }

    [Fact]
    public void A_track_with_fewer_templates_than_live_segments_is_refused_with_a_clear_error()
    {
        using var rig = new RunRig(new RigSetup { Segments = Segments(2) });
        // The error is logged while the rig is being built, before Init. Init and UpdatePlayerPos
        // then do nothing instead of throwing.
        Assert.Contains(rig.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("2 segment templates but needs at least 3", StringComparison.Ordinal));
        rig.Track.Init();
        rig.Track.UpdatePlayerPos(new Vector3(0f, 0f, 500f));
        Assert.Empty(rig.Track.Instances);
    }
}
