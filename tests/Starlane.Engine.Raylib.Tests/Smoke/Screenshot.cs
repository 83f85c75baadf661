/*
 * Decodes a PNG once into an array of colours scaled to 0..1, which the smoke tests sample by
 * pixel or by averaged square.
 */
using System.Numerics;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Tests.Smoke;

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
            // The colours are copied out by now, so the native image can go, even when the copying
            // threw.
            RaylibApi.UnloadImage(image);
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Pixels lie row by row from the top left: in a 540-wide picture (10, 2) is entry 1090. Keep x
    /// below Width, since x = 540 would read the start of the next row.
    /// </summary>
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

    public static float Brightness(Vector3 c) => (c.X + c.Y + c.Z) / 3f;
}
