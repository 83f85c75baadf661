/*
 * Covers the life of the player's save file: created on first read, written on every assignment of
 * the record, loaded again by a later run, and set aside when it cannot be read. It also covers
 * the JSON object built for the server and the clearing of the persistent folder. SaveLoadManager
 * is static and holds the record in memory, so tests that need a particular file on disk put it
 * there before the first read of PlayerData. Each test has its own GameHost, whose folder, save
 * path and log show the effects.
 */
using Starlane.Engine.Diagnostics;
using Starlane.Testing;

namespace Starlane.Game.Tests.Utils;

public sealed class SaveLoadManagerTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void First_start_creates_the_file_with_the_default_record_before_anything_reads_it()
    {
        // Asking for the path must not create anything. The file appears only when PlayerData is
        // read for the first time, so these two checks have to come before that read.
        Assert.Equal(_game.Folder + "/playerdata.json", SaveLoadManager.FILE_PATH);
        Assert.False(File.Exists(_game.SavePath));

        var record = SaveLoadManager.PlayerData;

        PlayerDataReaderTests.AssertSameRecord(new PlayerData(), record);
        Assert.Equal("0", record.UnlockedIndexs);
        Assert.Equal("", record.UpgradeIndexs);
        Assert.Equal("YOUR NAME", record.UserName);
        Assert.Equal(-1f, record.Coin);
        Assert.Equal(PlayerDataWriter.ToBytes(new PlayerData()), File.ReadAllBytes(_game.SavePath));
        Assert.True(_game.Log.Contains(LogLevel.Info, "Player data saved to " + SaveLoadManager.FILE_PATH));
    }

    [Fact]
    public void A_record_set_in_one_run_is_loaded_in_the_next()
    {
        var changes = new List<PlayerData>();
        SaveLoadManager.OnDataChange += changes.Add;
        // Each field differs from its default, so one lost on the way to disk and back would be
        // noticed. The null emission list checks that null survives as null and does not come back
        // as an empty text.
        var record = new PlayerData
        {
            UnlockedIndexs = "1,0,1,0,0,0",
            UpgradeIndexs = "1,0,0,2:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0",
            SelectedIndex = 2,
            UserName = "Mai",
            BaseMapIndexs = "0,0,3,0,0,0",
            EmissionIndexs = null,
            Coin = 87.5f,
        };

        SaveLoadManager.PlayerData = record;

        Assert.Equal([record], changes);
        // A second host over the same folder plays the part of the next run. The load is asked for
        // explicitly, and its log line is looked for in the new host's log.
        using var next = new GameHost(_game.Folder);
        var loaded = SaveLoadManager.LoadPlayerData();
        PlayerDataReaderTests.AssertSameRecord(record, loaded);
        PlayerDataReaderTests.AssertSameRecord(record, SaveLoadManager.PlayerData);
        Assert.True(next.Log.Contains(LogLevel.Info, "Player data loaded from " + SaveLoadManager.FILE_PATH));
    }

    [Fact]
    public void Loading_does_not_fill_the_cache()
    {
        // Deleting the file separates the two sources: a load finds nothing and gives a default
        // record with -1 coins, while the property still answers with the 5 coins held in memory.
        // Had the load replaced the held record, the last check would see -1.
        SaveLoadManager.PlayerData = new PlayerData { Coin = 5f };
        File.Delete(_game.SavePath);

        Assert.Equal(-1f, SaveLoadManager.LoadPlayerData().Coin);
        Assert.Equal(5f, SaveLoadManager.PlayerData.Coin);
    }

    public static TheoryData<string, byte[]> UnreadableFiles()
    {
        // The broken contents are derived from valid bytes where possible: one loses its last five
        // bytes, and one gains a single zero at the end. The latter shows that a record followed
        // by anything more is refused, even though the record itself is complete.
        var valid = PlayerDataWriter.ToBytes(new PlayerData { Coin = 30f });
        return new()
        {
            { "empty", [] },
            { "text", "{\"Coin\":30}"u8.ToArray() },
            { "truncated", valid[..^5] },
            { "trailing bytes", [.. valid, 0] },
        };
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_a_failed_load_that_leaves_the_file_as_it_was(string kind, byte[] content)
    {
        // Must be written before PlayerData is read, because the first read loads the file and
        // later ones use the record in memory.
        File.WriteAllBytes(_game.SavePath, content);

        var record = SaveLoadManager.PlayerData;

        PlayerDataReaderTests.AssertSameRecord(new PlayerData(), record);
        Assert.True(content.AsSpan().SequenceEqual(File.ReadAllBytes(_game.SavePath)), $"The {kind} file was changed.");
        Assert.Single(_game.Log.Messages(LogLevel.Error), line => line.StartsWith("Player data could not be loaded", StringComparison.Ordinal));
        Assert.Equal(0, _game.CountStartingWith("Player data saved to "));
        // The failed load already leaves a copy beside the file, while the file itself stays in
        // place byte for byte. No save line may appear, because saving the new default record here
        // would overwrite the player's progress.
        Assert.Equal([_game.SavePath, _game.SavePath + ".unreadable"], Directory.GetFiles(_game.Folder, "playerdata*").Order());
    }

    [Fact]
    public void The_next_save_after_a_failed_load_keeps_the_unreadable_progress_beside_the_new_file()
    {
        var unreadable = PlayerDataWriter.ToBytes(new PlayerData { Coin = 30f })[..^5];
        File.WriteAllBytes(_game.SavePath, unreadable);

        var record = SaveLoadManager.PlayerData;
        record.Coin = 4f;
        // Assigning the record back is what saves it. This replaces the unreadable file, so from
        // here on the copy beside it is the only place where the old bytes remain.
        SaveLoadManager.PlayerData = record;

        Assert.Equal(unreadable, File.ReadAllBytes(_game.SavePath + ".unreadable"));
        Assert.Equal(PlayerDataWriter.ToBytes(record), File.ReadAllBytes(_game.SavePath));
        Assert.True(_game.Log.Contains(LogLevel.Warning, "The unreadable player data was kept as " + _game.SavePath + ".unreadable"));
    }

    public static TheoryData<string> HostileKinds() => [.. HostileFile.Kinds];

    [Theory]
    [MemberData(nameof(HostileKinds))]
    public void A_save_path_that_is_not_a_regular_file_starts_a_new_record_with_one_line_and_nothing_written_aside(string kind)
    {
        HostileFile.Make(kind, _game.SavePath);
        _game.Log.Clear();

        // Twice, as the start loads it: said once.
        SaveLoadManager.LoadPlayerData();
        var record = SaveLoadManager.PlayerData;

        PlayerDataReaderTests.AssertSameRecord(new PlayerData(), record);
        Assert.Equal(
            [$"Player data could not be loaded; starting from a new record. Could not read {_game.SavePath}: not a regular file."],
            _game.Log.Messages(LogLevel.Error));
        // Unlike a regular file with bad content, such a path is not copied or moved, so there is
        // neither a warning nor a file with the .unreadable ending.
        Assert.Empty(_game.Log.Messages(LogLevel.Warning));
        Assert.False(Path.Exists(_game.SavePath + ".unreadable"));
    }

    [Fact]
    public void A_save_file_over_the_bound_starts_a_new_record_and_is_moved_aside_whole()
    {
        // One byte over the limit is enough for the load to refuse the file for its size.
        var large = new byte[PlayerDataReader.MaxPayloadBytes + 1];
        File.WriteAllBytes(_game.SavePath, large);
        _game.Log.Clear();

        var record = SaveLoadManager.PlayerData;

        PlayerDataReaderTests.AssertSameRecord(new PlayerData(), record);
        Assert.Equal(
            [$"Player data could not be loaded; starting from a new record. Could not read {_game.SavePath}: larger than the {PlayerDataReader.MaxPayloadBytes} bytes allowed."],
            _game.Log.Messages(LogLevel.Error));
        // A file over the limit is moved, not copied as smaller unreadable ones are. The bytes are
        // kept whole under the new name, and the save below can then write the normal path.
        Assert.True(_game.Log.Contains(LogLevel.Warning, $"The unreadable player data was moved aside to {_game.SavePath}.unreadable"));
        Assert.Equal(large, File.ReadAllBytes(_game.SavePath + ".unreadable"));
        SaveLoadManager.PlayerData = record;
        Assert.Equal(PlayerDataWriter.ToBytes(record), File.ReadAllBytes(_game.SavePath));
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_game_goes_on_with_the_record()
    {
        // A folder standing where the file goes cannot be replaced.
        Directory.CreateDirectory(_game.SavePath);

        var record = SaveLoadManager.PlayerData;
        record.Coin = 12f;
        SaveLoadManager.PlayerData = record;

        // The record in memory keeps the 12 coins although nothing reached the disk, so a failed
        // write costs the player nothing while the game runs.
        Assert.Equal(12f, SaveLoadManager.PlayerData.Coin);
        Assert.Contains(_game.Log.Messages(LogLevel.Error), line => line.StartsWith("Could not save " + SaveLoadManager.FILE_PATH, StringComparison.Ordinal));
        Assert.True(Directory.Exists(_game.SavePath));
    }

    [Fact]
    public void Game_data_object_carries_unlocks_upgrades_and_coins_never_below_zero()
    {
        // The base map colours are set only to show that they are left out of the object. The -1
        // for never credited is raised to zero, so the server does not receive a negative amount.
        SaveLoadManager.PlayerData = new PlayerData { UnlockedIndexs = "1,1,0,0,0,0", UpgradeIndexs = "1,0,0,0", BaseMapIndexs = "1,1,1,1,1,1", Coin = -1f };

        var data = SaveLoadManager.JObjectData;

        Assert.Equal("""{"Unlocked_Indexs":"1,1,0,0,0,0","Upgraded_Indexs":"1,0,0,0","Coin":0.0}""", data.ToJsonString());
    }

    [Fact]
    public void Clearing_empties_the_persistent_folder()
    {
        // Reading the record creates the save file, so the folder holds both a file and nested
        // folders when it is cleared.
        _ = SaveLoadManager.PlayerData;
        Directory.CreateDirectory(Path.Combine(_game.Folder, "sub", "deeper"));
        File.WriteAllText(Path.Combine(_game.Folder, "sub", "deeper", "file.txt"), "x");

        SaveLoadManager.ClearData();

        // Enumerating throws if the folder does not exist, so this also requires the folder itself
        // to be there after clearing, only empty.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_game.Folder));
        Assert.True(_game.Log.Contains(LogLevel.Info, "Persistent data cleared."));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_clearing_no_read_returns_the_progress_held_before(bool folderExists)
    {
        SaveLoadManager.PlayerData = new PlayerData { UnlockedIndexs = "1,1,1,0,0,0", UpgradeIndexs = "2,0,0,0:0,3", BaseMapIndexs = "4,4,4,4,4,4", SelectedIndex = 2, Coin = 90f };
        // These reads come before the clearing on purpose: anything UserLocalData keeps from them
        // would be stale afterwards. In "2,0,0,0:0,3" the second group belongs to ship 1, and its
        // second value gives level 3 for ability 1.
        Assert.Equal(4, UserLocalData.GetColor(1, isBaseMapColor: true));
        Assert.Equal(3, UserLocalData.GetUpgradeAbilities()[1][1]);
        if (!folderExists)
        {
            // Clearing must forget the progress held in memory even when there is no folder left
            // to empty.
            Directory.Delete(_game.Folder, recursive: true);
        }

        SaveLoadManager.ClearData();

        // The defaults have to come back through both doors, the record itself and the values
        // UserLocalData derives from it.
        PlayerDataReaderTests.AssertSameRecord(new PlayerData(), SaveLoadManager.PlayerData);
        Assert.Equal([1, 0, 0, 0, 0, 0], UserLocalData.GetUnlockedIndexs());
        Assert.Empty(UserLocalData.GetUpgradeAbilities());
        Assert.Equal(0, UserLocalData.GetColor(1, isBaseMapColor: true));
        Assert.Equal(0, UserLocalData.SelectedIndex);
    }
}
