/*
 * Checks a writer that takes file contents from its caller and writes them in the background,
 * keeping only the newest content that is still waiting. A hand-off returns at once;
 * WaitUntilWritten then waits until nothing is pending, and TryTakeFailure gives the reason if a
 * write failed. The tests pass in their own write function, often a GatedWrite that can hold a
 * write, to fix which hand-offs arrive while one is in progress.
 */
using System.Globalization;
using System.Text;
using Starlane.Engine.Services;
using Xunit;

namespace Starlane.Engine.Tests.Services;

public sealed class LatestFileWriterTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0, new[] { "1" })]
    [InlineData(1, new[] { "1", "2" })]
    [InlineData(99, new[] { "1", "100" })]
    public void Hand_offs_while_a_write_is_slow_are_folded_into_the_last_one(int laterHandOffs, string[] written)
    {
        var path = _folder.File("state.json");
        using var gate = new GatedWrite();
        var writer = new LatestFileWriter(path, gate.Write);

        writer.Write(Bytes(1));
        // Without this wait the second hand-off could replace the first before it was picked up,
        // and "1" would not be written.
        gate.WaitForAWriteToStart();
        // With 99 later hand-offs this passes 2 to 100 while 1 is held; only 100 may follow it.
        for (var i = 2; i <= laterHandOffs + 1; i++)
        {
            writer.Write(Bytes(i));
        }
        // A zero timeout just asks for the state: the first write is still held at the gate.
        Assert.False(writer.WaitUntilWritten(TimeSpan.Zero));
        gate.Open();

        Assert.True(writer.WaitUntilWritten(GatedWrite.Bound));
        Assert.Equal(written, gate.Written);
        Assert.Equal(written[^1], File.ReadAllText(path));
        Assert.False(writer.TryTakeFailure(out _));
    }

    [Fact]
    public void Writes_run_one_at_a_time_and_the_file_only_moves_forward()
    {
        var path = _folder.File("state.json");
        var inside = 0;
        var mostInside = 0;
        var written = new List<int>();
        var writer = new LatestFileWriter(path, (target, content) =>
        {
            // Counts the calls in progress. Two overlapping writes would make this 2 and raise
            // mostInside above 1.
            var now = Interlocked.Increment(ref inside);
            mostInside = Math.Max(mostInside, now);
            AtomicFile.WriteAllBytes(target, content);
            written.Add(int.Parse(Encoding.UTF8.GetString(content), CultureInfo.InvariantCulture));
            Interlocked.Decrement(ref inside);
        });

        for (var i = 1; i <= 1_000; i++)
        {
            writer.Write(Bytes(i));
        }

        Assert.True(writer.WaitUntilWritten(GatedWrite.Bound));
        Assert.Equal(1, mostInside);
        Assert.Equal(1_000, written[^1]);
        // Numbers may be missing, since hand-offs are folded together, but none may go back or, by
        // the next check, be written twice.
        Assert.Equal(written.Order(), written);
        Assert.Equal(written.Distinct(), written);
        Assert.Equal("1000", File.ReadAllText(path));
    }

    [Fact]
    public void A_failed_write_is_kept_once_and_the_next_write_goes_ahead()
    {
        // A folder in the file's place: the replace fails.
        var path = _folder.File("state.json");
        Directory.CreateDirectory(path);
        var writer = new LatestFileWriter(path);

        writer.Write(Bytes(1));
        // True means that nothing is pending, not that the write succeeded; failure is reported
        // separately.
        Assert.True(writer.WaitUntilWritten(GatedWrite.Bound));
        Assert.True(writer.TryTakeFailure(out var reason));
        Assert.False(string.IsNullOrEmpty(reason));
        // Taking the failure clears it, so it is reported once.
        Assert.False(writer.TryTakeFailure(out _));

        Directory.Delete(path);
        writer.Write(Bytes(2));
        Assert.True(writer.WaitUntilWritten(GatedWrite.Bound));
        Assert.Equal("2", File.ReadAllText(path));
        Assert.False(writer.TryTakeFailure(out _));
    }

    [Fact]
    public void A_writer_with_nothing_handed_over_is_written_at_once()
    {
        var writer = new LatestFileWriter(_folder.File("state.json"));

        Assert.True(writer.WaitUntilWritten(TimeSpan.Zero));
        // Creating the writer does not touch the disk.
        Assert.False(File.Exists(_folder.File("state.json")));
    }

    /// <summary>
    /// Turns a number into its decimal text, so what was written can be compared and ordered as
    /// numbers.
    /// </summary>
    private static byte[] Bytes(int value) => Encoding.UTF8.GetBytes(value.ToString(CultureInfo.InvariantCulture));
}
