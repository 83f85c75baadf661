/*
 * Setup starts the tweens on a headless host and steps it once; the benchmark then calls the
 * runner's Update directly, leaving out the rest of the host's frame. The tweens write to scene
 * transforms and to two fields, which serve only as targets.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.Tweens;

namespace Starlane.Benchmarks;

/// <summary>The per-frame cost of running tweens: one runner update with 200 of them in flight.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks : IDisposable
{
    private const int TweenCount = 200;

    // Long enough that no tween finishes while the benchmark runs.
    private const float Duration = 1e9f;

    private HeadlessHost _host = null!;
    private TweenRunner _tweens = null!;
    private float _alpha;
    private Vector4 _colour;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _tweens = _host.Runtime.Tweens;
        for (var i = 0; i < TweenCount; i++)
        {
            var transform = new SceneObject("tweened " + i).Transform;
            // Five kinds in turn, 40 of each, so that one update passes through different value
            // types, easings and the unscaled clock setting.
            switch (i % 5)
            {
                case 0:
                    _tweens.Move(transform, new Vector3(i, 1f, 2f), Duration);
                    break;
                case 1:
                    _tweens.Rotate(transform, Quaternion.CreateFromYawPitchRoll(i, 0.5f, 0f), Duration).SetEase(Ease.OutElastic);
                    break;
                case 2:
                    _tweens.Scale(transform, Vector3.One * 2f, Duration).SetEase(Ease.InBounce);
                    break;
                case 3:
                    // All 40 fades read and write this one field, so it holds whatever the last
                    // one wrote.
                    _tweens.Fade(transform, () => _alpha, a => _alpha = a, 1f, Duration).SetUnscaled();
                    break;
                default:
                    _tweens.Value(transform, Vector4.Zero, Vector4.One, Duration, c => _colour = c).SetEase(Ease.InOutSine);
                    break;
            }
        }
        // Tweens first advance in the frame after the one they were started in.
        _host.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public Vector4 UpdateWith200RunningTweens()
    {
        _tweens.Update();
        // Returning a value the tweens write gives BenchmarkDotNet a result to consume.
        return _colour;
    }
}
