namespace Starlane.Engine.Physics;

/// <summary>Moves rigid bodies and reports trigger and contact entries once per fixed step.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Core.Runtime runtime) => _ = runtime;

    internal void Step(float fixedDeltaTime) => _ = fixedDeltaTime;
}
