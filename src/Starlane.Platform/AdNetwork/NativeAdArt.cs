/*
 * Paints its textures pixel by pixel in the constructor, through two static helpers, and then
 * hands out the same instances on every read.
 */
using Starlane.Engine.Drawing;

namespace Starlane.Platform.AdNetwork;

/// <summary>The test pictures of native ads, drawn once per network and shared by its ads.</summary>
public sealed class NativeAdArt
{
    public NativeAdArt()
    {
        Icon = Checker(64, 64, 8, Color.FromHex("#2E86DE"), Color.FromHex("#F5F6FA"), "NativeAd.Icon");
        AdChoicesLogo = Checker(16, 16, 4, Color.FromHex("#1E272E"), Color.FromHex("#00D8D6"), "NativeAd.AdChoices");
        Images = [Gradient(320, 180, Color.FromHex("#6C5CE7"), Color.FromHex("#FD79A8"), "NativeAd.Image")];
    }

    public Texture Icon { get; }

    public Texture AdChoicesLogo { get; }

    public IReadOnlyList<Texture> Images { get; }

    private static Texture Checker(int width, int height, int cell, Color a, Color b, string name)
    {
        var texture = new Texture(width, height, name);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Integer division gives the cell's column and row, and an even sum takes the
                // first colour: with cell 8, pixel (8, 0) gives 1 + 0, so b.
                texture.SetPixel(x, y, ((x / cell) + (y / cell)) % 2 == 0 ? a : b);
            }
        }
        return texture;
    }

    private static Texture Gradient(int width, int height, Color from, Color to, string name)
    {
        var texture = new Texture(width, height, name);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The divisor is the largest x + y, so the blend runs from exactly 0 to 1: for 320
                // by 180, (319 + 179) / 498. A 1 by 1 size would divide zero by zero.
                texture.SetPixel(x, y, Color.Lerp(from, to, (x + y) / (float)(width + height - 2)));
            }
        }
        return texture;
    }
}
