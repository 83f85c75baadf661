using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Starlane.Engine.Diagnostics;

namespace Starlane.Engine.Services;

/// <summary>
/// Stored settings: string, int and float values by key, kept in one JSON file that is written
/// atomically on every change. A corrupt file is logged and read as empty.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, JsonValue> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;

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

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value.TryGetValue<string>(out var text) ? text : defaultValue;

    /// <summary>An int value; a string or float stored under the key reads as the default.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<int>(out var number) ? number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var value) && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<float>(out var number) ? number : defaultValue;

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    public void SetFloat(string key, float value) => Set(key, JsonValue.Create(value));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            Save();
        }
    }

    public void DeleteAll()
    {
        _values.Clear();
        Save();
    }

    private void Set(string key, JsonValue value)
    {
        _values[key] = value;
        Save();
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path))
        {
            return;
        }
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(_path)) as JsonObject
                ?? throw new JsonException("the file does not hold an object");
            foreach (var (key, node) in root)
            {
                if (node is JsonValue value)
                {
                    _values[key] = value.DeepClone().AsValue();
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _values.Clear();
            _log.Error($"Stored settings at '{_path}' could not be read and start empty: {e.Message}");
        }
    }

    private void Save()
    {
        if (_path is null)
        {
            return;
        }
        var root = new JsonObject();
        foreach (var (key, value) in _values)
        {
            root[key] = value.DeepClone();
        }
        try
        {
            AtomicFile.WriteAllText(_path, root.ToJsonString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Stored settings could not be written to '{_path}': {e.Message}");
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{_values.Count} stored settings");
}
