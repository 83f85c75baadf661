/*
 * Stateless helpers that round, compare, blend and step floats, vectors and rotations. Blends hold
 * their fraction t to [0, 1] through Clamp01, except LerpUnclamped, which extrapolates; both
 * MoveTowards take a distance instead and stop at the target.
 */
using System.Numerics;

namespace Starlane.Engine.Mathematics;

/// <summary>The small numeric helpers the game code leans on.</summary>
public static class MathUtil
{
    /// <summary>
    /// Floors before the cast, which alone would truncate toward zero: -0.5 gives -1, not 0.
    /// </summary>
    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    /// <summary>Rounds to the nearest integer, halves to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>Equal within a few single-precision steps of the larger magnitude.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Equal ends would divide by zero; a may exceed b, so (10, 0, 2.5) gives 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        // A negative maxDistance fails the first test even at the target; the zero test then keeps
        // the division below from giving NaN.
        if (distance <= maxDistance || distance == 0f)
        {
            return target;
        }
        return current + delta / distance * maxDistance;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    /// <summary>Normalised linear interpolation along the shorter arc; t is clamped to [0, 1].</summary>
    public static Quaternion Nlerp(Quaternion a, Quaternion b, float t)
    {
        t = Clamp01(t);
        // b and -b are the same rotation; a negative dot means -b is nearer to a.
        if (Quaternion.Dot(a, b) < 0f)
        {
            b = -b;
        }
        var q = new Quaternion(
            a.X + (b.X - a.X) * t,
            a.Y + (b.Y - a.Y) * t,
            a.Z + (b.Z - a.Z) * t,
            a.W + (b.W - a.W) * t);
        // Blending components shortens the quaternion, to about 0.71 halfway between rotations 180
        // degrees apart.
        return Quaternion.Normalize(q);
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // Flattens the slope at both ends: 0.25 becomes 0.15625, while 0.5 stays.
        t = t * t * (3f - 2f * t);
        return from + (to - from) * t;
    }
}
