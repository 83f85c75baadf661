using System.Numerics;
using Starlane.Engine.Core;

namespace Starlane.Engine.Physics;

/// <summary>
/// Moves rigid bodies and reports trigger and contact entries once per fixed step. A step:
/// integrate dynamic bodies, refresh world shapes, find overlapping pairs, push solid dynamic
/// bodies out, then deliver the entries that began this step. A pair counts as a trigger when
/// either collider is one, and as a contact when both are solid and one has a dynamic body.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Lifecycle _lifecycle;
    private readonly SweepAndPrune _colliders = new();
    private readonly List<RigidBody> _bodies = [];
    private readonly List<ColliderPair> _candidates = [];
    private readonly List<PairEntry> _entries = [];
    private readonly Action<Behaviour> _deliverTrigger;
    private readonly Action<Behaviour> _deliverContact;
    private HashSet<long> _touching = [];
    private HashSet<long> _touchingBefore = [];
    private int _nextColliderId;
    private Collider? _deliveredOther;
    private Contact _deliveredContact;

    internal PhysicsWorld(Runtime runtime)
    {
        _lifecycle = runtime.Lifecycle;
        // Made once so that delivery allocates nothing.
        _deliverTrigger = b => b.OnTriggerEnter(_deliveredOther!);
        _deliverContact = b => b.OnContactEnter(_deliveredContact);
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Changes whenever a body joins or leaves, so colliders look their body up again.</summary>
    internal int BodyVersion { get; private set; }

    internal void Register(Collider collider)
    {
        if (collider.Registered)
        {
            return;
        }
        // A new identity: pairs remembered from before the collider left must enter anew.
        collider.Id = ++_nextColliderId;
        collider.Registered = true;
        collider.ForgetBody();
        _colliders.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.Registered)
        {
            return;
        }
        collider.Registered = false;
        _colliders.NoteLeaver();
    }

    internal void Register(RigidBody body)
    {
        if (body.WorldIndex >= 0)
        {
            return;
        }
        body.WorldIndex = _bodies.Count;
        _bodies.Add(body);
        BodyVersion++;
    }

    internal void Unregister(RigidBody body)
    {
        var index = body.WorldIndex;
        if (index < 0)
        {
            return;
        }
        var last = _bodies[^1];
        _bodies[index] = last;
        last.WorldIndex = index;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.WorldIndex = -1;
        BodyVersion++;
    }

    internal void Step(float fixedDeltaTime)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Integrate(Gravity, fixedDeltaTime);
        }
        _colliders.DropLeavers();
        for (var i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].RefreshShape();
        }
        _colliders.FindPairs(_candidates);
        (_touchingBefore, _touching) = (_touching, _touchingBefore);
        _touching.Clear();
        _entries.Clear();
        foreach (var pair in _candidates)
        {
            Examine(pair.A, pair.B);
        }
        _candidates.Clear();
        Deliver();
    }

    private void Examine(Collider a, Collider b)
    {
        var bodyA = a.AttachedBody;
        var bodyB = b.AttachedBody;
        if (bodyA is not null && bodyA == bodyB)
        {
            return;
        }
        var trigger = a.IsTrigger || b.IsTrigger;
        var dynamicA = bodyA is { IsDynamic: true };
        var dynamicB = bodyB is { IsDynamic: true };
        if (!trigger && !dynamicA && !dynamicB)
        {
            return;
        }
        if (!ShapeOverlap.Test(a.Shape, b.Shape, out var hit))
        {
            return;
        }
        if (!trigger)
        {
            Separate(a, dynamicA ? bodyA : null, b, dynamicB ? bodyB : null, hit);
        }
        var key = PairKey(a.Id, b.Id);
        _touching.Add(key);
        if (!_touchingBefore.Contains(key))
        {
            _entries.Add(new PairEntry(a, a.Id, b, b.Id, trigger, hit.Point, hit.Normal));
        }
    }

    /// <summary>Pushes dynamic bodies apart along the normal, in inverse proportion to mass, and stops their approach.</summary>
    private static void Separate(Collider a, RigidBody? bodyA, Collider b, RigidBody? bodyB, in Penetration hit)
    {
        var inverseA = bodyA is null ? 0f : 1f / bodyA.Mass;
        var inverseB = bodyB is null ? 0f : 1f / bodyB.Mass;
        var share = hit.Depth / (inverseA + inverseB);
        if (bodyA is not null)
        {
            Push(bodyA, hit.Normal, share * inverseA);
            a.UpdateShape();
        }
        if (bodyB is not null)
        {
            Push(bodyB, -hit.Normal, share * inverseB);
            b.UpdateShape();
        }
    }

    private static void Push(RigidBody body, Vector3 normal, float distance)
    {
        body.Transform.Position += normal * distance;
        var approach = Vector3.Dot(body.Velocity, normal);
        if (approach < 0f)
        {
            body.Velocity -= normal * approach;
        }
    }

    private void Deliver()
    {
        // Each delivery may hide or destroy objects; check both sides right before each one.
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (!BothRemain(entry))
            {
                continue;
            }
            DeliverTo(entry.A, entry.B, entry.IsTrigger, entry.Point, entry.Normal);
            if (!BothRemain(entry))
            {
                continue;
            }
            DeliverTo(entry.B, entry.A, entry.IsTrigger, entry.Point, -entry.Normal);
        }
        _entries.Clear();
        _deliveredOther = null;
        _deliveredContact = default;
    }

    private void DeliverTo(Collider own, Collider other, bool trigger, Vector3 point, Vector3 normal)
    {
        _deliveredOther = other;
        _deliveredContact = new Contact(own, other, point, normal);
        var callback = trigger ? _deliverTrigger : _deliverContact;
        var components = own.Owner.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour)
            {
                _lifecycle.Invoke(behaviour, callback);
            }
        }
    }

    private static bool BothRemain(in PairEntry entry) =>
        entry.A.Registered && entry.A.Id == entry.IdA && entry.B.Registered && entry.B.Id == entry.IdB;

    private static long PairKey(int first, int second) =>
        first < second ? ((long)first << 32) | (uint)second : ((long)second << 32) | (uint)first;
}
