using Starlane.Engine.Diagnostics;

namespace Starlane.Engine.Services;

/// <summary>
/// Keeps what a refused file holds beside it as NAME.unreadable, before anything writes over it,
/// so the player's data in it can still be recovered by hand. Nothing is ever read or copied
/// past the read's bound, and nothing is written through a link.
/// </summary>
public static class UnreadableFile
{
    public const string CopySuffix = ".unreadable";

    /// <summary>
    /// Keeps the refused file of <paramref name="read"/> aside, replacing an older one, and logs
    /// where it went; <paramref name="what"/> names the content in the log line. A folder, device
    /// or FIFO holds none of the player's data and is left alone. False, with an error line, when
    /// the file could not be kept, so it must not be written over.
    /// </summary>
    public static bool KeepAside(FileRead read, string what, Log log)
    {
        var aside = read.Path + CopySuffix;
        try
        {
            switch (read.Status)
            {
                case FileReadStatus.Read:
                    // The bytes are in memory and within the bound; the file itself stays as it is.
                    AtomicFile.WriteAllBytes(aside, read.Bytes);
                    log.Warning($"The unreadable {what} was kept as {aside}");
                    return true;
                case FileReadStatus.TooLarge or FileReadStatus.Unreadable:
                    // Renamed whole: no byte is copied and none is lost.
                    File.Move(read.Path, aside, overwrite: true);
                    log.Warning($"The unreadable {what} was moved aside to {aside}");
                    return true;
                default:
                    return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not keep the unreadable {what} aside: {e.Message}");
            return false;
        }
    }
}
