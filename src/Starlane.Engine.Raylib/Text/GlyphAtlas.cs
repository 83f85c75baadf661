using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Text;

/// <summary>
/// One face's glyphs at several pixel sizes in a single texture, with a raylib font for each
/// size drawing from it. The bitmaps are packed tightly into a texture only as tall as they
/// need, where raylib's own atlas is a power-of-two square mostly left empty; the glyphs'
/// bitmaps are freed once uploaded.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Blank texels around each glyph: enough that bilinear filtering never reaches a neighbour.</summary>
    public const int Padding = 1;

    private const int MinWidth = 256;

    private readonly Font[] _fonts;

    private GlyphAtlas(Texture2D texture, Font[] fonts)
    {
        Texture = texture;
        _fonts = fonts;
    }

    public Texture2D Texture { get; }

    /// <summary>The fonts in the order of the sizes they were made at.</summary>
    public IReadOnlyList<Font> Fonts => _fonts;

    /// <summary>Bytes of the texture as uploaded.</summary>
    public long TextureBytes => RaylibApi.GetPixelDataSize(Texture.Width, Texture.Height, Texture.Format);

    /// <summary>Rasterises the face in <paramref name="file"/> at each of <paramref name="sizes"/> and uploads the glyphs.</summary>
    public static GlyphAtlas Load(byte[] file, string name, IReadOnlyList<int> sizes, int[] codepoints)
    {
        var glyphs = new GlyphInfo*[sizes.Count];
        try
        {
            for (var s = 0; s < sizes.Count; s++)
            {
                glyphs[s] = Rasterise(file, sizes[s], codepoints);
                if (glyphs[s] is null)
                {
                    throw new InvalidOperationException($"Font '{name}' could not be loaded at {sizes[s]} px.");
                }
            }
            var cells = new List<(int Width, int Height)>(sizes.Count * codepoints.Length);
            long area = 0;
            foreach (var set in glyphs)
            {
                for (var i = 0; i < codepoints.Length; i++)
                {
                    var cell = (set[i].Image.Width + 2 * Padding, set[i].Image.Height + 2 * Padding);
                    cells.Add(cell);
                    area += (long)cell.Item1 * cell.Item2;
                }
            }
            var width = Math.Max(MinWidth, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Ceiling(Math.Sqrt(area))));
            var (places, height) = ShelfPacker.Pack(cells, width);
            var texture = Upload(glyphs, codepoints.Length, places, width, height);
            if (texture.Id == 0)
            {
                throw new InvalidOperationException($"Font '{name}' could not be uploaded as a {width}x{height} texture.");
            }
            RaylibApi.SetTextureFilter(texture, TextureFilter.Bilinear);
            var fonts = new Font[sizes.Count];
            for (var s = 0; s < sizes.Count; s++)
            {
                fonts[s] = MakeFont(sizes[s], glyphs[s], codepoints.Length, places.AsSpan(s * codepoints.Length, codepoints.Length), texture);
                glyphs[s] = null;
            }
            return new GlyphAtlas(texture, fonts);
        }
        finally
        {
            foreach (var set in glyphs)
            {
                if (set is not null)
                {
                    RaylibApi.UnloadFontData(set, codepoints.Length);
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var font in _fonts)
        {
            // The bitmaps went with the upload; this frees the glyph table.
            RaylibApi.UnloadFontData(font.Glyphs, font.GlyphCount);
            NativeMemory.Free(font.Recs);
        }
        RaylibApi.UnloadTexture(Texture);
    }

    private static GlyphInfo* Rasterise(byte[] file, int pixels, int[] codepoints)
    {
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            return RaylibApi.LoadFontData(data, file.Length, pixels, points, codepoints.Length, FontType.Default);
        }
    }

    /// <summary>Writes the bitmaps into one grey-and-alpha picture, as raylib's own atlas is: white, the glyph's coverage as alpha.</summary>
    private static Texture2D Upload(GlyphInfo*[] glyphs, int count, (int X, int Y)[] places, int width, int height)
    {
        var pixels = (ushort*)NativeMemory.Alloc((nuint)width * (nuint)height, sizeof(ushort));
        try
        {
            // White under every texel, so filtering toward a blank one fades the alpha, not the colour.
            new Span<ushort>(pixels, width * height).Fill(0x00FF);
            var bytes = (byte*)pixels;
            for (var s = 0; s < glyphs.Length; s++)
            {
                for (var i = 0; i < count; i++)
                {
                    var image = glyphs[s][i].Image;
                    var source = (byte*)image.Data;
                    var (x, y) = places[s * count + i];
                    for (var row = 0; row < image.Height; row++)
                    {
                        var target = bytes + (((long)(y + Padding + row) * width) + x + Padding) * 2 + 1;
                        for (var column = 0; column < image.Width; column++)
                        {
                            target[column * 2] = source[row * image.Width + column];
                        }
                    }
                }
            }
            var picture = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            return RaylibApi.LoadTextureFromImage(picture);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    private static Font MakeFont(int pixels, GlyphInfo* glyphs, int count, ReadOnlySpan<(int X, int Y)> places, Texture2D texture)
    {
        var recs = (Rectangle*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(Rectangle));
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            recs[i] = new Rectangle(places[i].X + Padding, places[i].Y + Padding, image.Width, image.Height);
            RaylibApi.UnloadImage(image);
            glyphs[i].Image = default;
        }
        return new Font { BaseSize = pixels, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }
}
