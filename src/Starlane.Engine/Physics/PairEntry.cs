using System.Numerics;

namespace Starlane.Engine.Physics;

/// <summary>
/// A pair that began to touch this step, waiting for delivery. The ids tell whether either
/// collider left (and perhaps rejoined) before its turn came.
/// </summary>
internal readonly record struct PairEntry(Collider A, int IdA, Collider B, int IdB, bool IsTrigger, Vector3 Point, Vector3 Normal);
