using System.Collections;
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Engine.Routines;
using Starlane.Engine.UI.Layout;

namespace Starlane.Game;

/// <summary>
/// Currency arriving: a burst of coin images scatters from a start point and flies in arcs to
/// the effect's own position. Positions are screen pixels, as the UI places them; coins are
/// pooled and reused once landed.
/// </summary>
public sealed class UICoinEffect : Behaviour
{
    public int numberOfCoins = 5;

    public float flyDuration = 0.5f;

    public float curveStrength = 1.5f;

    public Template? itemPrefab;

    public float delayMinFly = 0.2f;

    public float delayMaxFly = 0.5f;

    public float spaceFly = 200f;

    public List<SceneObject> cachedItems = [];

    /// <summary>Starts a burst; <paramref name="onComplete"/> runs once, when the first coin has landed.</summary>
    public void SpawnCoinsAndFly(Vector3 startPoint, Transform parent, Action? onComplete)
    {
        for (var i = 0; i < numberOfCoins; i++)
        {
            StartRoutine(MoveSequence(startPoint, parent, i == 0 ? onComplete : null));
        }
    }

    private IEnumerator MoveSequence(Vector3 startPoint, Transform parent, Action? callback)
    {
        yield return Wait.Seconds(Runtime.Random.Range(delayMinFly, delayMaxFly));
        var coin = GetChild(startPoint, parent);
        var start = Position(coin);
        var dx = Runtime.Random.Range(-spaceFly, spaceFly);
        var dy = Runtime.Random.Range(-spaceFly, spaceFly);
        var middle = start + new Vector3(dx, dy, 0f);
        var end = Position(Owner);
        yield return MoveToPosition(coin, start, middle);
        yield return MoveToPosition(coin, middle, end);
        coin.SetActive(false);
        callback?.Invoke();
    }

    private IEnumerator MoveToPosition(SceneObject coin, Vector3 from, Vector3 to)
    {
        var elapsed = 0f;
        while (elapsed < flyDuration)
        {
            elapsed += Time.DeltaTime;
            var f = elapsed / flyDuration;
            var e = Math.Clamp(MathF.Sin(f * MathF.PI / 2f), 0f, 1f);
            Place(coin, new Vector3(
                from.X + e * (to.X - from.X),
                from.Y + e * (to.Y - from.Y) + MathF.Sin(f * MathF.PI) * curveStrength,
                from.Z + e * (to.Z - from.Z)));
            yield return null;
        }
        Place(coin, to);
    }

    private static Vector3 Position(SceneObject item) =>
        item.GetComponent<UiRect>() is { } rect ? new Vector3(rect.WorldPosition, 0f) : item.Transform.Position;

    private static void Place(SceneObject item, Vector3 position)
    {
        if (item.GetComponent<UiRect>() is { } rect)
        {
            rect.WorldPosition = new Vector2(position.X, position.Y);
        }
        else
        {
            item.Transform.Position = position;
        }
    }

    private SceneObject GetChild(Vector3 position, Transform parent)
    {
        foreach (var item in cachedItems)
        {
            if (!item.ActiveSelf)
            {
                Place(item, position);
                item.SetActive(true);
                return item;
            }
        }
        var template = itemPrefab ?? throw new InvalidOperationException("The coin effect has no coin template.");
        var created = Runtime.Templates.Instantiate(template, parent);
        Place(created, position);
        cachedItems.Add(created);
        return created;
    }
}
