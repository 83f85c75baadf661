/*
 * Follows the player's progress from SaveDataAsync into the user record, from there to the
 * emulated server by the record's automatic save, and back into a new install through the merge.
 * It also covers the ways a save can fail: no connection, no user record, or a record that throws.
 * Progress is taken from the static SaveLoadManager, and the server's copy is read from DataSave
 * as Base64 over UTF-8 JSON. Progress that could not be sent stays pending and goes out when the
 * application pauses or quits.
 */
using System.Text;
using System.Text.Json.Nodes;
using Korvel.Modules;
using Korvel.Networld;
using Starlane.Engine.Diagnostics;

namespace Starlane.Game.Tests.KorvelSDKHelper;

public sealed class AdsManagerSaveDataTests : IDisposable
{
    private const string ServerGameDataKey = "__gameData";

    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Progress_goes_to_the_user_record_as_indented_json_and_reaches_the_server_with_its_save()
    {
        var manager = _game.AddOnlineManager();
        SaveLoadManager.PlayerData = new PlayerData { UnlockedIndexs = "1,0,1,0,0,0", UpgradeIndexs = "2,0,0,0", Coin = 64.5f, UserName = "Vy" };
        var loggedAtAnswer = new List<bool>();

        // The callback notes whether the success line is already in the log. The expected false,
        // with the line found after the wait, means that the caller is answered before the line is
        // written.
        _game.Wait(manager.SaveDataAsync(accepted => loggedAtAnswer.Add(accepted && _game.Log.Contains("Updated Game Data"))));

        const string expected = """
            {
              "Unlocked_Indexs": "1,0,1,0,0,0",
              "Upgraded_Indexs": "2,0,0,0",
              "Coin": 64.5
            }
            """;
        // Line endings are levelled on both sides, because the raw string takes those of the
        // source and the written JSON may use others. UserName is set above but has no place in
        // the JSON.
        Assert.Equal(expected.ReplaceLineEndings("\n"), _game.User.GameData.ReplaceLineEndings("\n"));
        Assert.Equal([false], loggedAtAnswer);
        Assert.True(_game.Log.Contains(LogLevel.Info, "Updated Game Data"));

        // The record sends itself to the server with its automatic save.
        _game.Host.AdvanceRealTime(KorvelUser.AutoSaveDelaySeconds);
        // Only the passing of the delay makes the save due; the frames stepped here carry it out.
        // Until then the key is absent and GetString gives null.
        Assert.True(_game.Host.RunUntil(() => DataSave.GetString(ServerGameDataKey, null) is not null));
        var stored = Encoding.UTF8.GetString(Convert.FromBase64String(DataSave.GetString(ServerGameDataKey, null)!));
        Assert.Equal(_game.User.GameData, stored);
    }

    [Fact]
    public void The_server_copy_comes_back_to_a_new_install_through_the_merge()
    {
        var manager = _game.AddOnlineManager();
        SaveLoadManager.PlayerData = new PlayerData { UnlockedIndexs = "1,1,0,0,0,0", UpgradeIndexs = "0,0,1,0", Coin = 90f };
        _game.Wait(manager.SaveDataAsync(null));
        _game.Host.AdvanceRealTime(KorvelUser.AutoSaveDelaySeconds);
        Assert.True(_game.Host.RunUntil(() => DataSave.GetString(ServerGameDataKey, null) is not null));
        // The frames hand the stored settings to the background writer; this waits for the disk.
        _game.Host.Runtime.Settings.Save();
        // Removes the local progress only. The settings in the same folder, which hold the
        // emulated server's copy, must survive for the next host to find.
        File.Delete(_game.SavePath);

        using var reinstalled = new GameHost(_game.Folder);
        // A coin value of -1 marks progress that was never credited, which confirms that the new
        // host did not load the deleted save.
        Assert.Equal(-1f, SaveLoadManager.PlayerData.Coin);
        reinstalled.AddOnlineManager();
        // Assigning JObjectData is what runs the merge; the result is then read through
        // PlayerData.
        SaveLoadManager.JObjectData = JsonNode.Parse(reinstalled.User.GameData)!.AsObject();

        var restored = SaveLoadManager.PlayerData;
        Assert.Equal("1,1,0,0,0,0", restored.UnlockedIndexs);
        Assert.Equal("0,0,1,0", restored.UpgradeIndexs);
        Assert.Equal(90f, restored.Coin);
    }

    /// <summary>
    /// Covers a missing connection, a missing record and both together, so neither condition can
    /// hide the other.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Offline_or_without_a_user_record_nothing_is_sent_and_the_callback_gets_false(bool connected, bool withUser)
    {
        var manager = withUser ? _game.AddOnlineManager() : _game.AddManager();
        manager.isConnected = connected;
        // There may be no user at all, in which case null is compared with null after the save.
        var gameDataBefore = KorvelSupport.GetUser()?.GameData;
        var answers = new List<bool>();

        _game.Wait(manager.SaveDataAsync(answers.Add));

        Assert.Equal([false], answers);
        Assert.Equal(gameDataBefore, KorvelSupport.GetUser()?.GameData);
        Assert.Equal(0, _game.CountStartingWith("Updated Game Data"));
    }

    [Fact]
    public void A_record_that_cannot_take_the_data_is_a_failed_save_reported_after_its_log_line()
    {
        var manager = _game.AddOnlineManager();
        // The handler runs while the record takes the new data, so its exception makes the save
        // fail from inside.
        _game.User.onChangeGameData += _ => throw new IOException("The mirror cannot be written.");
        var loggedAtAnswer = new List<(bool Accepted, bool Logged)>();

        _game.Wait(manager.SaveDataAsync(accepted => loggedAtAnswer.Add((accepted, _game.Log.Contains(LogLevel.Info, "Updated Game Data Failed")))));

        Assert.Equal([(false, true)], loggedAtAnswer);
        // The logged failure line begins with the same words but is not counted, so this rules out
        // a success line as well.
        Assert.Equal(0, _game.Count("Updated Game Data"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Progress_that_could_not_be_sent_offline_is_pushed_when_the_application_pauses_or_quits(bool quits)
    {
        void Leave()
        {
            if (quits)
            {
                _game.Runtime.Focus.RaiseQuitting();
            }
            else
            {
                _game.Runtime.Focus.SetPaused(true);
            }
        }
        var manager = _game.AddOnlineManager();
        manager.isConnected = false;
        SaveLoadManager.PlayerData = new PlayerData { UnlockedIndexs = "1,0,0,1,0,0", UpgradeIndexs = "0,0,0,0", Coin = 3f };
        // Fails for want of a connection, which leaves the progress waiting to be sent.
        _game.Wait(manager.SaveDataAsync(null));
        // Leaving while still offline sends nothing and must not drop the waiting progress, since
        // the second leave below has to push it.
        Leave();
        Assert.Equal(0, _game.Count("Updated Game Data"));

        manager.isConnected = true;
        _game.StartAsGameCode(Leave);
        Assert.True(_game.Host.RunUntil(() => _game.Log.Contains("Updated Game Data")));
        Assert.Contains("1,0,0,1,0,0", _game.User.GameData, StringComparison.Ordinal);

        // Nothing is left to send: leaving again pushes nothing.
        _game.StartAsGameCode(Leave);
        _game.Host.StepFrames(5);
        Assert.Equal(1, _game.Count("Updated Game Data"));
    }
}
