using System.Text;
using Starlane.Engine.Drawing;

namespace Starlane.Engine.UI.Text;

/// <summary>
/// Font metrics for laying out labels. The window host supplies one backed by the real font;
/// the default is <see cref="FixedAdvanceTextMeasurer"/>, so headless layout is deterministic.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of <paramref name="text"/> at <paramref name="fontSize"/> in the face of <paramref name="weight"/>.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize, FontWeight weight = FontWeight.Regular);

    /// <summary>The distance from one line's top to the next's.</summary>
    float LineHeight(float fontSize);

    /// <summary>Whether the font has a glyph for <paramref name="rune"/>; one it lacks would be drawn as a stand-in box.</summary>
    bool CanDraw(Rune rune);
}
