using System.Numerics;
using Starlane.Engine.Core;

namespace Starlane.Engine.Physics;

/// <summary>
/// Makes its object's colliders a moving body. A dynamic body falls, takes forces and is pushed
/// out of solid shapes; a kinematic one moves only when code moves its transform, and pushes
/// dynamic bodies aside.
/// </summary>
public sealed class RigidBody : Component
{
    private float _mass = 1f;
    private Vector3 _pendingForce;

    public float Mass
    {
        get => _mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _mass = value;
        }
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    /// <summary>World-space velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Fraction of the velocity lost per second.</summary>
    public float Drag { get; set; }

    internal bool IsDynamic => !IsKinematic;

    internal int WorldIndex { get; set; } = -1;

    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Continuous)
    {
        if (IsKinematic)
        {
            return;
        }
        switch (kind)
        {
            case ForceKind.Continuous:
                _pendingForce += force;
                break;
            case ForceKind.Impulse:
                Velocity += force / _mass;
                break;
            case ForceKind.VelocityChange:
                Velocity += force;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>Applies gravity, the forces added since the last step and drag, then moves.</summary>
    internal void Integrate(Vector3 gravity, float dt)
    {
        if (IsKinematic)
        {
            _pendingForce = Vector3.Zero;
            return;
        }
        var velocity = Velocity + (_pendingForce / _mass * dt);
        _pendingForce = Vector3.Zero;
        if (UseGravity)
        {
            velocity += gravity * dt;
        }
        if (Drag > 0f)
        {
            velocity *= MathF.Max(0f, 1f - (Drag * dt));
        }
        Velocity = velocity;
        if (velocity != Vector3.Zero)
        {
            Transform.Position += velocity * dt;
        }
    }

    internal override void OnHierarchyActiveChanged()
    {
        if (Owner.ActiveInHierarchy && !IsDestroyed)
        {
            Runtime.Physics.Register(this);
        }
        else
        {
            Runtime.Physics.Unregister(this);
        }
    }

    internal override void OnRemoved() => Runtime.Physics.Unregister(this);
}
