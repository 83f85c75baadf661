/*
 * Checks settings that live in memory and are kept in one JSON file, with a section for each kind
 * of value: string, int and float. Most tests use a host as one run of the game, closing it to
 * force the last write and opening another on the same folder to see what survived. Others build
 * StoredSettings directly on a prepared file to check what is logged, dropped or set aside. The
 * later tests follow changes from a frame's end through the background writer, often held by a
 * GatedWrite, to the disk.
 */
using System.Text.Json;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Hosting;
using Starlane.Engine.Services;
using Starlane.Testing;
using Xunit;

namespace Starlane.Engine.Tests.Services;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_written_by_one_host_are_read_by_the_next_host_on_the_same_folder()
    {
        // The host must be closed before the next one opens, because closing is what brings the
        // changes to the file.
        using (var first = NewHost())
        {
            // Text outside ASCII, to show that it comes back unchanged from the file.
            first.Runtime.Settings.SetString("name", "Đã xong");
            first.Runtime.Settings.SetInt("LoginCount", 3);
            first.Runtime.Settings.SetFloat("volume", 0.25f);
        }

        using var second = NewHost();
        var settings = second.Runtime.Settings;
        Assert.Equal("Đã xong", settings.GetString("name"));
        Assert.Equal(3, settings.GetInt("LoginCount"));
        Assert.Equal(0.25f, settings.GetFloat("volume"));
        Assert.False(settings.HasKey("missing"));
    }

    /// <summary>
    /// JSON has no number for NaN or the infinities, so those need a form of their own in the file.
    /// 2 is a whole number that must still come back as a float.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.MaxValue)]
    [InlineData(2f)]
    [InlineData(-0.1f)]
    public void Any_float_survives_a_restart(float value)
    {
        using (var first = NewHost())
        {
            first.Runtime.Settings.SetFloat("f", value);
            Assert.Equal(value, first.Runtime.Settings.GetFloat("f"));
        }

        using var second = NewHost();
        Assert.Equal(value, second.Runtime.Settings.GetFloat("f"));
    }

    /// <summary>
    /// Runs against the values in memory and again against those read back, since the kind has to
    /// survive the file as well.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_value_read_as_another_kind_reads_as_the_default(bool afterRestart)
    {
        // Not a using declaration, because the variable is given a second host after the restart;
        // the finally block closes whichever is current.
        var host = NewHost();
        try
        {
            host.Runtime.Settings.SetString("text", "5");
            host.Runtime.Settings.SetFloat("float", 2f);
            host.Runtime.Settings.SetInt("int", 7);
            if (afterRestart)
            {
                host.Dispose();
                host = NewHost();
            }
            var settings = host.Runtime.Settings;
            // No conversion takes place between kinds: the text "5" is not parsed, 2.0 is not
            // narrowed to an int and 7 is not widened to a float.
            Assert.Equal(-1, settings.GetInt("text", -1));
            Assert.Equal(-1f, settings.GetFloat("text", -1f));
            Assert.Equal(-1, settings.GetInt("float", -1));
            Assert.Equal("none", settings.GetString("float", "none"));
            Assert.Equal("none", settings.GetString("int", "none"));
            Assert.Equal(-1f, settings.GetFloat("int", -1f));
        }
        finally
        {
            host.Dispose();
        }
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_restart()
    {
        using (var first = NewHost())
        {
            var settings = first.Runtime.Settings;
            settings.SetInt("a", 1);
            settings.SetInt("b", 2);
            settings.DeleteKey("a");
            // Deleting a key that was never set is allowed and does nothing.
            settings.DeleteKey("never-set");
            Assert.False(settings.HasKey("a"));
            Assert.True(settings.HasKey("b"));
        }

        using var second = NewHost();
        Assert.False(second.Runtime.Settings.HasKey("a"));
        Assert.Equal(2, second.Runtime.Settings.GetInt("b"));
    }

    [Fact]
    public void Delete_all_empties_the_settings_for_good()
    {
        using (var first = NewHost())
        {
            first.Runtime.Settings.SetString("a", "x");
            first.Runtime.Settings.SetInt("b", 2);
            first.Runtime.Settings.DeleteAll();
            Assert.False(first.Runtime.Settings.HasKey("a"));
        }

        using var second = NewHost();
        Assert.False(second.Runtime.Settings.HasKey("a"));
        Assert.False(second.Runtime.Settings.HasKey("b"));
    }

    /// <summary>
    /// From the top: an empty file, no JSON at all, JSON cut short, a root that is an array, a null
    /// root, and a key given twice. Each refuses the whole file, unlike a single bad entry, which
    /// is dropped alone.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"a\": 1")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{\"int\": {\"a\": 1, \"a\": 2}}")]
    public void A_file_that_cannot_be_read_is_logged_read_as_empty_and_kept_aside(string content)
    {
        var path = _folder.File(StoredSettings.FileName);
        File.WriteAllText(path, content);
        using var log = new Log();
        var recorder = new LogRecorder(log);

        var settings = new StoredSettings(_folder.Path, log);

        Assert.False(settings.HasKey("a"));
        var error = Assert.Single(recorder.Messages(LogLevel.Error));
        Assert.StartsWith($"Stored settings at '{path}' could not be read and start empty", error, StringComparison.Ordinal);
        Assert.Equal($"The unreadable settings file was kept as {path}.unreadable", Assert.Single(recorder.Messages(LogLevel.Warning)));
        Assert.Equal(content, File.ReadAllText(path + UnreadableFile.CopySuffix));
        // The copy is made beside the original, which stays in place until a later write replaces
        // it.
        Assert.Equal(content, File.ReadAllText(path));
    }

    /// <summary>
    /// The good entry stands before the bad one in some rows and after it in others, so reading
    /// must go on past a bad entry. 2147483648 is one more than an int can hold. The word in
    /// brackets is the JSON kind that was found.
    /// </summary>
    [Theory]
    [InlineData("{\"int\": {\"good\": 4, \"a\": 1.5}}", "the int 'a' (Number) could not be read")]
    [InlineData("{\"int\": {\"good\": 4, \"a\": 2147483648}}", "the int 'a' (Number) could not be read")]
    [InlineData("{\"int\": {\"a\": \"7\", \"good\": 4}}", "the int 'a' (String) could not be read")]
    [InlineData("{\"string\": {\"a\": null}, \"int\": {\"good\": 4}}", "the string 'a' (Null) could not be read")]
    [InlineData("{\"int\": {\"good\": 4}, \"float\": {\"a\": \"fast\"}}", "the float 'a' (String) could not be read")]
    [InlineData("{\"int\": {\"good\": 4}, \"float\": {\"a\": true}}", "the float 'a' (True) could not be read")]
    [InlineData("{\"a\": 1, \"int\": {\"good\": 4}}", "section 'a' is not one of the kinds")]
    [InlineData("{\"int\": {\"good\": 4}, \"bool\": {\"a\": true}}", "section 'bool' is not one of the kinds")]
    [InlineData("{\"int\": {\"good\": 4}, \"string\": [\"a\"]}", "section 'string' is not one of the kinds")]
    public void An_entry_that_cannot_be_read_is_dropped_alone_and_the_file_kept_aside(string content, string reason)
    {
        var path = _folder.File(StoredSettings.FileName);
        File.WriteAllText(path, content);
        using var log = new Log();
        var recorder = new LogRecorder(log);

        var settings = new StoredSettings(_folder.Path, log);

        Assert.Equal(4, settings.GetInt("good"));
        // A dropped entry is absent, not present with a default value.
        Assert.False(settings.HasKey("a"));
        var error = Assert.Single(recorder.Messages(LogLevel.Error));
        Assert.StartsWith($"Stored settings at '{path}': {reason}", error, StringComparison.Ordinal);
        // The whole file is copied even though only one entry was lost, so the dropped value can
        // still be recovered by hand.
        Assert.Equal(content, File.ReadAllText(path + UnreadableFile.CopySuffix));
    }

    public static TheoryData<string> HostileKinds() => [.. HostileFile.Kinds];

    [Theory]
    [MemberData(nameof(HostileKinds))]
    public void A_path_that_is_not_a_regular_file_is_refused_in_one_line_and_the_settings_start_empty(string kind)
    {
        var path = _folder.File(StoredSettings.FileName);
        HostileFile.Make(kind, path);
        using var log = new Log();
        var recorder = new LogRecorder(log);

        var settings = new StoredSettings(_folder.Path, log);

        // Compares all the lines, so a second message, such as one about a copy, would fail the
        // test.
        Assert.Equal(
            [new LogLine(LogLevel.Error, $"Stored settings at '{path}' could not be read and start empty: not a regular file.")],
            recorder.Lines);
        Assert.False(Path.Exists(path + UnreadableFile.CopySuffix));
        settings.SetInt("a", 4);
        settings.Save();
        // A folder is left out because a file cannot be moved over it, so the save has nowhere to
        // go.
        if (kind != HostileFile.Folder)
        {
            // The link itself is replaced; what it pointed at is never written.
            Assert.Equal(4, new StoredSettings(_folder.Path, log).GetInt("a"));
        }
    }

    [Fact]
    public void A_file_over_the_bound_is_refused_naming_the_bound_and_moved_aside_whole()
    {
        var path = _folder.File(StoredSettings.FileName);
        var prefix = "{\"string\": {\"a\": \"";
        // Three characters over the bound: the filler brings the text up to the bound and the
        // closing quote and two braces come on top. It is valid JSON in single-byte characters, so
        // only its size can be the reason for refusal.
        var content = prefix + new string('x', StoredSettings.MaxFileBytes - prefix.Length) + "\"}}";
        File.WriteAllText(path, content);
        using var log = new Log();
        var recorder = new LogRecorder(log);

        var settings = new StoredSettings(_folder.Path, log);

        Assert.False(settings.HasKey("a"));
        Assert.Equal(
            [$"Stored settings at '{path}' could not be read and start empty: larger than the {StoredSettings.MaxFileBytes} bytes allowed."],
            recorder.Messages(LogLevel.Error));
        Assert.Equal([$"The unreadable settings file was moved aside to {path}.unreadable"], recorder.Messages(LogLevel.Warning));
        Assert.Equal(content, File.ReadAllText(path + UnreadableFile.CopySuffix));
        // Here the file is moved and not copied, so nothing is left at the settings path.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_host_starts_on_a_corrupt_file_and_the_next_write_replaces_it_but_not_its_copy()
    {
        var path = _folder.File(StoredSettings.FileName);
        File.WriteAllText(path, "{{{");
        using (var first = NewHost())
        {
            // The corrupt file gives no values, so the read falls back to 0 and the host still
            // starts.
            Assert.Equal(0, first.Runtime.Settings.GetInt("a"));
            first.Runtime.Settings.SetInt("a", 4);
        }

        using var second = NewHost();
        Assert.Equal(4, second.Runtime.Settings.GetInt("a"));
        // The second start finds a readable file and makes no new copy, so the first copy keeps
        // the corrupt text.
        Assert.Equal("{{{", File.ReadAllText(path + UnreadableFile.CopySuffix));
    }

    [Fact]
    public void A_corrupt_file_that_cannot_be_kept_aside_is_not_written_over()
    {
        var path = _folder.File(StoredSettings.FileName);
        File.WriteAllText(path, "{\"string\": {\"_____DataSave\": 1}}");
        // A folder in the copy's place: the copy fails.
        Directory.CreateDirectory(path + UnreadableFile.CopySuffix);
        using (var host = NewHost())
        {
            host.Runtime.Settings.SetInt("a", 4);
            // Both the end of this frame and the closing of the host would normally write the
            // change; neither may do so while the only copy of the unreadable data is in the file.
            host.Step();
            // Settings still work in memory for the rest of the run.
            Assert.Equal(4, host.Runtime.Settings.GetInt("a"));
        }

        Assert.Equal("{\"string\": {\"_____DataSave\": 1}}", File.ReadAllText(path));
    }

    [Fact]
    public void A_write_killed_midway_leaves_the_old_file_and_its_leftover_goes_at_the_next_start()
    {
        var path = _folder.File(StoredSettings.FileName);
        using (var first = NewHost())
        {
            first.Runtime.Settings.SetInt("a", 1);
        }
        // Keeps the exact bytes, to show later that starting a host does not rewrite a healthy
        // file.
        var before = File.ReadAllBytes(path);
        // What a save killed before its rename leaves: a half-written temporary file beside the old one.
        var leftover = _folder.File($".{StoredSettings.FileName}.{Guid.NewGuid():N}.tmp");
        // Holds a different value for the same key, so reading the leftover by mistake would show
        // up as 2 or as an error.
        File.WriteAllText(leftover, "{\"int\":{\"a\":2");

        using var second = NewHost();
        Assert.Equal(1, second.Runtime.Settings.GetInt("a"));
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.False(File.Exists(leftover));
        Assert.Equal([StoredSettings.FileName], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Writing_leaves_only_the_settings_file_in_the_folder()
    {
        using var host = NewHost();
        for (var i = 0; i < 5; i++)
        {
            host.Runtime.Settings.SetInt("n", i);
        }
        host.Runtime.Settings.DeleteAll();
        // The end of the frame and the explicit save are both paths to the file, and neither may
        // leave a temporary file behind.
        host.Step();
        host.Runtime.Settings.Save();

        Assert.Equal([StoredSettings.FileName], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Changes_made_in_a_frame_go_to_the_writer_at_its_end_and_reach_the_file_when_the_host_closes()
    {
        var path = _folder.File(StoredSettings.FileName);
        // The gate is open, so it never holds a write and serves only to signal and record. It is
        // declared before the host and therefore outlives it.
        using var write = new GatedWrite(open: true);
        using (var host = NewHost(write))
        {
            host.Runtime.Settings.SetInt("a", 1);
            host.Runtime.Settings.SetString("b", "x");
            // Setting a value changes memory only; nothing is written in the middle of a frame.
            Assert.False(File.Exists(path));

            host.Step();
            // Each call takes one start signal. Taking it here is what makes the later
            // AnotherWriteStarted check mean a new write.
            write.WaitForAWriteToStart();
            // The write runs in the background, so Save is used to wait until it is on disk before
            // the file is read.
            host.Runtime.Settings.Save();
            Assert.Contains("\"a\":1", File.ReadAllText(path), StringComparison.Ordinal);

            // A frame with no change leaves the file alone.
            var marked = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            // An old timestamp makes any rewrite visible, even one with the same content.
            File.SetLastWriteTimeUtc(path, marked);
            host.Step();
            host.Runtime.Settings.Save();
            Assert.False(write.AnotherWriteStarted);
            Assert.Equal(marked, File.GetLastWriteTimeUtc(path));

            host.Runtime.Settings.SetInt("a", 2);
            host.Step();
            write.WaitForAWriteToStart();
            host.Runtime.Settings.Save();
            Assert.Contains("\"a\":2", File.ReadAllText(path), StringComparison.Ordinal);

            // No frame ends after this change, so only the closing of the host can write it.
            host.Runtime.Settings.SetInt("a", 3);
        }

        Assert.Equal([1, 2, 3], write.Written.Select(ValueOfA));
        using var next = NewHost();
        Assert.Equal(3, next.Runtime.Settings.GetInt("a"));
        Assert.Equal("x", next.Runtime.Settings.GetString("b"));
    }

    [Fact]
    public void Frames_go_on_while_a_write_is_held_and_the_last_value_is_the_one_left_on_disk()
    {
        var path = _folder.File(StoredSettings.FileName);
        using var write = new GatedWrite();
        using (var host = NewHost(write))
        {
            host.Runtime.Settings.SetInt("a", 1);
            host.Step();
            // Makes sure that 1 has been picked up; otherwise the later values could take its
            // place and the list below would not start with 1.
            write.WaitForAWriteToStart();
            // The first write holds at the gate; a frame that waited for it would never return.
            for (var i = 2; i <= 50; i++)
            {
                host.Runtime.Settings.SetInt("a", i);
                host.Step();
            }
            // The gate holds before the file is touched, so none of the fifty frames has reached
            // the disk.
            Assert.False(File.Exists(path));

            write.Open();
            // Returns once the held write and the newest waiting one are done; 2 to 49 were
            // replaced while they waited.
            host.Runtime.Settings.Save();
            Assert.Equal([1, 50], write.Written.Select(ValueOfA));
            Assert.Equal(50, ValueOfA(File.ReadAllText(path)));
        }

        // Closing the host with nothing changed adds no write.
        Assert.Equal([1, 50], write.Written.Select(ValueOfA));
    }

    public static TheoryData<string> WaysToLeave() => ["pause", "focus loss", "close", "exit", "save now"];

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void The_last_change_is_on_disk_before_the_game_is_paused_loses_focus_closes_or_ends_or_saves_now(string way)
    {
        var path = _folder.File(StoredSettings.FileName);
        using var write = new GatedWrite();
        var host = NewHost(write);
        var ended = false;
        try
        {
            host.Runtime.Settings.SetInt("a", 1);
            host.Step();
            // At this point 1 is held in the writer. The steps below leave 2 waiting behind it and
            // 3 known only to the settings, so leaving has to flush both stages.
            write.WaitForAWriteToStart();
            host.Runtime.Settings.SetInt("a", 2);
            host.Step();
            // Not yet handed over: no frame has ended since.
            host.Runtime.Settings.SetInt("a", 3);
            // Opened before leaving, because each way out waits for the disk and would otherwise
            // be held by the gate.
            write.Open();

            var focus = host.Runtime.Focus;
            switch (way)
            {
                case "pause":
                    focus.SetPaused(true);
                    break;
                case "focus loss":
                    focus.SetFocus(false);
                    break;
                case "close":
                    focus.RaiseQuitting();
                    break;
                case "save now":
                    host.Runtime.Settings.Save();
                    break;
                // Handles "exit": the host is disposed here, and the flag keeps the finally block
                // from disposing it again.
                default:
                    host.Dispose();
                    ended = true;
                    break;
            }

            // Read straight after the call with no further wait, so the value must be on disk by
            // the time the call returns.
            Assert.Equal(3, ValueOfA(File.ReadAllText(path)));
            // 2 is written too when the writer takes it before the 3 is handed over; never after it.
            var written = write.Written.Select(ValueOfA).ToList();
            Assert.True(written is [1, 3] or [1, 2, 3], "Written in this order: " + string.Join(", ", written));
        }
        finally
        {
            if (!ended)
            {
                host.Dispose();
            }
        }
    }

    [Fact]
    public void A_failed_write_is_logged_once_on_the_main_thread_and_the_next_change_is_written()
    {
        var path = _folder.File(StoredSettings.FileName);
        // The write function reads this captured flag at each call, so the test can make the disk
        // recover later.
        var fail = true;
        using var host = new HeadlessHost(new RuntimeOptions
        {
            PersistentDataPath = _folder.Path,
            WriteSettingsFile = (target, content) =>
            {
                if (fail)
                {
                    throw new IOException("No space left on device");
                }
                AtomicFile.WriteAllBytes(target, content);
            },
        });
        var recorder = new LogRecorder(host.Runtime.Log);
        var threads = new List<int>();
        // Notes the thread of each log line, since a failure arises in the background and has to
        // be brought back to the main thread.
        host.Runtime.Log.LineWritten += _ => threads.Add(Environment.CurrentManagedThreadId);

        host.Runtime.Settings.SetInt("a", 1);
        host.Step();
        host.Runtime.Settings.Save();
        // Further frames with no change must neither repeat the message nor produce another one.
        host.StepFrames(3);

        Assert.Equal([$"Stored settings could not be written to '{path}': No space left on device"], recorder.Messages(LogLevel.Error));
        // Exactly one line was written, and on the thread that runs the frames.
        Assert.Equal([Environment.CurrentManagedThreadId], threads);

        fail = false;
        host.Runtime.Settings.SetInt("a", 2);
        host.Step();
        host.Runtime.Settings.Save();
        Assert.Equal(2, ValueOfA(File.ReadAllText(path)));
        // Still just the earlier error: the successful write adds no line.
        Assert.Single(recorder.Lines);
    }

    /// <summary>
    /// Reads the int "a" from its section of the file's JSON, and throws if it is absent. It works
    /// on both the file's text and the contents a GatedWrite recorded.
    /// </summary>
    private static int ValueOfA(string content)
    {
        using var document = JsonDocument.Parse(content);
        return document.RootElement.GetProperty("int").GetProperty("a").GetInt32();
    }

    /// <summary>
    /// Replaces the step that writes the file with the gate, so a test decides when a write may
    /// finish. The gate must live longer than the host, which writes once more when it closes with
    /// changes.
    /// </summary>
    private HeadlessHost NewHost(GatedWrite write) =>
        new(new RuntimeOptions { PersistentDataPath = _folder.Path, WriteSettingsFile = write.Write });

    /// <summary>
    /// Uses the default file writing. Hosts made this way share the test's folder, so each one
    /// reads what the one before it left.
    /// </summary>
    private HeadlessHost NewHost() => new(new RuntimeOptions { PersistentDataPath = _folder.Path });
}
