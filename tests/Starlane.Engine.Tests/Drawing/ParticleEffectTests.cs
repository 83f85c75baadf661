/*
 * Checks how a particle effect emits and ages: all at once for a burst, at a steady rate for the
 * other kinds tested, and without end when looping. Effect builds one with fixed numbers from
 * which the expected counts follow, and the host's frames of 0.1 s move it on. The fixed seed
 * makes the host's random draws repeat from run to run.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Hosting;
using Xunit;

namespace Starlane.Engine.Tests.Drawing;

public sealed class ParticleEffectTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 7 });

    public void Dispose() => _host.Dispose();

    private ParticleEffect Effect(ParticleKind kind) =>
        new SceneObject("fx").AddComponent(new ParticleEffect { Kind = kind, Count = 25, Rate = 10f, Duration = 1f, Lifetime = 1f });

    [Fact]
    public void A_burst_emits_its_count_at_once_and_every_particle_dies_within_its_lifetime()
    {
        var fx = Effect(ParticleKind.Burst);
        fx.Play();
        Assert.Equal(25, fx.Particles.Count);
        Assert.All(fx.Particles, p => Assert.InRange(p.Lifetime, 0.75f, 1.25f));
        // After 0.5 s no particle has reached the shortest lifetime of 0.75 s; the later 0.8 s
        // makes 1.3 s, past the longest of 1.25 s.
        _host.StepFrames(5, 0.1f);
        Assert.Equal(25, fx.Particles.Count);
        Assert.True(fx.IsPlaying);
        _host.StepFrames(8, 0.1f);
        Assert.Empty(fx.Particles);
        Assert.False(fx.IsPlaying);
    }

    [Theory]
    [InlineData(ParticleKind.Stream)]
    [InlineData(ParticleKind.Sparkle)]
    public void A_steady_effect_emits_its_rate_for_its_duration_then_stops_emitting(ParticleKind kind)
    {
        var fx = Effect(kind);
        // Outlasts the 1.5 s stepped here, so no particle dies and the count equals the number
        // emitted: 10 per second gives 5 after 0.5 s and stops at 10 once the duration of 1 s is
        // over.
        fx.Lifetime = 10f;
        fx.Play();
        _host.StepFrames(5, 0.1f);
        Assert.Equal(5, fx.Particles.Count);
        _host.StepFrames(10, 0.1f);
        Assert.Equal(10, fx.Particles.Count);
        Assert.False(fx.IsEmitting);
        Assert.True(fx.IsPlaying);
    }

    [Fact]
    public void A_looping_effect_emits_until_stopped_and_its_particles_then_finish()
    {
        var fx = Effect(ParticleKind.Stream);
        fx.Loop = true;
        fx.Play();
        _host.StepFrames(30, 0.1f);
        Assert.True(fx.IsEmitting);
        fx.Stop();
        var live = fx.Particles.Count;
        // Ten per second living about 1 s leaves roughly ten alive; the range allows for varied
        // lifetimes.
        Assert.InRange(live, 7, 13);
        _host.StepFrames(13, 0.1f);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void Scaled_time_drives_it_so_a_paused_game_freezes_the_particles()
    {
        var fx = Effect(ParticleKind.Burst);
        fx.Play();
        _host.Runtime.Clock.TimeScale = 0f;
        _host.StepFrames(50, 0.1f);
        Assert.Equal(25, fx.Particles.Count);
        Assert.All(fx.Particles, p => Assert.Equal(0f, p.Age));
    }
}
