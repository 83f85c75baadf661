using Starlane.Engine.Drawing;

namespace Starlane.Engine.UI.Building;

/// <summary>How a label's text looks: font size in reference pixels, colour, alignment in its rectangle, line wrapping and weight.</summary>
public readonly record struct UiTextStyle(float Size, Color Color, UiAlignment Alignment = UiAlignment.UpperLeft, bool Wrap = true)
{
    /// <summary>The label's own defaults: 36 pixels, white, top left, wrapping, regular.</summary>
    public static UiTextStyle Default => new(36f, Color.White);

    public FontWeight Weight { get; init; }

    /// <summary>Drawn smaller when the text would not fit its rectangle at <see cref="Size"/>.</summary>
    public bool ShrinkToFit { get; init; }
}
