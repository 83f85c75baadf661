using Starlane.Engine.Drawing;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Engine.UI.DrawList;

/// <summary>
/// One thing to draw. Rectangles are screen pixels with the origin bottom-left (use
/// <see cref="RectF.FlipY"/> for a top-left API); sources are texture pixels with the origin
/// top-left. Colours carry the final alpha (group alphas already multiplied in).
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;

    /// <summary>Where to draw; for clips, the scissor rectangle (for a pop, the one to restore).</summary>
    public RectF Rect;

    public Color Color;

    /// <summary>The texture of a quad or raw texture; null for a plain coloured quad.</summary>
    public IUiTexture? Texture;

    /// <summary>The part of <see cref="Texture"/> to draw, in texture pixels.</summary>
    public RectF Source;

    /// <summary>9-slice edges in texture pixels; zero when the quad is not sliced.</summary>
    public UiBorder SourceBorder;

    /// <summary>9-slice edges on the screen in pixels.</summary>
    public UiBorder DestBorder;

    /// <summary>A quad drawn as a pie: only <see cref="FillAmount"/> of a full turn, see <see cref="UiRadialFan"/>.</summary>
    public bool IsRadial;

    public float FillAmount;

    /// <summary>Where the pie starts: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;

    public bool FillClockwise;

    /// <summary>
    /// The line of text, ready to draw from the top-left of <see cref="Rect"/>. It is a window
    /// on the label's own characters: read it before the label's text changes.
    /// </summary>
    public ReadOnlyMemory<char> Text;

    /// <summary>Font size in screen pixels.</summary>
    public float FontSize;

    public FontWeight Weight;

    public UiModelPreview? Preview;

    /// <summary>For a pop: whether <see cref="Rect"/> holds an enclosing clip to go back to.</summary>
    public bool RestoreClip;

    public readonly bool IsSliced => !DestBorder.IsZero;

    /// <summary>
    /// A preview that draws afresh every frame, in full colour: the host may draw its model
    /// straight into the rectangle instead of through its picture.
    /// </summary>
    public readonly bool IsLivePreview => Kind == UiDrawKind.ModelPreview && Preview is { RedrawEveryFrame: true } && Color == Color.White;
}
