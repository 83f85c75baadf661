using System.Numerics;

namespace Starlane.Engine.Drawing;

/// <summary>
/// A measurer for hosts with no font: every character is a fixed fraction of the size wide.
/// Layout is repeatable headless; the window host measures with the real font.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float AdvancePerSize = 0.55f;

    public Vector2 Measure(string text, float fontSize, FontWeight weight = FontWeight.Regular)
    {
        var advance = fontSize * AdvancePerSize * (weight == FontWeight.Bold ? 1.08f : 1f);
        return new Vector2(text.Length * advance, fontSize);
    }
}
