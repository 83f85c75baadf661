namespace Starlane.Engine.Drawing;

/// <summary>How an effect emits.</summary>
public enum ParticleKind
{
    /// <summary>All particles at once when played, flying out in every direction.</summary>
    Burst,

    /// <summary>Slow twinkling particles appearing at a steady rate inside a sphere.</summary>
    Sparkle,

    /// <summary>A steady flow along the object's forward, spreading in a cone.</summary>
    Stream,
}
