/*
 * Reads and writes a Vector3 as three JSON numbers in the order X, Y, Z; Read leaves the parsing
 * and its checks to ReadTriple.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Starlane.Game;

/// <summary>A vector as the JSON array [x, y, z].</summary>
public sealed class Vector3ArrayConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = ReadTriple(ref reader);
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }

    /// <summary>
    /// Expects the reader on StartArray and leaves it on the closing EndArray, where a
    /// JsonConverter has to stop. Fewer than three elements, or one that is not a number, ends in a
    /// JsonException.
    /// </summary>
    internal static float[] ReadTriple(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("Expected an array of three numbers.");
        }
        var values = new float[3];
        var count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The count is tested before the store, so in [1, 2, 3, 4] the 4 throws here instead
            // of running past the end of values.
            if (count == 3 || reader.TokenType != JsonTokenType.Number)
            {
                throw new JsonException("Expected an array of three numbers.");
            }
            values[count++] = reader.GetSingle();
        }
        if (count != 3)
        {
            throw new JsonException("Expected an array of three numbers.");
        }
        return values;
    }
}
