/*
 * Setup lays a floor, rows of trigger crystals, kinematic pickups and dynamic balls, then calls
 * the benchmark's own Step 500 times. Step moves the pickups along x from a running phase and
 * advances the physics world alone, without a host frame. EntryCounter on each pickup reports
 * trigger entries back to the owner, and Setup fails if none came.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.Physics;
using Starlane.Engine.Timing;

namespace Starlane.Benchmarks.Physics;

/// <summary>
/// One physics step of a track-like scene: 300 colliders, of which 40 kinematic pickups sweep
/// sideways through rows of crystals (trigger entries every few steps) and 10 dynamic balls
/// rest on the floor (contact response every step).
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks : IDisposable
{
    private const int Movers = 40;
    private const int Balls = 10;
    /// <summary>
    /// Includes the floor, which is why the crystal loop stops one short: 1 floor, 249 crystals, 40
    /// pickups and 10 balls make 300 colliders.
    /// </summary>
    private const int Statics = 250;

    private readonly Transform[] _movers = new Transform[Movers];
    private HeadlessHost _host = null!;
    private PhysicsWorld _world = null!;
    private float _phase;

    public int Entries { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _world = _host.Runtime.Physics;
        var floor = new SceneObject("Floor").AddComponent<BoxCollider>();
        floor.Size = new Vector3(40, 1, 1000);
        // Half the height below zero puts the top face at y 0, and z 500 centres the length, so
        // the floor spans z 0 to 1000.
        floor.Transform.Position = new Vector3(0, -0.5f, 500);
        for (var i = 0; i < Statics - 1; i++)
        {
            var crystal = new SceneObject("Crystal") { Tag = "Point" };
            // Five columns at x -6, -3, 0, 3 and 6, one crystal every 4 units in z, the last at z
            // 992.
            crystal.Transform.Position = new Vector3(((i % 5) - 2) * 3f, 1, i * 4f);
            Collider shape = (i % 3) switch
            {
                0 => crystal.AddComponent<SphereCollider>(),
                1 => crystal.AddComponent<BoxCollider>(),
                _ => crystal.AddComponent<CapsuleCollider>(),
            };
            shape.IsTrigger = true;
        }
        for (var i = 0; i < Movers; i++)
        {
            var pickup = new SceneObject("Pickup");
            // Same height as the crystals. Pickup 4 stands at z 100, level with crystal 25 in the
            // column at x -6.
            pickup.Transform.Position = new Vector3(0, 1, i * 25f);
            pickup.AddComponent<CapsuleCollider>().IsTrigger = true;
            pickup.AddComponent<RigidBody>().IsKinematic = true;
            pickup.AddComponent(new EntryCounter(this));
            _movers[i] = pickup.Transform;
        }
        for (var i = 0; i < Balls; i++)
        {
            var ball = new SceneObject("Ball");
            // At x 15 the balls lie outside the pickups' sweep but still on the floor, which
            // reaches x 20.
            ball.Transform.Position = new Vector3(15, 0.5f, i * 90f);
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<RigidBody>();
        }
        // Let the scene settle so that the lists and pair sets have reached their sizes.
        for (var i = 0; i < 500; i++)
        {
            Step();
        }
        if (Entries == 0)
        {
            throw new InvalidOperationException("The pickups never reached a crystal; the benchmark would miss the event path.");
        }
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public void Step()
    {
        _phase += Clock.DefaultFixedDeltaTime;
        // Swings between -7 and 7, just past the outer crystal columns at 6, so a sweep crosses
        // all five. One full swing takes about 2.1 s of simulated time.
        var x = MathF.Sin(_phase * 3f) * 7f;
        for (var i = 0; i < _movers.Length; i++)
        {
            var position = _movers[i].Position;
            _movers[i].Position = position with { X = x };
        }
        _world.Step(Clock.DefaultFixedDeltaTime);
    }

    private sealed class EntryCounter(PhysicsBenchmarks owner) : Behaviour
    {
        /// <summary>
        /// Counts entries during warm-up and measurement alike; only the check at the end of Setup
        /// reads the total.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => owner.Entries++;
    }
}
