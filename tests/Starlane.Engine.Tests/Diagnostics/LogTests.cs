/*
 * Checks that the log appends to its file and carries on when that file cannot be used. Each test
 * has its own temporary folder and a StringWriter that Log is given for complaints about the file
 * itself, so these stay apart from the logged lines. HostileFile puts something unusual at LogPath
 * before the log is opened, and a LogRecorder shows that messages still get through.
 */
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Tests.Services;
using Starlane.Testing;
using Xunit;

namespace Starlane.Engine.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly StringWriter _problems = new();

    private string LogPath => _folder.File("starlane.log");

    public void Dispose()
    {
        _problems.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Lines_are_appended_to_the_file_with_their_level()
    {
        File.WriteAllText(LogPath, "earlier\n");
        // The log is disposed before the file is read back, so the checks do not depend on when
        // lines are flushed.
        using (var log = new Log(false, LogPath, _problems))
        {
            log.Info("one");
            log.Error("two");
        }

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal("earlier", lines[0]);
        // Only the end of the line is compared, which leaves open whatever comes before the
        // message.
        Assert.EndsWith(" one", lines[1], StringComparison.Ordinal);
        Assert.EndsWith(" [error] two", lines[2], StringComparison.Ordinal);
        Assert.Empty(_problems.ToString());
    }

    /// <summary>
    /// Pairs each kind of obstacle with the start of the complaint it should cause; null means that
    /// no complaint is expected.
    /// </summary>
    public static TheoryData<string, string?> FailingFiles() => new()
    {
        // Writes fail as on a full disk.
        { HostileFile.LinkToFull, "could not be written; the game goes on without it: " },
        { HostileFile.LinkToZero, null },
        { HostileFile.Fifo, "is not a regular file; the game goes on without it." },
        { HostileFile.Folder, "is not a regular file; the game goes on without it." },
        { HostileFile.LinkToFolder, "is not a regular file; the game goes on without it." },
    };

    [Theory]
    [MemberData(nameof(FailingFiles))]
    public void A_log_file_that_fails_is_said_once_and_the_log_goes_on_without_it(string kind, string? problem)
    {
        HostileFile.Make(kind, LogPath);
        using var log = new Log(false, LogPath, _problems);
        // Attached before the first warning, so it has to see all three.
        var recorder = new LogRecorder(log);

        for (var i = 0; i < 3; i++)
        {
            log.Warning($"line {i}");
        }

        Assert.Equal(["line 0", "line 1", "line 2"], recorder.Messages(LogLevel.Warning));
        var said = _problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (problem is null)
        {
            Assert.Empty(said);
            return;
        }
        // Three lines were logged, yet a single complaint is allowed: it must not be repeated for
        // each write.
        Assert.StartsWith($"Log file '{LogPath}' {problem}", Assert.Single(said), StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_in_a_folder_that_cannot_be_made_is_said_once_at_the_start()
    {
        // An ordinary file takes the name the folder needs, so the folder cannot be made and the
        // log has nowhere to open its file.
        File.WriteAllText(_folder.File("logs"), "a file where the folder goes");
        var path = Path.Combine(_folder.File("logs"), "starlane.log");

        using var log = new Log(false, path, _problems);
        log.Info("still logged");

        Assert.StartsWith($"Log file '{path}' could not be opened: ", Assert.Single(_problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
    }
}
