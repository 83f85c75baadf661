using System.Numerics;
using Raylib_cs;
using Starlane.Engine.Drawing;
using Starlane.Engine.Raylib.Text;
using EngineColor = Starlane.Engine.Drawing.Color;
using EngineTexture = Starlane.Engine.Drawing.Texture;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Drawing;

/// <summary>
/// 2D drawing over the game's picture, in the picture's pixels from its top-left corner:
/// text in our fonts, rectangles, textures and render-texture targets (model previews).
/// </summary>
public sealed class OverlayCanvas(FontCache fonts, TextureCache textures, RenderTargetCache targets)
{
    public int Width { get; internal set; }

    public int Height { get; internal set; }

    public void DrawText(string text, Vector2 topLeft, float size, EngineColor color, FontWeight weight = FontWeight.Regular) =>
        RaylibApi.DrawTextEx(fonts.Get(size, weight), text, topLeft, size, FontCache.Spacing, Colors.ToRaylib(color));

    public Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular) =>
        RaylibApi.MeasureTextEx(fonts.Get(size, weight), text, size, FontCache.Spacing);

    public void FillRect(Rectangle rect, EngineColor color) => RaylibApi.DrawRectangleRec(rect, Colors.ToRaylib(color));

    public void DrawTexture(EngineTexture texture, Rectangle rect, EngineColor tint)
    {
        var gpu = textures.Get(texture);
        RaylibApi.DrawTexturePro(gpu, new Rectangle(0, 0, gpu.Width, gpu.Height), rect, Vector2.Zero, 0f, Colors.ToRaylib(tint));
    }

    /// <summary>Shows what a camera drew into the target this frame; nothing before its first drawing.</summary>
    public void DrawRenderTarget(RenderTextureTarget target, Rectangle rect, EngineColor tint)
    {
        if (!targets.TryGet(target, out var texture))
        {
            return;
        }
        // Render textures are stored bottom-up.
        var source = new Rectangle(0, 0, texture.Texture.Width, -texture.Texture.Height);
        RaylibApi.DrawTexturePro(texture.Texture, source, rect, Vector2.Zero, 0f, Colors.ToRaylib(tint));
    }
}
