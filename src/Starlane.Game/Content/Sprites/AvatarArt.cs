/*
 * Paints the avatar faces on 96-pixel canvases, one for each row of Looks. Draw goes through the
 * rows lazily and layers each picture from back to front: backdrop, extra, face, eyes, mouth. The
 * numbers in a row choose the branches in DrawFace, DrawMouth and DrawExtra, which paint onto the
 * canvas they are handed.
 */
using System.Numerics;
using Starlane.Engine.Drawing;
using static Starlane.Engine.UI.Sprites.ShapeRasterizer;

using Starlane.Engine.UI.Sprites;

namespace Starlane.Game;

/// <summary>
/// The player's avatar pictures: faces of different shapes, colours, eyes and mouths, each on
/// its own round backdrop, so no two look alike.
/// </summary>
internal static class AvatarArt
{
    /// <summary>
    /// Has to equal the number of rows in Looks, since Draw counts the rows and not this constant.
    /// </summary>
    public const int Count = 8;

    private const int Size = 96;
    private static readonly Color Eye = Color.FromHex("#23212E");

    /// <summary>
    /// A row's position becomes its sprite name, so moving rows changes which face "Avatar0" shows;
    /// new ones belong at the end. The first row, with 0, 0, 0, gives a round face, a smile and no
    /// extra.
    /// </summary>
    private static readonly (string Backdrop, string Face, int Shape, int Mouth, int Extra)[] Looks =
    [
        ("#4C7DF0", "#FFD9B3", 0, 0, 0),
        ("#F06C4C", "#8FE3A0", 1, 1, 1),
        ("#9B5CF0", "#FFE27A", 2, 2, 2),
        ("#2FBF9A", "#F2F2F2", 0, 1, 3),
        ("#F0B94C", "#A57BFF", 1, 0, 2),
        ("#E04C8A", "#7FD6FF", 2, 1, 0),
        ("#3A3F58", "#FF9E6B", 0, 2, 1),
        ("#6BC84C", "#FFCFE0", 1, 2, 3),
    ];

    public static IEnumerable<SpriteArt> Draw()
    {
        for (var i = 0; i < Looks.Length; i++)
        {
            var (backdrop, face, shape, mouth, extra) = Looks[i];
            var c = new PixelCanvas(Size, Size);
            FillCircle(c, 48, 48, 46, Color.FromHex(backdrop));
            var skin = Color.FromHex(face);
            // Drawn before the face so that the face covers the inner ends of the ears, antenna or
            // horns and they seem to grow from behind it.
            DrawExtra(c, extra, skin);
            DrawFace(c, shape, skin);
            FillCircle(c, 37, 44, 5, Eye);
            FillCircle(c, 59, 44, 5, Eye);
            // The glints sit 1.5 pixels right of and above each eye's centre; Y grows downwards on
            // the canvas.
            FillCircle(c, 38.5f, 42.5f, 1.6f, Color.White);
            FillCircle(c, 60.5f, 42.5f, 1.6f, Color.White);
            DrawMouth(c, mouth);
            yield return new SpriteArt(SpriteNames.AvatarFolder, "Avatar" + i, c);
        }
    }

    private static void DrawFace(PixelCanvas c, int shape, Color skin)
    {
        switch (shape)
        {
            case 0:
                FillCircle(c, 48, 52, 28, skin);
                break;
            case 1:
                FillRoundedRect(c, 22, 26, 52, 52, 14, skin);
                break;
            default:
                FillPolygon(c, RegularPoints(48, 52, 6, 30, rotation: MathF.PI / 6f), skin);
                break;
        }
    }

    private static void DrawMouth(PixelCanvas c, int mouth)
    {
        switch (mouth)
        {
            case 0:
                // Two strokes meet at (48, 66), 4 pixels below the outer ends, which bends the
                // mouth into a smile.
                FillCapsule(c, new Vector2(40, 62), new Vector2(48, 66), 2.5f, Eye);
                FillCapsule(c, new Vector2(48, 66), new Vector2(56, 62), 2.5f, Eye);
                break;
            case 1:
                FillCircle(c, 48, 64, 5, Eye);
                break;
            default:
                FillCapsule(c, new Vector2(40, 64), new Vector2(56, 64), 2.5f, Eye);
                break;
        }
    }

    private static void DrawExtra(PixelCanvas c, int extra, Color skin)
    {
        // There is no default branch: 0 matches nothing and leaves the face plain.
        switch (extra)
        {
            case 1:
                // Ears.
                FillCircle(c, 22, 40, 9, skin);
                FillCircle(c, 74, 40, 9, skin);
                break;
            case 2:
                // An antenna.
                FillCapsule(c, new Vector2(48, 30), new Vector2(48, 12), 2.5f, skin);
                FillCircle(c, 48, 11, 6, Color.FromHex("#FF5A5A"));
                break;
            case 3:
                // Horns.
                FillPolygon(c, [new(28, 34), new(24, 12), new(40, 28)], skin);
                FillPolygon(c, [new(68, 34), new(72, 12), new(56, 28)], skin);
                break;
        }
    }
}
