/*
 * Turns a sprite or plain colour into draw commands for the UI draw list. Emit works out the final
 * colour, skips what would be invisible and picks a path by Type: one whole quad, a quad with
 * slice borders, or a filled part. Every path adds its quad through AddQuad, which returns a
 * reference so that the caller can set further fields on the command. The properties are read at
 * each Emit, so a change shows the next time the list is built.
 */
using Starlane.Engine.Drawing;
using Starlane.Engine.UI.DrawList;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Sprites;

namespace Starlane.Engine.UI.Widgets;

/// <summary>A sprite (or a plain colour without one), simple, 9-sliced or filled.</summary>
public sealed class UiImage : UiGraphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public UiImageType Type { get; set; }

    public UiFillMethod FillMethod { get; set; }

    /// <summary>The shown part, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Horizontal and vertical fills test only for 1, so any other value acts as 0; a radial fill
    /// passes the number on unchanged.
    /// </summary>
    public int FillOrigin { get; set; }

    /// <summary>
    /// Only a partial radial fill reads this.
    /// </summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Sprite pixels per reference pixel for the slice edges; 2 draws the edges half as wide.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Rect.SizeDelta = Sprite.Size;
        }
    }

    internal override void Emit(UiDrawList list, in UiPlacement placed, float groupAlpha)
    {
        var rect = placed.WorldRect;
        var color = FinalColor(groupAlpha);
        if (rect.IsEmpty || color.A <= 0f)
        {
            return;
        }
        // Without a sprite the source is the default rectangle and the texture null, leaving just
        // the colour.
        var source = Sprite?.Rect ?? default;
        switch (Type)
        {
            // A sliced image whose sprite is missing or has no border falls through to the plain
            // quad.
            case UiImageType.Sliced when Sprite is { Border.IsZero: false }:
                EmitSliced(list, rect, source, color, placed);
                break;
            case UiImageType.Filled:
                EmitFilled(list, rect, source, color);
                break;
            default:
                AddQuad(list, rect, source, color);
                break;
        }
    }

    private void EmitSliced(UiDrawList list, RectF rect, RectF source, Color color, in UiPlacement placed)
    {
        var border = Sprite!.Border;
        // A multiplier of zero or less counts as 1, which keeps the divisions below valid.
        var perUnit = PixelsPerUnitMultiplier > 0f ? PixelsPerUnitMultiplier : 1f;
        // Mirrored rectangles have a negative scale; the absolute value keeps edge widths
        // positive. A 20 pixel edge at scale 2 and multiplier 2 is drawn 20 wide.
        var scaleX = MathF.Abs(placed.Scale.X) / perUnit;
        var scaleY = MathF.Abs(placed.Scale.Y) / perUnit;
        var dest = new UiBorder(border.Left * scaleX, border.Bottom * scaleY, border.Right * scaleX, border.Top * scaleY);
        // Edges wider than the rectangle shrink together, as the corners must still meet.
        var shrinkX = dest.Horizontal > rect.Width ? rect.Width / dest.Horizontal : 1f;
        // Each axis shrinks on its own: edges of 30 and 30 in a size of 40 are scaled by 40 / 60
        // and become 20 each.
        var shrinkY = dest.Vertical > rect.Height ? rect.Height / dest.Vertical : 1f;
        dest = new UiBorder(dest.Left * shrinkX, dest.Bottom * shrinkY, dest.Right * shrinkX, dest.Top * shrinkY);
        ref var command = ref AddQuad(list, rect, source, color);
        // The source border stays in sprite pixels, while the destination border has been scaled
        // and shrunk to fit the placed rectangle.
        command.SourceBorder = border;
        command.DestBorder = dest;
    }

    private void EmitFilled(UiDrawList list, RectF rect, RectF source, Color color)
    {
        var amount = _fillAmount;
        if (amount <= 0f)
        {
            return;
        }
        switch (FillMethod)
        {
            case UiFillMethod.Horizontal:
            {
                var width = rect.Width * amount;
                // The source is cut by the same share as the rectangle, so the picture is revealed
                // rather than squeezed. At 0.25 a 200 wide rectangle shows 50, starting at XMax -
                // 50 when filling from the right.
                var sourceWidth = source.Width * amount;
                var fromRight = FillOrigin == 1;
                AddQuad(
                    list,
                    new RectF(fromRight ? rect.XMax - width : rect.X, rect.Y, width, rect.Height),
                    new RectF(fromRight ? source.XMax - sourceWidth : source.X, source.Y, sourceWidth, source.Height),
                    color);
                break;
            }
            case UiFillMethod.Vertical:
            {
                var height = rect.Height * amount;
                // With a source 64 high starting at 0, an amount of 0.25 from the bottom takes
                // source rows 48 to 64.
                var sourceHeight = source.Height * amount;
                var fromTop = FillOrigin == 1;
                // Texture rows run downward, so the bottom of the picture is the end of the source.
                AddQuad(
                    list,
                    new RectF(rect.X, fromTop ? rect.YMax - height : rect.Y, rect.Width, height),
                    new RectF(source.X, fromTop ? source.Y : source.YMax - sourceHeight, source.Width, sourceHeight),
                    color);
                break;
            }
            default:
            {
                // A radial fill keeps the whole quad and describes the pie in the command's
                // fields; a full amount stays an ordinary quad.
                ref var command = ref AddQuad(list, rect, source, color);
                if (amount < 1f)
                {
                    command.IsRadial = true;
                    command.FillAmount = amount;
                    command.FillOrigin = FillOrigin;
                    command.FillClockwise = FillClockwise;
                }
                break;
            }
        }
    }

    private ref UiDrawCommand AddQuad(UiDrawList list, RectF rect, RectF source, Color color)
    {
        ref var command = ref list.Add(UiDrawKind.Quad);
        command.Rect = rect;
        command.Color = color;
        command.Texture = Sprite?.Texture;
        command.Source = source;
        return ref command;
    }
}
