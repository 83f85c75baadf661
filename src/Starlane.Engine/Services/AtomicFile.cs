using System.Text;

namespace Starlane.Engine.Services;

/// <summary>
/// Writes a file so that a crash mid-write leaves either the old or the new content: the new
/// content goes to a temporary file beside it, which then replaces the file in one rename.
/// </summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>
    /// Replaces the file with what <paramref name="write"/> puts in the stream. When it throws,
    /// or the replacing fails, the file keeps its old content and the exception goes on.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath)!;
        Directory.CreateDirectory(folder);
        // Same folder, so the rename stays on one volume and is atomic.
        var temporary = Path.Combine(folder, $".{Path.GetFileName(fullPath)}.{Guid.NewGuid():N}{TemporarySuffix}");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, fullPath, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Deletes the temporary files that writes of <paramref name="path"/> killed midway left
    /// beside it, and returns how many went. Call it at start-up, before the first write.
    /// </summary>
    public static int RemoveLeftovers(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath)!;
        var prefix = "." + Path.GetFileName(fullPath) + ".";
        if (!Directory.Exists(folder))
        {
            return 0;
        }
        var removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, prefix + "*" + TemporarySuffix))
            {
                if (IsTemporaryName(Path.GetFileName(file), prefix) && TryDelete(file))
                {
                    removed++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unlistable folder keeps its leftovers; they harm nothing but space.
        }
        return removed;
    }

    // Only the names this writer makes: the prefix, 32 hexadecimal digits, the suffix.
    private static bool IsTemporaryName(string name, string prefix)
    {
        var middle = name.AsSpan(prefix.Length, name.Length - prefix.Length - TemporarySuffix.Length);
        return middle.Length == 32 && Guid.TryParseExact(middle, "N", out _);
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file stays behind; the target is untouched either way.
            return false;
        }
    }
}
