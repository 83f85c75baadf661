namespace Starlane.Engine.Drawing;

/// <summary>
/// The built-in shapes, each of unit size centred on its origin: a 1×1×1 box, a sphere of
/// diameter 1, a cylinder and a cone 1 high and 1 across, a capsule 2 high and 1 across, and a
/// 10×10 plane facing +y.
/// </summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Plane,
}
