using Starlane.Engine.Diagnostics;

namespace Starlane.Engine.Services;

/// <summary>
/// Keeps a copy of a file that could not be read beside it, before anything writes over it,
/// so the player's data in it can still be recovered by hand.
/// </summary>
public static class UnreadableFile
{
    public const string CopySuffix = ".unreadable";

    /// <summary>
    /// Copies the file to its name with <see cref="CopySuffix"/>, replacing an older copy, and
    /// logs where it went; <paramref name="what"/> names the content in the log line. False,
    /// with an error line, when the copy could not be made.
    /// </summary>
    public static bool KeepCopy(string path, string what, Log log)
    {
        var copy = path + CopySuffix;
        try
        {
            File.Copy(path, copy, overwrite: true);
            log.Warning($"The unreadable {what} was kept as {copy}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not keep a copy of the unreadable {what}: {e.Message}");
            return false;
        }
    }
}
