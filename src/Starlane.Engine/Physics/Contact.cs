using System.Numerics;

namespace Starlane.Engine.Physics;

/// <summary>
/// A contact that began this physics step, as seen from one of its two colliders. The normal
/// points from <see cref="Other"/> toward <see cref="Own"/>: the way <see cref="Own"/> was pushed.
/// </summary>
public readonly record struct Contact(Collider Own, Collider Other, Vector3 Point, Vector3 Normal);
