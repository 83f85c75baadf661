/*
 * Checks what happens when a server copy of the game data is assigned to
 * SaveLoadManager.JObjectData: it is merged into the local record field by field, and a change is
 * saved to disk and pushed back to the server's mirror. Each test first assigns a local record,
 * then assigns the parsed JSON, and compares the record, the save file, the log and the mirror.
 * The constructor adds an online manager, so that a push can go through. The two builders at the
 * end produce the local and the server side of a case.
 */
using System.Text.Json.Nodes;
using Starlane.Engine.Diagnostics;

namespace Starlane.Game.Tests.Utils;

public sealed class GameDataMergeTests : IDisposable
{
    /// <summary>
    /// Six colon-separated groups, one per ship, each with four comma-separated ability levels.
    /// Here ship 0 has level 1 in ability 0 and level 2 in ability 3. The server's text below
    /// differs on purpose, so that a merged record shows which side its upgrades came from.
    /// </summary>
    private const string Upgrades = "1,0,0,2:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0";
    private const string ServerUpgrades = "0,3,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0";

    private readonly GameHost _game = new();

    public GameDataMergeTests() => _game.AddOnlineManager();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Columns are the situation, the local record, the server JSON, the expected merge and whether
    /// a save and a push follow. Server unlocks win, non-empty local upgrades stay, and server
    /// coins count only while the local value is -1, the mark for never credited. A kept local
    /// value that differs from the server's still counts as a change for coins: local 120 against
    /// 250 stays 120 and is pushed. Differing upgrades alone do not, so the third case, with equal
    /// unlocks and 40 coins on both sides, writes nothing.
    /// </summary>
    public static TheoryData<string, PlayerData, string, PlayerData, bool> MergeCases() => new()
    {
        {
            "server coins taken when never credited locally",
            Local("0", Upgrades, -1f), Server("0", ServerUpgrades, "250"),
            Local("0", Upgrades, 250f), true
        },
        {
            "credited local coins stay and correct the server",
            Local("0", Upgrades, 120f), Server("0", ServerUpgrades, "250"),
            Local("0", Upgrades, 120f), true
        },
        {
            "nothing differs: nothing written, nothing sent",
            Local("1,1,0,0,0,0", Upgrades, 40f), Server("1,1,0,0,0,0", ServerUpgrades, "40"),
            Local("1,1,0,0,0,0", Upgrades, 40f), false
        },
        {
            "coins equal within the tolerance",
            Local("0", Upgrades, 100f), Server("0", Upgrades, "100.00001"),
            Local("0", Upgrades, 100f), false
        },
        {
            "server unlocks win",
            Local("0", Upgrades, 40f), Server("1,0,1,0,0,0", Upgrades, "40"),
            Local("1,0,1,0,0,0", Upgrades, 40f), true
        },
        {
            "server upgrades taken when there are none locally",
            Local("0", "", 40f), Server("0", ServerUpgrades, "40"),
            Local("0", ServerUpgrades, 40f), true
        },
        {
            "empty local upgrades always count as a change",
            Local("0", "", 40f), Server("0", "", "40"),
            Local("0", "", 40f), true
        },
        {
            "local upgrades stay while the unlocks come from the server",
            Local("0", Upgrades, 10f), Server("1,1,1,0,0,0", ServerUpgrades, "10"),
            Local("1,1,1,0,0,0", Upgrades, 10f), true
        },
        {
            "no server coins count as zero",
            Local("0", Upgrades, -1f), Server("0", Upgrades, null),
            Local("0", Upgrades, 0f), true
        },
        {
            "negative server coins leave no negative local coins",
            Local("0", Upgrades, -1f), Server("0", Upgrades, "-5"),
            Local("0", Upgrades, 0f), true
        },
        {
            "negative server coins do not wipe credited ones",
            Local("0", Upgrades, 120f), Server("0", Upgrades, "-5"),
            Local("0", Upgrades, 120f), true
        },
    };

    [Theory]
    [MemberData(nameof(MergeCases))]
    public void Server_copy_merges_field_by_field(string situation, PlayerData local, string server, PlayerData expected, bool savedAndPushed)
    {
        // Assigning the record saves it, so the file is captured only afterwards and the log is
        // cleared, otherwise the setup's own save line would be counted as the merge's.
        SaveLoadManager.PlayerData = local;
        var fileBefore = File.ReadAllBytes(_game.SavePath);
        _game.Log.Clear();

        // The setter runs the whole merge before it returns, which is why the results can be
        // checked straight away without stepping the host.
        SaveLoadManager.JObjectData = JsonNode.Parse(server)!.AsObject();

        PlayerDataReaderTests.AssertSameRecord(expected, SaveLoadManager.PlayerData);
        Assert.True(savedAndPushed == (_game.CountStartingWith("Player data saved to ") == 1), situation);
        Assert.Equal(savedAndPushed ? 1 : 0, _game.Count("Updated Game Data"));
        if (savedAndPushed)
        {
            // After a change three places must agree: the record in memory, the save file and the
            // server's mirror. The mirror's text is parsed and written again before comparing, so
            // that its spacing does not matter.
            PlayerDataReaderTests.AssertSameRecord(expected, PlayerDataFile.Load(_game.SavePath).Data!);
            Assert.Equal(SaveLoadManager.JObjectData.ToJsonString(), JsonNode.Parse(_game.User.GameData)!.ToJsonString());
        }
        else
        {
            Assert.Equal(fileBefore, File.ReadAllBytes(_game.SavePath));
        }
    }

