/*
 * Describes a sphere to the overlap tests as a rounded segment whose two ends coincide at the
 * transformed centre.
 */
using System.Numerics;

namespace Starlane.Engine.Physics;

/// <summary>A ball around <see cref="Collider.Center"/>; the largest scale axis scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void UpdateShape()
    {
        var transform = Transform;
        // Absolute values keep a mirrored object, with negative scale, from choosing the wrong
        // largest axis or a negative radius.
        var scale = Vector3.Abs(transform.LossyScale);
        var center = transform.TransformPoint(Center);
        Shape = WorldShape.Rounded(center, center, Math.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
