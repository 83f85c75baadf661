using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Starlane.Engine.Diagnostics;

namespace Starlane.Engine.Services;

/// <summary>
/// Stored settings: string, int and float values by key, kept in one JSON file. Changes are held
/// in memory; <see cref="SaveInBackground"/>, which the runtime calls at the end of every frame,
/// turns them into the file's content and hands it to a background writer that replaces the
/// file atomically, so a frame never waits for the disk and a burst of changes costs one write.
/// <see cref="Save"/> also waits until the file holds them; the runtime calls it on a pause, a
/// focus loss, a close and when it ends. Each
/// value keeps its kind across restarts (a float 2 stays a float). An entry that cannot be read
/// is logged and dropped alone; a file that cannot be read at all (malformed, larger than
/// <see cref="MaxFileBytes"/>, not a regular file) is logged and read as empty. Either way the
/// file is kept aside before the next write.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.json";

    /// <summary>The settings are a few dozen short values; a file far larger holds something else.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    // One section per kind, so the kind survives a restart.
    private const string StringSection = "string";
    private const string IntSection = "int";
    private const string FloatSection = "float";

    /// <summary>The longest <see cref="Save"/> waits for the disk, so a hung disk cannot hold a pause or the exit.</summary>
    public static readonly TimeSpan SaveTimeout = TimeSpan.FromSeconds(5);

    private static readonly JsonDocumentOptions s_readOptions = new() { AllowDuplicateProperties = false };

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;
    private readonly LatestFileWriter? _writer;
    private readonly ArrayBufferWriter<byte> _content = new();
    private bool _changed;
    private bool _keepUnreadableFile;

    /// <param name="folder">The persistent-data folder; null keeps settings in memory only.</param>
    public StoredSettings(string? folder, Log log)
        : this(folder, log, write: null)
    {
    }

    /// <param name="write">Writes the file's content to its path off the main thread; null is the atomic replace.</param>
    internal StoredSettings(string? folder, Log log, Action<string, byte[]>? write)
    {
        _log = log;
        if (folder is null)
        {
            return;
        }
        _path = Path.Combine(folder, FileName);
        _writer = new LatestFileWriter(_path, write);
        Load();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>A string value; an int or float stored under the key reads as the default.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    /// <summary>An int value; a string or float stored under the key reads as the default.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    /// <summary>A float value; a string or int stored under the key reads as the default.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var value) && value is float number ? number : defaultValue;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            _changed = true;
        }
    }

    public void DeleteAll()
    {
        _values.Clear();
        _changed = true;
    }

    private void Set(string key, object value)
    {
        _values[key] = value;
        _changed = true;
    }

    private void Load()
    {
        if (_path is null)
        {
            return;
        }
        var leftovers = AtomicFile.RemoveLeftovers(_path);
        if (leftovers > 0)
        {
            _log.Info($"Removed {leftovers} temporary file(s) that an interrupted write of '{_path}' left behind.");
        }
        var read = BoundedFile.Read(_path, MaxFileBytes);
        if (read.Status == FileReadStatus.Missing)
        {
            return;
        }
        var whole = read.Status == FileReadStatus.Read
            ? TryReadFile(read.Bytes)
            : RefuseFile(read.Problem);
        // The next write drops what could not be read; the file also holds the player's
        // encrypted record and device id, so it is kept aside first, or the file is not written.
        if (!whole && !UnreadableFile.KeepAside(read, "settings file", _log))
        {
            _keepUnreadableFile = true;
            _log.Error($"Stored settings will not be written to '{_path}' in this run, so what it holds stays there.");
        }
    }

    private bool RefuseFile(string problem)
    {
        _log.Error($"Stored settings at '{_path}' could not be read and start empty: {problem}.");
        return false;
    }

    /// <summary>Reads the file's sections; false, with the reason logged, when any of it could not be read.</summary>
    private bool TryReadFile(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes, s_readOptions);
            return ReadSections(document.RootElement);
        }
        catch (JsonException e)
        {
            _values.Clear();
            _log.Error($"Stored settings at '{_path}' could not be read and start empty: {e.Message}");
            return false;
        }
    }

    /// <summary>Reads every entry that has a known kind and a value of that kind; false when any did not.</summary>
    private bool ReadSections(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"the file holds {root.ValueKind}, not an object of sections");
        }
        var whole = true;
        foreach (var section in root.EnumerateObject())
        {
            if (section.Name is not (StringSection or IntSection or FloatSection) || section.Value.ValueKind != JsonValueKind.Object)
            {
                _log.Error($"Stored settings at '{_path}': section '{section.Name}' is not one of the kinds and is dropped.");
                whole = false;
                continue;
            }
            foreach (var entry in section.Value.EnumerateObject())
            {
                if (TryReadValue(section.Name, entry.Value, out var value))
                {
                    _values[entry.Name] = value;
                }
                else
                {
                    _log.Error($"Stored settings at '{_path}': the {section.Name} '{entry.Name}' ({entry.Value.ValueKind}) could not be read and is dropped.");
                    whole = false;
                }
            }
        }
        return whole;
    }

    private static bool TryReadValue(string kind, JsonElement element, [NotNullWhen(true)] out object? value)
    {
        value = null;
        switch (kind)
        {
            case StringSection when element.ValueKind == JsonValueKind.String:
                value = element.GetString()!;
                break;
            case IntSection when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var number):
                value = number;
                break;
            case FloatSection when TryReadFloat(element, out var real):
                value = real;
                break;
        }
        return value is not null;
    }

    /// <summary>
    /// Hands the file's content to the writer when anything changed since the last hand-off,
    /// without waiting for the disk, and logs the writes that failed since the last call.
    /// </summary>
    public void SaveInBackground()
    {
        LogFailedWrites();
        if (!_changed || _writer is null || _keepUnreadableFile)
        {
            return;
        }
        _changed = false;
        _writer.Write(Content());
    }

    /// <summary>
    /// Writes the changes now: hands them over and waits until the file holds every one, at
    /// most <see cref="SaveTimeout"/>; a write still running then goes on.
    /// </summary>
    public void Save()
    {
        SaveInBackground();
        if (_writer is not null && !_writer.WaitUntilWritten(SaveTimeout))
        {
            _log.Error($"Stored settings were still being written to '{_path}' after {SaveTimeout.TotalSeconds:0} s; the write goes on.");
        }
        LogFailedWrites();
    }

    private void LogFailedWrites()
    {
        while (_writer is not null && _writer.TryTakeFailure(out var reason))
        {
            _log.Error($"Stored settings could not be written to '{_path}': {reason}");
        }
    }

    /// <summary>The file's content, made here so the writer never reads the values while the game changes them.</summary>
    private byte[] Content()
    {
        _content.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(_content))
        {
            WriteJson(writer);
        }
        return _content.WrittenSpan.ToArray();
    }

    private void WriteJson(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        WriteSection<string>(writer, StringSection, static (w, v) => w.WriteStringValue(v));
        WriteSection<int>(writer, IntSection, static (w, v) => w.WriteNumberValue(v));
        WriteSection<float>(writer, FloatSection, WriteFloat);
        writer.WriteEndObject();
    }

    private void WriteSection<T>(Utf8JsonWriter writer, string name, Action<Utf8JsonWriter, T> write)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in _values)
        {
            if (value is T typed)
            {
                writer.WritePropertyName(key);
                write(writer, typed);
            }
        }
        writer.WriteEndObject();
    }

    // JSON numbers have no NaN or infinities; those are written as their invariant text.
    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
            return;
        }
        writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    private static bool TryReadFloat(JsonElement element, out float value)
    {
        value = 0f;
        return element.ValueKind switch
        {
            JsonValueKind.Number => element.TryGetSingle(out value),
            JsonValueKind.String => float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value),
            _ => false,
        };
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{_values.Count} stored settings");
}
