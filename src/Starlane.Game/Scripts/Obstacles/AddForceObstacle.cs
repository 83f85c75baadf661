using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Physics;

namespace Starlane.Game;

/// <summary>An obstacle that gets one push from the physics engine when it starts.</summary>
public sealed class AddForceObstacle : Behaviour
{
    public Vector3 forceVector;

    public float force;

    public RigidBody? rb;

    protected override void OnStart() => rb?.AddForce(forceVector * force);
}
