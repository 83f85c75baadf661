/*
 * Keeps the scene's root objects in order and without duplicates, and points each added object
 * back at its scene.
 */
namespace Starlane.Engine.Core;

/// <summary>A named set of root objects that is loaded and unloaded as a whole.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    public Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
        }
        obj.Scene = this;
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (_roots.Remove(obj))
        {
            // The index applies after removal: with three roots, index 5 is clamped to 2, the end.
            // Objects that are not roots are ignored.
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
        }
    }
}
