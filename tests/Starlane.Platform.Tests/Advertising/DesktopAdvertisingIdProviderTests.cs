/*
 * Checks how the desktop provider makes, stores, reads and replaces an advertising id kept in one
 * file of a data folder. Each test works in its own temporary folder: it prepares what stands at
 * the id path, asks a new provider for the id, then compares the file, the copy beside it and the
 * recorded log lines. Providers made by NewProvider are given the same folder and log, so asking a
 * second one tests what the first left on disk.
 */
using System.Text;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Services;
using Starlane.Platform.Advertising;
using Starlane.Testing;
using Xunit;

namespace Starlane.Platform.Tests.Advertising;

public sealed class DesktopAdvertisingIdProviderTests : IDisposable
{
    private const string Id = "3f2504e0-4f89-11d3-9a0c-0305e82c3301";
    /// <summary>
    /// The form a newly made id must have. Ids that were already stored are not held to it and may
    /// use capitals.
    /// </summary>
    private const string LowerCaseGuid = "^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$";

    /// <summary>
    /// The test framework builds a new instance for each test case, so each theory row also starts
    /// with an empty folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("starlane-adid-").FullName;
    private readonly Log _log = new();
    private readonly LogRecorder _lines;

    /// <summary>
    /// The recorder is attached before a provider exists, so it also catches lines logged while one
    /// is being constructed.
    /// </summary>
    public DesktopAdvertisingIdProviderTests() => _lines = new LogRecorder(_log);

    private string IdPath => Path.Combine(_folder, DesktopAdvertisingIdProvider.FileName);

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void An_id_is_made_once_and_read_back_by_every_later_provider()
    {
        var first = NewProvider().GetAdvertisingIdInfo()!;

        Assert.Matches(LowerCaseGuid, first.Id);
        Assert.False(first.IsLimitAdTrackingEnabled);
        // The file holds the bare id with no line break after it.
        Assert.Equal(first.Id, File.ReadAllText(IdPath));
        Assert.Equal(first.Id, NewProvider().GetAdvertisingIdInfo()!.Id);
        Assert.Empty(_lines.Lines);
    }

    /// <summary>
    /// Letter case must survive unchanged. The last two rows show what is trimmed from the returned
    /// id: a trailing line break and a leading byte order mark.
    /// </summary>
    [Theory]
    [InlineData(Id, Id)]
    [InlineData("3F2504E0-4F89-11D3-9A0C-0305E82C3301", "3F2504E0-4F89-11D3-9A0C-0305E82C3301")]
    [InlineData("3f2504E0-4f89-11D3-9a0c-0305E82C3301", "3f2504E0-4f89-11D3-9a0c-0305E82C3301")]
    [InlineData(Id + "\n", Id)]
    [InlineData("\uFEFF" + Id + "\r\n", Id)]
    public void A_stored_id_in_any_letter_case_is_kept_as_it_is_stored(string content, string id)
    {
        var bytes = Encoding.UTF8.GetBytes(content);
        // Writing raw bytes puts down exactly the row's content, mark and line break included, so
        // the later comparison can show that reading did not rewrite the file.
        File.WriteAllBytes(IdPath, bytes);

        Assert.Equal(id, NewProvider().GetAdvertisingIdInfo()!.Id);

        Assert.Equal(bytes, File.ReadAllBytes(IdPath));
        // The id file must be the only one in the folder: an accepted id leaves no copy behind.
        Assert.Equal([IdPath], Directory.GetFiles(_folder));
        Assert.Empty(_lines.Lines);
    }

