namespace Starlane.Desktop;

/// <summary>
/// Whether the persistent-data folder can hold the save file, the settings and the log: it is
/// created when missing and a file is written in it. Asked before the window opens, so a bad
/// --data-dir ends with one line instead of an exception from the first save.
/// </summary>
public static class DataFolderCheck
{
    /// <summary>Why <paramref name="folder"/> cannot be used, or null when it can.</summary>
    public static string? Problem(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot use the data folder '{folder}': {e.Message.ReplaceLineEndings(" ")}";
        }
    }
}
