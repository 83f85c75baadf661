using Starlane.Engine.Core;

namespace Starlane.Testing;

/// <summary>Objects found by name anywhere under a root or in the loaded scenes, depth first.</summary>
public static class SceneSearch
{
    /// <summary>The first object so named under <paramref name="root"/> (itself included), inactive ones too.</summary>
    public static SceneObject? Find(Transform root, string name)
    {
        if (root.Owner.Name == name)
        {
            return root.Owner;
        }
        foreach (var child in root.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The component of kind T on the object so named under <paramref name="root"/>; throws when there is none.</summary>
    public static T Find<T>(Transform root, string name) where T : class =>
        Find(root, name)?.GetComponent<T>() ?? throw new KeyNotFoundException($"No {typeof(T).Name} on an object named '{name}'.");

    /// <summary>The first active object so named in the active scene, then the kept one; throws when there is none.</summary>
    public static SceneObject FindActive(Runtime runtime, string name)
    {
        foreach (var scene in new[] { runtime.Scenes.ActiveScene, runtime.Scenes.PersistentScene })
        {
            foreach (var root in scene.Roots)
            {
                if (FindActive(root.Transform, name) is { } found)
                {
                    return found;
                }
            }
        }
        throw new KeyNotFoundException($"No active object named '{name}'.");
    }

    private static SceneObject? FindActive(Transform at, string name)
    {
        if (!at.Owner.ActiveSelf)
        {
            return null;
        }
        if (at.Owner.Name == name)
        {
            return at.Owner;
        }
        foreach (var child in at.Children)
        {
            if (FindActive(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
