/*
 * Setup fills a headless host with behaviours, trigger colliders and very long tweens and steps it
 * ten times; Frame then times a single Step of that whole scene at 1/60 s. The host is created
 * before the scene objects, and the same one serves the measured frames, so the state one frame
 * leaves is what the next starts from.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.Physics;

namespace Starlane.Benchmarks;

/// <summary>
/// One whole headless frame: 2,000 behaviours with per-frame and late-frame steps, 300
/// colliders of which 50 move, and 200 running tweens.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks : IDisposable
{
    private const int Behaviours = 2_000;
    private const int Colliders = 300;
    private const int MovingColliders = 50;
    private const int Tweens = 200;
    /// <summary>
    /// A billion seconds, so no tween ends during a run and the load stays at 200.
    /// </summary>
    private const float LongTween = 1e9f;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < Behaviours; i++)
        {
            new SceneObject("worker " + i).AddComponent<Spinner>();
        }
        for (var i = 0; i < Colliders; i++)
        {
            var obj = new SceneObject("collider " + i);
            // Objects stand 2 apart in z: the 50 movers take z 0 to 98, the boxes start at z 100.
            obj.Transform.Position = new Vector3((i % 10) * 3f, 0, i * 2f);
            if (i < MovingColliders)
            {
                obj.AddComponent<SphereCollider>().IsTrigger = true;
                obj.AddComponent<RigidBody>().IsKinematic = true;
                obj.AddComponent<Slider>();
            }
            else
            {
                obj.AddComponent<BoxCollider>().IsTrigger = true;
            }
        }
        for (var i = 0; i < Tweens; i++)
        {
            var target = new SceneObject("tweened " + i).Transform;
            _host.Runtime.Tweens.Move(target, new Vector3(i, 1, 2), LongTween);
        }
        // Warm up: starts, first tween frames, pair caches.
        _host.StepFrames(10);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public int Frame()
    {
        _host.Step(1f / 60f);
        return _host.FrameCount;
    }

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        /// <summary>
        /// With the halving in OnLateFrame the angle settles near one frame's delta d instead of
        /// growing: from 0 it goes to d/2, then 3d/4.
        /// </summary>
        protected internal override void OnFrame() => _angle += Time.DeltaTime;

        protected internal override void OnLateFrame() => _angle *= 0.5f;
    }

    private sealed class Slider : Behaviour
    {
        protected internal override void OnFrame()
        {
            var p = Transform.Position;
            // Z is kept and shifts the phase, so neighbours move out of step; X stays within -10
            // and 10.
            Transform.Position = p with { X = MathF.Sin(Time.Time + p.Z) * 10f };
        }
    }
}
