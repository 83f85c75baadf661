/*
 * Paints one 96 by 96 canvas per row of a color table and yields it as a SpriteArt; ProjectSprites
 * appends these to the other art before building its atlas.
 */
using Starlane.Engine.Drawing;
using static Starlane.Engine.UI.Sprites.ShapeRasterizer;

using Starlane.Engine.UI.Sprites;

namespace Starlane.Game;

/// <summary>Ranking medals on ribbons: gold, silver and bronze.</summary>
internal static class MedalArt
{
    private static readonly (string Name, string Rim, string Face, string Ribbon)[] Medals =
    [
        ("Gold", "#C8901E", "#FFD34D", "#D63C3C"),
        ("Silver", "#8E98A8", "#E4E9F0", "#3C6ED6"),
        ("Bronze", "#8A4E24", "#D98A4E", "#3CA65A"),
    ];

    public static IEnumerable<SpriteArt> Draw()
    {
        foreach (var (name, rim, face, ribbon) in Medals)
        {
            var c = new PixelCanvas(96, 96);
            var strap = Color.FromHex(ribbon);
            FillPolygon(c, [new(24, 2), new(42, 2), new(56, 46), new(40, 50)], strap);
            // Multiplying by 0.8 darkens the second strap, so the two stay distinct where it
            // covers the first. Later fills paint over earlier ones, so the discs below hide the
            // strap ends.
            FillPolygon(c, [new(72, 2), new(54, 2), new(40, 46), new(56, 50)], strap * new Color(0.8f, 0.8f, 0.8f));
            FillCircle(c, 48, 62, 30, Color.FromHex(rim));
            FillCircle(c, 48, 62, 24, Color.FromHex(face));
            FillPolygon(c, RegularPoints(48, 63, 5, 15, 6.5f), Color.FromHex(rim));
            yield return new SpriteArt(SpriteNames.MedalFolder, name, c);
        }
    }
}
