using System.Text;
using Starlane.Engine.Drawing;

namespace Starlane.Engine.UI.Text;

/// <summary>
/// Every character advances the same fraction of the font size, in either face; lines are a
/// fixed multiple tall. It draws every character but the controls unless <paramref name="canDraw"/> says otherwise.
/// </summary>
public sealed class FixedAdvanceTextMeasurer(float advancePerEm = 0.5f, float lineHeightPerEm = 1.25f, Func<Rune, bool>? canDraw = null) : ITextMeasurer
{
    public float AdvancePerEm { get; } = advancePerEm;

    public float LineHeightPerEm { get; } = lineHeightPerEm;

    public float Measure(ReadOnlySpan<char> text, float fontSize, FontWeight weight = FontWeight.Regular) => text.Length * AdvancePerEm * fontSize;

    public float LineHeight(float fontSize) => LineHeightPerEm * fontSize;

    public bool CanDraw(Rune rune) => canDraw?.Invoke(rune) ?? !Rune.IsControl(rune);
}
