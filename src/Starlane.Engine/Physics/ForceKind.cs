namespace Starlane.Engine.Physics;

/// <summary>How <see cref="RigidBody.AddForce"/> changes a body's velocity.</summary>
public enum ForceKind
{
    /// <summary>A force in newtons applied over the next physics step: velocity += F / mass × step.</summary>
    Continuous,

    /// <summary>A momentum change, at once: velocity += F / mass.</summary>
    Impulse,

    /// <summary>A velocity change, at once, whatever the mass.</summary>
    VelocityChange,
}
