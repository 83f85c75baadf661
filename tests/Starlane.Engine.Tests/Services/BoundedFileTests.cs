/*
 * Checks reading a file of limited size, where the outcome is returned as a status with a problem
 * text instead of being thrown. The tests cover the edges of the bound, paths that hold something
 * other than a regular file, paths that hold nothing, and a stream that never ends. The last test
 * turns results into text, which is where a failed read does become an exception.
 */
using Starlane.Engine.Services;
using Starlane.Testing;
using Xunit;

namespace Starlane.Engine.Tests.Services;

public sealed class BoundedFileTests : IDisposable
{
    private const int Bound = 16;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Covers the empty file, the smallest one and one exactly at the bound, which is still
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(Bound)]
    public void A_regular_file_within_the_bound_is_read_whole_also_through_a_link(int size)
    {
        var path = _folder.File("data.bin");
        var bytes = Enumerable.Range(0, size).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(path, bytes);
        var link = _folder.File("link.bin");
        File.CreateSymbolicLink(link, path);

        foreach (var name in new[] { path, link })
        {
            var read = BoundedFile.Read(name, Bound);
            Assert.Equal(FileReadStatus.Read, read.Status);
            Assert.Equal(bytes, read.Bytes);
            // The result carries the path as it was asked for, not the target of the link.
            Assert.Equal(name, read.Path);
        }
    }

    [Fact]
    public void A_file_one_byte_over_the_bound_is_refused_naming_the_bound()
    {
        var path = _folder.File("data.bin");
        File.WriteAllBytes(path, new byte[Bound + 1]);

        var read = BoundedFile.Read(path, Bound);

        Assert.Equal(FileReadStatus.TooLarge, read.Status);
        // A file that is too large yields no bytes at all, so a caller cannot mistake a truncated
        // part for the content.
        Assert.Empty(read.Bytes);
        Assert.Equal($"larger than the {Bound} bytes allowed", read.Problem);
    }

    /// <summary>
    /// Takes the kinds from the shared helper, so a kind added there is tested here as well.
    /// </summary>
    public static TheoryData<string> HostileKinds() => [.. HostileFile.Kinds];

    [Theory]
    [MemberData(nameof(HostileKinds))]
    public void Anything_but_a_regular_file_is_refused_without_being_read(string kind)
    {
        var path = _folder.File("data.bin");
        HostileFile.Make(kind, path);

        var read = BoundedFile.Read(path, Bound);

        Assert.Equal(FileReadStatus.NotRegularFile, read.Status);
        Assert.Empty(read.Bytes);
        Assert.Equal("not a regular file", read.Problem);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("a dangling link")]
    [InlineData("under a file")]
    public void Nothing_at_the_path_is_missing(string kind)
    {
        var path = _folder.File("data.bin");
        // "nothing" has no case of its own: the path is left as it is, with no file behind it.
        switch (kind)
        {
            case "a dangling link":
                // The link itself exists, but its target does not, and that counts as missing and
                // not as an irregular file.
                File.CreateSymbolicLink(path, _folder.File("gone.bin"));
                break;
            case "under a file":
                File.WriteAllText(path, "x");
                // Uses an existing file as if it were a folder, so the path cannot lead anywhere.
                path = Path.Combine(path, "data.bin");
                break;
        }

        Assert.Equal(FileReadStatus.Missing, BoundedFile.Read(path, Bound).Status);
    }

    [Fact]
    public void An_endless_stream_is_read_no_further_than_the_bound_and_one_byte()
    {
        using var stream = new EndlessStream();

        var read = BoundedFile.Read(stream, "endless", Bound);

        Assert.Equal(FileReadStatus.TooLarge, read.Status);
        Assert.Equal("endless", read.Path);
        // One byte past the bound is enough to tell a full file from one that is too large: with a
        // bound of 16, exactly 17 bytes may be taken.
        Assert.Equal(Bound + 1, stream.Position);
    }

    [Fact]
    public void The_text_of_a_read_drops_a_byte_order_mark_as_reading_all_text_does()
    {
        // The first three bytes are the UTF-8 byte order mark; the text must start at the brace.
        var read = FileRead.Whole("x", [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);

        Assert.Equal("{}", read.Text());
        Assert.Equal("{}", read.RequiredText("Settings"));
        // Text from a refused read is an error here, and the message joins the caller's label, the
        // path and the problem.
        var refused = Assert.Throws<InvalidDataException>(() => FileRead.TooLarge("/x/y.json", 8).RequiredText("Settings"));
        Assert.Equal("Settings '/x/y.json' could not be read: larger than the 8 bytes allowed.", refused.Message);
    }

    /// <summary>Zeros without end, as /dev/zero gives, counting what was taken.</summary>
    private sealed class EndlessStream : Stream
    {
        private long _position;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        /// <summary>
        /// Length and seeking are unavailable, so the reader has to find the limit by reading.
        /// </summary>
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => _position;
            set => throw new NotSupportedException();
        }

        /// <summary>
        /// Fills the whole request and never returns 0, the sign of an end. The span overload of
        /// Stream.Read ends up here too, so _position counts every byte asked for, and a reader
        /// with too large a buffer would be caught.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count)
        {
            Array.Clear(buffer, offset, count);
            _position += count;
            return count;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
