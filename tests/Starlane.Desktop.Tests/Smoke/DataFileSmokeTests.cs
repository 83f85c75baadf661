/*
 * Prepares a bad file in the data folder, runs the executable for 60 frames, then reads its exit
 * code and error stream. DataFile gives the path and makes its folder before the run starts.
 * Player files may fail with a message and exit code 0, while unusable ad network settings must
 * end the run with 3.
 */
using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>
/// The executable on a damaged data folder: a player's file that is a link to a device is
/// refused in one line and the game runs on; ad network settings it cannot use end it with code 3.
/// </summary>
public sealed class DataFileSmokeTests : IDisposable
{
    private readonly DesktopRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The folder name data must match the one DesktopRun passes as --data-dir, or the game would
    /// never see the file. Creating the parent matters for logs/starlane.log, which lies one level
    /// deeper.
    /// </summary>
    private string DataFile(string name)
    {
        var path = Path.Combine(_run.FileIn("data"), name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    [DisplayTheory]
    [InlineData("playerdata.json", "[error] Player data could not be loaded; starting from a new record. Could not read {0}: not a regular file.")]
    [InlineData("settings.json", "[error] Stored settings at '{0}' could not be read and start empty: not a regular file.")]
    [InlineData("advertising_id.txt", "[warning] The advertising id in '{0}' could not be read (not a regular file); a new one replaces it.")]
    [InlineData("logs/starlane.log", "Log file '{0}' could not be written; the game goes on without it: ")]
    public void A_data_file_linked_to_a_full_device_is_refused_in_one_line_and_the_game_runs_on(string name, string line)
    {
        var path = DataFile(name);
        // On Linux, reading /dev/full gives endless zero bytes and writing to it fails as if the
        // disk were full, so both loading and logging meet trouble.
        File.CreateSymbolicLink(path, "/dev/full");

        var (code, output, errors) = _run.Run(["--frames", "60"]);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        // Exactly one line may name the path: Single fails on none and on a second report alike.
        // Only its beginning is compared, which leaves room for the system's own reason after the
        // log message.
        var naming = errors.Split('\n').Where(l => l.Contains(path, StringComparison.Ordinal)).ToList();
        Assert.StartsWith(string.Format(System.Globalization.CultureInfo.InvariantCulture, line, path), Assert.Single(naming), StringComparison.Ordinal);
        Assert.False(Path.Exists(path + ".unreadable"));
    }

    /// <summary>
    /// The problem texts begin with the quote that closes the path in the assertion below. 1e400 is
    /// beyond the range of a double and is read as Infinity.
    /// </summary>
    [DisplayTheory]
    [InlineData("""{ "rewarded": { "countdownSeconds": 1e400 } }""", "': field 'rewarded.countdownSeconds' must be a finite number of seconds, at least 0; it is Infinity.")]
    [InlineData("""{ "rewarded": null }""", "': field 'rewarded' is not valid: ")]
    [InlineData(null, "' could not be read: not a regular file.")]
    public void Ad_network_settings_the_game_cannot_use_end_it_with_code_3_naming_the_file(string? content, string problem)
    {
        var path = DataFile("adnetwork.settings.json");
        if (content is null)
        {
            // /dev/zero never reaches an end, so a game that tried to read it whole would not
            // finish.
            File.CreateSymbolicLink(path, "/dev/zero");
        }
        else
        {
            File.WriteAllText(path, content);
        }

        var (code, output, errors) = _run.Run(["--frames", "60"]);

        Assert.True(code == 3, $"exit {code}\n{output}\n{errors}");
        Assert.Contains($"Starlane: Ad network settings '{path}{problem}", errors, StringComparison.Ordinal);
    }
}
