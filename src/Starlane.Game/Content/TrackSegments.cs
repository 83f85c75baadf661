using Starlane.Engine.Core;
using Starlane.Engine.Resources;

namespace Starlane.Game;

/// <summary>
/// The track's segment templates in track order. Each has its start and finish lines, its
/// crystals under "Points", and its own mix of obstacles: static blocks, falling blocks,
/// toppling pillars, rolling balls and jump arrows.
/// </summary>
public static class TrackSegments
{
    public const float Length = 120f;

    /// <param name="trackHeight">World height of the track root in a run, where falling blocks land.</param>
    public static List<Template> CreateAll(float trackHeight) =>
    [
        Segment("Gates", 0, trackHeight, Gates),
        Segment("Falls", 1, trackHeight, Falls),
        Segment("Pillars", 2, trackHeight, Pillars),
        Segment("Leap", 3, trackHeight, Leap),
        Segment("Rollers", 4, trackHeight, Rollers),
        Segment("Gauntlet", 5, trackHeight, Gauntlet),
    ];

    private static Template Segment(string name, int theme, float trackHeight, Action<TrackParts, float> lay) => new("Segment" + name, context =>
    {
        var root = new SceneObject("Segment" + name, context.Parent);
        var parts = new TrackParts(context, root.Transform, Palette.Themes[theme]);
        parts.Floor(Length);
        var start = parts.Line("StartLine", 0f);
        var finish = parts.Line("FinishLine", Length);
        lay(parts, trackHeight);
        root.AddComponent(new Map { startLine = start, finishLine = finish, pointTf = parts.Points });
        return root;
    });

    private static void Gates(TrackParts t, float _)
    {
        t.CrystalRow(0f, 15f, 45f);
        t.Block(-3f, 60f);
        t.Block(3f, 60f);
        t.Arrow(0f, 78f, 4f);
        t.Block(0f, 92f);
        t.CrystalRow(0f, 86f, 98f, 3f, 6.5f);
        t.CrystalRow(-3f, 70f, 95f);
        t.CrystalRow(3f, 104f, 116f, 4f);
    }

    private static void Falls(TrackParts t, float trackHeight)
    {
        t.CrystalRow(-3f, 10f, 30f);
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
        t.Pillar(-4.6f, 50f, -90f);
        t.Arrow(0f, 38f, 10f);
        t.CrystalRow(0f, 46f, 54f, 4f, 6f);
        t.CrystalRow(-3f, 62f, 85f);
        t.Pillar(4.6f, 95f, -270f);
        t.Arrow(0f, 84f, 10f);
        t.CrystalRow(0f, 90f, 98f, 4f, 6f);
        t.Block(-3f, 112f);
    }

    private static void Leap(TrackParts t, float _)
    {
        t.CrystalRow(3f, 10f, 30f);
        t.Arrow(0f, 45f, 10f);
        t.Block(-3f, 58f);
        t.Block(0f, 58f);
        t.Block(3f, 58f);
        t.CrystalRow(0f, 52f, 64f, 3f, 6.5f);
        t.CrystalRow(-3f, 75f, 100f);
        t.Block(3f, 90f);
        t.Block(0f, 108f);
    }

    private static void Rollers(TrackParts t, float _)
    {
        t.CrystalRow(0f, 10f, 30f);
        t.Roller(-4f, 50f, 220f);
        t.CrystalRow(3f, 40f, 60f);
        t.Roller(4f, 85f, -220f);
        t.CrystalRow(-3f, 70f, 95f);
        t.Block(0f, 110f);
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
}
