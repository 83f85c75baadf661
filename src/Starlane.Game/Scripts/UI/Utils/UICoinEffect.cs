using System.Collections;
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Engine.Routines;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Layout;

namespace Starlane.Game;

/// <summary>
/// Shows currency arriving: a handful of coin images burst from a start point, scatter, and
/// fly in two arcs to the effect's own place. The flight is worked out in canvas units, so it
/// looks the same at any window size; the start is given in screen pixels, as the panels pass
/// the screen centre. Coins are pooled and reused.
/// </summary>
public sealed class UICoinEffect : Behaviour
{
    public int numberOfCoins = 5;

    /// <summary>Seconds of each of the two legs of a coin's flight.</summary>
    public float flyDuration = 0.5f;

    /// <summary>Height of the arc added to a leg, in canvas units.</summary>
    public float curveStrength = 1.5f;

    public Template? itemPrefab;

    public float delayMinFly = 0.2f;

    public float delayMaxFly = 0.5f;

    /// <summary>Largest sideways and vertical offset of a coin's scatter point, in canvas units.</summary>
    public float spaceFly = 200f;

    /// <summary>Every coin this effect has made; an inactive one is free for the next flight.</summary>
    public List<SceneObject> cachedItems = [];

    /// <summary>
    /// Starts one burst from <paramref name="startPoint"/> (screen pixels, origin bottom-left) under
    /// <paramref name="parent"/>; <paramref name="onComplete"/> runs once, after the last coin lands.
    /// </summary>
    public void SpawnCoinsAndFly(Vector3 startPoint, Transform parent, Action? onComplete)
    {
        if (numberOfCoins <= 0)
        {
            return;
        }
        var start = ToCanvas(new Vector2(startPoint.X, startPoint.Y));
        var burst = new Burst(numberOfCoins, onComplete);
        for (var i = 0; i < numberOfCoins; i++)
        {
            StartRoutine(MoveSequence(start, parent, burst));
        }
    }

    /// <summary>Where the panels start their flights: the screen centre, in whole pixels.</summary>
    public static Vector3 ScreenCentre(Runtime runtime)
    {
        var size = runtime.Input.ScreenSize;
        return new Vector3((int)size.X / 2, (int)size.Y / 2, 0f);
    }

    /// <summary>The point of a coin's leg at <paramref name="elapsed"/> seconds: a quarter-sine ease along the line, a half-sine arc above it.</summary>
    public static Vector2 LegPoint(Vector2 from, Vector2 to, float elapsed, float duration, float curve)
    {
        var f = elapsed / duration;
        var e = Math.Clamp(MathF.Sin(f * MathF.PI / 2f), 0f, 1f);
        return new Vector2(from.X + e * (to.X - from.X), from.Y + e * (to.Y - from.Y) + MathF.Sin(f * MathF.PI) * curve);
    }

    /// <summary>Where a coin is, in canvas units; null when it has no rectangle.</summary>
    internal Vector2? CanvasPosition(SceneObject coin) => coin.GetComponent<UiRect>() is { } rect ? ToCanvas(rect.WorldPosition) : null;

    /// <summary>A flight cut short leaves no coin standing on the screen: every coin goes back to the pool.</summary>
    protected override void OnDisabled()
    {
        foreach (var coin in cachedItems)
        {
            if (!coin.IsDestroyed)
            {
                coin.SetActive(false);
            }
        }
    }

    private IEnumerator MoveSequence(Vector2 start, Transform parent, Burst burst)
    {
        yield return Wait.Seconds(Runtime.Random.Range(delayMinFly, delayMaxFly));
        var coin = GetChild(start, parent);
        if (coin is null)
        {
            // Nothing to fly: the coin counts as landed, so the burst still completes.
            burst.Landed();
            yield break;
        }
        var scatter = start + new Vector2(Runtime.Random.Range(-spaceFly, spaceFly), 0f);
        scatter.Y += Runtime.Random.Range(-spaceFly, spaceFly);
        var end = OwnCanvasPosition();
        yield return MoveToPosition(coin, start, scatter);
        yield return MoveToPosition(coin, scatter, end);
        coin.SetActive(false);
        burst.Landed();
    }

    private IEnumerator MoveToPosition(SceneObject coin, Vector2 from, Vector2 to)
    {
        var elapsed = 0f;
        while (elapsed < flyDuration)
        {
            elapsed += Time.DeltaTime;
            Place(coin, LegPoint(from, to, elapsed, flyDuration, curveStrength));
            yield return null;
        }
        // The last animated frame may overshoot a little; the next one lands the coin exactly.
        Place(coin, to);
    }

    private SceneObject? GetChild(Vector2 position, Transform parent)
    {
        foreach (var cached in cachedItems)
        {
            if (!cached.IsDestroyed && !cached.ActiveSelf)
            {
                Place(cached, position);
                cached.SetActive(true);
                return cached;
            }
        }
        if (itemPrefab is null)
        {
            Log.Error("UICoinEffect: no coin template is set.");
            return null;
        }
        var coin = Runtime.Templates.Instantiate(itemPrefab, parent);
        coin.Transform.LocalRotation = Quaternion.Identity;
        Place(coin, position);
        cachedItems.Add(coin);
        return coin;
    }

    private Vector2 OwnCanvasPosition() => GetComponent<UiRect>() is { } rect ? ToCanvas(rect.WorldPosition) : Vector2.Zero;

    private void Place(SceneObject coin, Vector2 canvasPoint)
    {
        if (coin.GetComponent<UiRect>() is { } rect)
        {
            rect.WorldPosition = canvasPoint * Scale;
        }
    }

    private Vector2 ToCanvas(Vector2 screenPoint) => screenPoint / Scale;

    /// <summary>Screen pixels per canvas unit of the canvas the effect sits on.</summary>
    private float Scale
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.Owner.GetComponent<UiCanvas>() is { } canvas)
                {
                    return canvas.ScaleFactor;
                }
            }
            return 1f;
        }
    }

    /// <summary>One burst's coins still in the air, and what runs when the last lands.</summary>
    private sealed class Burst(int coins, Action? onComplete)
    {
        private int _inFlight = coins;

        public void Landed()
        {
            if (--_inFlight == 0)
            {
                onComplete?.Invoke();
            }
        }
    }
}
