/*
 * Decides whether two world shapes really overlap and computes the normal, depth and point that
 * PhysicsWorld uses to separate bodies and report contacts. Test picks a routine by the two shape
 * kinds: nearest points for anything rounded, separating axes for two boxes. It keeps no state and
 * reads only the shapes passed in, so those must be current. Shapes that merely touch count as
 * apart.
 */
using System.Numerics;

namespace Starlane.Engine.Physics;

/// <summary>The narrow phase: whether two world shapes overlap, and how to push them apart.</summary>
internal static class ShapeOverlap
{
    private const float Tiny = 1e-6f;

    /// <summary>True when the shapes overlap; the normal then points from <paramref name="b"/> toward <paramref name="a"/>.</summary>
    public static bool Test(in WorldShape a, in WorldShape b, out Penetration hit)
    {
        if (a.Kind == ShapeKind.Rounded && b.Kind == ShapeKind.Rounded)
        {
            return RoundedRounded(a, b, out hit);
        }
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            return BoxBox(a, b, out hit);
        }
        if (a.Kind == ShapeKind.Rounded)
        {
            return BoxRounded(b, a, out hit);
        }
        // BoxRounded pushes the rounded shape, here b, out of the box, so the normal is flipped to
        // point from b toward a. The branch above needs no flip because there a is the rounded
        // one.
        var found = BoxRounded(a, b, out var fromBox);
        hit = fromBox with { Normal = -fromBox.Normal };
        return found;
    }

    private static bool RoundedRounded(in WorldShape a, in WorldShape b, out Penetration hit)
    {
        ClosestPoints.BetweenSegments(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB, out var onA, out var onB);
        var reach = a.Radius + b.Radius;
        var between = onA - onB;
        var distanceSquared = between.LengthSquared();
        if (distanceSquared >= reach * reach)
        {
            hit = default;
            return false;
        }
        var distance = MathF.Sqrt(distanceSquared);
        // When the segments cross or coincide, the gap is too short to give a direction, so the
        // line between centres stands in.
        var normal = distance > Tiny ? between / distance : Fallback(a.Center - b.Center);
        var depth = reach - distance;
        // The point lies midway through the overlap. With both radii 1 and a distance of 1.5,
        // depth is 0.5 and the point is 0.75 from onB.
        hit = new Penetration(normal, depth, onB + (normal * (b.Radius - (depth * 0.5f))));
        return true;
    }

    /// <summary>Box against a sphere or capsule; the normal pushes the rounded shape out of the box.</summary>
    private static bool BoxRounded(in WorldShape box, in WorldShape rounded, out Penetration hit)
    {
        var onSegment = ClosestPoints.SegmentToBox(rounded.SegmentA, rounded.SegmentB, box);
        var onBox = ClosestPoints.OnBox(onSegment, box);
        var between = onSegment - onBox;
        var distanceSquared = between.LengthSquared();
        if (distanceSquared >= rounded.Radius * rounded.Radius)
        {
            hit = default;
            return false;
        }
        var distance = MathF.Sqrt(distanceSquared);
        if (distance > Tiny)
        {
            var normal = between / distance;
            var depth = rounded.Radius - distance;
            hit = new Penetration(normal, depth, onBox - (normal * (depth * 0.5f)));
            return true;
        }
        // The segment reaches inside the box: leave through the nearest face.
        var local = onSegment - box.Center;
        // The gap is the distance from the segment point to the nearer face on each axis; the
        // smallest is the shortest way out.
        var bestGap = float.MaxValue;
        var bestNormal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            var along = Vector3.Dot(local, axis);
            var gap = box.HalfExtents[i] - MathF.Abs(along);
            if (gap < bestGap)
            {
                bestGap = gap;
                bestNormal = along < 0f ? -axis : axis;
            }
        }
        // The point must first reach the face and then clear it by the radius: a gap of 0.25 and a
        // radius of 0.5 give a depth of 0.75.
        hit = new Penetration(bestNormal, bestGap + rounded.Radius, onSegment);
        return true;
    }

    /// <summary>Separating-axis test over both boxes' face axes and their nine edge crossings.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, out Penetration hit)
    {
        var offset = a.Center - b.Center;
        var bestDepth = float.MaxValue;
        var bestAxis = Vector3.UnitY;
        for (var i = 0; i < 15; i++)
        {
            var axis = CandidateAxis(a, b, i);
            var lengthSquared = axis.LengthSquared();
            // Parallel edges have a cross product near zero, which cannot be normalised and names
            // no direction, so the axis is skipped.
            if (lengthSquared < Tiny)
            {
                continue;
            }
            axis /= MathF.Sqrt(lengthSquared);
            var distance = Vector3.Dot(offset, axis);
            var depth = Reach(a, axis) + Reach(b, axis) - MathF.Abs(distance);
            // One axis without overlap proves the boxes apart, so the remaining axes need no test.
            if (depth <= 0f)
            {
                hit = default;
                return false;
            }
            // Edge axes must win clearly, so resting boxes keep a steady face normal.
            var biased = i < 6 ? depth : depth * 1.05f;
            if (biased < bestDepth)
            {
                bestDepth = biased;
                bestAxis = distance < 0f ? -axis : axis;
            }
        }
        var point = (ClosestPoints.OnBox(b.Center, a) + ClosestPoints.OnBox(a.Center, b)) * 0.5f;
        // The depth is measured again because bestDepth may include the 5% edge bias.
        hit = new Penetration(bestAxis, Reach(a, bestAxis) + Reach(b, bestAxis) - MathF.Abs(Vector3.Dot(offset, bestAxis)), point);
        return true;
    }

    /// <summary>
    /// Indices 0 to 2 are a's face axes, 3 to 5 are b's, and 6 to 14 pair each axis of a with each
    /// of b: index 10 crosses a's Y with b's Y.
    /// </summary>
    private static Vector3 CandidateAxis(in WorldShape a, in WorldShape b, int index) => index switch
    {
        < 3 => a.Axis(index),
        < 6 => b.Axis(index - 3),
        _ => Vector3.Cross(a.Axis((index - 6) / 3), b.Axis((index - 6) % 3)),
    };

    /// <summary>
    /// Half the length of the box's shadow on the axis, which must be a unit vector for the result
    /// to be a distance.
    /// </summary>
    private static float Reach(in WorldShape box, Vector3 axis) =>
        (box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))) +
        (box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))) +
        (box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis)));

    private static Vector3 Fallback(Vector3 direction)
    {
        var lengthSquared = direction.LengthSquared();
        return lengthSquared > Tiny * Tiny ? direction / MathF.Sqrt(lengthSquared) : Vector3.UnitY;
    }
}
