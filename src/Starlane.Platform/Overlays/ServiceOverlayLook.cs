using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.UI;

namespace Starlane.Platform.Overlays;

/// <summary>
/// How service overlays look: the shared <see cref="UiPalette"/> on the overlay's own sprites, so
/// they sit well over the game.
/// </summary>
public static class ServiceOverlayLook
{
    /// <summary>Deeper than a panel's dim: a service stops the game under it.</summary>
    public static readonly Color Dim = UiPalette.Dim.WithAlpha(0.72f);

    /// <summary>The face of a row or a button on a card.</summary>
    public static readonly Color Row = new(0.11f, 0.16f, 0.27f, 0.95f);

    public const float TitleSize = 72f;
    public const float LabelSize = 44f;
    public const float SmallSize = 34f;

    private const float EdgeWidth = 4f;

    /// <summary>A single line in the given size, colour and alignment.</summary>
    public static UiTextStyle Label(float size, Color color, UiAlignment alignment = UiAlignment.MiddleCenter, bool bold = false) =>
        new(size, color, alignment, Wrap: false) { Weight = bold ? FontWeight.Bold : FontWeight.Regular };

    /// <summary>A dark translucent card with a thin cyan edge; content goes on the returned image.</summary>
    public static UiImage CardAt(Transform parent, string name, UiPlace place)
    {
        var edge = UiBuilder.Image(parent, name, place, ServiceOverlaySprites.Card, UiPalette.CardEdge);
        UiBuilder.Image(edge.Transform, "Inner", UiPlace.Inset(EdgeWidth), ServiceOverlaySprites.Card, UiPalette.Card);
        return edge;
    }

    /// <summary>A raised button of <paramref name="face"/> with a centred caption in <paramref name="captionColor"/>.</summary>
    public static UiButton Button(Transform parent, string name, UiPlace place, string caption, Color face, Color captionColor)
    {
        var button = UiBuilder.Button<UiButton>(parent, name, place, ServiceOverlaySprites.Button, face);
        UiBuilder.Text(button.Transform, "Caption", UiPlace.Inset(new UiBorder(16f, 6f, 16f, 0f)), caption, Label(LabelSize, captionColor, bold: true));
        return button;
    }

    /// <summary>A plain button face with no caption, for rows that lay out labels of their own.</summary>
    public static UiButton Face(Transform parent, string name, UiPlace place, Color face) =>
        UiBuilder.Button<UiButton>(parent, name, place, ServiceOverlaySprites.Button, face);

    /// <summary>A thin rule across a card, as the panels separate a heading from its content.</summary>
    public static UiImage Rule(Transform parent, string name, UiPlace place) =>
        UiBuilder.Image(parent, name, place, null, UiPalette.CardEdge.WithAlpha(0.35f));

    /// <summary>Centred across the parent with its top edge <paramref name="down"/> reference pixels below the parent's.</summary>
    public static UiPlace FromTop(float down, float width, float height) =>
        UiPlace.At(UiAnchor.Top, new Vector2(0f, -down)).Sized(width, height).Pivoted(UiAnchor.Top);
}
