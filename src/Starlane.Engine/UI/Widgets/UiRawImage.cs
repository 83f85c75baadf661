using Starlane.Engine.UI.DrawList;
using Starlane.Engine.UI.Layout;

namespace Starlane.Engine.UI.Widgets;

/// <summary>A whole texture (an ad's picture, a logo) stretched over the rectangle.</summary>
public sealed class UiRawImage : UiGraphic
{
    public IUiTexture? Texture { get; set; }

    /// <summary>The part of the texture shown, as fractions of its size (top-left origin).</summary>
    public RectF UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override void Emit(UiDrawList list, in UiPlacement placed, float groupAlpha)
    {
        var rect = placed.WorldRect;
        var color = FinalColor(groupAlpha);
        if (rect.IsEmpty || color.A <= 0f)
        {
            return;
        }
        ref var command = ref list.Add(Texture is null ? UiDrawKind.Quad : UiDrawKind.RawTexture);
        command.Rect = rect;
        command.Color = color;
        command.Texture = Texture;
        if (Texture is not null)
        {
            var uv = UvRect;
            command.Source = new RectF(uv.X * Texture.Width, uv.Y * Texture.Height, uv.Width * Texture.Width, uv.Height * Texture.Height);
        }
    }
}
