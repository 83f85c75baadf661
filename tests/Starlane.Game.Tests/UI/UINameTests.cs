using Korvel.Ads;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game.Tests.UI;

public sealed class UINameTests : IDisposable
{
    private readonly ProfilePanelsFixture _game = new();

    public void Dispose() => _game.Dispose();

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

    [Theory]
    [InlineData(null, UIName.BlankHint)]
    [InlineData("", UIName.BlankHint)]
    [InlineData("   \t ", UIName.BlankHint)]
    [InlineData("No\u0007va", UIName.ControlHint)]
    [InlineData("Line\nbreak", UIName.ControlHint)]
    public void A_blank_name_or_one_with_control_characters_is_refused_with_the_reason_and_no_ad(string? typed, string hint)
    {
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
        _game.Ads.RewardResult = KorvelResutlAds.CreateResultFail();
        var panel = _game.Show<UIName>();
        var field = panel.nameField!;
        _game.Tap("NameField");
        Assert.True(field.IsFocused);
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
        _game.Run(1f);
        Assert.False(panel.Owner.ActiveSelf);

        _game.Show<UIName>();
        Assert.Equal(string.Empty, panel.hintText.Text);
    }
}
