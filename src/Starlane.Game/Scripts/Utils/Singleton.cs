using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>
/// Publishes a scene manager's one instance when its object wakes. It never searches the
/// scene or creates an object; the manager that woke last is the one published.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    public static T? Instance => GameState.Current.Singleton<T>();

    protected override void OnWake() => GameState.Current.Publish((T)this);
}
