/*
 * Interpolates a value over time from keys sorted once at construction, an order that both
 * Duration and the segment search in Evaluate rely on.
 */
namespace Starlane.Engine.UI.Animation;

/// <summary>A value over time, straight lines between keys, held before the first and after the last.</summary>
public sealed class UiCurve
{
    private readonly UiKeyframe[] _keys;

    public UiCurve(params UiKeyframe[] keys)
    {
        // The sort is stable, so keys sharing a time keep their given order: that exact time
        // yields the first one's value, any later time starts from the last one's.
        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    public IReadOnlyList<UiKeyframe> Keys => _keys;

    public float Duration => _keys.Length == 0 ? 0f : _keys[^1].Time;

    public static UiCurve Line(float duration, float from, float to) => new(new UiKeyframe(0f, from), new UiKeyframe(duration, to));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return 0f;
        }
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        for (var i = 1; i < _keys.Length; i++)
        {
            var b = _keys[i];
            if (time <= b.Time)
            {
                var a = _keys[i - 1];
                var span = b.Time - a.Time;
                // Keys (0, 1) and (2, 5) at time 0.5 give 1 + 4 * 0.25 = 2.
                return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
            }
        }
        return _keys[^1].Value;
    }
}
