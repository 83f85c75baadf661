using Raylib_cs;
using Starlane.Engine.Drawing;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Drawing;

/// <summary>
/// The GPU pictures behind the engine's render-texture targets, made on first use. A kept
/// picture (a still preview's, drawn only when it changes) is also copied into a plain texture:
/// Mesa's software renderer cuts the frame it is drawing in two whenever it samples a texture
/// that has been a render target, and a plain copy spares every later frame that cut.
/// </summary>
public sealed unsafe class RenderTargetCache : IDisposable
{
    private readonly Dictionary<RenderTextureTarget, RenderTexture2D> _targets = [];
    private readonly Dictionary<RenderTextureTarget, Texture2D> _kept = [];

    public RenderTexture2D Get(RenderTextureTarget target)
    {
        if (!_targets.TryGetValue(target, out var texture))
        {
            texture = RaylibApi.LoadRenderTexture(target.Width, target.Height);
            RaylibApi.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
            _targets[target] = texture;
        }
        return texture;
    }

    public bool TryGet(RenderTextureTarget target, out RenderTexture2D texture) => _targets.TryGetValue(target, out texture);

    /// <summary>A camera has just drawn into <paramref name="target"/>: a kept picture is copied, any other loses its copy.</summary>
    public void Drawn(RenderTextureTarget target)
    {
        if (!target.IsKept)
        {
            if (_kept.Remove(target, out var stale))
            {
                RaylibApi.UnloadTexture(stale);
            }
            return;
        }
        var image = RaylibApi.LoadImageFromTexture(_targets[target].Texture);
        try
        {
            if (_kept.TryGetValue(target, out var copy))
            {
                RaylibApi.UpdateTexture(copy, image.Data);
                return;
            }
            copy = RaylibApi.LoadTextureFromImage(image);
            RaylibApi.SetTextureFilter(copy, TextureFilter.Bilinear);
            _kept[target] = copy;
        }
        finally
        {
            RaylibApi.UnloadImage(image);
        }
    }

    /// <summary>What shows the target's picture: its plain copy when kept, else the render target's own texture; bottom-up either way.</summary>
    public bool TryGetPicture(RenderTextureTarget target, out Texture2D picture)
    {
        if (_kept.TryGetValue(target, out picture))
        {
            return true;
        }
        var drawn = _targets.TryGetValue(target, out var texture);
        picture = texture.Texture;
        return drawn;
    }

    public void Dispose()
    {
        foreach (var texture in _targets.Values)
        {
            RaylibApi.UnloadRenderTexture(texture);
        }
        foreach (var copy in _kept.Values)
        {
            RaylibApi.UnloadTexture(copy);
        }
        _targets.Clear();
        _kept.Clear();
    }
}
