/*
 * Holds the world-space geometry that colliders write and both collision phases read. Box and
 * Rounded each fill the centre, the bounds and the fields of their own kind, leaving the other
 * kind's fields at zero, so Kind must be checked before those are read. The bounds are computed
 * once here, so a moved shape has to be built anew.
 */
using System.Numerics;

namespace Starlane.Engine.Physics;

/// <summary>A collider's shape in world space for one physics step, with its bounding box.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;

    /// <summary>Unit axes of a box in world space.</summary>
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;

    /// <summary>Ends of a rounded shape's segment (equal for a sphere).</summary>
    public Vector3 SegmentA;
    public Vector3 SegmentB;
    public float Radius;

    public Vector3 Min;
    public Vector3 Max;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = halfExtents,
        };
        // Each world axis sums what the three box axes contribute to it. A box with half extents
        // of 1 turned 45 degrees about Y reaches about 1.41 along X and Z.
        var reach = (Vector3.Abs(shape.AxisX) * halfExtents.X) + (Vector3.Abs(shape.AxisY) * halfExtents.Y) + (Vector3.Abs(shape.AxisZ) * halfExtents.Z);
        shape.Min = center - reach;
        shape.Max = center + reach;
        return shape;
    }

    public static WorldShape Rounded(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Rounded,
            Center = (a + b) * 0.5f,
            SegmentA = a,
            SegmentB = b,
            Radius = radius,
            Min = Vector3.Min(a, b) - r,
            Max = Vector3.Max(a, b) + r,
        };
    }

    public readonly Vector3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    /// <summary>
    /// Touching bounds count as overlapping, so the broad phase passes them on and ShapeOverlap has
    /// the final say.
    /// </summary>
    public readonly bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X &&
        Min.Y <= other.Max.Y && other.Min.Y <= Max.Y &&
        Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;
}
