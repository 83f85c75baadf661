/*
 * Turns a table of names and layout methods into Template objects. CreateAll hands each row to
 * Segment, whose callback builds the frame common to all segments (root, floor, two lines, Map)
 * and calls the layout method partway through. Layout methods hold only coordinates, x across the
 * lanes and z from the start line toward Length, and place everything through the TrackParts they
 * receive.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Resources;

namespace Starlane.Game;

/// <summary>
/// The track's segment templates in track order, which is the order the run meets them. Each
/// has its start and finish lines, its crystals under "Points", and its own mix of static
/// blocks, falling blocks, toppling pillars, rolling balls and jump arrows; the first ones are
/// easy and the obstacles grow denser along the list.
/// </summary>
public static class TrackSegments
{
    /// <summary>
    /// Sets the floor length and the finish line's z. The layout methods write their z values out
    /// against 120, so a change here moves the floor and finish but none of the obstacles.
    /// </summary>
    public const float Length = 120f;

    /// <param name="trackHeight">World height of the track root in a run, where falling blocks land.</param>
    public static List<Template> CreateAll(float trackHeight)
    {
        (string Name, Action<TrackParts, float> Lay)[] order =
        [
            ("Gates", Gates),
            ("Falls", Falls),
            ("Pillars", Pillars),
            ("Rollers", Rollers),
            ("Slalom", Slalom),
            ("Drops", Drops),
            ("Leap", Leap),
            ("Crossfall", Crossfall),
            ("Gauntlet", Gauntlet),
            ("Barrage", Barrage),
            ("Storm", Storm),
            ("Finale", Finale),
        ];
        // The modulo reuses themes from the first one when there are more segments than themes, so
        // the table can grow without new colors.
        return [.. order.Select((s, i) => Segment(s.Name, i % Palette.Themes.Length, trackHeight, s.Lay))];
    }

    private static Template Segment(string name, int theme, float trackHeight, Action<TrackParts, float> lay) => new("Segment" + name, context =>
    {
        var root = new SceneObject("Segment" + name, context.Parent);
        var parts = new TrackParts(context, root.Transform, Palette.Themes[theme]);
        parts.Floor(Length);
        var start = parts.Line("StartLine", 0f);
        var finish = parts.Line("FinishLine", Length);
        lay(parts, trackHeight);
        // TrackParts created Points in its constructor, so the crystals laid above already hang
        // under the transform handed to Map here.
        root.AddComponent(new Map { startLine = start, finishLine = finish, pointTf = parts.Points });
        return root;
    });

    /// <summary>
    /// The ignored parameter keeps the signature the table's Action expects. Only falling blocks
    /// need the world height; the other parts are placed in the segment's own space.
    /// </summary>
    private static void Gates(TrackParts t, float _)
    {
        t.CrystalRow(0f, 15f, 45f);
        t.Block(-3f, 60f);
        t.Block(3f, 60f);
        // Width 4 gives two chevrons, at x -1 and 1, and a trigger from -2 to 2, so the centers of
        // the side lanes lie outside it.
        t.Arrow(0f, 78f, 4f);
        t.Block(0f, 92f);
        t.CrystalRow(0f, 86f, 98f, 3f, 6.5f);
        t.CrystalRow(-3f, 70f, 95f);
        t.CrystalRow(3f, 104f, 116f, 4f);
    }

    private static void Falls(TrackParts t, float trackHeight)
    {
        t.CrystalRow(-3f, 10f, 30f);
        // The crystals lead up this lane and then resume in the middle one at the same z 45,
        // drawing the player aside before the block's spot.
        t.FallingBlock(-3f, 45f, trackHeight);
        t.CrystalRow(0f, 45f, 65f);
        t.FallingBlock(0f, 75f, trackHeight);
        t.CrystalRow(3f, 75f, 95f);
        t.FallingBlock(3f, 105f, trackHeight);
        t.Crystal(0f, 110f);
    }

    private static void Pillars(TrackParts t, float _)
    {
        t.CrystalRow(0f, 10f, 35f);
        // The side and the angle go together: from x -4.6 a target of -90 topples toward +x, over
        // the track, and from 4.6 it takes -270.
        t.Pillar(-4.6f, 50f, -90f);
        t.Arrow(0f, 38f, 10f);
        t.CrystalRow(0f, 46f, 54f, 4f, 6f);
        t.CrystalRow(-3f, 62f, 85f);
        t.Pillar(4.6f, 95f, -270f);
        t.Arrow(0f, 84f, 10f);
        t.CrystalRow(0f, 90f, 98f, 4f, 6f);
        t.Block(-3f, 112f);
    }

    private static void Rollers(TrackParts t, float _)
    {
        t.CrystalRow(0f, 10f, 30f);
        // The sign of the push gives the direction and its size the force, so a ball starting at
        // the left edge takes a positive value.
        t.Roller(-4f, 50f, 220f);
        t.CrystalRow(3f, 40f, 60f);
        t.Roller(4f, 85f, -220f);
        t.CrystalRow(-3f, 70f, 95f);
        t.Block(0f, 110f);
    }

    private static void Slalom(TrackParts t, float _)
    {
        t.CrystalRow(0f, 10f, 40f);
        t.Block(-3f, 30f);
        t.Block(3f, 30f);
        t.CrystalRow(-3f, 48f, 75f, 4.5f);
        t.Block(0f, 62f);
        t.CrystalRow(0f, 82f, 112f);
        t.Block(3f, 95f);
    }

    private static void Drops(TrackParts t, float trackHeight)
    {
        t.CrystalRow(-3f, 10f, 40f);
        t.FallingBlock(0f, 35f, trackHeight);
        t.Block(3f, 50f);
        t.CrystalRow(0f, 50f, 65f);
        t.FallingBlock(-3f, 70f, trackHeight);
        t.CrystalRow(3f, 72f, 90f, 4.5f);
        t.Block(3f, 100f);
        t.CrystalRow(0f, 95f, 115f);
    }

    private static void Leap(TrackParts t, float _)
    {
        t.CrystalRow(3f, 10f, 30f);
        t.Arrow(0f, 45f, 10f);
        // Blocks 2.4 wide in all three lanes leave gaps of only 0.6, so the way past is the jump
        // from the full-width arrow 13 units earlier.
        t.Block(-3f, 58f);
        t.Block(0f, 58f);
        t.Block(3f, 58f);
        t.CrystalRow(0f, 52f, 64f, 3f, 6.5f);
        t.CrystalRow(-3f, 75f, 100f);
        t.Block(3f, 90f);
        t.Block(0f, 108f);
    }

    private static void Crossfall(TrackParts t, float trackHeight)
    {
        t.CrystalRow(0f, 10f, 28f, 4.5f);
        t.Arrow(0f, 33f, 10f);
        t.Pillar(-4.6f, 45f, -90f);
        t.CrystalRow(0f, 40f, 50f, 5f, 6f);
        t.FallingBlock(3f, 68f, trackHeight);
        t.FallingBlock(-3f, 82f, trackHeight);
        // Runs up the middle between the two falling blocks, with crystals every 4 units from 60
        // to 88, and stops before the block at 96.
        t.CrystalRow(0f, 60f, 88f, 4f);
        t.Block(0f, 96f);
        t.CrystalRow(3f, 92f, 101f, 3f);
        t.Arrow(0f, 106f, 10f);
        t.Pillar(4.6f, 116f, -270f);
    }

    private static void Gauntlet(TrackParts t, float trackHeight)
    {
        t.Block(0f, 25f);
        t.CrystalRow(-3f, 15f, 35f);
        t.FallingBlock(-3f, 55f, trackHeight);
        t.CrystalRow(3f, 45f, 65f);
        t.Arrow(0f, 80f, 10f);
        t.Block(-3f, 92f);
        t.Block(0f, 92f);
        t.Block(3f, 92f);
        t.CrystalRow(0f, 86f, 98f, 3f, 6.5f);
        t.Pillar(-4.6f, 112f, -90f);
    }

    private static void Barrage(TrackParts t, float trackHeight)
    {
        t.CrystalRow(3f, 10f, 25f);
        t.Roller(-4f, 30f, 220f);
        t.FallingBlock(0f, 45f, trackHeight);
        t.CrystalRow(-3f, 40f, 62f, 5.5f);
        t.Roller(4f, 60f, -220f);
        t.Block(-3f, 75f);
        t.CrystalRow(0f, 70f, 84f, 3.5f);
        t.FallingBlock(3f, 90f, trackHeight);
        t.CrystalRow(-3f, 92f, 104f, 4f);
        t.Block(0f, 110f);
    }

    private static void Storm(TrackParts t, float trackHeight)
    {
        // At z 30 this pair is already within the 40 unit TriggerDistance when the ship crosses
        // the start line.
        t.FallingBlock(-3f, 30f, trackHeight);
        t.FallingBlock(3f, 30f, trackHeight);
        t.CrystalRow(0f, 10f, 40f, 4f);
        t.Arrow(0f, 48f, 10f);
        t.Pillar(-4.6f, 60f, -90f);
        t.CrystalRow(0f, 55f, 65f, 5f, 6f);
        t.FallingBlock(0f, 80f, trackHeight);
        t.CrystalRow(-3f, 70f, 86f, 4f);
        t.Block(-3f, 95f);
        t.Block(3f, 95f);
        t.CrystalRow(0f, 90f, 100f, 2.5f);
        t.Arrow(0f, 104f, 10f);
        t.Pillar(4.6f, 115f, -270f);
    }

    private static void Finale(TrackParts t, float trackHeight)
    {
        t.Block(0f, 20f);
        t.CrystalRow(3f, 10f, 30f, 4f);
        t.FallingBlock(-3f, 35f, trackHeight);
        t.Roller(4f, 50f, -220f);
        // The end is inclusive and the step divides the 13 units evenly, giving five crystals at
        // 45, 48.25, 51.5, 54.75 and 58.
        t.CrystalRow(-3f, 45f, 58f, 3.25f);
        t.Arrow(0f, 62f, 10f);
        t.Block(-3f, 74f);
        t.Block(0f, 74f);
        t.Block(3f, 74f);
        t.CrystalRow(0f, 68f, 80f, 3f, 6.5f);
        t.FallingBlock(3f, 95f, trackHeight);
        t.CrystalRow(-3f, 86f, 98f, 4f);
        t.Arrow(0f, 100f, 10f);
        t.Pillar(-4.6f, 112f, -90f);
        t.CrystalRow(0f, 106f, 116f, 5f, 6f);
    }
}
