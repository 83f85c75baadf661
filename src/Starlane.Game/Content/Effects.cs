/*
 * Builds the run's particle objects in code. The explosion and the crystal burst come as
 * templates, whose factory makes a fresh object under the context's parent on each run, while the
 * wind is built at once under the ship and handed back for the caller to switch on and off.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Resources;

namespace Starlane.Game;

/// <summary>The run's effects: the crash explosion, the crystal sparkle and the wind of speed.</summary>
public static class Effects
{
    /// <summary>
    /// Two bursts are layered: 70 large particles that gravity pulls down over 1.1 s, and 40 small,
    /// faster ones that are gone after 0.6 s. The sparks hang under the first object because only
    /// that root is returned.
    /// </summary>
    public static Template Explosion() => new("Explosion", context =>
    {
        var fx = new SceneObject("Explosion", context.Parent);
        fx.AddComponent(new ParticleEffect
        {
            Kind = ParticleKind.Burst,
            Count = 70,
            Speed = 9f,
            Lifetime = 1.1f,
            Size = 0.45f,
            Gravity = new Vector3(0f, -6f, 0f),
            StartColor = new Color(1f, 0.8f, 0.3f),
            EndColor = new Color(1f, 0.15f, 0.05f, 0f),
            PlayOnEnable = true,
        });
        var sparks = new SceneObject("Sparks", fx.Transform);
        sparks.AddComponent(new ParticleEffect
        {
            Kind = ParticleKind.Burst,
            Count = 40,
            Speed = 16f,
            Lifetime = 0.6f,
            Size = 0.15f,
            StartColor = Color.White,
            EndColor = new Color(1f, 0.6f, 0.2f, 0f),
            PlayOnEnable = true,
        });
        return fx;
    });

    /// <summary>
    /// The end colour is the crystal colour at zero alpha, so the sparkle fades out without
    /// changing hue.
    /// </summary>
    public static Template Collect() => new("Collect", context =>
    {
        var fx = new SceneObject("Collect", context.Parent);
        fx.AddComponent(new ParticleEffect
        {
            Kind = ParticleKind.Burst,
            Count = 18,
            Speed = 3.5f,
            Lifetime = 0.5f,
            Size = 0.18f,
            StartColor = Palette.Crystal,
            EndColor = Palette.Crystal.WithAlpha(0f),
            PlayOnEnable = true,
        });
        return fx;
    });

    /// <summary>Streaks rushing past the ship; it rides ahead of the ship and streams backward.</summary>
    public static SceneObject Wind(Transform shipRoot)
    {
        var wind = new SceneObject("WindFlow", shipRoot);
        // The half turn about Y points the stream back at the ship. At 28 units a second for 0.7 s
        // a streak covers about 19.6 of the 22 units, so it dies just ahead of the ship's origin;
        // changing speed, lifetime or distance alone shifts that point.
        wind.Transform.LocalPosition = new Vector3(0f, 1.5f, 22f);
        wind.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        wind.AddComponent(new ParticleEffect
        {
            Kind = ParticleKind.Stream,
            Loop = true,
            Rate = 45f,
            Speed = 28f,
            SpreadAngle = 18f,
            Lifetime = 0.7f,
            Size = 0.07f,
            StartColor = new Color(0.8f, 0.9f, 1f, 0.5f),
            EndColor = new Color(0.6f, 0.8f, 1f, 0f),
            PlayOnEnable = true,
        });
        // Returned inactive, so no wind shows until the caller activates it.
        wind.SetActive(false);
        return wind;
    }
}
