using Starlane.Engine.Drawing;

namespace Starlane.Engine.UI.Text;

/// <summary>
/// Breaks a text into lines: at line feeds, and, when wrapping, at the last space that still
/// fits (a word longer than the width is cut between characters). Lines are kept until the
/// text, size, face, width or measurer change, so drawing a steady label allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = [];
    private string? _text;
    private float _fontSize;
    private float _width;
    private bool _wrap;
    private FontWeight _weight;
    private ITextMeasurer? _measurer;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The widest line's width.</summary>
    public float Width { get; private set; }

    public void Update(string text, float fontSize, FontWeight weight, float width, bool wrap, ITextMeasurer measurer)
    {
        if (ReferenceEquals(text, _text) && fontSize == _fontSize && weight == _weight && (!wrap || width == _width) && wrap == _wrap && measurer == _measurer)
        {
            return;
        }
        _text = text;
        _fontSize = fontSize;
        _weight = weight;
        _width = width;
        _wrap = wrap;
        _measurer = measurer;
        _lines.Clear();
        Width = 0f;
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }
            BreakParagraph(text, start, end);
            start = end + 1;
        }
    }

    private void BreakParagraph(string text, int start, int end)
    {
        if (!_wrap || start == end)
        {
            AddLine(text, start, end);
            return;
        }
        while (start < end)
        {
            var fit = FitCount(text, start, end);
            var lineEnd = start + fit;
            if (lineEnd < end)
            {
                var space = text.LastIndexOf(' ', lineEnd, lineEnd - start);
                if (space > start)
                {
                    lineEnd = space;
                }
            }
            AddLine(text, start, lineEnd);
            start = lineEnd;
            while (start < end && text[start] == ' ')
            {
                start++;
            }
        }
    }

    /// <summary>How many characters from <paramref name="start"/> fit the width (at least one).</summary>
    private int FitCount(string text, int start, int end)
    {
        var count = end - start;
        if (_measurer!.Measure(text.AsSpan(start, count), _fontSize, _weight) <= _width)
        {
            return count;
        }
        var low = 1;
        var high = count;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (_measurer.Measure(text.AsSpan(start, mid), _fontSize, _weight) <= _width)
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

    private void AddLine(string text, int start, int end)
    {
        var line = start == 0 && end == text.Length ? text : text[start..end];
        var width = _measurer!.Measure(line, _fontSize, _weight);
        Width = MathF.Max(Width, width);
        _lines.Add(new TextLine(line, start, width));
    }
}
