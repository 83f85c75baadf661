/*
 * Checks the panel where the player enters a name: what is accepted, how it is trimmed and cut,
 * which hint explains a refusal, and how the result appears elsewhere. Some tests hand text to
 * OnEndEdit directly; others focus the field and type, paste or set its text, so that the field's
 * own rules take part. Confirming with OkButton leads through a reward ad to the stored name in
 * SaveLoadManager.PlayerData, while a refused name shows no ad. Tests that need special glyph
 * widths or a limited font replace the text measurer before they type.
 */
using System.Text;
using Korvel.Ads;
using Starlane.Engine.UI;
using Starlane.Engine.UI.DrawList;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Text;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game.Tests.UI;

public sealed class UINameTests : IDisposable
{
    private readonly ProfilePanelsFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The long cases show the order of the steps. 21 letters are cut to 16. In the last case, 15
    /// letters, three spaces and a Z are 19 characters; cutting to 16 leaves a trailing space, so
    /// the name has to be trimmed after the cut as well, giving 15 letters.
    /// </summary>
    [Theory]
    [InlineData("Nova", "Nova")]
    [InlineData("  Nova Vy \t", "Nova Vy")]
    [InlineData("Đã thành công", "Đã thành công")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTU", "ABCDEFGHIJKLMNOP")]
    [InlineData("ABCDEFGHIJKLMNO   Z", "ABCDEFGHIJKLMNO")]
    public void A_good_name_is_stored_trimmed_and_cut_to_its_length_after_the_ad(string typed, string stored)
    {
        var panel = _game.Show<UIName>();
        panel.OnEndEdit(typed);
        _game.Tap("OkButton");

        Assert.Equal(stored, SaveLoadManager.PlayerData.UserName);
        Assert.Equal(string.Empty, panel.hintText!.Text);
        Assert.Equal(1, _game.BonusEvents);
        Assert.True(panel.Owner.ActiveSelf);
    }

    /// <summary>
    /// Null stands for confirming without having edited at all. The two control character cases
    /// contain visible letters too, so they get their own hint instead of the blank one.
    /// </summary>
    [Theory]
    [InlineData(null, UIName.BlankHint)]
    [InlineData("", UIName.BlankHint)]
    [InlineData("   \t ", UIName.BlankHint)]
    [InlineData("No\u0007va", UIName.ControlHint)]
    [InlineData("Line\nbreak", UIName.ControlHint)]
    public void A_blank_name_or_one_with_control_characters_is_refused_with_the_reason_and_no_ad(string? typed, string hint)
    {
        // The name stored beforehand is kept for comparison, because a refusal must leave it as it
        // was.
        var before = SaveLoadManager.PlayerData.UserName;
        var panel = _game.Show<UIName>();
        if (typed is not null)
        {
            panel.OnEndEdit(typed);
        }
        _game.Tap("OkButton");

        Assert.Equal(before, SaveLoadManager.PlayerData.UserName);
        Assert.Equal(hint, panel.hintText!.Text);
        Assert.Empty(_game.Ads.Shows);
    }

    [Fact]
    public void The_field_hands_its_text_over_when_confirm_takes_the_focus_and_a_failed_ad_still_stores_it_unlogged()
    {
        // The ad fails here, which costs only the logged bonus event; the name is stored all the
        // same.
        _game.Ads.RewardResult = KorvelResutlAds.CreateResultFail();
        var panel = _game.Show<UIName>();
        var field = panel.nameField!;
        _game.Tap("NameField");
        Assert.True(field.IsFocused);
        // OnEndEdit is not called in this test. The text can reach the panel only when the tap on
        // confirm takes the focus from the field, and that must happen before the confirm is
        // handled.
        field.Text = " Orion ";

        _game.Tap("OkButton");

        Assert.Equal("Orion", SaveLoadManager.PlayerData.UserName);
        Assert.Equal(0, _game.BonusEvents);
        Assert.Equal(UIName.MaxLength, field.CharacterLimit);
    }

    [Fact]
    public void Cancel_closes_the_panel_and_a_refusal_is_cleared_on_the_next_opening()
    {
        var panel = _game.Show<UIName>();
        _game.Tap("OkButton");
        Assert.Equal(UIName.BlankHint, panel.hintText!.Text);

        _game.Tap("CancelButton");
        // Gives the closing panel a second to become inactive.
        _game.Run(1f);
        Assert.False(panel.Owner.ActiveSelf);

        _game.Show<UIName>();
        Assert.Equal(string.Empty, panel.hintText.Text);
    }

    /// <summary>
    /// Shows the panel and taps the field before typing, so the keystrokes go through the focused
    /// field. The focus is still there on return, and a caller can go on typing.
    /// </summary>
    private UIName TypeInto(string typed)
    {
        var panel = _game.Show<UIName>();
        _game.Tap("NameField");
        _game.Input.Type(typed);
        return panel;
    }

    /// <summary>
    /// These names use letters such as W, A, S and D as well as spaces; they must arrive as text,
    /// in order and in their own case.
    /// </summary>
    [Theory]
    [InlineData("banana dad")]
    [InlineData("Dad and WASD")]
    public void A_name_typed_on_the_keyboard_is_stored_as_typed_and_shown_on_the_menu(string typed)
    {
        TypeInto(typed);
        _game.Tap("OkButton");

        Assert.Equal(typed, SaveLoadManager.PlayerData.UserName);
        Assert.Equal(typed, _game.Panels.Get<UIMainMenu>("UIMainMenu")!._playerInfo!.nameText!.Text);
    }

    /// <summary>
    /// The first text is refused as blank, then more is typed. "N" makes a name and clears the
    /// hint, and so does "x" after two spaces, as the trimmed text is no longer empty. A lone space
    /// is still blank, so the hint stays.
    /// </summary>
    [Theory]
    [InlineData("", "N", "")]
    [InlineData("  ", "x", "")]
    [InlineData("", " ", UIName.BlankHint)]
    public void The_hint_goes_as_soon_as_the_field_holds_a_name_that_would_be_taken(string first, string more, string hint)
    {
        var panel = TypeInto(first);
        _game.Tap("OkButton");
        Assert.Equal(UIName.BlankHint, panel.hintText!.Text);

        _game.Tap("NameField");
        _game.Input.Type(more);

        Assert.Equal(hint, panel.hintText.Text);
    }

    [Fact]
    public void A_character_the_font_cannot_draw_is_refused_with_the_reason_until_the_next_good_keystroke_and_the_name_keeps_the_rest()
    {
        // This measurer can draw only non-control characters below U+0250, so the snowman U+2603
        // is refused while plain letters pass. It is set before the panel is shown and typed into.
        UiSystem.Of(_game.Runtime).TextMeasurer = new FixedAdvanceTextMeasurer(canDraw: r => !Rune.IsControl(r) && r.Value < 0x250);

        var panel = TypeInto("No\u2603");

        Assert.Equal("No", panel.nameField!.Text);
        Assert.Equal(UIName.UndrawableHint(new Rune(0x2603)), panel.hintText!.Text);
        // The refused character never entered the field, so "va" joins "No" to make "Nova", and
        // the good keystroke clears the hint.
        _game.Input.Type("va");
        Assert.Equal(string.Empty, panel.hintText.Text);
        _game.Tap("OkButton");
        Assert.Equal("Nova", SaveLoadManager.PlayerData.UserName);
        Assert.Equal(string.Empty, panel.hintText.Text);
    }

    [Fact]
    public void A_huge_paste_leaves_the_field_at_its_limit()
    {
        var panel = _game.Show<UIName>();
        _game.Tap("NameField");

        _game.Input.Paste(new string('W', 10_000));
        // The first paste overfills an empty field; the second meets a field already at its limit.
        _game.Input.Paste(new string('W', 10_000));
        _game.Tap("OkButton");

        Assert.Equal(UIName.MaxLength, panel.nameField!.Text.Length);
        Assert.Equal(new string('W', UIName.MaxLength), SaveLoadManager.PlayerData.UserName);
    }

    [Fact]
    public void The_longest_name_in_the_widest_letters_fits_every_label_that_shows_it()
    {
        // About as wide as the real font's W.
        UiSystem.Of(_game.Runtime).TextMeasurer = new FixedAdvanceTextMeasurer(advancePerEm: 1f);
        var name = new string('W', UIName.MaxLength);
        // The avatar panel is opened before the name changes, so its label has to pick up the new
        // name while already built.
        var avatar = _game.Show<UIAvatar>();
        var panel = TypeInto(name);
        _game.Tap("OkButton");
        Assert.Equal(name, SaveLoadManager.PlayerData.UserName);

        var labels = new[] { _game.Panels.Get<UIMainMenu>("UIMainMenu")!._playerInfo!.nameText!, avatar.nameText!, panel.nameField!.TextComponent! };
        // The name is nothing but W, so a wrapped piece of it is also a prefix of it. The filter
        // therefore keeps whole and partial lines alike and drops other texts.
        var drawn = UiSystem.Of(_game.Runtime).BuildDrawList().Commands.ToArray().Where(c => c.Kind == UiDrawKind.Text && c.Text.Length > 0 && name.StartsWith(c.Text.ToString(), StringComparison.Ordinal)).ToArray();
        foreach (var label in labels)
        {
            var box = label.Rect.WorldRect;
            // Its lines, wrapped or not, spell the whole name, and every one lies inside the label.
            var lines = drawn.Where(c => c.Rect.Center.X > box.X && c.Rect.Center.X < box.X + box.Width && c.Rect.Center.Y > box.Y && c.Rect.Center.Y < box.Y + box.Height).ToArray();
            // Joined together, the lines must give exactly 16 letters, so a missing, shortened or
            // doubly drawn line fails.
            Assert.Equal(name, string.Concat(lines.Select(c => c.Text.ToString())));
            // The 0.01 margin absorbs float rounding at the edges.
            Assert.All(lines, c => Assert.True(c.Rect.X >= box.X - 0.01f && c.Rect.X + c.Rect.Width <= box.X + box.Width + 0.01f && c.Rect.Y >= box.Y - 0.01f && c.Rect.Y + c.Rect.Height <= box.Y + box.Height + 0.01f, $"{c.Rect} is outside {box}"));
        }
        // Nor does the currency bar beside it cover the end of the menu's name.
        var menuName = labels[0].Rect.WorldRect;
        var crystals = SceneSearch.FindActive(_game.Runtime, "Crystals").GetComponent<UiRect>()!.WorldRect;
        Assert.True(menuName.X + menuName.Width <= crystals.X, $"the name ends at {menuName.X + menuName.Width}, the crystals start at {crystals.X}");
    }
}
