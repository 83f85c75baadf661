using System.Diagnostics;

namespace Starlane.Testing;

/// <summary>
/// Puts something other than a regular file at a path: the cases every reader of a data or
/// configuration file must refuse without opening them, reading them or writing through them.
/// </summary>
public static class HostileFile
{
    public const string LinkToFull = "a link to /dev/full";
    public const string LinkToZero = "a link to /dev/zero";
    public const string LinkToFolder = "a link to a folder";
    public const string Folder = "a folder";
    public const string Fifo = "a FIFO";

    /// <summary>Every kind, for a table of cases.</summary>
    public static IReadOnlyList<string> Kinds { get; } = [LinkToFull, LinkToZero, LinkToFolder, Folder, Fifo];

    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case LinkToFull:
                File.CreateSymbolicLink(path, "/dev/full");
                break;
            case LinkToZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case LinkToFolder:
                // Its own folder: nothing outside the test's folder is in reach.
                Directory.CreateSymbolicLink(path, Path.GetDirectoryName(Path.GetFullPath(path))!);
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case Fifo:
                MakeFifo(path);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })!;
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
        {
            throw new InvalidOperationException($"mkfifo {path} ended with {mkfifo.ExitCode}.");
        }
    }
}
