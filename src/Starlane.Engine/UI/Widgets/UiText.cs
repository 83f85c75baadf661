using System.Numerics;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI.DrawList;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Text;

namespace Starlane.Engine.UI.Widgets;

/// <summary>
/// A text label. The font size is in reference pixels; lines wrap at the rectangle's width
/// when <see cref="Wrap"/> is on and are aligned inside the rectangle. Measuring goes through
/// the UI's <see cref="ITextMeasurer"/>, so the layout matches the font that draws it.
/// Text that changes often (a counter) goes in through <see cref="SetText"/>, which copies it
/// into a buffer the label keeps, so updating it allocates nothing. With <see cref="ShrinkToFit"/>
/// a text too large for the rectangle is drawn smaller, so a long name is never cut off.
/// </summary>
public sealed class UiText : UiGraphic
{
    private const int MinBufferLength = 16;

    private readonly TextLayout _layout = new();
    private ReadOnlyMemory<char> _content = string.Empty.AsMemory();
    private char[] _buffer = [];
    private string? _string = string.Empty;
    private int _version;
    private (int Version, Vector2 Box, float FontSize, FontWeight Weight, bool Wrap, float LineSpacing, ITextMeasurer? Measurer) _fitFor;
    private float _fitSize;

    public UiText() => RaycastTarget = false;

    /// <summary>The text shown; setting null shows nothing. Reading text set as a span builds its string once.</summary>
    public string Text
    {
        get => _string ??= new string(_content.Span);
        set
        {
            value ??= string.Empty;
            if (!Changes(value))
            {
                _string ??= value;
                return;
            }
            _content = value.AsMemory();
            _string = value;
            _version++;
        }
    }

    /// <summary>Shows a copy of <paramref name="text"/>; the label reuses its buffer, so this allocates only to grow it.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (!Changes(text))
        {
            return;
        }
        if (_buffer.Length < text.Length)
        {
            _buffer = new char[Math.Max(text.Length, Math.Max(MinBufferLength, _buffer.Length * 2))];
        }
        text.CopyTo(_buffer);
        _content = _buffer.AsMemory(0, text.Length);
        _string = null;
        _version++;
    }

    public float FontSize { get; set; } = 36f;

    /// <summary>The face: the regular or the bold one of the UI font.</summary>
    public FontWeight Weight { get; set; }

    public UiAlignment Alignment { get; set; } = UiAlignment.UpperLeft;

    public bool Wrap { get; set; } = true;

    public UiTextOverflow VerticalOverflow { get; set; } = UiTextOverflow.Overflow;

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Draws the text below <see cref="FontSize"/> when that is what it takes to fit the rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>The lines as last laid out.</summary>
    public TextLayout Layout => _layout;

    /// <summary>The size the text needs: the widest line and the height of all lines.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var measurer = Ui.TextMeasurer;
            _layout.Update(_content, _version, FontSize, Weight, Rect.Size.X, Wrap, measurer);
            return new Vector2(_layout.Width, _layout.Lines.Count * measurer.LineHeight(FontSize) * LineSpacing);
        }
    }

    /// <summary>
    /// Where the caret before character <paramref name="index"/> stands: its x and the top of its
    /// line, from the rectangle's top-left corner, and the line's height, all in reference units.
    /// </summary>
    public (float X, float Top, float LineHeight) CaretOffset(int index)
    {
        var measurer = Ui.TextMeasurer;
        var placed = Rect.Placement;
        var fontSize = DrawnSize(placed.Size, measurer);
        _layout.Update(_content, _version, fontSize, Weight, placed.Size.X, Wrap, measurer);
        var lines = _layout.Lines;
        var lineIndex = lines.Count - 1;
        for (var i = 0; i < lines.Count; i++)
        {
            if (index <= lines[i].Start + lines[i].Text.Length)
            {
                lineIndex = i;
                break;
            }
        }
        var line = lines[lineIndex];
        var offset = Math.Clamp(index - line.Start, 0, line.Text.Length);
        var lineHeight = measurer.LineHeight(fontSize) * LineSpacing;
        var (x, top) = LineOrigin(placed, line.Width, lineIndex, lines.Count, lineHeight);
        return (x + measurer.Measure(line.Text.Span[..offset], fontSize, Weight), top, lineHeight);
    }

    internal override void Emit(UiDrawList list, in UiPlacement placed, float groupAlpha)
    {
        var color = FinalColor(groupAlpha);
        if (_content.IsEmpty || color.A <= 0f)
        {
            return;
        }
        var measurer = Ui.TextMeasurer;
        var fontSize = DrawnSize(placed.Size, measurer);
        _layout.Update(_content, _version, fontSize, Weight, placed.Size.X, Wrap, measurer);
        var lines = _layout.Lines;
        var lineHeight = measurer.LineHeight(fontSize) * LineSpacing;
        var fontPixels = fontSize * MathF.Abs(placed.Scale.Y);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var (x, top) = LineOrigin(placed, line.Width, i, lines.Count, lineHeight);
            if (VerticalOverflow == UiTextOverflow.Truncate && (top < -0.01f || top + lineHeight > placed.Size.Y + 0.01f))
            {
                continue;
            }
            if (line.Text.Length == 0)
            {
                continue;
            }
            ref var command = ref list.Add(UiDrawKind.Text);
            command.Rect = ToWorld(placed, x, top, line.Width, lineHeight);
            command.Color = color;
            command.Text = line.Text;
            command.FontSize = fontPixels;
            command.Weight = Weight;
        }
    }

    private bool Changes(ReadOnlySpan<char> text) => !text.SequenceEqual(_content.Span);

    /// <summary>The size the text is drawn at in a rectangle of <paramref name="box"/>; worked out again only when the text or the box changes.</summary>
    private float DrawnSize(Vector2 box, ITextMeasurer measurer)
    {
        if (!ShrinkToFit)
        {
            return FontSize;
        }
        var key = (_version, box, FontSize, Weight, Wrap, LineSpacing, (ITextMeasurer?)measurer);
        if (key == _fitFor)
        {
            return _fitSize;
        }
        _layout.Update(_content, _version, FontSize, Weight, box.X, Wrap, measurer);
        var height = _layout.Lines.Count * measurer.LineHeight(FontSize) * LineSpacing;
        var scale = 1f;
        if (_layout.Width > box.X && _layout.Width > 0f)
        {
            scale = box.X / _layout.Width;
        }
        if (height > box.Y && height > 0f)
        {
            scale = MathF.Min(scale, box.Y / height);
        }
        _fitFor = key;
        _fitSize = FontSize * MathF.Max(scale, 0f);
        return _fitSize;
    }

    /// <summary>A line's left edge and its top, measured from the rectangle's top-left corner, in units.</summary>
    private (float X, float Top) LineOrigin(in UiPlacement placed, float lineWidth, int index, int count, float lineHeight)
    {
        var size = placed.Size;
        var blockTop = (size.Y - count * lineHeight) * Alignment.FractionFromTop();
        return ((size.X - lineWidth) * Alignment.HorizontalFraction(), blockTop + index * lineHeight);
    }

    private static RectF ToWorld(in UiPlacement placed, float x, float top, float width, float height)
    {
        var min = placed.LocalMin;
        var a = placed.ToWorld(new Vector2(min.X + x, min.Y + placed.Size.Y - top - height));
        var b = placed.ToWorld(new Vector2(min.X + x + width, min.Y + placed.Size.Y - top));
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
