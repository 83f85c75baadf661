using System.Numerics;

namespace Starlane.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override void UpdateShape()
    {
        var transform = Transform;
        var half = Vector3.Abs(Size * transform.LossyScale) * 0.5f;
        Shape = WorldShape.Box(transform.TransformPoint(Center), transform.Rotation, half);
    }
}
