/*
 * Models a node of the scene tree: it owns a component list and a Transform, and the tree itself
 * lives in the transforms' parent and child links, which the searches here walk. An object's own
 * active switch combines with its parent's effective state into ActiveInHierarchy, which is
 * cached. SetActive and Transform.SetParent both end in OnHierarchyActiveChanged, which recomputes
 * that cache, notifies components and recurses into children. Scene membership follows the same
 * tree: MoveToScene updates the root lists for a parentless object and then passes the scene
 * reference down to its descendants.
 */
using System.Buffers;

namespace Starlane.Engine.Core;

/// <summary>
/// An object of a scene: a name, a tag, an active flag, a transform and components.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates an object in the runtime's active scene, or under a parent.</summary>
    public SceneObject(string name = "Object", Transform? parent = null, Runtime? runtime = null)
    {
        // An explicit runtime wins, then the parent's; the current one is the fallback.
        Runtime = runtime ?? parent?.Runtime ?? Runtime.Current;
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        ActiveInHierarchy = true;
        if (parent is null)
        {
            Runtime.Scenes.ActiveScene.AddRoot(this);
        }
        else
        {
            Transform.AttachDuringBuild(parent);
            Scene = parent.Owner.Scene;
            // An object built under an inactive parent starts inactive, with no change callback.
            ActiveInHierarchy = parent.Owner.ActiveInHierarchy;
        }
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Attach(this);
        _components.Add(component);
        if (component is Behaviour behaviour)
        {
            Runtime.Lifecycle.Refresh(behaviour);
        }
        // Runs after the component is attached and listed, so a callback that searches this object
        // finds it.
        component.OnHierarchyActiveChanged();
        return component;
    }

    /// <summary>
    /// Returns the first match in order of adding. T may be an interface, and destroyed components
    /// that are still listed are skipped.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>
    /// On false the out value is null, despite its non-nullable type.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends without clearing the list, which lets CollectInChildren gather a whole subtree into
    /// one.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>
    /// Searches this object, then each child's subtree in sibling order. An inactive object ends
    /// its branch, as everything below it is inactive too.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.Owner.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// Starts at this object itself and climbs to the root; inactive objects count as well.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Owner.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }
        // Taken before the switch flips, for comparison with the new result. Under an inactive
        // parent, SetActive(true) goes from false to false, so the switch is stored but no
        // component is notified.
        var was = ActiveInHierarchy;
        _activeSelf = active;
        OnHierarchyActiveChanged(was);
    }

    /// <summary>Destroys this object, its components and its children.</summary>
    public void Destroy() => Runtime.Lifecycle.Destroy(this);

    /// <summary>Keeps this root object alive when another scene is loaded.</summary>
    public void KeepAcrossScenes()
    {
        if (Transform.Parent is not null)
        {
            // Has to come first, because MoveToScene touches the root lists just for a parentless
            // object.
            Transform.SetParent(null);
        }
        MoveToScene(Runtime.Scenes.PersistentScene);
    }

    public override string ToString() => Name;

    internal void OnHierarchyActiveChanged(bool wasActiveInHierarchy)
    {
        // Reads the parent's cached value, so a parent must be updated before its children.
        var now = _activeSelf && (Transform.Parent is null || Transform.Parent.Owner.ActiveInHierarchy);
        // Stored before the callbacks run, so they see the new state.
        ActiveInHierarchy = now;
        if (now == wasActiveInHierarchy)
        {
            return;
        }
        if (!now)
        {
            Runtime.Routines.StopAllOn(this);
        }
        // Snapshot: a callback may add or remove components.
        var count = _components.Count;
        // A component added by a callback lies past count and is not told twice, as AddComponent
        // notifies it itself. The second bound covers a list that shrinks.
        for (var i = 0; i < count && i < _components.Count; i++)
        {
            _components[i].OnHierarchyActiveChanged();
        }
        // Snapshot again, in a pooled array: showing and hiding happen every frame of a run.
        var childCount = Transform.ChildCount;
        if (childCount == 0)
        {
            return;
        }
        // Rent may return a longer array, so the loops and the clearing go by childCount.
        var children = ArrayPool<Transform>.Shared.Rent(childCount);
        try
        {
            for (var i = 0; i < childCount; i++)
            {
                children[i] = Transform.GetChild(i);
            }
            for (var i = 0; i < childCount; i++)
            {
                // The child's cached value is still the old one here. A child switched off by
                // itself compares false with false, and its subtree is left alone.
                children[i].Owner.OnHierarchyActiveChanged(children[i].Owner.ActiveInHierarchy);
            }
        }
        finally
        {
            // Without this the shared pool would keep the transforms reachable.
            Array.Clear(children, 0, childCount);
            ArrayPool<Transform>.Shared.Return(children);
        }
    }

    internal void OnParentChanged()
    {
        // Walks the live lists, so callbacks must not add or remove components or children
        // meanwhile.
        foreach (var component in _components)
        {
            component.OnParentChanged();
        }
        foreach (var child in Transform.Children)
        {
            child.Owner.OnParentChanged();
        }
    }

    internal void MoveToScene(Scene? scene)
    {
        // The scene comparison keeps a root from being listed twice; a null scene just takes it
        // off the old list.
        if (Transform.Parent is null && Scene != scene)
        {
            Scene?.RemoveRoot(this);
            scene?.AddRoot(this);
        }
        SetSceneRecursive(scene);
    }

    /// <summary>
    /// Sets the flag alone; from then on AddComponent throws and SetActive does nothing.
    /// </summary>
    internal void MarkDestroyed() => IsDestroyed = true;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.Owner.SetSceneRecursive(scene);
        }
    }
}
