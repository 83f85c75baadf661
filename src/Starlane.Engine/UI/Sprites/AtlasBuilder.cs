/*
 * Lays pictures out in rows of a fixed-width atlas, then copies their pixels in. Build runs in two
 * passes: the first only assigns positions, because the atlas height, and so the byte array's
 * size, is known once the last shelf is placed. The second has Blit write each picture and records
 * a sprite whose rectangle leaves out the copied edge. Sprites come back in the order of the
 * input, not the packing order.
 */
namespace Starlane.Engine.UI.Sprites;

/// <summary>
/// Packs pictures into one atlas in shelves (tallest first). Each picture gets a one-pixel
/// copy of its own edge around it, so filtering at a sprite's border never picks up a neighbour.
/// </summary>
public static class AtlasBuilder
{
    /// <summary>
    /// Two pixels hold the copied edges of two neighbours side by side, one each, without overlap.
    /// </summary>
    private const int Gap = 2;

    public static (SpriteAtlas Atlas, List<Sprite> Sprites) Build(string name, IReadOnlyList<SpriteArt> arts, int width = 1024)
    {
        // The ordinal name comparison breaks height ties the same way under every culture, which
        // keeps the layout repeatable.
        var order = arts.OrderByDescending(a => a.Pixels.Height).ThenBy(a => a.Name, StringComparer.Ordinal).ToList();
        var places = new Dictionary<SpriteArt, (int X, int Y)>();
        int x = Gap, y = Gap, shelf = 0;
        foreach (var art in order)
        {
            if (x + art.Pixels.Width + Gap > width)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }
            places[art] = (x, y);
            x += art.Pixels.Width + Gap;
            shelf = Math.Max(shelf, art.Pixels.Height);
        }
        // Doubles up to the first power of two that holds the last shelf: 68 needed rows give 128.
        var height = 1;
        while (height < y + shelf + Gap)
        {
            height *= 2;
        }

        var rgba = new byte[width * height * 4];
        var sprites = new List<Sprite>(arts.Count);
        var atlas = new SpriteAtlas(name, width, height, rgba);
        foreach (var art in arts)
        {
            var (px, py) = places[art];
            Blit(art.Pixels, rgba, width, height, px, py);
            sprites.Add(new Sprite(art.Name, atlas, new RectF(px, py, art.Pixels.Width, art.Pixels.Height), art.Border));
        }
        return (atlas, sprites);
    }

    private static void Blit(PixelCanvas pixels, byte[] rgba, int width, int height, int left, int top)
    {
        // Runs one pixel past each side; the clamped read below repeats the nearest edge pixel
        // there.
        for (var y = -1; y <= pixels.Height; y++)
        {
            for (var x = -1; x <= pixels.Width; x++)
            {
                var tx = left + x;
                var ty = top + y;
                if ((uint)tx >= (uint)width || (uint)ty >= (uint)height)
                {
                    continue;
                }
                var c = pixels.Get(Math.Clamp(x, 0, pixels.Width - 1), Math.Clamp(y, 0, pixels.Height - 1));
                var i = (ty * width + tx) * 4;
                rgba[i] = ToByte(c.R);
                rgba[i + 1] = ToByte(c.G);
                rgba[i + 2] = ToByte(c.B);
                rgba[i + 3] = ToByte(c.A);
            }
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
