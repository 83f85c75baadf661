/*
 * Draws the control icons in one ink on transparent 64-pixel canvases. Draw yields them one at a
 * time; each passes a name and a drawing callback to Icon, which makes a new canvas, runs the
 * callback on it and wraps the result. Holes are made by filling with Color.Clear after the shape
 * they pierce, so those calls cannot be reordered.
 */
using System.Numerics;
using Starlane.Engine.Drawing;
using static Starlane.Engine.UI.Sprites.ShapeRasterizer;

using Starlane.Engine.UI.Sprites;

namespace Starlane.Game;

/// <summary>White 64-pixel icons of the panels' controls; a tint colours them.</summary>
internal static class IconArt
{
    private static readonly Color Ink = Color.White;

    public static IEnumerable<SpriteArt> Draw()
    {
        yield return Icon(SpriteNames.Pause, c =>
        {
            FillRoundedRect(c, 17, 14, 11, 36, 3, Ink);
            FillRoundedRect(c, 36, 14, 11, 36, 3, Ink);
        });
        yield return Icon(SpriteNames.Play, c => FillPolygon(c, [new(22, 12), new(52, 32), new(22, 52)], Ink));
        yield return Icon(SpriteNames.Back, c =>
            FillPolygon(c, [new(10, 32), new(32, 11), new(32, 24), new(54, 24), new(54, 40), new(32, 40), new(32, 53)], Ink));
        yield return Icon(SpriteNames.Gear, c =>
        {
            // Disc first, then the teeth that overlap its rim, and the axle hole last, so that
            // nothing fills it in again.
            FillCircle(c, 32, 32, 18, Ink);
            for (var i = 0; i < 8; i++)
            {
                // MathF.Tau / 8 is 45 degrees, which spaces the eight teeth evenly over the full
                // turn.
                FillPolygon(c, Tooth(i * MathF.Tau / 8), Ink);
            }
            FillCircle(c, 32, 32, 8, Color.Clear);
        });
        yield return Icon(SpriteNames.Music, c =>
        {
            FillCircle(c, 22, 46, 8, Ink);
            FillCapsule(c, new Vector2(28, 46), new Vector2(28, 12), 2.5f, Ink);
            FillPolygon(c, [new(26, 9), new(48, 18), new(48, 28), new(30, 20)], Ink);
        });
        yield return Icon(SpriteNames.Vibration, c =>
        {
            FillRoundedRect(c, 22, 10, 20, 44, 5, Ink);
            // Cuts the screen out of the body, leaving a frame 4 pixels wide at the sides, 6 at
            // the top and 8 at the bottom. The strokes that follow mirror each other about X = 32.
            FillRoundedRect(c, 26, 16, 12, 30, 2, Color.Clear);
            FillCapsule(c, new Vector2(14, 24), new Vector2(14, 40), 2, Ink);
            FillCapsule(c, new Vector2(7, 28), new Vector2(7, 36), 2, Ink);
            FillCapsule(c, new Vector2(50, 24), new Vector2(50, 40), 2, Ink);
            FillCapsule(c, new Vector2(57, 28), new Vector2(57, 36), 2, Ink);
        });
        yield return Icon(SpriteNames.ShopBag, c =>
        {
            // The bag's body begins at Y 27 and hides the bottom of this ring, so only a handle
            // shows above it.
            FillRing(c, 32, 22, 13, 8.5f, Ink);
            FillRoundedRect(c, 12, 27, 40, 30, 6, Ink);
        });
        yield return Icon(SpriteNames.Ship, c =>
            FillPolygon(c, [new(32, 4), new(42, 36), new(58, 50), new(37, 47), new(32, 58), new(27, 47), new(6, 50), new(22, 36)], Ink));
        yield return Icon(SpriteNames.Plus, c =>
        {
            FillCapsule(c, new Vector2(32, 12), new Vector2(32, 52), 6, Ink);
            FillCapsule(c, new Vector2(12, 32), new Vector2(52, 32), 6, Ink);
        });
        yield return Icon(SpriteNames.Close, c =>
        {
            FillCapsule(c, new Vector2(15, 15), new Vector2(49, 49), 5.5f, Ink);
            FillCapsule(c, new Vector2(49, 15), new Vector2(15, 49), 5.5f, Ink);
        });
        yield return Icon(SpriteNames.Video, c =>
        {
            FillRoundedRect(c, 4, 12, 56, 40, 10, Ink);
            // A play triangle cut out of the plate; what lies behind the icon shows through it,
            // whatever the tint.
            FillPolygon(c, [new(26, 21), new(43, 32), new(26, 43)], Color.Clear);
        });
    }

    private static SpriteArt Icon(string name, Action<PixelCanvas> draw)
    {
        // A fresh canvas for each call keeps one icon's shapes out of the next.
        var canvas = new PixelCanvas(64, 64);
        draw(canvas);
        return new SpriteArt(SpriteNames.Folder, name, canvas);
    }

    /// <summary>A gear tooth: a short block standing out from the rim at this angle.</summary>
    private static Vector2[] Tooth(float angle)
    {
        // Angle 0 points up, because Y grows downwards, and larger angles turn clockwise. The
        // second vector is the first turned by 90 degrees and gives the tooth its width.
        var along = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var across = new Vector2(-along.Y, along.X);
        var centre = new Vector2(32, 32);
        // At angle 0 the corners are (37, 18), (36, 6), (28, 6) and (27, 18). The inner end, 14
        // from the centre, lies inside the gear's disc of radius 18, so no gap opens at the rim,
        // and the outer end stands 8 pixels beyond it. The corners run in order around the
        // outline, as a polygon needs.
        return
        [
            centre + along * 14 + across * 5,
            centre + along * 26 + across * 4,
            centre + along * 26 - across * 4,
            centre + along * 14 - across * 5,
        ];
    }
}
