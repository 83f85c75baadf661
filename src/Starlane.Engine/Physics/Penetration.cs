using System.Numerics;

namespace Starlane.Engine.Physics;

/// <summary>How two shapes overlap: the unit normal pushes the first out of the second by the depth.</summary>
internal readonly record struct Penetration(Vector3 Normal, float Depth, Vector3 Point);
