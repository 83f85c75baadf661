using System.Numerics;

namespace Starlane.Engine.Physics;

/// <summary>Closest-point queries on segments and oriented boxes.</summary>
internal static class ClosestPoints
{
    private const float Epsilon = 1e-8f;

    public static Vector3 OnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared <= Epsilon)
        {
            return a;
        }
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + (ab * t);
    }

    public static Vector3 OnBox(Vector3 point, in WorldShape box)
    {
        var offset = point - box.Center;
        return box.Center
            + (box.AxisX * Math.Clamp(Vector3.Dot(offset, box.AxisX), -box.HalfExtents.X, box.HalfExtents.X))
            + (box.AxisY * Math.Clamp(Vector3.Dot(offset, box.AxisY), -box.HalfExtents.Y, box.HalfExtents.Y))
            + (box.AxisZ * Math.Clamp(Vector3.Dot(offset, box.AxisZ), -box.HalfExtents.Z, box.HalfExtents.Z));
    }

    /// <summary>The nearest points of segments p1-q1 and p2-q2, either of which may be a point.</summary>
    public static void BetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 on1, out Vector3 on2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Epsilon && e <= Epsilon)
        {
            s = 0f;
            t = 0f;
        }
        else if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                // Parallel segments: any s will do; start from p1 and let t correct it.
                s = denominator > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        on1 = p1 + (d1 * s);
        on2 = p2 + (d2 * t);
    }

    /// <summary>
    /// The point of segment a-b nearest to the box, by projecting back and forth between the two
    /// convex sets; a few rounds settle the distance well enough for overlap tests.
    /// </summary>
    public static Vector3 SegmentToBox(Vector3 a, Vector3 b, in WorldShape box)
    {
        var onSegment = OnSegment(box.Center, a, b);
        for (var round = 0; round < 8; round++)
        {
            var next = OnSegment(OnBox(onSegment, box), a, b);
            var moved = (next - onSegment).LengthSquared();
            onSegment = next;
            if (moved < 1e-10f)
            {
                break;
            }
        }
        return onSegment;
    }
}
