namespace Starlane.Engine.Core;

/// <summary>A part of an object. Plain components hold data; behaviours also get callbacks.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => Owner.Transform;

    public Runtime Runtime => Owner.Runtime;

    public string Name => Owner.Name;

    public bool IsDestroyed { get; internal set; }

    internal bool IsAttached => _owner is not null;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    public bool CompareTag(string tag) => Owner.Tag == tag;

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>Called when the component is removed or its object destroyed.</summary>
    internal virtual void OnRemoved()
    {
    }

    /// <summary>Called after the object or one of its ancestors got a new parent.</summary>
    internal virtual void OnParentChanged()
    {
    }

    /// <summary>Called after the object's active-in-hierarchy state changed.</summary>
    internal virtual void OnHierarchyActiveChanged()
    {
    }
}
