using System.Numerics;
using Starlane.Engine.Drawing;
using RaylibApi = Raylib_cs.Raylib;
using RaylibMesh = Raylib_cs.Mesh;

namespace Starlane.Engine.Raylib.Drawing;

/// <summary>
/// The GPU meshes of the primitive shapes, built once. Raylib's cylinder and cone stand on
/// their base, so they are moved down to be centred; the capsule is a cylinder with two caps.
/// </summary>
public sealed class PrimitiveMeshes : IDisposable
{
    private readonly Dictionary<PrimitiveShape, (RaylibMesh Mesh, Matrix4x4 Adjust)[]> _shapes = [];
    private readonly List<RaylibMesh> _owned = [];

    public PrimitiveMeshes()
    {
        var down = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        var sphere = Upload(RaylibApi.GenMeshSphere(0.5f, 16, 24));
        var cylinder = Upload(RaylibApi.GenMeshCylinder(0.5f, 1f, 24));
        _shapes[PrimitiveShape.Box] = [(Upload(RaylibApi.GenMeshCube(1f, 1f, 1f)), Matrix4x4.Identity)];
        _shapes[PrimitiveShape.Sphere] = [(sphere, Matrix4x4.Identity)];
        _shapes[PrimitiveShape.Cylinder] = [(cylinder, down)];
        _shapes[PrimitiveShape.Cone] = [(Upload(RaylibApi.GenMeshCone(0.5f, 1f, 24)), down)];
        _shapes[PrimitiveShape.Capsule] =
        [
            (cylinder, down),
            (sphere, Matrix4x4.CreateTranslation(0f, 0.5f, 0f)),
            (sphere, Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
        ];
        _shapes[PrimitiveShape.Plane] = [(Upload(RaylibApi.GenMeshPlane(10f, 10f, 1, 1)), Matrix4x4.Identity)];
    }

    /// <summary>The GPU pieces of a shape, each with its pose inside the unit shape.</summary>
    public (RaylibMesh Mesh, Matrix4x4 Adjust)[] Get(PrimitiveShape shape) => _shapes[shape];

    public void Dispose()
    {
        foreach (var mesh in _owned)
        {
            RaylibApi.UnloadMesh(mesh);
        }
        _owned.Clear();
    }

    private RaylibMesh Upload(RaylibMesh mesh)
    {
        _owned.Add(mesh);
        return mesh;
    }
}
