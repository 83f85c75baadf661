using System.Text;
using Raylib_cs;
using Starlane.Engine.Drawing;
using Starlane.Engine.Raylib.Text;
using Starlane.Engine.UI.Text;
using ITextMeasurer = Starlane.Engine.UI.Text.ITextMeasurer;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.UI;

/// <summary>
/// Measures UI text with one large rasterisation of each face, scaled to the size asked
/// for. The drawer places glyphs with the same advances, so wrapping, alignment and the caret
/// agree with what is drawn at any canvas scale.
/// </summary>
public sealed unsafe class UiFontMetrics(FontCache fonts) : ITextMeasurer
{
    private readonly Dictionary<(FontWeight, int), float> _advances = [];

    /// <summary>The size the advances are read at; large, so rounding of advances is negligible, and always loaded.</summary>
    public const float MeasureSize = FontCache.MinimumTop;

    /// <summary>Line height as a multiple of the font size; the glyph box is one font size tall.</summary>
    public const float LineHeightPerEm = 1.2f;

    public float Measure(ReadOnlySpan<char> text, float fontSize, FontWeight weight = FontWeight.Regular)
    {
        var total = 0f;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out var used);
            total += Advance(rune.Value, weight);
            text = text[used..];
        }
        return total * fontSize / MeasureSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineHeightPerEm;

    public bool CanDraw(Rune rune) => Codepoints.Covers(rune.Value);

    /// <summary>The advance of one code point at <see cref="MeasureSize"/>, as raylib lays text out.</summary>
    public float Advance(int codepoint, FontWeight weight)
    {
        if (_advances.TryGetValue((weight, codepoint), out var known))
        {
            return known;
        }
        var font = fonts.Get(MeasureSize, weight);
        var index = RaylibApi.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
        var scaled = advance * MeasureSize / font.BaseSize;
        _advances[(weight, codepoint)] = scaled;
        return scaled;
    }
}
