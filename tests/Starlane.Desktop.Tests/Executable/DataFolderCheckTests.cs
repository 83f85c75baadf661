/*
 * Checks DataFolderCheck.Problem against real folders on disk. A null answer means the data folder
 * can be used, and a text says in one line why it cannot. xUnit makes a new instance for each test
 * case, so a case works in its own temporary folder, which Dispose deletes afterwards.
 */
using System.Runtime.Versioning;
using Xunit;

namespace Starlane.Desktop.Tests.Executable;

[UnsupportedOSPlatform("windows")]
public sealed class DataFolderCheckTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("starlane-data-check-").FullName;

    public void Dispose()
    {
        // The read-only folder is opened up again so it can be deleted.
        foreach (var inner in Directory.GetDirectories(_folder))
        {
            File.SetUnixFileMode(inner, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_missing_folder_is_created_and_left_empty()
    {
        var data = Path.Combine(_folder, "a", "b");
        Assert.Null(DataFolderCheck.Problem(data));
        // Enumerating a missing folder throws, so this shows both that a/b was created with its
        // parent and that the check left nothing behind.
        Assert.Empty(Directory.EnumerateFileSystemEntries(data));
    }

    /// <summary>Permissions do not bind root, so the read-only case is only tried without it.</summary>
    public static TheoryData<string> UnusableFolders =>
        Environment.IsPrivilegedProcess ? ["a file", "a folder under a file"] : ["a file", "a folder under a file", "a folder without write permission"];

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_folder_is_named_in_one_line(string kind)
    {
        var file = Path.Combine(_folder, "file");
        File.WriteAllText(file, "x");
        // The last arm serves the folder without write permission, which is created below; the
        // path under a regular file can never become a folder.
        var data = kind switch
        {
            "a file" => file,
            "a folder under a file" => Path.Combine(file, "data"),
            _ => Path.Combine(_folder, "read-only"),
        };
        if (kind == "a folder without write permission")
        {
            Directory.CreateDirectory(data);
            // Read and execute without write lets the folder be entered and listed, but nothing
            // can be created in it.
            File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        var problem = DataFolderCheck.Problem(data);
        Assert.NotNull(problem);
        Assert.StartsWith($"cannot use the data folder '{data}': ", problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', problem);
    }
}
