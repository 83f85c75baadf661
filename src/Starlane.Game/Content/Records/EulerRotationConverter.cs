/*
 * Lets configuration records hold a rotation as three readable angles: reading takes the triple
 * through Vector3ArrayConverter and turns it into a quaternion, and writing reverses that.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Starlane.Engine.Mathematics;

namespace Starlane.Game;

/// <summary>A rotation as the JSON array of its Euler angles in degrees, [x, y, z].</summary>
public sealed class EulerRotationConverter : JsonConverter<Quaternion>
{
    public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = Vector3ArrayConverter.ReadTriple(ref reader);
        return EulerAngles.ToQuaternion(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options)
    {
        // The angles written can differ from those read, since 370 and 10 degrees about one axis
        // are the same rotation.
        var e = EulerAngles.FromQuaternion(value);
        writer.WriteStartArray();
        writer.WriteNumberValue(e.X);
        writer.WriteNumberValue(e.Y);
        writer.WriteNumberValue(e.Z);
        writer.WriteEndArray();
    }
}
