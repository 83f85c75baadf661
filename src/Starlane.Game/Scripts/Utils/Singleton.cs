using Starlane.Engine.Core;
using Starlane.Engine.Hosting;

namespace Starlane.Game;

/// <summary>
/// Publishes a scene manager's one instance when its object wakes. It never searches the
/// scene or creates an object; the manager that woke last is the one published.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? _instance;

    static Singleton() => HostReset.Register(() => _instance = null);

    public static T? Instance => _instance;

    protected override void OnWake() => _instance = (T)this;
}
