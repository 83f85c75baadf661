using Starlane.Engine.Drawing;

namespace Starlane.Game;

/// <summary>Small generated textures: ship paint with panel lines, ship lights, glowing solids.</summary>
public static class ContentTextures
{
    private const int Size = 16;

    /// <summary>The paint of base colour <paramref name="index"/>: the colour with darker panel seams.</summary>
    public static Texture ShipBase(int index)
    {
        var color = Palette.ShipBases[index];
        var seam = color * 0.55f;
        var texture = new Texture(Size, Size, "ShipBase" + index);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                texture.SetPixel(x, y, x % 8 == 0 || y % 8 == 0 ? seam : color);
            }
        }
        return texture;
    }

    /// <summary>The lights of glow colour <paramref name="index"/>: a bright band across the middle, dark elsewhere.</summary>
    public static Texture ShipGlow(int index)
    {
        var color = Palette.ShipGlows[index];
        var texture = new Texture(Size, Size, "ShipGlow" + index);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var band = y is >= 6 and <= 9;
                texture.SetPixel(x, y, band ? color : color * 0.08f);
            }
        }
        return texture;
    }

    public static Material Glowing(string name, Color color, float strength = 1f) => new(name)
    {
        Color = color * 0.4f,
        EmissionTexture = Texture.Solid(color * strength, name + "Glow"),
    };
}
