using Starlane.Engine.Drawing;
using static Starlane.Engine.UI.Sprites.ShapeRasterizer;

using Starlane.Engine.UI;
using Starlane.Engine.UI.Sprites;

namespace Starlane.Game;

/// <summary>The white, tintable pieces panels are built from: frames, buttons, tabs, gauges, pips and a flash.</summary>
internal static class PanelArt
{
    private static readonly Color Shade = new(0.72f, 0.72f, 0.76f);

    public static IEnumerable<SpriteArt> Draw()
    {
        var white = new PixelCanvas(8, 8);
        FillRoundedRect(white, 0, 0, 8, 8, 0, Color.White);
        yield return new SpriteArt(SpriteNames.Folder, SpriteNames.White, white);

        var frame = new PixelCanvas(64, 64);
        FillRoundedRect(frame, 0, 0, 64, 64, 20, Color.White);
        yield return new SpriteArt(SpriteNames.Folder, SpriteNames.Frame, frame, UiBorder.Uniform(24));

        // A lip along the bottom edge makes the button read as raised.
        var button = new PixelCanvas(64, 64);
        FillRoundedRect(button, 0, 4, 64, 60, 22, Shade);
        FillRoundedRect(button, 0, 0, 64, 58, 22, Color.White);
        yield return new SpriteArt(SpriteNames.Folder, SpriteNames.Button, button, UiBorder.Uniform(26));

        // Rounded on top only: the shape runs past the bottom edge of the picture.
        var tab = new PixelCanvas(64, 48);
        FillRoundedRect(tab, 0, 0, 64, 72, 18, Color.White);
        yield return new SpriteArt(SpriteNames.Folder, SpriteNames.Tab, tab, new UiBorder(20, 4, 20, 20));

        var gauge = new PixelCanvas(64, 24);
        FillRoundedRect(gauge, 0, 0, 64, 24, 12, Color.White);
        yield return new SpriteArt(SpriteNames.Folder, SpriteNames.Gauge, gauge, UiBorder.Uniform(12));

        var pip = new PixelCanvas(24, 24);
        FillCircle(pip, 12, 12, 10, Color.White);
        yield return new SpriteArt(SpriteNames.Folder, SpriteNames.Pip, pip);
    }
}
