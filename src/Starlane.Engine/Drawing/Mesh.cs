namespace Starlane.Engine.Drawing;

/// <summary>
/// A shape to draw: one primitive, or a composite built from primitive parts. Meshes are
/// immutable and may be shared by any number of renderers.
/// </summary>
public sealed class Mesh
{
    private static readonly Dictionary<PrimitiveShape, Mesh> s_primitives = Enum.GetValues<PrimitiveShape>()
        .ToDictionary(shape => shape, shape => new Mesh(shape.ToString(), [new MeshPart(shape)]));

    private Mesh(string name, IReadOnlyList<MeshPart> parts)
    {
        Name = name;
        Parts = parts;
    }

    public string Name { get; }

    public IReadOnlyList<MeshPart> Parts { get; }

    public static Mesh Primitive(PrimitiveShape shape) => s_primitives[shape];

    public static Mesh Composite(string name, params MeshPart[] parts)
    {
        if (parts.Length == 0)
        {
            throw new ArgumentException("A composite mesh needs at least one part.", nameof(parts));
        }
        return new Mesh(name, [.. parts]);
    }

    public override string ToString() => Name;
}
