using System.Numerics;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Testing;

/// <summary>A PNG read back into memory (raylib's image loader needs no window).</summary>
public sealed class Screenshot
{
    private readonly Vector3[] _pixels;

    public Screenshot(string path)
    {
        var image = RaylibApi.LoadImage(path);
        try
        {
            Width = image.Width;
            Height = image.Height;
            _pixels = new Vector3[Width * Height];
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var c = RaylibApi.GetImageColor(image, x, y);
                    _pixels[y * Width + x] = new Vector3(c.R, c.G, c.B) / 255f;
                }
            }
        }
        finally
        {
            RaylibApi.UnloadImage(image);
        }
    }

    public int Width { get; }

    public int Height { get; }

    public Vector3 At(int x, int y) => _pixels[y * Width + x];

    /// <summary>The mean colour of the square of side 2r+1 around a point.</summary>
    public Vector3 Mean(Vector2 centre, int r = 3)
    {
        var sum = Vector3.Zero;
        var n = 0;
        for (var y = (int)centre.Y - r; y <= (int)centre.Y + r; y++)
        {
            for (var x = (int)centre.X - r; x <= (int)centre.X + r; x++)
            {
                sum += At(x, y);
                n++;
            }
        }
        return sum / n;
    }

    /// <summary>How many pixels of the box from (x0, y0) to (x1, y1), the far edges left out, pass the test.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<Vector3, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                n += test(At(x, y)) ? 1 : 0;
            }
        }
        return n;
    }

    /// <summary>How many pixels of the square of side 2 <paramref name="half"/> around a point pass the test.</summary>
    public int Count(Vector2 centre, int half, Func<Vector3, bool> test) =>
        Count((int)centre.X - half, (int)centre.Y - half, (int)centre.X + half, (int)centre.Y + half, test);

    public static float Brightness(Vector3 c) => (c.X + c.Y + c.Z) / 3f;

    /// <summary>The gold of titles and main buttons.</summary>
    public static bool IsGold(Vector3 c) => c.X > 0.8f && c.Y > 0.6f && c.Z < 0.45f;

    /// <summary>The cyan of the secondary buttons, the trails and the bars.</summary>
    public static bool IsCyan(Vector3 c) => c.Z > 0.7f && c.Y > 0.6f && c.X < 0.45f;
}
