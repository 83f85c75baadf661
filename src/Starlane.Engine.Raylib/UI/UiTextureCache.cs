using Raylib_cs;
using Starlane.Engine.Raylib.Drawing;
using Starlane.Engine.UI.DrawList;
using Starlane.Engine.UI.Sprites;
using EngineTexture = Starlane.Engine.Drawing.Texture;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.UI;

/// <summary>
/// GPU copies of the textures the UI draws: sprite atlases are uploaded here (again when their
/// version moves); engine textures (raw images) share the scene's cache.
/// </summary>
public sealed class UiTextureCache(TextureCache textures) : IDisposable
{
    private readonly Dictionary<SpriteAtlas, (Texture2D Gpu, int Version)> _atlases = [];

    /// <summary>A 1×1 white texture for plain colours.</summary>
    public Texture2D White => textures.White;

    public Texture2D Get(IUiTexture? texture) => texture switch
    {
        null => textures.White,
        SpriteAtlas atlas => Atlas(atlas),
        EngineTexture engine => textures.Get(engine),
        _ => throw new NotSupportedException($"The window host cannot draw a {texture.GetType().Name}."),
    };

    public void Dispose()
    {
        foreach (var (gpu, _) in _atlases.Values)
        {
            RaylibApi.UnloadTexture(gpu);
        }
        _atlases.Clear();
    }

    private Texture2D Atlas(SpriteAtlas atlas)
    {
        if (_atlases.TryGetValue(atlas, out var entry))
        {
            if (entry.Version != atlas.Version)
            {
                RaylibApi.UpdateTexture(entry.Gpu, atlas.Rgba);
                _atlases[atlas] = (entry.Gpu, atlas.Version);
            }
            return entry.Gpu;
        }
        var gpu = RgbaUpload.ToGpu(atlas.Rgba, atlas.Width, atlas.Height);
        RaylibApi.SetTextureWrap(gpu, TextureWrap.Clamp);
        _atlases[atlas] = (gpu, atlas.Version);
        return gpu;
    }
}
