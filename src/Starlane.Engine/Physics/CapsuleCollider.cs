/*
 * Turns a local radius, height and axis into the world-space rounded segment that the overlap
 * tests read. The setters only mark the shape stale; UpdateShape does the work, when RefreshShape
 * finds it stale during a step or straight after PhysicsWorld pushes the body.
 */
using System.Numerics;

namespace Starlane.Engine.Physics;

/// <summary>
/// A cylinder with hemispherical ends along <see cref="Direction"/>. <see cref="Height"/> spans
/// both ends; a height below twice the radius makes a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _direction = CapsuleAxis.Y;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    public CapsuleAxis Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeChanged();
        }
    }

    internal override void UpdateShape()
    {
        var transform = Transform;
        var scale = Vector3.Abs(transform.LossyScale);
        var (axis, along, across) = Direction switch
        {
            CapsuleAxis.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Y => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
            _ => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
        };
        // The larger of the two sideways scales sets the radius, so the cross-section stays round
        // under uneven scale.
        var radius = Math.Abs(Radius) * across;
        // Half the height minus one cap: height 2 and radius 0.5 at scale 1 give 0.5 each way from
        // the centre. Clamping at zero leaves a ball.
        var halfSegment = MathF.Max(0f, (Math.Abs(Height) * along * 0.5f) - radius);
        var center = transform.TransformPoint(Center);
        var offset = Vector3.Transform(axis, transform.Rotation) * halfSegment;
        Shape = WorldShape.Rounded(center - offset, center + offset, radius);
    }
}
