namespace Starlane.Engine.Core;

/// <summary>
/// The loaded scenes: the active one, built in code, and the persistent one that holds the
/// objects kept across scenes. Hooks registered for the first scene run after its objects have
/// woken and before any of them starts.
/// </summary>
public sealed class SceneDirector
{
    private readonly Runtime _runtime;
    private readonly List<Action> _firstSceneHooks = [];
    private bool _firstSceneLoaded;

    internal SceneDirector(Runtime runtime)
    {
        _runtime = runtime;
        ActiveScene = new Scene("Untitled");
        PersistentScene = new Scene("Persistent");
    }

    public Scene ActiveScene { get; private set; }

    public Scene PersistentScene { get; }

    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers a load-time hook; it runs once, after the first scene has woken.</summary>
    public void AddFirstSceneHook(Action hook)
    {
        if (_firstSceneLoaded)
        {
            throw new InvalidOperationException("The first scene has already loaded; the hook would never run.");
        }
        _firstSceneHooks.Add(hook);
    }

    /// <summary>
    /// Unloads the active scene (its objects are destroyed) and builds the next one; every
    /// object built wakes once the whole scene stands.
    /// </summary>
    public Scene Load(string name, Action<Scene> build)
    {
        foreach (var root in ActiveScene.Roots.ToArray())
        {
            root.Destroy();
        }
        var scene = new Scene(name);
        ActiveScene = scene;
        using (_runtime.Lifecycle.BeginBuild())
        {
            build(scene);
        }
        if (!_firstSceneLoaded)
        {
            _firstSceneLoaded = true;
            foreach (var hook in _firstSceneHooks)
            {
                try
                {
                    hook();
                }
#pragma warning disable CA1031 // A failing start-up hook is logged; the others still run.
                catch (Exception e)
#pragma warning restore CA1031
                {
                    _runtime.Log.Error($"Start-up hook failed: {e}");
                }
            }
        }
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Every component of type T in the loaded scenes, inactive ones included when asked.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var root in ActiveScene.Roots)
        {
            root.CollectInChildren(results, includeInactive);
        }
        foreach (var root in PersistentScene.Roots)
        {
            root.CollectInChildren(results, includeInactive);
        }
        return results;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        var all = FindAll<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    public SceneObject? FindByName(string name)
    {
        foreach (var scene in new[] { ActiveScene, PersistentScene })
        {
            foreach (var root in scene.Roots)
            {
                if (root.ActiveInHierarchy && root.Name == name)
                {
                    return root;
                }
            }
        }
        return null;
    }
}
