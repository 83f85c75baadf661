/*
 * Checks how UnreadableFile.KeepAside preserves a data file that could not be used, working on
 * real files in a fresh temporary folder. A test puts something at FilePath, turns it into a read
 * result, usually through BoundedFile.Read with a small bound, hands that to KeepAside, and then
 * inspects both paths and the recorded log lines. The outcomes covered are a copy, a move, nothing
 * done and a logged failure. xUnit builds a new instance for each test case, so the folder and the
 * log are not shared between them.
 */
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Services;
using Starlane.Testing;
using Xunit;

namespace Starlane.Engine.Tests.Services;

public sealed class UnreadableFileTests : IDisposable
{
    /// <summary>
    /// Short literals fall on either side of this: "{{{" is 3 bytes, while the longer text used in
    /// the folder test is 28.
    /// </summary>
    private const int Bound = 16;

    private readonly TempFolder _folder = new();
    private readonly Log _log = new();
    private readonly LogRecorder _lines;

    /// <summary>
    /// Set here because a field initializer cannot refer to another instance field, and the
    /// recorder needs the log.
    /// </summary>
    public UnreadableFileTests() => _lines = new LogRecorder(_log);

    private string FilePath => _folder.File("data.json");

    private string AsidePath => FilePath + UnreadableFile.CopySuffix;

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_malformed_file_within_the_bound_is_copied_aside_and_left_as_it_was()
    {
        File.WriteAllText(FilePath, "{{{");

        Assert.True(UnreadableFile.KeepAside(BoundedFile.Read(FilePath, Bound), "data", _log));

        Assert.Equal("{{{", File.ReadAllText(AsidePath));
        Assert.Equal("{{{", File.ReadAllText(FilePath));
        Assert.Equal([$"The unreadable data was kept as {AsidePath}"], _lines.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_file_over_the_bound_is_moved_aside_whole_without_copying()
    {
        // 48 bytes with the distinct values 0 to 47, so content cut at the bound or put out of
        // order would show in the comparison.
        var bytes = Enumerable.Range(0, 3 * Bound).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(FilePath, bytes);

        Assert.True(UnreadableFile.KeepAside(BoundedFile.Read(FilePath, Bound), "data", _log));

        Assert.Equal(bytes, File.ReadAllBytes(AsidePath));
        Assert.False(File.Exists(FilePath));
        Assert.Equal([$"The unreadable data was moved aside to {AsidePath}"], _lines.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_file_that_could_not_be_read_is_moved_aside_whole()
    {
        File.WriteAllText(FilePath, "kept");

        // The failed read is built by hand. The 4 bytes are within the bound, so the move follows
        // from the read result and not from the size.
        Assert.True(UnreadableFile.KeepAside(FileRead.Unreadable(FilePath, "denied"), "data", _log));

        Assert.Equal("kept", File.ReadAllText(AsidePath));
        Assert.False(File.Exists(FilePath));
    }

    public static TheoryData<string> HostileKinds() => [.. HostileFile.Kinds];

    [Theory]
    [MemberData(nameof(HostileKinds))]
    public void Anything_but_a_regular_file_is_left_alone_and_nothing_is_written_aside(string kind)
    {
        HostileFile.Make(kind, FilePath);

        // True comes back although nothing is kept, so the result means that nothing failed, not
        // that something now lies aside.
        Assert.True(UnreadableFile.KeepAside(BoundedFile.Read(FilePath, Bound), "data", _log));

        Assert.False(Path.Exists(AsidePath));
        Assert.True(Path.Exists(FilePath));
        Assert.Empty(_lines.Lines);
    }

    [Theory]
    [InlineData("{{{")]
    [InlineData("a file larger than the bound")]
    public void A_folder_in_the_place_aside_fails_with_one_error_and_the_file_stays(string content)
    {
        File.WriteAllText(FilePath, content);
        // The folder blocks both routes: 3 bytes would be copied, 28 bytes moved.
        Directory.CreateDirectory(AsidePath);

        Assert.False(UnreadableFile.KeepAside(BoundedFile.Read(FilePath, Bound), "data", _log));

        Assert.Equal(content, File.ReadAllText(FilePath));
        Assert.StartsWith("Could not keep the unreadable data aside: ", Assert.Single(_lines.Messages(LogLevel.Error)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_in_the_place_aside_is_replaced_and_never_written_through()
    {
        var target = _folder.File("elsewhere.txt");
        File.WriteAllText(target, "not to be touched");
        File.CreateSymbolicLink(AsidePath, target);
        File.WriteAllText(FilePath, "{{{");

        Assert.True(UnreadableFile.KeepAside(BoundedFile.Read(FilePath, Bound), "data", _log));

        Assert.Equal("not to be touched", File.ReadAllText(target));
        // No link target means the link itself was replaced by an ordinary file.
        Assert.Null(new FileInfo(AsidePath).LinkTarget);
        Assert.Equal("{{{", File.ReadAllText(AsidePath));
    }
}
