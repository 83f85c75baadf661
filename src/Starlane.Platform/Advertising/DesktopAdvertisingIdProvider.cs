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

    // An id is 36 characters; a file much larger than that holds something else.
    private const int MaxFileBytes = 1024;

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
        var exists = File.Exists(_path);
        if (exists && ReadStored() is { } stored && GuidText().IsMatch(stored))
        {
            // Kept as written: the backend knows the device by this exact text.
            return stored;
        }
        var id = Guid.NewGuid().ToString("D");
        if (exists)
        {
            _log.Warning($"The advertising id in '{_path}' could not be read; a new one replaces it.");
            if (!UnreadableFile.KeepCopy(_path, "advertising id file", _log))
            {
                // Not written over what could not be kept: this run uses the new id alone.
                return id;
            }
        }
        AtomicFile.WriteAllText(_path, id);
        return id;
    }

    /// <summary>The file's text, trimmed; null when it is larger than an id can be or not UTF-8.</summary>
    private string? ReadStored()
    {
        using var stream = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[MaxFileBytes + 1];
        var total = 0;
        int read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0)
        {
            total += read;
        }
        if (total > MaxFileBytes)
        {
            return null;
        }
        try
        {
            // A byte-order mark from a text editor is not part of the id.
            return s_strictUtf8.GetString(buffer, 0, total).TrimStart('\uFEFF').Trim();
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
