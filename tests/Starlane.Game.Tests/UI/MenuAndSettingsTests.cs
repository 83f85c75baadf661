/*
 * Drives the main menu and the settings panel with taps on the running game, and checks what is
 * stored, what the widgets show and what the game then does. Each test gets its own
 * GameLoopFixture, which leaves the menu up and the loading panel ended. Most tests go through
 * OpenSettings, then compare the stored integer with the tick mark and with the effect, such as
 * the mute flag or the vibration count. Short runs after a tap give panels time to fade in or out.
 */
using Starlane.Engine.Services;

namespace Starlane.Game.Tests.UI;

public sealed class MenuAndSettingsTests : IDisposable
{
    private readonly GameLoopFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private UIMainMenu Menu => _fx.Panel<UIMainMenu>();

    [Fact]
    public void The_reward_popup_control_asks_for_a_rewarded_ad_for_gems_from_the_shop_position()
    {
        // Drops anything recorded during start-up, so the exact list below holds the result of
        // this tap alone.
        _fx.Ads.Shows.Clear();

        _fx.Input.Tap("RewardPopupButton");
        _fx.Run(0.5f);

        Assert.Equal(["reward Shop 'shopGemRewardCD' ''"], _fx.Ads.Shows);
    }

    private UISetting OpenSettings()
    {
        _fx.Input.Tap("SettingButton");
        _fx.Run(0.2f);
        return _fx.Panel<UISetting>();
    }

    private bool Muted => SoundManager.Instance!.musicSource!.Mute;

    [Fact]
    public void With_no_stored_values_both_switches_show_on_and_the_music_plays()
    {
        var settings = OpenSettings();
        Assert.True(settings.musicCheck!.ActiveSelf);
        Assert.True(settings.vibrationCheck!.ActiveSelf);
        Assert.False(Muted);
        Assert.Same(SoundManager.Instance!.bgMusic, SoundManager.Instance.musicSource!.Clip);
    }

    [Fact]
    public void Music_off_mutes_at_once_is_stored_as_1_and_holds_over_a_new_menu_show_and_a_new_settings_show()
    {
        OpenSettings();
        _fx.Input.Tap("MusicButton");
        // The stored value is inverted: 1 means switched off, while 0 or a missing key means on.
        Assert.Equal(1, _fx.Runtime.Settings.GetInt(UISetting.MusicKey));
        Assert.True(Muted);
        _fx.Input.Tap("CloseButton");
        _fx.Run(0.3f);
        Assert.False(_fx.IsUp<UISetting>());

        // Showing the menu again must not restart the music for a player who has muted it.
        _fx.Panels.ShowPanel("UIMainMenu");
        _fx.Run(0.2f);
        Assert.True(Muted);
        var settings = OpenSettings();
        Assert.False(settings.musicCheck!.ActiveSelf);

        _fx.Input.Tap("MusicButton");
        Assert.Equal(0, _fx.Runtime.Settings.GetInt(UISetting.MusicKey));
        Assert.False(Muted);
        Assert.True(settings.musicCheck.ActiveSelf);
    }

    [Theory]
    [InlineData("MusicButtonBox", UISetting.MusicKey)]
    [InlineData("VibrationButtonBox", UISetting.VibrationKey)]
    public void A_click_on_a_switchs_tick_box_switches_it_as_a_click_on_its_label_does(string box, string key)
    {
        var settings = OpenSettings();
        var check = key == UISetting.MusicKey ? settings.musicCheck! : settings.vibrationCheck!;
        // The point is taken once, so both clicks land on the same spot whether the tick mark is
        // showing or not.
        var at = _fx.Input.CentreOf(box);

        _fx.Input.Tap(at);
        Assert.Equal(1, _fx.Runtime.Settings.GetInt(key));
        Assert.False(check.ActiveSelf);

        _fx.Input.Tap(at);
        Assert.Equal(0, _fx.Runtime.Settings.GetInt(key));
        Assert.True(check.ActiveSelf);
    }

    /// <summary>
    /// One click leaves vibration off, stored as 1 % 2 = 1, and the crash adds no vibration. Two
    /// clicks bring it back on, stored as 2 % 2 = 0, and the crash adds one.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void Vibration_switched_off_is_stored_as_1_and_a_crash_then_does_not_vibrate(int clicks, int vibrations)
    {
        var settings = OpenSettings();
        for (var i = 0; i < clicks; i++)
        {
            _fx.Input.Tap("VibrationButton");
        }
        Assert.Equal(clicks % 2, _fx.Runtime.Settings.GetInt(UISetting.VibrationKey));
        Assert.Equal(clicks % 2 == 0, settings.vibrationCheck!.ActiveSelf);
        _fx.Input.Tap("CloseButton");
        _fx.Run(0.3f);

        var vibration = (LoggedVibration)_fx.Runtime.Vibration;
        var before = vibration.Count;
        // A target of 0 crystals is met as soon as the run has started, so this only gets the ship
        // flying.
        _fx.PlayUntilCrystals(0);
        _fx.CrashAndWaitForRevive();
        Assert.Equal(before + vibrations, vibration.Count);
    }

