/*
 * Uploads a texture on first request and afterwards returns the same GPU texture, refreshing its
 * pixels when the version differs from the one recorded. The built-in white, black and dot
 * textures go through the same upload, so disposing the cache frees them with the rest.
 */
using Raylib_cs;
using EngineTexture = Starlane.Engine.Drawing.Texture;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Drawing;

/// <summary>GPU copies of the engine's textures, uploaded again when a texture's version moves.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, (Texture2D Gpu, int Version)> _uploaded = [];

    public TextureCache()
    {
        White = Upload(EngineTexture.Solid(Starlane.Engine.Drawing.Color.White, "White"));
        Black = Upload(EngineTexture.Solid(Starlane.Engine.Drawing.Color.Black, "Black"));
        Dot = Upload(SoftDot(32));
    }

    public Texture2D White { get; }

    public Texture2D Black { get; }

    /// <summary>A white disc fading to transparent at its rim: the shape of a particle.</summary>
    public Texture2D Dot { get; }

    public Texture2D Get(EngineTexture texture)
    {
        if (_uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                // Rewrites the pixels in place, so handles given out earlier stay valid; the
                // texture's size must not have changed since its upload.
                RaylibApi.UpdateTexture(entry.Gpu, texture.Pixels);
                _uploaded[texture] = (entry.Gpu, texture.Version);
            }
            return entry.Gpu;
        }
        return Upload(texture);
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _uploaded.Values)
        {
            RaylibApi.UnloadTexture(gpu);
        }
        _uploaded.Clear();
    }

    private static EngineTexture SoftDot(int size)
    {
        var texture = new EngineTexture(size, size, "Dot");
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance from the centre as a share of the radius. At size 32 the centre is 15.5
                // and the radius 16: a corner gives about 1.37, clamped to alpha 0.
                var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (size / 2f);
                var alpha = Math.Clamp(1f - d, 0f, 1f);
                // The square root slows the fade: halfway out, 0.5 becomes about 0.71.
                texture.SetPixel(x, y, Starlane.Engine.Drawing.Color.White.WithAlpha(MathF.Sqrt(alpha)));
            }
        }
        return texture;
    }

    private Texture2D Upload(EngineTexture texture)
    {
        var gpu = RgbaUpload.ToGpu(texture.Pixels, texture.Width, texture.Height);
        _uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }
}
