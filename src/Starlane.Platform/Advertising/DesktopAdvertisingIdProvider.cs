using System.Text.RegularExpressions;
using Starlane.Engine.Services;

namespace Starlane.Platform.Advertising;

/// <summary>
/// The desktop has no advertising-id service: a random id is generated once and kept in a
/// file of the persistent-data folder, so the backend sees the same device on every run.
/// </summary>
public sealed partial class DesktopAdvertisingIdProvider : IAdvertisingIdProvider
{
    public const string FileName = "advertising_id.txt";

    private readonly string _path;

    public DesktopAdvertisingIdProvider(string persistentDataPath) => _path = Path.Combine(persistentDataPath, FileName);

    public AdvertisingIdInfo? GetAdvertisingIdInfo() => new(ReadOrCreate(), IsLimitAdTrackingEnabled: false);

    private string ReadOrCreate()
    {
        if (File.Exists(_path))
        {
            var stored = File.ReadAllText(_path).Trim();
            if (GuidText().IsMatch(stored))
            {
                return stored;
            }
        }
        // A missing or damaged file gets a fresh id; there is nothing else to recover it from.
        var id = Guid.NewGuid().ToString("D");
        AtomicFile.WriteAllText(_path, id);
        return id;
    }

    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex GuidText();
}
