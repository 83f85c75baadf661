/*
 * Checks that a file is replaced whole or not at all. The content goes to a temporary file in the
 * same folder, which is moved over the target only when the writing has succeeded, so each test
 * looks at both the target and what else is left in the folder. The last test covers the cleanup
 * of temporary files that an interrupted write left behind.
 */
using Starlane.Engine.Services;
using Xunit;

namespace Starlane.Engine.Tests.Services;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_write_replaces_the_content_and_leaves_no_temporary_file()
    {
        var path = _folder.File("save.json");

        AtomicFile.WriteAllText(path, "first, and longer");
        // Shorter than the first text, so overwriting in place without truncating would leave a
        // visible tail.
        AtomicFile.WriteAllText(path, "second");

        Assert.Equal("second", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void A_write_into_a_missing_folder_creates_it()
    {
        var path = Path.Combine(_folder.Path, "a", "b", "save.bin");

        AtomicFile.WriteAllBytes(path, [1, 2, 3]);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
    }

    [Fact]
    public void A_failed_write_throws_and_removes_its_temporary_file()
    {
        // A folder where the file should go: the final move fails.
        var path = _folder.File("taken");
        Directory.CreateDirectory(path);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "text"));

        // GetFiles lists files and not folders, so the blocking folder does not count and a
        // leftover temporary file would.
        Assert.Empty(Directory.GetFiles(_folder.Path));
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void A_writer_that_throws_midway_leaves_the_old_content_and_no_temporary_file()
    {
        var path = _folder.File("settings.json");
        AtomicFile.WriteAllText(path, "old content");

        var thrown = Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("new con"u8);
            // Pushes the partial text out of the stream before the failure, so there is something
            // to clean up.
            stream.Flush();
            throw new IOException("disk full");
        }));

        Assert.Equal("disk full", thrown.Message);
        Assert.Equal("old content", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void Leftovers_are_the_temporary_files_of_that_file_only()
    {
        var path = _folder.File("settings.json");
        File.WriteAllText(path, "kept");
        var leftovers = new[] { $".settings.json.{Guid.NewGuid():N}.tmp", $".settings.json.{Guid.NewGuid():N}.tmp" };
        // Each name breaks one part of the pattern: no GUID, another file's name, a different form
        // altogether, and no leading dot.
        var others = new[] { ".settings.json.notaguid.tmp", $".other.json.{Guid.NewGuid():N}.tmp", "settings.json.unreadable", $"settings.json.{Guid.NewGuid():N}.tmp" };
        foreach (var name in leftovers.Concat(others))
        {
            File.WriteAllText(_folder.File(name), "x");
        }

        Assert.Equal(2, AtomicFile.RemoveLeftovers(path));

        // Both sides are sorted because GetFiles promises no order.
        Assert.Equal(others.Append("settings.json").Order(), Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
        // A folder that does not exist counts as nothing to remove and does not throw.
        Assert.Equal(0, AtomicFile.RemoveLeftovers(_folder.File("missing/settings.json")));
    }
}
