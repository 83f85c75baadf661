namespace Starlane.Engine.Services;

/// <summary>
/// Reads whole files of bounded size: only a regular file is opened (a link is followed only to
/// one), and never more than the bound and one byte is read, so a device, a FIFO or a huge file
/// costs a refusal, not the memory or the disk.
/// </summary>
public static class BoundedFile
{
    public static FileRead Read(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        try
        {
            switch (RegularFile.KindOf(path))
            {
                case FileKind.Missing:
                    return FileRead.Missing(path);
                case FileKind.Regular:
                    break;
                default:
                    return FileRead.NotRegularFile(path);
            }
            using var handle = RegularFile.OpenForReading(path);
            if (handle is null)
            {
                return FileRead.NotRegularFile(path);
            }
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            return Read(stream, path, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileRead.Unreadable(path, e.Message);
        }
    }

    /// <summary>Reads what is left of <paramref name="stream"/>, named <paramref name="name"/> in the result.</summary>
    public static FileRead Read(Stream stream, string name, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        // Read to the end rather than trust a length, which a growing file may misreport.
        var buffer = new byte[maxBytes + 1];
        var total = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        return total > maxBytes ? FileRead.TooLarge(name, maxBytes) : FileRead.Whole(name, buffer[..total]);
    }
}
