using System.Text;
using System.Text.RegularExpressions;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Services;

namespace Starlane.Platform.Advertising;

/// <summary>
/// The desktop has no advertising-id service: a random id is generated once and kept in a
/// file of the persistent-data folder, so the backend sees the same device on every run.
/// </summary>
public sealed partial class DesktopAdvertisingIdProvider : IAdvertisingIdProvider
{
    public const string FileName = "advertising_id.txt";

    /// <summary>An id is 36 characters; a file much larger than that holds something else.</summary>
    public const int MaxFileBytes = 1024;

    private static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string _path;
    private readonly Log _log;

    public DesktopAdvertisingIdProvider(string persistentDataPath, Log log)
    {
        _path = Path.Combine(persistentDataPath, FileName);
        _log = log;
    }

    public AdvertisingIdInfo? GetAdvertisingIdInfo() => new(ReadOrCreate(), IsLimitAdTrackingEnabled: false);

    private string ReadOrCreate()
    {
        var read = BoundedFile.Read(_path, MaxFileBytes);
        if (read.Status == FileReadStatus.Read && Decode(read.Bytes) is { } stored && GuidText().IsMatch(stored))
        {
            // Kept as written: the backend knows the device by this exact text.
            return stored;
        }
        var id = Guid.NewGuid().ToString("D");
        if (read.Status != FileReadStatus.Missing)
        {
            _log.Warning(read.Status == FileReadStatus.Read
                ? $"The advertising id in '{_path}' could not be read; a new one replaces it."
                : $"The advertising id in '{_path}' could not be read ({read.Problem}); a new one replaces it.");
            if (!UnreadableFile.KeepAside(read, "advertising id file", _log))
            {
                // Not written over what could not be kept: this run uses the new id alone.
                return id;
            }
        }
        try
        {
            AtomicFile.WriteAllText(_path, id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The advertising id could not be kept in '{_path}', so the next run makes another: {e.Message}");
        }
        return id;
    }

    /// <summary>The file's text, trimmed; null when it is not UTF-8.</summary>
    private static string? Decode(byte[] bytes)
    {
        try
        {
            // A byte-order mark from a text editor is not part of the id.
            return s_strictUtf8.GetString(bytes).TrimStart('\uFEFF').Trim();
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    // Letter case is not part of an id: an upper-case id written by another tool is the same id.
    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex GuidText();
}
