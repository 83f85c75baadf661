/*
 * Paints five 64-pixel pictures and yields each as soon as it is finished, so a picture is drawn
 * only when the caller asks for the next one. Each is built up from overlapping shapes in which
 * later fills cover earlier ones, so the order of the calls is part of the drawing.
 */
using System.Numerics;
using Starlane.Engine.Drawing;
using static Starlane.Engine.UI.Sprites.ShapeRasterizer;

using Starlane.Engine.UI.Sprites;

namespace Starlane.Game;

/// <summary>The coloured pictures of the currencies and their marks: coin, gem, crystal, lock and check.</summary>
internal static class CurrencyArt
{
    public static IEnumerable<SpriteArt> Draw()
    {
        var coin = new PixelCanvas(64, 64);
        // The lighter disc has a radius of 25 against 30 here, which leaves a 5-pixel darker rim.
        FillCircle(coin, 32, 32, 30, Color.FromHex("#C8901E"));
        FillCircle(coin, 32, 32, 25, Color.FromHex("#F5C542"));
        FillPolygon(coin, RegularPoints(32, 33, 5, 15, 6.5f), Color.FromHex("#FFE58A"));
        yield return new SpriteArt(SpriteNames.Folder, SpriteNames.Coin, coin);

        var gem = new PixelCanvas(64, 64);
        FillPolygon(gem, [new(16, 8), new(48, 8), new(60, 24), new(32, 58), new(4, 24)], Color.FromHex("#C92D66"));
        FillPolygon(gem, [new(16, 8), new(48, 8), new(54, 22), new(10, 22)], Color.FromHex("#FF7AA8"));
        FillPolygon(gem, [new(22, 24), new(42, 24), new(32, 50)], Color.FromHex("#E8508A"));
        yield return new SpriteArt(SpriteNames.Folder, SpriteNames.Gem, gem);

        var crystal = new PixelCanvas(64, 64);
        FillPolygon(crystal, [new(32, 2), new(52, 26), new(32, 62), new(12, 26)], Color.FromHex("#2AA7C9"));
        // Repaints only the right half, from the centre line X = 32 outwards, so the left half
        // keeps the darker colour and reads as shaded.
        FillPolygon(crystal, [new(32, 2), new(52, 26), new(32, 62)], Color.FromHex("#6FE4F7"));
        FillPolygon(crystal, [new(32, 10), new(38, 26), new(32, 34), new(26, 26)], Color.FromHex("#D8FAFF"));
        yield return new SpriteArt(SpriteNames.Folder, SpriteNames.Crystal, crystal);

        var padlock = new PixelCanvas(64, 64);
        // The body starts at Y 28 and covers the lower part of this ring, leaving the upper arc as
        // the shackle.
        FillRing(padlock, 32, 26, 16, 10, Color.White);
        FillRoundedRect(padlock, 12, 28, 40, 30, 6, Color.White);
        // Clear fills cut the keyhole out of the white body, so they have to follow it.
        FillCircle(padlock, 32, 40, 5, Color.Clear);
        FillCapsule(padlock, new Vector2(32, 40), new Vector2(32, 50), 2.5f, Color.Clear);
        yield return new SpriteArt(SpriteNames.Folder, SpriteNames.Lock, padlock);

        var check = new PixelCanvas(64, 64);
        // Both strokes share the point (27, 47), so their round ends join without a gap.
        FillCapsule(check, new Vector2(14, 34), new Vector2(27, 47), 5, Color.White);
        FillCapsule(check, new Vector2(27, 47), new Vector2(50, 18), 5, Color.White);
        yield return new SpriteArt(SpriteNames.Folder, SpriteNames.Check, check);
    }
}
