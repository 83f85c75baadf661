/*
 * Checks the operations the game uses on a player's progress: unlocking ships, buying upgrades,
 * choosing colours and a ship, and adding or spending coins. Each operation reads the texts and
 * numbers in SaveLoadManager.PlayerData, validates them, and on a change assigns the record back,
 * which saves it; unlocks, upgrades and coins are also pushed to the server. A test usually
 * assigns a record, clears the log so that its own save is not counted, makes the call, and then
 * checks the record, the file and the log. Spending also answers through a callback, so some tests
 * check the order of events as well.
 */
using System.Text.Json.Nodes;
using Starlane.Engine.Diagnostics;

namespace Starlane.Game.Tests.Utils;

public sealed class UserLocalDataTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read anew on each use, so it shows the record as it stands after the call under test and not
    /// one captured earlier.
    /// </summary>
    private static PlayerData Record => SaveLoadManager.PlayerData;

    /// <summary>
    /// Two older forms are read besides six flags. Text with no comma lists unlocked ships by
    /// index, separated by colons: "0:4" means ships 0 and 4, and unlocking 2 gives 1,0,1,0,1,0.
    /// Text with commas is a row of flags, filled up with zeros when short. Ship 0 is unlocked
    /// whatever the text says, as the "3" and "0,1,0,0,0,1" rows show.
    /// </summary>
    [Theory]
    [InlineData("0", 3, "1,0,0,1,0,0")]
    [InlineData("0:4", 2, "1,0,1,0,1,0")]
    [InlineData("3", 5, "1,0,0,1,0,1")]
    [InlineData("1,1", 4, "1,1,0,0,1,0")]
    [InlineData("0,1,0,0,0,1", 2, "1,1,1,0,0,1")]
    public void Unlocking_stores_six_flags_in_the_current_form(string stored, int ship, string expected)
    {
        SaveLoadManager.PlayerData = new PlayerData { UnlockedIndexs = stored };

        UserLocalData.Unlock(ship);

        Assert.Equal(expected, Record.UnlockedIndexs);
        Assert.Equal(expected.Split(',').Select(int.Parse), UserLocalData.GetUnlockedIndexs());
    }

    [Fact]
    public void A_fresh_player_has_only_ship_zero_and_an_unlocked_ship_is_not_written_again()
    {
        Assert.Equal([1, 0, 0, 0, 0, 0], UserLocalData.GetUnlockedIndexs());
        _game.Log.Clear();

        UserLocalData.Unlock(0);

        // The stored text stays in its short form. Ship 0 is already unlocked, so the call neither
        // rewrites the text as six flags nor saves.
        Assert.Equal("0", Record.UnlockedIndexs);
        Assert.Equal(0, _game.CountStartingWith("Player data saved to "));
    }

    [Fact]
    public void Unlocking_reads_the_record_first_so_unlocks_merged_from_the_server_stay()
    {
        // This first read gives UserLocalData the chance to hold on to the old flags. The record
        // is then replaced, as a merge would do, and ship 1 must still be unlocked after ship 2 is
        // added.
        UserLocalData.GetUnlockedIndexs();
        SaveLoadManager.PlayerData = new PlayerData { UnlockedIndexs = "1,1,0,0,0,0" };

        UserLocalData.Unlock(2);

        Assert.Equal("1,1,1,0,0,0", Record.UnlockedIndexs);
    }

    [Fact]
    public void Upgrading_from_nothing_stores_all_six_ships()
    {
        Assert.True(UserLocalData.UpgradeAbility(2, 2));

        // The group is the ship and the place within it is the ability, both counted from zero.
        // Ship 2 and ability 2 therefore raise the third value of the third group, and all other
        // levels are written out as zeros.
        Assert.Equal("0,0,0,0:0,0,0,0:0,0,1,0:0,0,0,0:0,0,0,0:0,0,0,0", Record.UpgradeIndexs);
        Assert.Equal(1, UserLocalData.GetUpgradeAbilities()[2][2]);
    }

    [Fact]
    public void Upgrading_keeps_the_stored_levels_of_other_ships()
    {
        // Only ship 0's last level may move, from 2 to 3. The 4 held by ship 5 shows that the
        // other groups are carried over and not reset.
        SaveLoadManager.PlayerData = new PlayerData { UpgradeIndexs = "1,0,0,2:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,4,0,0" };

        UserLocalData.UpgradeAbility(0, 3);

        Assert.Equal("1,0,0,3:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,4,0,0", Record.UpgradeIndexs);
    }

    /// <summary>The level in play is the design's default level plus the upgrades bought; it stops at the highest.</summary>
    [Theory]
    [InlineData(false, 0, 7)]
    [InlineData(true, 0, 7)]
    [InlineData(true, 3, 4)]
    [InlineData(true, 7, 0)]
    public void An_upgrade_never_takes_the_level_in_play_past_the_highest(bool withDesigns, int defaultLevel, int upgrades)
    {
        // The installed game sets the shipped designs; without designs every default level is 0.
        UserLocalData.Designs = withDesigns ? DesignsWithDefault(ship: 1, ability: 0, defaultLevel) : null;

        // Buys all the levels that remain below the highest, which is 7. A default level of 3
        // leaves room for four upgrades, and a default of 7 leaves none, so the loop is then
        // skipped.
        for (var level = 1; level <= upgrades; level++)
        {
            Assert.True(UserLocalData.UpgradeAbility(1, 0));
        }

        var full = Record.UpgradeIndexs;
        _game.Log.Clear();

        Assert.False(UserLocalData.UpgradeAbility(1, 0));
        Assert.Equal(full, Record.UpgradeIndexs);
        // The record stores only what was bought, not the level in play: with a default of 3 the
        // stored value is 4 and not 7. When nothing was bought the ship may have no entry at all,
        // which counts as 0.
        Assert.Equal(upgrades, UserLocalData.GetUpgradeAbilities().GetValueOrDefault(1)?.GetValueOrDefault(0) ?? 0);
        Assert.Equal([$"Ability 0 of ship 1 is already at level {ProgressTexts.MaxAbilityCount}, the highest."], _game.Log.Messages(LogLevel.Error));
        Assert.True(UserLocalData.UpgradeAbility(1, 1), "another ability of the ship still takes upgrades");
    }

    [Fact]
    public void A_stored_level_above_the_highest_is_rejected_with_a_log_line_and_changes_nothing()
    {
        UserLocalData.Designs = DesignsWithDefault(ship: 2, ability: 3, defaultLevel: 2);
        // The stored 6 would pass on its own, but ship 2 starts ability 3 at level 2, which makes
        // 8 in play, one above the highest. The log names this sum and not the stored number.
        var text = "0,0,0,0:0,0,0,0:0,0,0,6:0,0,0,0:0,0,0,0:0,0,0,0";
        SaveLoadManager.PlayerData = new PlayerData { UpgradeIndexs = text };
        var before = File.ReadAllBytes(_game.SavePath);
        _game.Log.Clear();

        // One level too high makes the whole text unreadable, so no ship gets any upgrades from
        // it, and the record keeps the text as it was.
        Assert.Empty(UserLocalData.GetUpgradeAbilities());

        var error = Assert.Single(_game.Log.Messages(LogLevel.Error));
        Assert.StartsWith("Upgrades not read: ", error, StringComparison.Ordinal);
        Assert.Contains("ability 3 of ship 2 at level 8", error, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(_game.SavePath));
        Assert.Equal(text, Record.UpgradeIndexs);
    }

    private static PlayerDesignSO DesignsWithDefault(int ship, int ability, int defaultLevel)
    {
        // The lambda runs once per ship, so each ship has its own design, and changing one default
        // leaves the others alone.
        var designs = new PlayerDesignSO { playerData = [.. Enumerable.Range(0, UserLocalData.NUMBER_OF_SHIP).Select(_ => new ShipJson { design = new ShipDesign() })] };
        designs.playerData[ship].design!.Ability(ability).defaultValue = defaultLevel;
        return designs;
    }

    /// <summary>
    /// The values lie just outside the limits: ships run from 0 to 5 and abilities from 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(6, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 4)]
    public void Upgrades_of_no_such_ship_or_ability_are_refused(int ship, int ability)
    {
        _game.Log.Clear();
        Assert.False(UserLocalData.UpgradeAbility(ship, ability));

        Assert.Equal("", Record.UpgradeIndexs);
        Assert.Single(_game.Log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Null and empty text both start from six zeros. A seventh value is dropped on writing, so
    /// "1,2,1,2,1,2,9" with ship 2 set to 3 becomes 1,2,3,2,1,2.
    /// </summary>
    [Theory]
    [InlineData(null, true, 0, "3,0,0,0,0,0")]
    [InlineData("", true, 5, "0,0,0,0,0,3")]
    [InlineData("1,2,1,2,1,2", false, 1, "1,3,1,2,1,2")]
    [InlineData("1,2,1,2,1,2,9", true, 2, "1,2,3,2,1,2")]
    public void Colours_are_kept_per_ship_as_six_indices(string? stored, bool isBaseMap, int ship, string expected)
    {
        SaveLoadManager.PlayerData = isBaseMap ? new PlayerData { BaseMapIndexs = stored } : new PlayerData { EmissionIndexs = stored };

        UserLocalData.SetColor(ship, 3, isBaseMap);

        Assert.Equal(expected, isBaseMap ? Record.BaseMapIndexs : Record.EmissionIndexs);
        Assert.Equal(3, UserLocalData.GetColor(ship, isBaseMap));
        // The two colour lists are separate: setting one must not fill in the other, which was
        // null in the assigned record.
        Assert.Null(isBaseMap ? Record.EmissionIndexs : Record.BaseMapIndexs);
    }

    [Fact]
    public void Choosing_the_colour_already_chosen_writes_nothing()
    {
        SaveLoadManager.PlayerData = new PlayerData { BaseMapIndexs = "0,4,0,0,0,0" };
        _game.Log.Clear();

        UserLocalData.SetColor(1, 4, isBaseMapColor: true);

        Assert.Equal(0, _game.CountStartingWith("Player data saved to "));
    }

    /// <summary>A text the game cannot read is logged, read as the default, and left in the record.</summary>
    [Theory]
    [InlineData("unlock", "")]
    [InlineData("unlock", "1,,0")]
    [InlineData("unlock", "1,x,0,0,0,0")]
    [InlineData("unlock", "0:9")]
    [InlineData("upgrade", "1,0,0,0:x")]
    [InlineData("upgrade", "1,0,,0")]
    [InlineData("colour", "1,2,3")]
    [InlineData("colour", "1,2,,3,4,5")]
    [InlineData("colour", "a,b,c,d,e,f")]
    public void Malformed_texts_are_rejected_with_a_log_line_and_change_nothing(string field, string text)
    {
        // Only the named field is broken and the others keep their defaults. An empty text is an
        // error for unlocks, but for upgrades it simply means that none were bought.
        var record = field switch
        {
            "unlock" => new PlayerData { UnlockedIndexs = text },
            "upgrade" => new PlayerData { UpgradeIndexs = text },
            _ => new PlayerData { BaseMapIndexs = text },
        };
        SaveLoadManager.PlayerData = record;
        var before = File.ReadAllBytes(_game.SavePath);
        _game.Log.Clear();

        Assert.Equal([1, 0, 0, 0, 0, 0], UserLocalData.GetUnlockedIndexs());
        Assert.Empty(UserLocalData.GetUpgradeAbilities());
        Assert.Equal(0, UserLocalData.GetColor(0, isBaseMapColor: true));

        // All three texts have been read by now, but only the broken one may complain, and only
        // once.
        Assert.Single(_game.Log.Messages(LogLevel.Error));
        Assert.Equal(before, File.ReadAllBytes(_game.SavePath));
        Assert.Equal(text, field switch { "unlock" => Record.UnlockedIndexs, "upgrade" => Record.UpgradeIndexs, _ => Record.BaseMapIndexs });
    }

    [Fact]
    public void Selected_ship_is_stored_and_an_index_outside_the_ships_is_refused()
    {
        _game.Log.Clear();
        // The first value is accepted; the next two are each refused with an error, so the choice
        // stays at 4 in memory and on disk.
        UserLocalData.SelectedIndex = 4;
        UserLocalData.SelectedIndex = 6;
        UserLocalData.SelectedIndex = -1;

        Assert.Equal(4, UserLocalData.SelectedIndex);
        Assert.Equal(4, PlayerDataFile.Load(_game.SavePath).Data!.SelectedIndex);
        Assert.Equal(2, _game.Log.Messages(LogLevel.Error).Count());

        // Assigning a record does not go through the range check of the property, so the getter
        // has to guard as well: a stored 42 reads as ship 0.
        SaveLoadManager.PlayerData = new PlayerData { SelectedIndex = 42 };
        Assert.Equal(0, UserLocalData.SelectedIndex);
    }

    /// <summary>
    /// The -1 is a mark, not a debt. Adding 10 to it must give 10 and not 9.
    /// </summary>
    [Theory]
    [InlineData(-1f, 10f, 10f)]
    [InlineData(0f, 10f, 10f)]
    [InlineData(5.5f, 2f, 7.5f)]
    [InlineData(3f, 0f, 3f)]
    public void Adding_coins_starts_from_zero_when_never_credited(float stored, float amount, float expected)
    {
        SaveLoadManager.PlayerData = new PlayerData { Coin = stored };

        UserLocalData.AddCoin(amount);

        Assert.Equal(expected, Record.Coin);
        Assert.Equal(expected, PlayerDataFile.Load(_game.SavePath).Data!.Coin);
    }

    /// <summary>
    /// NaN needs its own row because it compares false with every number, so a check for amounts
    /// below zero would not catch it.
    /// </summary>
    [Theory]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Amounts_that_are_not_coins_are_refused(float amount)
    {
        SaveLoadManager.PlayerData = new PlayerData { Coin = 20f };
        var answers = new List<bool>();
        _game.Log.Clear();

        UserLocalData.AddCoin(amount);
        UserLocalData.SubCoin(amount, answers.Add);

        Assert.Equal(20f, Record.Coin);
        // A refused spend still answers its caller, once and with false, so whoever waits for the
        // callback is not left hanging.
        Assert.Equal([false], answers);
        Assert.Equal(2, _game.Log.Messages(LogLevel.Error).Count());
    }

    /// <summary>
    /// A record that was never credited holds -1, which is less than 0, so even a spend of 0 is
    /// refused there.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(-1f, 5f)]
    [InlineData(4f, 5f)]
    public void Spending_more_than_the_coins_answers_false_changes_nothing_then_opens_the_short_of_currency_popup(float stored, float amount)
    {
        SaveLoadManager.PlayerData = new PlayerData { Coin = stored };
        _game.Log.Clear();
        var answers = new List<bool>();
        var popupUpAtAnswer = new List<bool>();

        // The callback notes whether the popup exists at the moment of the answer. It must not
        // yet, because the caller is told first and the popup opens afterwards.
        UserLocalData.SubCoin(amount, accepted =>
        {
            answers.Add(accepted);
            popupUpAtAnswer.Add(PanelManager.Instance!.Get<UINotEnoughResource>("UINotEnoughResource") is not null);
        });

        Assert.Equal([false], answers);
        Assert.Equal([false], popupUpAtAnswer);
        Assert.True(PanelManager.Instance!.Get<UINotEnoughResource>("UINotEnoughResource")!.Owner.ActiveSelf);
        Assert.Equal(stored, Record.Coin);
        Assert.Equal(0, _game.CountStartingWith("Player data saved to "));
    }

    [Fact]
    public void A_spend_the_server_confirms_keeps_the_coins_spent()
    {
        _game.AddOnlineManager();
        SaveLoadManager.PlayerData = new PlayerData { Coin = 50f };
        var answers = new List<bool>();

        UserLocalData.SubCoin(30f, answers.Add);
        // Gives the push a frame to be answered before the callback's result is checked.
        _game.Host.Step();

        Assert.Equal([true], answers);
        // The 30 coins must be gone from the record, the save file and the server's mirror alike.
        Assert.Equal(20f, Record.Coin);
        Assert.Equal(20f, PlayerDataFile.Load(_game.SavePath).Data!.Coin);
        Assert.Contains("\"Coin\": 20", _game.User.GameData, StringComparison.Ordinal);
    }

    public static TheoryData<string> UnconfirmedPushes() => ["no manager", "offline", "no user record", "refused"];

    [Theory]
    [MemberData(nameof(UnconfirmedPushes))]
    public void Coins_of_a_spend_the_server_does_not_confirm_are_given_back(string situation)
    {
        // "no manager" has no case here because the host starts without one. "refused" has a user
        // record and a connection, but its listener throws while the data is being changed, so the
        // push fails midway.
        switch (situation)
        {
            case "offline":
                _game.AddOnlineManager().isConnected = false;
                break;
            case "no user record":
                _game.AddManager().isConnected = true;
                break;
            case "refused":
                _game.AddOnlineManager();
                _game.User.onChangeGameData += _ => throw new IOException("The mirror cannot be written.");
                break;
        }

        SaveLoadManager.PlayerData = new PlayerData { Coin = 50f };
        var answers = new List<bool>();
        var coinsAtAnswer = new List<float>();

        // Captures the coins at the time of the answer. They must be back at 50 before the caller
        // hears false, so that it does not see the 20 left by the spend.
        UserLocalData.SubCoin(30f, accepted =>
        {
            answers.Add(accepted);
            coinsAtAnswer.Add(Record.Coin);
        });
        _game.Host.Step();

        Assert.Equal([false], answers);
        Assert.Equal([50f], coinsAtAnswer);
        // The refund has to be saved too, otherwise the next run would load the reduced amount.
        Assert.Equal(50f, PlayerDataFile.Load(_game.SavePath).Data!.Coin);
        Assert.True(_game.Log.Contains(LogLevel.Warning, "30 coins given back: the server did not confirm the spend."));
    }

    [Fact]
    public void Unlocks_upgrades_and_coins_are_pushed_while_colours_and_the_selected_ship_stay_local()
    {
        _game.AddOnlineManager();

        UserLocalData.SetColor(1, 2, isBaseMapColor: false);
        UserLocalData.SelectedIndex = 1;
        // Checked before the three calls below, so that a push caused by a colour or the selected
        // ship cannot hide in the later total.
        Assert.Equal(0, _game.Count("Updated Game Data"));

        UserLocalData.Unlock(1);
        UserLocalData.UpgradeAbility(1, 1);
        UserLocalData.AddCoin(15f);

        // One push for each of the three calls. The mirror then holds the state after the last
        // one, and its 15 coins show that the -1 of a new player was counted as zero.
        Assert.Equal(3, _game.Count("Updated Game Data"));
        Assert.Equal(
            "{\"Unlocked_Indexs\":\"1,1,0,0,0,0\",\"Upgraded_Indexs\":\"0,0,0,0:0,1,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0\",\"Coin\":15.0}",
            JsonNode.Parse(_game.User.GameData)!.ToJsonString());
    }
}