    /// <summary>
    /// Each row breaks one thing and leaves the rest valid: a key that is absent or null, empty
    /// unlocks, a gap between commas, a flag of 2, a level that is no number, a level of 8, coins
    /// given as text, and unlocks given as a number. Empty upgrades alone are not an error; they
    /// mean nothing has been bought.
    /// </summary>
    [Theory]
    [InlineData("""{"Upgraded_Indexs":"","Coin":10}""")]
    [InlineData("""{"Unlocked_Indexs":"1,1,0,0,0,0","Coin":10}""")]
    [InlineData("""{"Unlocked_Indexs":null,"Upgraded_Indexs":"","Coin":10}""")]
    [InlineData("""{"Unlocked_Indexs":"1,1,0,0,0,0","Upgraded_Indexs":null,"Coin":10}""")]
    [InlineData("""{"Unlocked_Indexs":"","Upgraded_Indexs":"","Coin":10}""")]
    [InlineData("""{"Unlocked_Indexs":"1,,0","Upgraded_Indexs":"","Coin":10}""")]
    [InlineData("""{"Unlocked_Indexs":"1,2,0,0,0,0","Upgraded_Indexs":"","Coin":10}""")]
    [InlineData("""{"Unlocked_Indexs":"1,1,0,0,0,0","Upgraded_Indexs":"1,x,0,0","Coin":10}""")]
    [InlineData("""{"Unlocked_Indexs":"1,1,0,0,0,0","Upgraded_Indexs":"0,8,0,0","Coin":10}""")]
    [InlineData("""{"Unlocked_Indexs":"1,1,0,0,0,0","Upgraded_Indexs":"","Coin":"lots"}""")]
    [InlineData("""{"Unlocked_Indexs":1,"Upgraded_Indexs":"","Coin":10}""")]
    public void Malformed_server_copy_is_rejected_with_a_log_line_and_changes_nothing(string server)
    {
        // With coins at -1 the server's 10 would be taken by a valid merge, and its unlocks would
        // win as well. A merge that stopped halfway would therefore show up as a changed record.
        var local = Local("0", "", -1f);
        SaveLoadManager.PlayerData = local;
        var fileBefore = File.ReadAllBytes(_game.SavePath);
        _game.Log.Clear();

        SaveLoadManager.JObjectData = JsonNode.Parse(server)!.AsObject();

        PlayerDataReaderTests.AssertSameRecord(local, SaveLoadManager.PlayerData);
        Assert.Equal(fileBefore, File.ReadAllBytes(_game.SavePath));
        Assert.Single(_game.Log.Messages(LogLevel.Error), line => line.StartsWith("Server game data not merged: ", StringComparison.Ordinal));
        Assert.Equal(0, _game.Count("Updated Game Data"));
    }

    [Fact]
    public void Merged_record_is_raised_to_listeners_and_keeps_what_stays_local()
    {
        // The selected ship, the name and the base map colours are absent from the server copy and
        // must come through untouched. Coins start at -1 so that the server's 30 is taken.
        SaveLoadManager.PlayerData = new PlayerData { SelectedIndex = 2, UserName = "Linh", BaseMapIndexs = "1,2,0,0,0,0", Coin = -1f };
        var changes = new List<PlayerData>();
        SaveLoadManager.OnDataChange += changes.Add;

        SaveLoadManager.JObjectData = JsonNode.Parse(Server("1,0,1,0,0,0", "", "30"))!.AsObject();

        // The listener was added after the setup assignment, so the single entry belongs to the
        // merge. Unlocks and coins both change, yet listeners are told once, and they receive the
        // very instance that the manager now holds.
        var merged = Assert.Single(changes);
        Assert.Same(SaveLoadManager.PlayerData, merged);
        PlayerDataReaderTests.AssertSameRecord(
            new PlayerData { UnlockedIndexs = "1,0,1,0,0,0", SelectedIndex = 2, UserName = "Linh", BaseMapIndexs = "1,2,0,0,0,0", Coin = 30f },
            merged);
    }

    private static PlayerData Local(string unlocked, string upgrades, float coin) =>
        new() { UnlockedIndexs = unlocked, UpgradeIndexs = upgrades, Coin = coin };

    /// <summary>
    /// The coin text goes into the JSON without quotes, so "250" becomes a number. A null coin
    /// leaves the key out altogether, which the merge treats as zero coins.
    /// </summary>
    private static string Server(string unlocked, string upgrades, string? coin) => coin is null
        ? $$"""{"Unlocked_Indexs":"{{unlocked}}","Upgraded_Indexs":"{{upgrades}}"}"""
        : $$"""{"Unlocked_Indexs":"{{unlocked}}","Upgraded_Indexs":"{{upgrades}}","Coin":{{coin}}}""";
}
