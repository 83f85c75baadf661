namespace Starlane.Engine.Physics;

/// <summary>Two colliders whose bounding boxes overlap this step.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B);
