using Raylib_cs;
using Starlane.Engine.Drawing;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Drawing;

/// <summary>The GPU pictures behind the engine's render-texture targets, made on first use.</summary>
public sealed class RenderTargetCache : IDisposable
{
    private readonly Dictionary<RenderTextureTarget, RenderTexture2D> _targets = [];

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

    public void Dispose()
    {
        foreach (var texture in _targets.Values)
        {
            RaylibApi.UnloadRenderTexture(texture);
        }
        _targets.Clear();
    }
}
