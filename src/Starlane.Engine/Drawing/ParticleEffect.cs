using System.Numerics;
using Starlane.Engine.Core;

namespace Starlane.Engine.Drawing;

/// <summary>
/// A simple particle effect simulated by the engine each frame in game time, so tests can drive
/// it by hand; the host only draws <see cref="Particles"/>. A burst emits <see cref="Count"/>
/// particles when played; sparkle and stream emit <see cref="Rate"/> a second for
/// <see cref="Duration"/> seconds (for ever when looping). Stopping ends the emission and lets
/// the live particles finish.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    // Frame times summed in single precision fall just short of round numbers.
    private const float TimeEpsilon = 1e-4f;

    private readonly List<Particle> _particles = [];
    private Random? _random;
    private bool _emitting;
    private float _emitTime;
    private float _emitDebt;

    public ParticleKind Kind { get; set; } = ParticleKind.Burst;

    public int Count { get; set; } = 30;

    public float Rate { get; set; } = 20f;

    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public float Lifetime { get; set; } = 1f;

    public float Speed { get; set; } = 4f;

    public float Size { get; set; } = 0.2f;

    /// <summary>Sparkles appear within this distance of the object.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>Half-angle of a stream's cone, in degrees.</summary>
    public float SpreadAngle { get; set; } = 15f;

    public Vector3 Gravity { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public bool PlayOnEnable { get; set; }

    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => _emitting || _particles.Count > 0;

    public bool IsEmitting => _emitting;

    public void Play()
    {
        _random ??= new Random(Runtime.Random.Range(0, int.MaxValue));
        _emitting = Kind != ParticleKind.Burst;
        _emitTime = 0f;
        _emitDebt = 0f;
        if (Kind == ParticleKind.Burst)
        {
            Emit(Count);
        }
    }

    public void Stop() => _emitting = false;

    public void Clear() => _particles.Clear();

    /// <summary>Stops emitting and removes every live particle.</summary>
    public void StopAndClear()
    {
        Stop();
        Clear();
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => StopAndClear();

    protected internal override void OnFrame() => Simulate(Time.DeltaTime);

    private void Simulate(float dt)
    {
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }
        if (!_emitting)
        {
            return;
        }
        _emitTime += dt;
        var emitFor = dt;
        if (!Loop && _emitTime >= Duration - TimeEpsilon)
        {
            emitFor -= _emitTime - Duration;
            _emitting = false;
        }
        _emitDebt += Rate * Math.Max(emitFor, 0f);
        var whole = (int)(_emitDebt + TimeEpsilon);
        _emitDebt -= whole;
        Emit(whole);
    }

    private void Emit(int count)
    {
        var origin = Transform.Position;
        var random = _random!;
        for (var i = 0; i < count; i++)
        {
            var particle = new Particle { Lifetime = Lifetime * (0.75f + 0.5f * random.NextSingle()), Size = Size };
            switch (Kind)
            {
                case ParticleKind.Burst:
                    particle.Position = origin;
                    particle.Velocity = RandomDirection(random) * Speed * (0.5f + 0.5f * random.NextSingle());
                    break;
                case ParticleKind.Sparkle:
                    particle.Position = origin + RandomDirection(random) * Radius * MathF.Cbrt(random.NextSingle());
                    particle.Velocity = RandomDirection(random) * Speed * 0.1f;
                    break;
                case ParticleKind.Stream:
                    particle.Position = origin;
                    particle.Velocity = ConeDirection(random) * Speed;
                    break;
            }
            _particles.Add(particle);
        }
    }

    private Vector3 ConeDirection(Random random)
    {
        var spread = MathF.Tan(SpreadAngle * MathF.PI / 180f);
        var local = Vector3.Normalize(new Vector3((random.NextSingle() * 2f - 1f) * spread, (random.NextSingle() * 2f - 1f) * spread, 1f));
        return Vector3.Transform(local, Transform.Rotation);
    }

    private static Vector3 RandomDirection(Random random)
    {
        // Uniform on the sphere: z uniform in [-1, 1], angle uniform around it.
        var z = random.NextSingle() * 2f - 1f;
        var angle = random.NextSingle() * MathF.Tau;
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
