using Starlane.Engine.UI.DrawList;

namespace Starlane.Engine.Drawing;

/// <summary>
/// An image held as CPU pixels (RGBA, 8 bits a channel, rows from the top). Every change bumps
/// <see cref="Version"/>, so a host re-uploads the texture when it changed.
/// </summary>
public sealed class Texture : IUiTexture
{
    public Texture(int width, int height, string name = "Texture")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes; after writing into it directly, call <see cref="MarkChanged"/>.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; }

    public static Texture Solid(Color color, string name = "Solid")
    {
        var texture = new Texture(1, 1, name);
        texture.Fill(color);
        return texture;
    }

    public void SetPixel(int x, int y, Color color)
    {
        Write((y * Width + x) * 4, color);
        Version++;
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Fill(Color color)
    {
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Write(i, color);
        }
        Version++;
    }

    public void MarkChanged() => Version++;

    private void Write(int index, Color color)
    {
        Pixels[index] = ToByte(color.R);
        Pixels[index + 1] = ToByte(color.G);
        Pixels[index + 2] = ToByte(color.B);
        Pixels[index + 3] = ToByte(color.A);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
