using Starlane.Engine.Drawing;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Sprites;
using static Starlane.Engine.UI.Sprites.ShapeRasterizer;

namespace Starlane.Platform.Overlays;

/// <summary>
/// The overlay's own white, tintable shapes: a rounded card and a raised button. The platform
/// has no access to the game's sprites, so it draws these few itself into an atlas of its own.
/// </summary>
public static class ServiceOverlaySprites
{
    private const string Folder = "ServiceOverlay/";

    private static readonly Lazy<List<Sprite>> s_sprites = new(Build);

    /// <summary>A rounded rectangle, 9-sliced.</summary>
    public static Sprite Card => s_sprites.Value[0];

    /// <summary>A rounded rectangle with a shaded lip along its bottom, 9-sliced.</summary>
    public static Sprite Button => s_sprites.Value[1];

    private static List<Sprite> Build()
    {
        var card = new PixelCanvas(64, 64);
        FillRoundedRect(card, 0, 0, 64, 64, 20, Color.White);

        // The lip makes the button read as raised.
        var button = new PixelCanvas(64, 64);
        FillRoundedRect(button, 0, 4, 64, 60, 22, new Color(0.72f, 0.72f, 0.76f));
        FillRoundedRect(button, 0, 0, 64, 58, 22, Color.White);

        SpriteArt[] arts =
        [
            new(Folder, "Card", card, UiBorder.Uniform(24)),
            new(Folder, "Button", button, UiBorder.Uniform(26)),
        ];
        return AtlasBuilder.Build("ServiceOverlay", arts, width: 256).Sprites;
    }
}
