using System.Globalization;
using System.Text.Json;
using Starlane.Engine.Diagnostics;

namespace Starlane.Engine.Services;

/// <summary>
/// Stored settings: string, int and float values by key, kept in one JSON file. Changes are held
/// in memory and the file is rewritten atomically by <see cref="Save"/>, which the runtime calls
/// at the end of every frame and when it closes, so a burst of changes costs one write. Each
/// value keeps its kind across restarts (a float 2 stays a float). A corrupt file is logged and
/// read as empty.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.json";

    // One section per kind, so the kind survives a restart.
    private const string StringSection = "string";
    private const string IntSection = "int";
    private const string FloatSection = "float";

    private static readonly JsonDocumentOptions s_readOptions = new() { AllowDuplicateProperties = false };

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;
    private bool _changed;

    /// <param name="folder">The persistent-data folder; null keeps settings in memory only.</param>
    public StoredSettings(string? folder, Log log)
    {
        _log = log;
        if (folder is null)
        {
            return;
        }
        _path = Path.Combine(folder, FileName);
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
        if (_path is null || !File.Exists(_path))
        {
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path), s_readOptions);
            foreach (var section in document.RootElement.EnumerateObject())
            {
                foreach (var entry in section.Value.EnumerateObject())
                {
                    _values[entry.Name] = section.Name switch
                    {
                        StringSection => entry.Value.GetString() ?? throw new JsonException($"null value for '{entry.Name}'"),
                        IntSection => entry.Value.GetInt32(),
                        FloatSection => ReadFloat(entry.Value),
                        _ => throw new JsonException($"unknown section '{section.Name}'"),
                    };
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException)
        {
            _values.Clear();
            _log.Error($"Stored settings at '{_path}' could not be read and start empty: {e.Message}");
        }
    }

    /// <summary>Writes the file when anything changed since the last write.</summary>
    public void Save()
    {
        if (!_changed || _path is null)
        {
            return;
        }
        _changed = false;
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            WriteSection<string>(writer, StringSection, static (w, v) => w.WriteStringValue(v));
            WriteSection<int>(writer, IntSection, static (w, v) => w.WriteNumberValue(v));
            WriteSection<float>(writer, FloatSection, WriteFloat);
            writer.WriteEndObject();
        }
        try
        {
            AtomicFile.WriteAllBytes(_path, buffer.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Stored settings could not be written to '{_path}': {e.Message}");
        }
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

    private static float ReadFloat(JsonElement element) => element.ValueKind == JsonValueKind.String
        ? float.Parse(element.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
        : element.GetSingle();

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{_values.Count} stored settings");
}
