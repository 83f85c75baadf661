using System.Numerics;

namespace Starlane.Engine.Drawing;

/// <summary>
/// One primitive of a mesh, placed in the mesh's own space. A part without a material is drawn
/// with its renderer's material.
/// </summary>
public sealed record MeshPart(PrimitiveShape Shape)
{
    public Vector3 Offset { get; init; }

    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public Vector3 Scale { get; init; } = Vector3.One;

    public Material? Material { get; init; }

    /// <summary>The part's pose in the mesh's space (row-vector convention, as transforms use).</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Offset);
}
