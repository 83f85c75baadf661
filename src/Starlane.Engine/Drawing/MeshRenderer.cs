using Starlane.Engine.Core;

namespace Starlane.Engine.Drawing;

/// <summary>Draws a mesh at its object's transform with a (usually shared) material.</summary>
public sealed class MeshRenderer : Component
{
    public MeshRenderer()
    {
    }

    public MeshRenderer(Mesh mesh, Material material)
    {
        Mesh = mesh;
        SharedMaterial = material;
    }

    public Mesh? Mesh { get; set; }

    /// <summary>The material every instance of one template shares; changing it repaints them all.</summary>
    public Material? SharedMaterial { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>Whether it draws this frame: enabled, on an active object, with a mesh.</summary>
    public bool IsVisible => Enabled && !IsDestroyed && Owner.ActiveInHierarchy && Mesh is not null;
}