    [Fact]
    public void A_new_players_crystals_read_0_and_crystal_amounts_use_the_general_float_format()
    {
        var bar = Menu._uiTopRight!;
        // The stored -1 marks a player without a balance and is shown as 0.
        Assert.Equal(-1f, SaveLoadManager.PlayerData.Coin);
        Assert.Equal("0", bar.crystalText!.Text);

        UserLocalData.AddCoin(12.5f);
        Assert.Equal(12.5f.ToString(System.Globalization.CultureInfo.CurrentCulture), bar.crystalText.Text);
        // The first add counted from 0 and not from -1, so the sum is 12.5 + 107.5 = 120, written
        // without decimals.
        UserLocalData.AddCoin(107.5f);
        Assert.Equal("120", bar.crystalText.Text);
        Assert.Equal(_fx.Manager.Money.ToString(System.Globalization.CultureInfo.CurrentCulture), bar.gemText!.Text);
    }

    [Fact]
    public void Showing_the_menu_again_while_it_is_up_binds_its_handlers_once()
    {
        // The fixture has already shown the menu, so these are further shows of an active panel.
        // If each show bound the coin handler again, one coin change would launch several sets of
        // coins and the cache would outgrow numberOfCoins.
        _fx.Panels.ShowPanel("UIMainMenu");
        _fx.Panels.ShowPanel("UIMainMenu");
        _fx.Run(0.2f);

        _fx.Manager.RaiseCoinChange();
        _fx.Run(2f);

        Assert.Equal(Menu.coinCoinEffect!.numberOfCoins, Menu.coinCoinEffect.cachedItems.Count);
        Assert.Empty(Menu.gemCoinEffect!.cachedItems);
    }

    [Fact]
    public void The_menu_is_covered_until_the_loading_panel_ends_and_play_is_refused_once_its_hide_has_started()
    {
        Assert.False(Menu.blockImage!.ActiveSelf);
        // With the blocking image on, the tap must not reach Play, and the menu stays up.
        Menu.ActiveBlockImage(true);
        _fx.Input.Tap("PlayButton");
        _fx.Run(0.3f);
        Assert.True(_fx.IsUp<UIMainMenu>());

        Menu.ActiveBlockImage(false);
        // The handlers are called directly, with no frame between them. The first OnPlay starts
        // the menu's hide, so the next two calls must be refused, leaving a single UISwitchGame id
        // on the stack.
        Menu.OnPlay();
        Menu.OnCharacter();
        Menu.OnPlay();
        _fx.Run(0.3f);
        Assert.False(_fx.IsUp<UIMainMenu>());
        Assert.True(_fx.IsUp<UISwitchGame>());
        Assert.Equal(1, _fx.Panels.Stack.Count(id => id == "UISwitchGame"));
    }

    [Fact]
    public void A_panel_whose_hide_has_started_takes_no_tap_and_takes_them_again_when_shown()
    {
        var settings = OpenSettings();
        settings.Hide();
        var music = SceneSearch.FindActive(_fx.Runtime, "MusicButton").GetComponent<ButtonAnim>()!;
        // No frame has run since Hide, so the button is still in the scene. The missing key proves
        // that the tap changed nothing, since a switch that had been worked would have stored a
        // value.
        _fx.Input.Tap(_fx.Input.CentreOf("MusicButton"));
        Assert.False(music.IsInteractable);
        Assert.False(_fx.Runtime.Settings.HasKey(UISetting.MusicKey));

        _fx.Run(0.3f);
        OpenSettings();
        Assert.True(music.IsInteractable);
        _fx.Input.Tap("MusicButton");
        Assert.Equal(1, _fx.Runtime.Settings.GetInt(UISetting.MusicKey));
    }

    [Fact]
    public void Escape_closes_the_settings()
    {
        OpenSettings();
        _fx.Input.Press(Starlane.Engine.Input.InputKey.Escape);
        _fx.Run(0.3f);
        Assert.False(_fx.IsUp<UISetting>());
        Assert.True(_fx.IsUp<UIMainMenu>());
    }
}
