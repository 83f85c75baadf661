namespace Starlane.Engine.UI.Text;

/// <summary>
/// Font metrics for laying out labels. The window host supplies one backed by the real font;
/// the default is <see cref="FixedAdvanceTextMeasurer"/>, so headless layout is deterministic.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of <paramref name="text"/> at <paramref name="fontSize"/>.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize);

    /// <summary>The distance from one line's top to the next's.</summary>
    float LineHeight(float fontSize);
}
