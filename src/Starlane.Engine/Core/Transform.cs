/*
 * Keeps an object's local pose and its place in the parent-child tree, and derives world values
 * from them. A setter changes local data and calls MarkDirty, which flags the subtree; the next
 * LocalToWorld read rebuilds the matrix, parents first. World setters convert into the parent's
 * space and go through the local setters, so they share that invalidation. SetParent relinks the
 * tree, keeps the owner's scene and root list in step, then reports the change to the owner.
 * Rotation and LossyScale walk the parent chain on each read instead of using the cached matrix.
 */
using System.Numerics;
using Starlane.Engine.Mathematics;

namespace Starlane.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. World values are
/// computed on demand and cached until this transform or one of its parents changes.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// True from the start, so AttachDuringBuild can link a new transform without invalidating it.
    /// </summary>
    private bool _worldDirty = true;

    public Transform? Parent { get; private set; }

    /// <summary>Counts the changes of the world placement, so caches of it (collider shapes) know when to refresh.</summary>
    internal int WorldVersion { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// A root counts its place among the scene's roots; without a scene the index is 0.
    /// </summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Owner.Scene?.IndexOfRoot(Owner) ?? 0;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Kept at unit length, as repeated products in Rotate would otherwise drift.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Mathematics.EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = Mathematics.EulerAngles.ToQuaternion(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                // Row vectors apply the left factor first: with scale 2 and translation (5, 0, 0),
                // the point (1, 0, 0) lands on (7, 0, 0).
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                // Reading the parent's matrix cleans the parent first, which keeps the rule
                // MarkDirty relies on: nothing below a dirty transform is clean.
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            // Brings the world point into the parent's space. Under an unrotated, unscaled parent
            // at (10, 0, 0), a world x of 12 becomes a local x of 2.
            Matrix4x4.Invert(Parent.LocalToWorld, out var toParent);
            LocalPosition = Vector3.Transform(value, toParent);
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        // Solves world = parent * local for local: under a parent turned 90 degrees about y, a
        // world turn of 120 about y is stored as 30.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Mathematics.EulerAngles.FromQuaternion(Rotation);
        set => Rotation = Mathematics.EulerAngles.ToQuaternion(value);
    }

    /// <summary>World scale, ignoring the skew that rotated non-uniform parents produce.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Moves along this transform's own axes.</summary>
    public void Translate(Vector3 localOffset) => Position += Vector3.Transform(localOffset, Rotation);

    public void TranslateWorld(Vector3 offset) => Position += offset;

    /// <summary>
    /// The new turn is the right-hand factor, so it acts about the object's own axes.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Mathematics.EulerAngles.ToQuaternion(eulerDegrees);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(worldPoint, inverse);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Reparents; with <paramref name="keepWorld"/> the world pose stays where it is.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }
        // Starts at the new parent itself, so self-parenting is refused too. A cycle would make
        // the walks up the parents endless.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Owner.Name}' cannot become a child of its own descendant.");
            }
        }
        // World values must be read while the old links stand. This read also leaves the matrix
        // clean, so the MarkDirty below takes effect even without keepWorld.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = Owner.ActiveInHierarchy;

        // Leaves Owner.Scene as it was for a child, which then becomes a root of that same scene
        // if the new parent is null.
        Detach();
        if (parent is null)
        {
            (Owner.Scene ?? Owner.Runtime.Scenes.ActiveScene).AddRoot(Owner);
        }
        else
        {
            parent._children.Add(this);
            Parent = parent;
            // Parent is already set, so this skips the root lists and just updates the subtree's
            // scene.
            Owner.MoveToScene(parent.Owner.Scene);
        }
        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = Parent?.LossyScale ?? Vector3.One;
            // A world scale of 6 under a parent scale of 2 is stored as 3.
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        MarkDirty();
        Owner.OnParentChanged();
        // Needs the new parent link, from which the active state is recomputed, and the state
        // saved before the move.
        Owner.OnHierarchyActiveChanged(wasActive);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            Owner.Scene?.MoveRoot(Owner, index);
            return;
        }
        Parent._children.Remove(this);
        // Count is read after the removal, so int.MaxValue clamps to the end: with three siblings
        // it becomes 2.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A descendant found by name, or a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            // Matches direct children alone and takes the first. For "A/B", if the first A has no
            // B, a later A is not tried and the result is null.
            foreach (var child in current._children)
            {
                if (child.Owner.Name == name)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>
    /// True for the transform itself as well as for an ancestor at any depth.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Afterwards the transform is in neither a child list nor its scene's root list, so SetParent
    /// links it again at once.
    /// </summary>
    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            Owner.Scene?.RemoveRoot(Owner);
        }
    }

    internal void AttachDuringBuild(Transform parent)
    {
        parent._children.Add(this);
        Parent = parent;
    }

    private void MarkDirty()
    {
        // A dirty transform's descendants are dirty too: they cannot compute without it.
        if (_worldDirty)
        {
            return;
        }
        _worldDirty = true;
        // Rises once per step from clean to dirty: three setter calls with no world read in
        // between add at most 1.
        WorldVersion++;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDirty();
        }
    }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the world value is kept instead of an infinity
    /// or NaN.
    /// </summary>
    private static float Divide(float a, float b) => b == 0f ? a : a / b;
}
