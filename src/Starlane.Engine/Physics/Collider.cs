using System.Numerics;
using Starlane.Engine.Core;

namespace Starlane.Engine.Physics;

/// <summary>
/// A shape that takes part in trigger and contact events while it is enabled on an active
/// object. Its events go to the behaviours of its own object only.
/// </summary>
public abstract class Collider : Component
{
    private bool _enabled = true;
    private RigidBody? _body;
    private int _bodyVersion = -1;
    private Vector3 _center;
    private int _shapeVersion = -1;

    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>The rigid body on this object or the nearest parent that has one.</summary>
    public RigidBody? AttachedBody
    {
        get
        {
            var world = Runtime.Physics;
            if (_bodyVersion != world.BodyVersion)
            {
                _body = Owner.GetComponentInParent<RigidBody>();
                _bodyVersion = world.BodyVersion;
            }
            return _body;
        }
    }

    /// <summary>Identity of the current registration; a fresh one each time the collider rejoins.</summary>
    internal int Id { get; set; }

    /// <summary>Whether the world counts this collider in this step.</summary>
    internal bool Registered { get; set; }

    /// <summary>Whether the broad phase holds this collider in its sorted order.</summary>
    internal bool InSweep { get; set; }

    internal WorldShape Shape;

    internal bool TakesPart => _enabled && !IsDestroyed && Owner.ActiveInHierarchy && !Owner.IsDestroyed;

    /// <summary>Recomputes <see cref="Shape"/> from the transform's position, rotation and lossy scale.</summary>
    internal abstract void UpdateShape();

    /// <summary>Recomputes <see cref="Shape"/> only when the transform or the shape's own size moved since the last time.</summary>
    internal void RefreshShape()
    {
        var version = Transform.WorldVersion;
        if (version == _shapeVersion)
        {
            return;
        }
        UpdateShape();
        _shapeVersion = version;
    }

    /// <summary>Called by the shape's setters: the next step recomputes the world shape.</summary>
    protected void ShapeChanged() => _shapeVersion = -1;

    internal void ForgetBody() => _bodyVersion = -1;

    // Under a new parent the nearest body may be another one.
    internal override void OnParentChanged() => ForgetBody();

    internal override void OnHierarchyActiveChanged() => Refresh();

    internal override void OnRemoved() => Runtime.Physics.Unregister(this);

    private void Refresh()
    {
        if (TakesPart)
        {
            Runtime.Physics.Register(this);
        }
        else
        {
            Runtime.Physics.Unregister(this);
        }
    }
}
