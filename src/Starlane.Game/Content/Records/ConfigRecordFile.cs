using System.Text.Json;
using System.Text.Json.Serialization;

namespace Starlane.Game;

/// <summary>
/// Reads configuration records from JSON: keys are the field names, enumerations are integers,
/// vectors are [x, y, z] and rotations are Euler angles in degrees [x, y, z]. Keys left out keep
/// the record's defaults. A record read from a file is also checked for values the game cannot
/// run with.
/// </summary>
public static class ConfigRecordFile
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new Vector3ArrayConverter(), new EulerRotationConverter() },
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>
    /// The record in the file; a missing or malformed file, or a value the game cannot run with,
    /// is an error that names the file (and the field).
    /// </summary>
    public static T Read<T>(string path) where T : class, IConfigRecord
    {
        if (!File.Exists(path))
        {
            throw new InvalidDataException($"Configuration record {typeof(T).Name} not found at '{path}'.");
        }
        T record;
        try
        {
            record = Parse<T>(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Configuration record '{path}' is not valid: {e.Message}", e);
        }
        var check = new RecordCheck();
        record.Check(check);
        if (check.Problems.Count > 0)
        {
            throw new InvalidDataException($"Configuration record '{path}' is not valid: {string.Join(" ", check.Problems)}");
        }
        return record;
    }

    public static T Parse<T>(string json) where T : class =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"The {typeof(T).Name} record is empty.");
}
