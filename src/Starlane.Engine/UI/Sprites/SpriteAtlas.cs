using Starlane.Engine.UI.DrawList;

namespace Starlane.Engine.UI.Sprites;

/// <summary>
/// A texture held as CPU pixels: rows from the top, four bytes (R, G, B, A) per pixel,
/// straight alpha. The window host uploads it once; <see cref="Version"/> changes if the pixels do.
/// </summary>
public sealed class SpriteAtlas : IUiTexture
{
    public SpriteAtlas(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height}, got {rgba.Length}.", nameof(rgba));
        }
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public int Version { get; private set; }

    /// <summary>Tells the host to upload the pixels again after they were changed in place.</summary>
    public void MarkChanged() => Version++;
}
