using System.Text.Json;
using System.Text.Json.Nodes;

namespace Korvel.Networld;

/// <summary>
/// Typed reads of a JSON object's keys: an absent key gives the type's empty value; a present
/// value of the wrong kind (JSON null included) fails with an exception.
/// </summary>
internal static class JsonReads
{
    public static int Int(JsonObject obj, string key) =>
        obj.TryGetPropertyValue(key, out var node) ? Value(node, key).GetValue<int>() : 0;

    public static long Long(JsonObject obj, string key) =>
        obj.TryGetPropertyValue(key, out var node) ? Value(node, key).GetValue<long>() : 0;

    public static bool Flag(JsonObject obj, string key) =>
        obj.TryGetPropertyValue(key, out var node) && Value(node, key).GetValue<bool>();

    /// <summary>A text value; JSON null reads as no text.</summary>
    public static string? Text(JsonObject obj, string key)
    {
        if (!obj.TryGetPropertyValue(key, out var node) || node is null)
        {
            return null;
        }
        return Value(node, key).GetValue<string>();
    }

    public static JsonObject? Object(JsonObject obj, string key)
    {
        if (!obj.TryGetPropertyValue(key, out var node))
        {
            return null;
        }
        return node as JsonObject ?? throw new JsonException($"\"{key}\" is not an object.");
    }

    private static JsonValue Value(JsonNode? node, string key)
    {
        if (node is not JsonValue value)
        {
            throw new JsonException($"\"{key}\" is {(node is null ? "null" : "not a plain value")}.");
        }
        return value;
    }
}
