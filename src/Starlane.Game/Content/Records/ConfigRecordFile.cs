using System.Text.Json;
using System.Text.Json.Serialization;
using Starlane.Engine.Services;

namespace Starlane.Game;

/// <summary>
/// Reads configuration records from JSON: keys are the field names, enumerations are integers,
/// vectors are [x, y, z] and rotations are Euler angles in degrees [x, y, z]. Keys left out keep
/// the record's defaults. A record read from a file is also checked for values the game cannot
/// run with.
/// </summary>
public static class ConfigRecordFile
{
    /// <summary>The shipped records are a few kilobytes; a file far larger is not one of them.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new Vector3ArrayConverter(), new EulerRotationConverter() },
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>
    /// The record in the file; a missing, oversized or malformed file, or a value the game cannot
    /// run with, is an error that names the file (and the field or the bound).
    /// </summary>
    public static T Read<T>(string path) where T : class, IConfigRecord
    {
        var read = BoundedFile.Read(path, MaxFileBytes);
        if (read.Status == FileReadStatus.Missing)
        {
            throw new InvalidDataException($"Configuration record {typeof(T).Name} not found at '{path}'.");
        }
        var json = read.RequiredText("Configuration record");
        T record;
        try
        {
            record = Parse<T>(json);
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