    /// <summary>
    /// The first item of each row only names the case in a failure message. The braces and two-id
    /// rows contain a valid id and are still refused, so the id must be the whole content.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles() => new()
    {
        { "empty", [] },
        { "not an id", "not an id"u8.ToArray() },
        { "braces", Encoding.UTF8.GetBytes("{" + Id + "}") },
        { "two ids", Encoding.UTF8.GetBytes(Id + "\n" + Id) },
        { "not UTF-8", [0xC3, 0x28, .. Encoding.UTF8.GetBytes(Id)] },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_id_is_replaced_with_a_log_line_and_the_old_file_kept_aside(string reason, byte[] content)
    {
        File.WriteAllBytes(IdPath, content);

        var id = NewProvider().GetAdvertisingIdInfo()!.Id;

        Assert.Matches(LowerCaseGuid, id);
        Assert.Equal(id, File.ReadAllText(IdPath));
        // The copy must match byte for byte, including content that is not valid text.
        Assert.Equal(content, File.ReadAllBytes(IdPath + UnreadableFile.CopySuffix));
        Assert.Equal(
            [$"The advertising id in '{IdPath}' could not be read; a new one replaces it.", $"The unreadable advertising id file was kept as {IdPath}.unreadable"],
            _lines.Messages(LogLevel.Warning));
        // The check above looks at warnings only; this one makes sure that no line of another
        // level was logged.
        Assert.True(_lines.Lines.All(l => l.Level == LogLevel.Warning), reason);
        Assert.Equal(id, NewProvider().GetAdvertisingIdInfo()!.Id);
    }

    [Fact]
    public void An_id_file_over_the_bound_is_replaced_naming_the_bound_and_moved_aside_whole()
    {
        // The content starts with a valid id and is padded until it is 36 bytes, the length of the
        // id, over the bound. The expected message names the size as the reason for the refusal.
        var content = Encoding.UTF8.GetBytes(Id + new string(' ', DesktopAdvertisingIdProvider.MaxFileBytes));
        File.WriteAllBytes(IdPath, content);

        var id = NewProvider().GetAdvertisingIdInfo()!.Id;

        Assert.Equal(id, File.ReadAllText(IdPath));
        Assert.Equal(content, File.ReadAllBytes(IdPath + UnreadableFile.CopySuffix));
        Assert.Equal(
            [
                $"The advertising id in '{IdPath}' could not be read (larger than the {DesktopAdvertisingIdProvider.MaxFileBytes} bytes allowed); a new one replaces it.",
                $"The unreadable advertising id file was moved aside to {IdPath}.unreadable",
            ],
            _lines.Messages(LogLevel.Warning));
    }

    public static TheoryData<string> HostileKinds() => [.. HostileFile.Kinds];

    [Theory]
    [MemberData(nameof(HostileKinds))]
    public void A_path_that_is_not_a_regular_file_gets_a_new_id_with_one_line_and_nothing_aside(string kind)
    {
        HostileFile.Make(kind, IdPath);

        var id = NewProvider().GetAdvertisingIdInfo()!.Id;

        Assert.Matches(LowerCaseGuid, id);
        Assert.Equal([$"The advertising id in '{IdPath}' could not be read (not a regular file); a new one replaces it."], _lines.Messages(LogLevel.Warning));
        // Path.Exists also sees folders, which File.Exists would miss, so a leftover of either
        // kind fails the test.
        Assert.False(Path.Exists(IdPath + UnreadableFile.CopySuffix));
        if (kind == HostileFile.Folder)
        {
            // A folder cannot be replaced: this run keeps its id to itself.
            Assert.StartsWith($"The advertising id could not be kept in '{IdPath}'", Assert.Single(_lines.Messages(LogLevel.Error)), StringComparison.Ordinal);
            return;
        }
        // The link or FIFO is replaced by the id file; what a link pointed at is never written.
        Assert.Empty(_lines.Messages(LogLevel.Error));
        Assert.Equal(id, NewProvider().GetAdvertisingIdInfo()!.Id);
    }

    [Fact]
    public void A_folder_the_id_cannot_be_written_in_gives_this_run_an_id_with_one_error()
    {
        // A plain file where the folder should be makes the write fail whatever rights the user
        // running the tests has.
        var notAFolder = Path.Combine(_folder, "file");
        File.WriteAllText(notAFolder, "a file where the data folder goes");

        var id = new DesktopAdvertisingIdProvider(notAFolder, _log).GetAdvertisingIdInfo()!.Id;

        Assert.Matches(LowerCaseGuid, id);
        Assert.StartsWith($"The advertising id could not be kept in '{Path.Combine(notAFolder, DesktopAdvertisingIdProvider.FileName)}'", Assert.Single(_lines.Messages(LogLevel.Error)), StringComparison.Ordinal);
    }

    /// <summary>
    /// The old content counts for more than storing the new id: when no copy can be made, the
    /// damaged file stays as it is and the caller still gets a fresh id, with one error logged.
    /// </summary>
    [Fact]
    public void An_unreadable_id_that_cannot_be_kept_aside_is_not_written_over()
    {
        File.WriteAllText(IdPath, "damaged");
        // A folder in the copy's place: the copy fails.
        Directory.CreateDirectory(IdPath + UnreadableFile.CopySuffix);

        var id = NewProvider().GetAdvertisingIdInfo()!.Id;

        Assert.Matches(LowerCaseGuid, id);
        Assert.Equal("damaged", File.ReadAllText(IdPath));
        Assert.Single(_lines.Messages(LogLevel.Error));
    }

    private DesktopAdvertisingIdProvider NewProvider() => new(_folder, _log);
}
