using Starlane.Engine.Core;

namespace Starlane.Engine.Physics;

/// <summary>A shape that takes part in trigger and contact events.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
