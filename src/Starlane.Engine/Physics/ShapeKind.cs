namespace Starlane.Engine.Physics;

/// <summary>The two forms the narrow phase knows: oriented boxes and rounded segments.</summary>
internal enum ShapeKind
{
    Box,

    /// <summary>Every point within a radius of a segment: a sphere when the segment is a point, else a capsule.</summary>
    Rounded,
}
