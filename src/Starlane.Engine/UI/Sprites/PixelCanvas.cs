using Starlane.Engine.Drawing;

namespace Starlane.Engine.UI.Sprites;

/// <summary>
/// A picture being drawn: premultiplied float pixels, rows from the top. Shapes paint into it
/// with a coverage per pixel (their anti-aliasing), or cut holes out of it.
/// </summary>
public sealed class PixelCanvas
{
    private readonly float[] _pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Lays <paramref name="color"/> over the pixel with the given coverage (0 to 1).</summary>
    public void Paint(int x, int y, Color color, float coverage)
    {
        if (coverage <= 0f || (uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }
        var a = color.A * Math.Min(coverage, 1f);
        var i = (y * Width + x) * 4;
        var keep = 1f - a;
        _pixels[i] = color.R * a + _pixels[i] * keep;
        _pixels[i + 1] = color.G * a + _pixels[i + 1] * keep;
        _pixels[i + 2] = color.B * a + _pixels[i + 2] * keep;
        _pixels[i + 3] = a + _pixels[i + 3] * keep;
    }

    /// <summary>Removes the given share of the pixel, for holes.</summary>
    public void Erase(int x, int y, float coverage)
    {
        if (coverage <= 0f || (uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }
        var keep = 1f - Math.Min(coverage, 1f);
        var i = (y * Width + x) * 4;
        for (var c = 0; c < 4; c++)
        {
            _pixels[i + c] *= keep;
        }
    }

    /// <summary>The pixel with straight alpha.</summary>
    public Color Get(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var a = _pixels[i + 3];
        return a <= 0f ? Color.Clear : new Color(_pixels[i] / a, _pixels[i + 1] / a, _pixels[i + 2] / a, a);
    }
}
