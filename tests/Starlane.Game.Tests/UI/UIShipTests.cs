/*
 * Checks the garage, where ships are viewed, unlocked for gems, selected, upgraded for crystals
 * and recoloured after an ad. Open writes the wanted progress to the static save data and then
 * shows the panel, so a test begins with known gems, coins and unlocked ships. Actions go through
 * taps or the panel's handlers, and results are read both from the stored data and from the
 * objects on screen. Spends and ads can be answered later than the tap, so tests run game time
 * before checking them, and some act in between to check what was remembered.
 */
using Korvel.Ads;
using Starlane.Engine.Core;
using Starlane.Engine.Input;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game.Tests.UI;

public sealed class UIShipTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Open replaces it when a test needs gems.
    /// </summary>
    private ProfilePanelsFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Gems are passed to the fixture's constructor, so asking for some means building a new
    /// fixture; zero keeps the present one. The unlocked text has one entry per ship, where 1 means
    /// unlocked, so "1,0,1,0,0,0" opens ships 0 and 2. Call it before keeping anything taken from
    /// the fixture, which may be disposed here.
    /// </summary>
    private UIShip Open(int gems = 0, string unlocked = "1,0,0,0,0,0", float coins = 0f)
    {
        if (gems > 0)
        {
            _game.Dispose();
            _game = new ProfilePanelsFixture(gems);
        }
        var record = SaveLoadManager.PlayerData;
        record.UnlockedIndexs = unlocked;
        record.Coin = coins;
        // Stored before the panel is shown, so that the garage opens on this progress.
        SaveLoadManager.PlayerData = record;
        return _game.Show<UIShip>();
    }

    /// <summary>
    /// Looks at the whole chain of parents, so an object under a hidden parent counts as hidden. A
    /// path that does not exist throws instead of reading as hidden.
    /// </summary>
    private static bool Active(UIShip panel, string path) => At(panel, path).ActiveInHierarchy;

    private static string Text(UIShip panel, string path) => At(panel, path).GetComponent<UiText>()!.Text;

    /// <summary>The object at a path of names, each found under the one before.</summary>
    private static SceneObject At(UIShip panel, string path)
    {
        var at = panel.Transform;
        foreach (var name in path.Split('/'))
        {
            // The search starts again from the object just found. "Ability1/Title" thus gives the
            // title of that row, although other rows have a Title too.
            at = (SceneSearch.Find(at, name) ?? throw new KeyNotFoundException(path)).Transform;
        }
        return at.Owner;
    }

    [Fact]
    public void The_garage_opens_on_the_selected_ship_with_six_ships_each_in_its_own_preview()
    {
        var panel = Open();

        Assert.Equal(6, panel.uiShipSelectItems.Count);
        var models = panel.uiShipSelectItems.Select(item => item.preview!.preview!.Model).ToList();
        Assert.All(models, model => Assert.True(model is { ActiveInHierarchy: true }));
        // Six distinct objects, so no two items share one model.
        Assert.Equal(6, models.Distinct().Count());
        Assert.Equal(["ShipArrow"], [models[0]!.Name]);
        Assert.Equal(models[0]!.Name, panel.preview!.Model!.Name);
        Assert.Equal("Arrow", panel.nameText!.Text);
        Assert.Equal("BOOST TIME : 0", Text(panel, "Ability0/Title"));
        Assert.True(panel.uiShipSelectItems[0].checkedObject!.ActiveSelf);
        Assert.True(panel.uiShipSelectItems[0].highlightObject!.ActiveSelf);
        Assert.False(panel.uiShipSelectItems[0].IsLocked);
        Assert.True(panel.uiShipSelectItems[1].IsLocked);
        // An unlocked ship: the button selects, with no price shown.
        Assert.True(Active(panel, "SelectCaption"));
        Assert.False(Active(panel, "UnlockSelectButton/PriceText"));
        Assert.True(Active(panel, "CustomizeButton"));
    }

    [Fact]
    public void A_locked_ship_shows_its_gem_price_and_locked_rows_that_take_no_upgrade()
    {
        var panel = Open(coins: 1000f);
        _game.Tap("ShipItem2");

        Assert.Equal(2, panel.clickedShipIndex);
        // Ship 2 costs 40 gems, the price the purchase tests below rely on.
        Assert.Equal("40", Text(panel, "UnlockSelectButton/PriceText"));
        Assert.False(Active(panel, "SelectCaption"));
        Assert.False(Active(panel, "CustomizeButton"));
        Assert.Equal("SPEED : 0", Text(panel, "Ability1/Title"));
        Assert.True(Active(panel, "Ability1/Locked"));

        // Neither the locked ship nor the ship shown before takes the upgrade.
        panel.speedAbility!.OnUpgrade();
        // Brings the layout up to date, because the next line reads the button's rectangle to tap
        // at its centre.
        UiSystem.Of(_game.Runtime).UpdateLayout();
        // The button is looked up under the speed row, since other rows have an UpgradeButton as
        // well and tapping by name reaches the boost time row.
        _game.Input.Tap(SceneSearch.Find<UiRect>(panel.speedAbility.Transform, "UpgradeButton").WorldRect.Center);
        _game.Run(1f);
        // 1000 crystals would pay for an upgrade at 100, so it is the lock that refuses it, not
        // the balance.
        Assert.Equal(1000f, SaveLoadManager.PlayerData.Coin);
        Assert.DoesNotContain(UserLocalData.GetUpgradeAbilities(), ship => ship.Value.Values.Any(level => level > 0));
    }

    [Fact]
    public void The_garage_shows_the_balance_over_an_opaque_backdrop_and_follows_a_purchase_in_each_currency()
    {
        var panel = Open(gems: 100, coins: 500f);
        var bar = panel._uiTopRight!;
        var backdrop = _game.Find<UiImage>(panel, "Backdrop");
        UiSystem.Of(_game.Runtime).UpdateLayout();
        Assert.Equal(1f, backdrop.Color.A);
        Assert.Equal(panel.GetComponent<UiRect>()!.WorldRect, backdrop.Rect.WorldRect);
        Assert.True(bar.Owner.ActiveInHierarchy);
        Assert.Equal(("500", "100"), (bar.crystalText!.Text, bar.gemText!.Text));

        _game.Tap("UpgradeButton");
        // One upgrade costs 100 crystals: 500 - 100 = 400.
        Assert.Equal("400", bar.crystalText.Text);

        _game.Tap("ShipItem2");
        _game.Tap("UnlockSelectButton");
        _game.Run(1f);
        // The ship costs 40 gems: 100 - 40 = 60.
        Assert.Equal("60", bar.gemText.Text);
        // A purchase spends; nothing arrives, so nothing flies.
        Assert.Empty(panel.gemCoinEffect!.cachedItems);
        Assert.Empty(panel.coinCoinEffect!.cachedItems);
    }

    [Fact]
    public void Gems_and_crystals_that_arrive_fly_to_the_bars_icons_once_however_often_the_garage_was_shown()
    {
        var panel = Open();
        // Hides the garage and shows it twice more, so that a reaction added at each showing would
        // pile up.
        panel.HideUI();
        _game.Run(1f);
        _game.Show<UIShip>();
        _game.Panels.ShowPanel("UIShip");
        _game.Run(0.5f);

        // The gem balance is changed in the stored data and then refreshed, so the 25 gems arrive
        // without a purchase.
        Korvel.Networld.DataSave.SetInt("__money", 25);
        _game.Game.StartAsGameCode(_game.Manager.RestartRefreshUser);
        _game.Run(2f);
        // The crystal event is raised directly; the amount itself is not changed by this test.
        _game.Manager.RaiseCoinChange();
        _game.Run(2f);

        Assert.Equal("25", panel._uiTopRight!.gemText!.Text);
        foreach (var (effect, pill) in new[] { (panel.gemCoinEffect!, "Gems"), (panel.coinCoinEffect!, "Crystals") })
        {
            // The cache holds exactly one flight's worth of coins, and below they are all inactive
            // again once the flight is over.
            Assert.Equal(effect.numberOfCoins, effect.cachedItems.Count);
            Assert.All(effect.cachedItems, coin => Assert.False(coin.ActiveSelf));
            var icon = SceneSearch.Find<UiRect>(SceneSearch.Find(panel._uiTopRight.Transform, pill)!.Transform, "Icon");
            // The effect has to sit on the bar's icon, or the coins would fly to the wrong place.
            Assert.Equal(icon.WorldRect.Center, effect.GetComponent<UiRect>()!.WorldRect.Center);
        }
    }

    [Fact]
    public void Unlocking_with_enough_gems_spends_them_and_shows_the_ship_unlocked_but_not_selected()
    {
        var panel = Open(gems: 100);
        _game.Tap("ShipItem2");
        _game.Tap("UnlockSelectButton");
        _game.Run(1f);

        Assert.Equal([1, 0, 1, 0, 0, 0], UserLocalData.GetUnlockedIndexs());
        Assert.Equal(60, _game.Manager.Money);
        Assert.False(panel.uiShipSelectItems[2].IsLocked);
        Assert.True(Active(panel, "SelectCaption"));
        Assert.True(Active(panel, "CustomizeButton"));
        // The row read 0 while the ship was locked; unlocking alone brings it to 1, with no
        // upgrade bought.
        Assert.Equal("SPEED : 1", Text(panel, "Ability1/Title"));
        Assert.False(Active(panel, "Ability1/Locked"));
        // Buying does not select: the stored choice and the check mark stay with ship 0.
        Assert.Equal(0, UserLocalData.SelectedIndex);
        Assert.True(panel.uiShipSelectItems[0].checkedObject!.ActiveSelf);
        Assert.False(panel.uiShipSelectItems[2].checkedObject!.ActiveSelf);
    }

    [Fact]
    public void Unlocking_with_too_few_gems_leaves_the_ship_locked_and_opens_the_short_of_currency_popup()
    {
        // 10 gems are short of the price of 40.
        var panel = Open(gems: 10);
        _game.Tap("ShipItem2");
        _game.Tap("UnlockSelectButton");

        Assert.Equal([1, 0, 0, 0, 0, 0], UserLocalData.GetUnlockedIndexs());
        Assert.Equal(10, _game.Manager.Money);
        Assert.True(panel.uiShipSelectItems[2].IsLocked);
        Assert.True(_game.Panels.Get<UINotEnoughResource>("UINotEnoughResource")!.Owner.ActiveSelf);
    }

    [Fact]
    public void The_ship_bought_is_the_one_clicked_even_when_another_is_shown_when_the_spend_answers()
    {
        var panel = Open(gems: 100);
        _game.Input.Tap("ShipItem2");
        _game.Input.Tap("UnlockSelectButton");
        // Another ship is clicked before more game time is run. The purchase must go to the ship
        // remembered at the tap, 2, and not to the one now shown, 5.
        panel.OnShipItemClick(5);
        _game.Run(1f);

        Assert.Equal([1, 0, 1, 0, 0, 0], UserLocalData.GetUnlockedIndexs());
        Assert.Equal(5, panel.clickedShipIndex);
        Assert.True(panel.uiShipSelectItems[5].IsLocked);
    }

    [Fact]
    public void Select_stores_an_unlocked_ship_and_moves_the_check_mark()
    {
        var panel = Open(unlocked: "1,0,1,0,0,0");
        _game.Tap("ShipItem2");
        _game.Tap("UnlockSelectButton");

        Assert.Equal(2, UserLocalData.SelectedIndex);
        Assert.Equal([false, false, true, false, false, false], panel.uiShipSelectItems.Select(i => i.checkedObject!.ActiveSelf));
    }

    [Fact]
    public void A_locked_ship_without_a_price_is_never_selected()
    {
        var panel = Open();
        // Without a price the button shows the select caption although the ship is still locked.
        // Selecting must therefore check the lock itself and not rely on the caption or the price.
        panel.playerDesign!.playerData[3].design!.unLockPrice = 0f;
        _game.Tap("ShipItem3");
        Assert.True(Active(panel, "SelectCaption"));

        _game.Tap("UnlockSelectButton");
        _game.Run(1f);

        Assert.Equal(0, UserLocalData.SelectedIndex);
        Assert.False(panel.uiShipSelectItems[3].checkedObject!.ActiveSelf);
    }

    [Fact]
    public void Upgrades_spend_crystals_up_to_the_highest_level_and_a_tap_while_one_is_pending_does_nothing()
    {
        var panel = Open(coins: 5000f);
        var row = panel.boostTimeAbility!;

        // A second tap that comes while the first one's spend waits for its answer.
        var pendingAtSecondTap = new List<bool>();
        // Runs when the first tap's spend changes the saved data, which is before the row has had
        // its answer. It unsubscribes first, so that a further data change cannot call it again.
        void TapAgain(PlayerData _)
        {
            SaveLoadManager.OnDataChange -= TapAgain;
            pendingAtSecondTap.Add(row.IsUpgradePending);
            row.OnUpgrade();
        }
        SaveLoadManager.OnDataChange += TapAgain;
        _game.Tap("UpgradeButton");
        // A single true shows that the second tap ran once, and while the first upgrade was still
        // pending; without this the test could pass by mistiming.
        Assert.Equal([true], pendingAtSecondTap);
        // The first index is the ship and the second the ability. Level 1 and 4900 crystals mean
        // that only one of the two taps counted.
        Assert.Equal(1, UserLocalData.GetUpgradeAbilities()[0][0]);
        Assert.Equal(4900f, SaveLoadManager.PlayerData.Coin);
        Assert.Equal("BOOST TIME : 1", row.titleText!.Text);

        // Ten more taps are more than the six levels left, so the last four meet a full row and
        // must cost nothing.
        for (var i = 0; i < 10; i++)
        {
            _game.Tap("UpgradeButton");
            _game.Run(0.5f);
        }

        Assert.Equal(ProgressTexts.MaxAbilityCount, UserLocalData.GetUpgradeAbilities()[0][0]);
        // Seven levels at 100 crystals leave 5000 - 700 = 4300.
        Assert.Equal(5000f - 100f * ProgressTexts.MaxAbilityCount, SaveLoadManager.PlayerData.Coin);
        Assert.Equal("BOOST TIME : 7", row.titleText.Text);
        Assert.Equal(7, row.countBar!.items.Count(pip => pip.ActiveSelf));
    }

    [Fact]
    public void Upgrades_short_of_crystals_change_nothing_and_open_the_short_of_currency_popup_over_the_garage()
    {
        // 50 crystals are short of the 100 an upgrade costs.
        var panel = Open(coins: 50f);
        _game.Tap("UpgradeButton");
        _game.Run(1f);

        Assert.Equal(50f, SaveLoadManager.PlayerData.Coin);
        Assert.Equal("BOOST TIME : 0", panel.boostTimeAbility!.titleText!.Text);
        // The refusal has to clear the pending state, because a pending row ignores further taps.
        Assert.False(panel.boostTimeAbility.IsUpgradePending);
        var popup = _game.Panels.Get<UINotEnoughResource>("UINotEnoughResource")!;
        Assert.True(popup.Owner.ActiveSelf);
        Assert.Equal(panel.Transform.Parent, popup.Transform.Parent);
        // Under the same parent, the later sibling is drawn on top, so the popup covers the
        // garage.
        Assert.True(popup.Transform.SiblingIndex > panel.Transform.SiblingIndex);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_colour_pick_is_stored_after_the_ad_whatever_its_result_and_logged_only_on_success(bool granted, int events)
    {
        // Set before the colour is applied, because the ad's answer is taken from here.
        _game.Ads.RewardResult = granted ? KorvelResutlAds.CreateResultSuccess() : KorvelResutlAds.CreateResultFail();
        var panel = Open();
        _game.Tap("CustomizeButton");
        Assert.False(Active(panel, "UnlockSelectButton"));
        Assert.True(Active(panel, "BackButton"));
        _game.Tap("BodyTab");
        _game.Tap("ColorItem3");
        Assert.True(panel.uiShipColorItems[3].highlight!.ActiveSelf);
        Assert.Equal(Palette.ShipBases[3], panel.uiShipColorItems[3].bgColor!.Color);

        _game.Tap("SelectColorButton");

        // True reads the body colour, picked on BodyTab, and false the other one, which must keep
        // its 0.
        Assert.Equal(3, UserLocalData.GetColor(0, true));
        Assert.Equal(0, UserLocalData.GetColor(0, false));
        Assert.True(panel.uiShipColorItems[3].checkIcon!.ActiveSelf);
        Assert.False(panel.uiShipColorItems[0].checkIcon!.ActiveSelf);
        Assert.Equal(events, _game.BonusEvents);
        Assert.Contains("reward Normal 'gameplayCD' ''", _game.Ads.Shows);
    }

    [Fact]
    public void The_colour_stored_is_the_one_looked_at_when_apply_was_pressed()
    {
        var panel = Open();
        _game.Tap("CustomizeButton");
        _game.Tap("ColorItem4");

        _game.Input.Tap("SelectColorButton");
        // Looks at another colour and applies again before game time is run. Colour 4, taken at
        // the first press, must win, so the second press may not start a pick of its own.
        panel.OnColorItemClick(1);
        panel.OnColorClick();
        _game.Run(1f);

        Assert.Equal(4, UserLocalData.GetColor(0, false));
        Assert.Equal(0, UserLocalData.GetColor(0, true));
    }

    [Fact]
    public void Back_returns_to_the_select_view_and_leaving_hides_the_garage()
    {
        var panel = Open();
        _game.Tap("CustomizeButton");
        _game.Tap("BackButton");
        Assert.True(Active(panel, "UnlockSelectButton"));

        _game.Tap("CloseButton");
        _game.Run(1f);
        Assert.False(panel.Owner.ActiveSelf);
        // The ships' preview models must go with the panel, not only the panel itself.
        Assert.False(panel.uiShipSelectItems[0].preview!.Model!.ActiveInHierarchy);
    }

    [Fact]
    public void Escape_backs_out_of_the_colours_then_out_of_the_garage()
    {
        var panel = Open();
        _game.Tap("CustomizeButton");

        // The first Escape leaves only the colour view; it takes a second one to close the garage.
        _game.Input.Press(InputKey.Escape);
        _game.Run(0.5f);
        Assert.True(Active(panel, "UnlockSelectButton"));
        Assert.True(panel.Owner.ActiveSelf);

        _game.Input.Press(InputKey.Escape);
        _game.Run(1f);
        Assert.False(panel.Owner.ActiveSelf);
    }

    [Fact]
    public void The_preview_turns_ten_degrees_a_second()
    {
        var panel = Open();
        var model = panel.preview!.Model!.Transform;
        var before = model.EulerAngles.Y;
        _game.Run(1f);
        // Adding 360 before the remainder handles a turn through zero: from 355 to 5 gives -350 +
        // 360 = 10.
        var turned = (model.EulerAngles.Y - before + 360f) % 360f;
        // Half a degree either way allows for the time being run in whole frames.
        Assert.InRange(turned, 9.5f, 10.5f);
    }
}
