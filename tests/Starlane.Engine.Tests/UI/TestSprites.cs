using Starlane.Engine.Drawing;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Sprites;

namespace Starlane.Engine.Tests.UI;

/// <summary>A small atlas of plain pictures with the sizes and 9-slice edges the toolkit tests measure against.</summary>
internal static class TestSprites
{
    private static readonly Lazy<(SpriteAtlas Atlas, List<Sprite> Sprites)> s_built = new(() =>
        AtlasBuilder.Build("TestSprites",
        [
            new SpriteArt("Test/", "Gauge", Filled(64, 24), UiBorder.Uniform(12)),
            new SpriteArt("Test/", "Frame", Filled(64, 64), UiBorder.Uniform(24)),
            new SpriteArt("Test/", "Dot", Filled(16, 16)),
        ]));

    public static SpriteAtlas Atlas => s_built.Value.Atlas;

    /// <summary>64 × 24, sliced 12 on every side.</summary>
    public static Sprite Gauge => s_built.Value.Sprites.Single(s => s.Name == "Gauge");

    /// <summary>64 × 64, sliced 24 on every side.</summary>
    public static Sprite Frame => s_built.Value.Sprites.Single(s => s.Name == "Frame");

    /// <summary>16 × 16, not sliced.</summary>
    public static Sprite Dot => s_built.Value.Sprites.Single(s => s.Name == "Dot");

    private static PixelCanvas Filled(int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        ShapeRasterizer.FillRoundedRect(canvas, 0, 0, width, height, 0, Color.White);
        return canvas;
    }
}
