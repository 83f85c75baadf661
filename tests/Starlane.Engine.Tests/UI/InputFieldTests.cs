using System.Numerics;
using System.Text;
using Starlane.Engine.Input;
using Starlane.Engine.UI.Text;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Xunit;

namespace Starlane.Engine.Tests.UI;

/// <summary>
/// Types into one text field through the fixture's taps and keys and checks its text, caret and
/// events. The constructor wires both events into a shared log, which lets tests compare the order
/// of value changes, the end of the edit and clicks of another widget. A field takes text just
/// while focused, so tests tap it first.
/// </summary>
public sealed class InputFieldTests : IDisposable
{
    /// <summary>
    /// The field and the button are far enough apart that a tap on one cannot land on the other.
    /// </summary>
    private static readonly Vector2 FieldAt = new(540, 1200);
    private static readonly Vector2 ButtonAt = new(540, 600);
    private readonly UiFixture _ui = new();
    private readonly List<string> _log = [];
    private readonly UiInputField _field;

    public InputFieldTests()
    {
        _field = UiBuilder.InputField(_ui.Root, "field", UiPlace.At(UiAnchor.BottomLeft, FieldAt).Sized(600, 100), null);
        _field.TextComponent = UiBuilder.Text(_field.Transform, "text", UiPlace.Fill, string.Empty, UiTextStyle.Default);
        _field.Placeholder = UiBuilder.Text(_field.Transform, "placeholder", UiPlace.Fill, string.Empty, UiTextStyle.Default);
        _field.EndEdit += text => _log.Add("end:" + text);
        _field.ValueChanged += text => _log.Add("value:" + text);
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Typing_into_a_focused_field_and_pressing_enter_ends_the_edit_once()
    {
        _ui.Tap(FieldAt);
        Assert.True(_field.IsFocused);

        _ui.Type("ab");
        _ui.Type("", InputKey.Enter);
        // Enter has already taken the focus, so this letter must reach neither the text nor the
        // log.
        _ui.Type("c");

        Assert.Equal(["value:a", "value:ab", "end:ab"], _log);
        Assert.False(_field.IsFocused);
        Assert.Equal("ab", _field.TextComponent!.Text);
        Assert.False(_field.Placeholder!.Enabled);
    }

    [Fact]
    public void A_press_on_another_widget_ends_the_edit_before_that_widget_clicks()
    {
        var button = UiBuilder.Button<UiButton>(_ui.Root, "button", UiPlace.At(UiAnchor.BottomLeft, ButtonAt).Sized(300, 100), null);
        button.Clicked += () => _log.Add("click");
        _ui.Tap(FieldAt);
        _ui.Type("Zed");
        // Drops the three value entries from typing, leaving the log to show the order of the end
        // and the click.
        _log.Clear();

        _ui.Tap(ButtonAt);

        Assert.Equal(["end:Zed", "click"], _log);
        Assert.False(_field.IsFocused);
    }

    [Fact]
    public void Hiding_the_field_ends_the_edit()
    {
        _ui.Tap(FieldAt);
        _ui.Type("q");

        // The end event is raised within this call; no frame is stepped before the log is read.
        _field.Owner.SetActive(false);

        Assert.Equal(["value:q", "end:q"], _log);
    }

    [Fact]
    public void The_character_limit_drops_extra_characters_and_backspace_and_delete_remove_at_the_caret()
    {
        _field.CharacterLimit = 5;
        _ui.Tap(FieldAt);

        _ui.Type("abcdefg");
        Assert.Equal("abcde", _field.Text);
        _ui.Type("", InputKey.Backspace);
        Assert.Equal("abcd", _field.Text);
        // From the start, Delete removes the "a" after the caret, and the "x" then goes in at 0
        // and moves the caret to 1.
        _ui.Type("", InputKey.Home);
        _ui.Type("", InputKey.Delete);
        Assert.Equal("bcd", _field.Text);
        _ui.Type("x");
        Assert.Equal("xbcd", _field.Text);
        Assert.Equal(1, _field.CaretPosition);
    }

    [Fact]
    public void Typing_without_focus_changes_nothing_and_the_caret_follows_the_text_while_focused()
    {
        _ui.Type("nope");
        Assert.Equal("", _field.Text);

        _ui.Tap(FieldAt);
        _ui.Type("abc");

        var caret = _field.TextComponent!.Owner.Transform.Find("Caret")!.Owner.GetComponent<UiImage>()!;
        // Fixed advance of half the 36-unit font per character, from the label's left edge.
        Assert.Equal(FieldAt.X - 300 + 3 * 18, caret.Rect.WorldPosition.X, 3);
    }

    /// <summary>
    /// The samples are made of letters such as W, A, S and D. If one of them also moved the caret,
    /// later letters would land in the wrong place or the final position would differ from the
    /// length.
    /// </summary>
    [Theory]
    [InlineData("banana dad")]
    [InlineData("DAD saw WASD")]
    [InlineData("a d a d")]
    public void Letters_typed_on_the_keyboard_are_text_only_and_never_move_the_caret(string typed)
    {
        _ui.Tap(FieldAt);

        _ui.Input.Type(typed);

        Assert.Equal(typed, _field.Text);
        Assert.Equal(typed.Length, _field.CaretPosition);
        // The arrows still move it.
        _ui.Input.Press(InputKey.Left);
        Assert.Equal(typed.Length - 1, _field.CaretPosition);
    }

    [Fact]
    public void A_huge_paste_fills_the_field_to_its_limit_and_no_further_and_the_frame_carries_a_bounded_part_of_it()
    {
        _field.CharacterLimit = 16;
        _ui.Tap(FieldAt);
        _log.Clear();
        var seen = 0;
        // Records the largest number of typed characters a frame was given, to compare with the
        // per-frame bound after the pastes.
        _ui.Runtime.AddInputSystem(() => seen = Math.Max(seen, _ui.Runtime.Input.TypedCharacters.Count));

        _ui.Input.Paste(new string('W', 10_000));
        _ui.Input.Paste(new string('W', 10_000));

        Assert.Equal(new string('W', 16), _field.Text);
        // One value event per accepted character; those beyond the limit raise none.
        Assert.Equal(16, _log.Count);
        Assert.InRange(seen, 1, InputState.MaxTypedPerFrame);
    }

    [Theory]
    [InlineData("a\U0001F600b", "ab", 0x1F600)]
    [InlineData("x\u2603", "x", 0x2603)]
    [InlineData("n\u0007o", "no", 0x7)]
    public void A_character_the_font_cannot_draw_is_refused_and_reported_and_the_rest_goes_in(string typed, string kept, int refused)
    {
        // This measurer refuses control characters and code points from 0x2000 up. The first
        // sample's U+1F600 is two chars in a string, but must be reported once, as a whole.
        _ui.Ui.TextMeasurer = new FixedAdvanceTextMeasurer(canDraw: r => !Rune.IsControl(r) && r.Value < 0x2000);
        var heard = new List<int>();
        _field.CharacterRefused += r => heard.Add(r.Value);
        _ui.Tap(FieldAt);

        _ui.Type(typed);

        Assert.Equal(kept, _field.Text);
        Assert.Equal([refused], heard);
        Assert.Equal(kept.Length, _field.CaretPosition);
    }
}
