/*
 * Exercises saving and loading through PlayerDataFile against a real temporary folder. xunit
 * builds the class anew for each test case, so the field makes a fresh folder and Dispose removes
 * it with whatever the test left inside. A test saves with TrySave or plants bytes directly at
 * SavePath, calls Load, and then checks the status, the record and often the folder listing, where
 * a stray temporary file would show. Record comparison comes from PlayerDataReaderTests, and part
 * of the malformed content from HostileStreams.
 */
namespace Starlane.Game.Tests;

public sealed class PlayerDataFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("starlane-save-").FullName;

    private string SavePath => Path.Combine(_folder, "playerdata.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Missing_file_is_reported_as_missing()
    {
        var result = PlayerDataFile.Load(SavePath);

        Assert.Equal(PlayerDataLoadStatus.Missing, result.Status);
        Assert.Null(result.Data);
    }

    [Fact]
    public void Saved_record_loads_back_and_leaves_no_temporary_file()
    {
        var record = new PlayerData { UnlockedIndexs = "1,1,0,0,0,0", SelectedIndex = 1, UserName = "Kim", Coin = 42f };

        Assert.True(PlayerDataFile.TrySave(SavePath, record, out var error), error);
        var result = PlayerDataFile.Load(SavePath);

        Assert.Equal(PlayerDataLoadStatus.Loaded, result.Status);
        PlayerDataReaderTests.AssertSameRecord(record, result.Data!);
        Assert.Equal([SavePath], Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_save_killed_midway_leaves_the_previous_save_and_its_leftover_goes_at_the_next_load()
    {
        var record = new PlayerData { UserName = "Kim", Coin = 42f };
        Assert.True(PlayerDataFile.TrySave(SavePath, record, out var error), error);
        // What a save killed before its rename leaves: a half-written temporary file beside the save.
        var leftover = Path.Combine(_folder, $".playerdata.json.{Guid.NewGuid():N}.tmp");
        // Twenty bytes hold the 17-byte stream header and the first three bytes of the library
        // record, so the leftover could not be read as a save.
        File.WriteAllBytes(leftover, PlayerDataWriter.ToBytes(new PlayerData())[..20]);

        var result = PlayerDataFile.Load(SavePath);

        Assert.Equal(PlayerDataLoadStatus.Loaded, result.Status);
        PlayerDataReaderTests.AssertSameRecord(record, result.Data!);
        // Only the load ran since the leftover was planted, so a listing with just the save proves
        // that Load removed it.
        Assert.Equal([SavePath], Directory.GetFiles(_folder));
    }

    [Fact]
    public void Saving_again_replaces_the_whole_file()
    {
        // The first save is far longer than the second. Overwriting in place without truncating
        // would leave its tail behind, which the byte comparison below would catch.
        Assert.True(PlayerDataFile.TrySave(SavePath, new PlayerData { UserName = new string('a', 500) }, out _));
        Assert.True(PlayerDataFile.TrySave(SavePath, new PlayerData(), out _));

        Assert.Equal(PlayerDataWriter.ToBytes(new PlayerData()), File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void Save_creates_a_missing_folder()
    {
        var path = Path.Combine(_folder, "sub", "playerdata.json");

        Assert.True(PlayerDataFile.TrySave(path, new PlayerData(), out var error), error);
        Assert.Equal(PlayerDataLoadStatus.Loaded, PlayerDataFile.Load(path).Status);
    }

    [Fact]
    public void Failed_save_reports_why_and_keeps_what_was_there()
    {
        // A folder standing where the file should go cannot be replaced by a rename.
        Directory.CreateDirectory(SavePath);
        File.WriteAllText(Path.Combine(SavePath, "keep.txt"), "keep");

        var saved = PlayerDataFile.TrySave(SavePath, new PlayerData(), out var error);

        Assert.False(saved);
        Assert.Contains(SavePath, error, StringComparison.Ordinal);
        Assert.Equal("keep", File.ReadAllText(Path.Combine(SavePath, "keep.txt")));
        // Lists entries rather than files because SavePath is a folder here; a temporary file left
        // by the failed save would appear as a second entry.
        Assert.Equal([SavePath], Directory.GetFileSystemEntries(_folder));
    }

    [Fact]
    public void Loading_a_folder_is_a_failed_load()
    {
        Directory.CreateDirectory(SavePath);

        Assert.Equal(PlayerDataLoadStatus.Failed, PlayerDataFile.Load(SavePath).Status);
    }

    public static TheoryData<string, byte[]> UnreadableFiles()
    {
        var valid = PlayerDataWriter.ToBytes(new PlayerData { UserName = "Lee", Coin = 5f });
        var corrupt = valid.ToArray();
        // Offset 30 is the last "e" of "Starlane" in the library name, whose text starts at offset
        // 23. Flipping 0x65 gives 0x9A, which is not valid UTF-8 at that place. The edit is made
        // on a copy because the truncated row still needs the valid bytes.
        corrupt[30] ^= 0xFF;
        var data = new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "corrupt", corrupt },
            { "truncated", valid[..(valid.Length / 2)] },
            { "json text", """{"Unlocked_Indexs":"0"}"""u8.ToArray() },
            { "foreign class", new NrbfStreamBuilder().Header().Library().Class("Settings", NrbfStreamBuilder.PlayerDataMembers())
                .ObjectString(3, "0").ObjectString(4, "").Int32(0).ObjectString(5, "N").Null().Null().Single(1f).End().ToArray() },
        };
        foreach (var hostile in HostileStreams.All())
        {
            data.Add((string)hostile[0], (byte[])hostile[1]);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void Unreadable_file_is_a_failed_load_that_leaves_the_file_untouched(string reason, byte[] content)
    {
        File.WriteAllBytes(SavePath, content);
        // Taken after the write and before the load, so that a load which rewrites identical bytes
        // can still be noticed by its timestamp.
        var written = File.GetLastWriteTimeUtc(SavePath);

        var result = PlayerDataFile.Load(SavePath);

        // Compares inside Assert.True so that the row's reason is printed when the status is
        // wrong.
        Assert.True(result.Status == PlayerDataLoadStatus.Failed, reason);
        Assert.Null(result.Data);
        Assert.Contains(SavePath, result.Error, StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllBytes(SavePath));
        Assert.Equal(written, File.GetLastWriteTimeUtc(SavePath));
        Assert.Equal([SavePath], Directory.GetFiles(_folder));
    }
}
