using Starlane.Engine.Core;
using Starlane.Engine.Resources;

namespace Starlane.Game;

/// <summary>
/// Hands out short-lived effect objects for a fixed time and takes them back by itself. It
/// grows to <see cref="poolSize"/> objects before it reuses any. An object is either handed out
/// or queued, never both, so one object never serves two effects at once.
/// </summary>
public sealed class FxPool : Behaviour
{
    // Frame times summed in single precision fall just short of round numbers.
    private const float TimeEpsilon = 1e-4f;

    public List<Template> itemPrefabs = [];

    public int poolSize;

    private readonly Queue<SceneObject> pool = new();

    private readonly List<SpawnedItem> spawnedItems = [];

    public int QueuedCount => pool.Count;

    public int SpawnedCount => spawnedItems.Count;

    /// <summary>An idle or new object, inactive, that returns by itself after <paramref name="returnTime"/> seconds; or null.</summary>
    public SceneObject? GetChild(float returnTime)
    {
        SceneObject? item;
        if (pool.Count + spawnedItems.Count < poolSize)
        {
            if (itemPrefabs.Count == 0)
            {
                return null;
            }
            item = Create(itemPrefabs[Runtime.Random.Range(0, itemPrefabs.Count)]);
        }
        else if (!pool.TryDequeue(out item))
        {
            return null;
        }
        spawnedItems.Add(new SpawnedItem(item, Time.Time + returnTime, Time.FrameCount));
        return item;
    }

    /// <summary>Every handed-out object returns on the next frame.</summary>
    public void Reset()
    {
        for (var i = 0; i < spawnedItems.Count; i++)
        {
            spawnedItems[i] = spawnedItems[i] with { Due = Time.Time, HandedOutFrame = Time.FrameCount };
        }
    }

    protected override void OnWake()
    {
        if (itemPrefabs.Count == 0)
        {
            Log.Error($"Effect pool '{Name}' has no effect templates; it hands out nothing.");
        }
    }

    protected override void OnFrame()
    {
        var now = Time.Time;
        var frame = Time.FrameCount;
        for (var i = spawnedItems.Count - 1; i >= 0; i--)
        {
            var spawned = spawnedItems[i];
            if (spawned.Due - TimeEpsilon > now || spawned.HandedOutFrame >= frame)
            {
                continue;
            }
            spawnedItems.RemoveAt(i);
            if (spawned.Item.IsDestroyed)
            {
                continue;
            }
            spawned.Item.SetActive(false);
            pool.Enqueue(spawned.Item);
        }
    }

    private SceneObject Create(Template template)
    {
        // Built inactive, so the effect first plays where the caller puts it.
        using (Runtime.Lifecycle.BeginBuild())
        {
            var item = Runtime.Templates.Instantiate(template, Transform);
            item.SetActive(false);
            return item;
        }
    }

    private readonly record struct SpawnedItem(SceneObject Item, float Due, int HandedOutFrame);
}
