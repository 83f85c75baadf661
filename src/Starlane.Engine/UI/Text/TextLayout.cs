using Starlane.Engine.Drawing;

namespace Starlane.Engine.UI.Text;

/// <summary>
/// Breaks a text into lines: at line feeds, and, when wrapping, at the last space that still
/// fits (a word longer than the width is cut between characters). Lines are kept until the
/// text, size, face, width or measurer change, so drawing a steady label allocates nothing.
/// Lines are slices of the text given, not copies; a text whose characters are rewritten in
/// place is told apart by its version.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = [];
    private ReadOnlyMemory<char> _text;
    private int _version;
    private float _fontSize;
    private float _width;
    private bool _wrap;
    private FontWeight _weight;
    private ITextMeasurer? _measurer;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The widest line's width.</summary>
    public float Width { get; private set; }

    /// <summary>Lays <paramref name="text"/> out again unless nothing changed since the last call.</summary>
    /// <param name="version">Changes whenever the characters of <paramref name="text"/> do.</param>
    public void Update(ReadOnlyMemory<char> text, int version, float fontSize, FontWeight weight, float width, bool wrap, ITextMeasurer measurer)
    {
        if (version == _version && text.Equals(_text) && fontSize == _fontSize && weight == _weight && (!wrap || width == _width) && wrap == _wrap && measurer == _measurer)
        {
            return;
        }
        _text = text;
        _version = version;
        _fontSize = fontSize;
        _weight = weight;
        _width = width;
        _wrap = wrap;
        _measurer = measurer;
        _lines.Clear();
        Width = 0f;
        var chars = text.Span;
        var start = 0;
        while (start <= chars.Length)
        {
            var next = chars[start..].IndexOf('\n');
            var end = next < 0 ? chars.Length : start + next;
            BreakParagraph(start, end);
            start = end + 1;
        }
    }

    private void BreakParagraph(int start, int end)
    {
        if (!_wrap || start == end)
        {
            AddLine(start, end);
            return;
        }
        var text = _text.Span;
        while (start < end)
        {
            var fit = FitCount(text, start, end);
            var lineEnd = start + fit;
            if (lineEnd < end)
            {
                // The last space up to and including the first character that no longer fits.
                var space = text[(start + 1)..(lineEnd + 1)].LastIndexOf(' ');
                if (space >= 0)
                {
                    lineEnd = start + 1 + space;
                }
            }
            AddLine(start, lineEnd);
            start = lineEnd;
            while (start < end && text[start] == ' ')
            {
                start++;
            }
        }
    }

    /// <summary>How many characters from <paramref name="start"/> fit the width (at least one).</summary>
    private int FitCount(ReadOnlySpan<char> text, int start, int end)
    {
        var count = end - start;
        if (_measurer!.Measure(text.Slice(start, count), _fontSize, _weight) <= _width)
        {
            return count;
        }
        var low = 1;
        var high = count;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (_measurer.Measure(text.Slice(start, mid), _fontSize, _weight) <= _width)
            {
                low = mid;
            }
            else
            {
                high = mid - 1;
            }
        }
        return low;
    }

    private void AddLine(int start, int end)
    {
        var line = _text[start..end];
        var width = _measurer!.Measure(line.Span, _fontSize, _weight);
        Width = MathF.Max(Width, width);
        _lines.Add(new TextLine(line, start, width));
    }
}
