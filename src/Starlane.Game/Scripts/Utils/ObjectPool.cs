using Starlane.Engine.Core;
using Starlane.Engine.Resources;

namespace Starlane.Game;

/// <summary>A general pool of named objects built from a list of templates.</summary>
public sealed class ObjectPool : Singleton<ObjectPool>
{
    public List<Template> prefabsForPool = [];

    private readonly List<SceneObject> _pooledObjects = [];

    /// <summary>An idle object of that name, activated; else a new one from the template of that name; else null.</summary>
    public SceneObject? GetObjectFromPool(string objectName, Transform? parent)
    {
        for (var i = 0; i < _pooledObjects.Count; i++)
        {
            var idle = _pooledObjects[i];
            if (idle.Name == objectName)
            {
                _pooledObjects.RemoveAt(i);
                idle.SetActive(true);
                return idle;
            }
        }
        foreach (var template in prefabsForPool)
        {
            if (template.Name == objectName)
            {
                var created = Runtime.Templates.Instantiate(template, parent ?? Transform);
                created.Name = objectName;
                return created;
            }
        }
        Log.Warning("Object " + objectName + " is not in the pool.");
        return null;
    }

    public void PoolObject(SceneObject obj)
    {
        obj.SetActive(false);
        _pooledObjects.Add(obj);
    }
}
