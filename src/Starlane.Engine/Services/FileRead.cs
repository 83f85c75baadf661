using System.Text;

namespace Starlane.Engine.Services;

/// <summary>
/// What <see cref="BoundedFile"/> found at a path: the bytes when <see cref="Status"/> is Read,
/// else why not, as a clause to follow the file's name ("larger than the 1024 bytes allowed").
/// </summary>
public sealed record FileRead(string Path, FileReadStatus Status, byte[] Bytes, string Problem)
{
    public static FileRead Whole(string path, byte[] bytes) => new(path, FileReadStatus.Read, bytes, string.Empty);

    public static FileRead Missing(string path) => new(path, FileReadStatus.Missing, [], "not found");

    public static FileRead TooLarge(string path, int maxBytes) =>
        new(path, FileReadStatus.TooLarge, [], $"larger than the {maxBytes} bytes allowed");

    public static FileRead NotRegularFile(string path) => new(path, FileReadStatus.NotRegularFile, [], "not a regular file");

    public static FileRead Unreadable(string path, string reason) => new(path, FileReadStatus.Unreadable, [], "unreadable: " + reason);

    /// <summary>The bytes as text, read as File.ReadAllText would: UTF-8 unless a byte-order mark says otherwise.</summary>
    public string Text()
    {
        using var reader = new StreamReader(new MemoryStream(Bytes, writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The text of a configuration file the game cannot run without; any other outcome is an
    /// error naming <paramref name="what"/>, the file and the reason.
    /// </summary>
    public string RequiredText(string what) =>
        Status == FileReadStatus.Read ? Text() : throw new InvalidDataException($"{what} '{Path}' could not be read: {Problem}.");
}
