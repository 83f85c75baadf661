using System.Numerics;
using BenchmarkDotNet.Attributes;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.UI;
using Starlane.Game;

namespace Starlane.Benchmarks;

/// <summary>
/// One headless frame of a running game: the game scene with the shipped content, the ship in
/// flight over three live segments with their crystals and obstacles, the wind and the pooled
/// effects, the in-game display laid out. Obstacle hits explode but do not end the run, so every
/// measured frame is in flight. The warm-up covers a lap of every segment and fills the pools.
/// The ship speeds up with distance until it outruns the track, so every iteration starts a
/// fresh run and measures the same stretch of it.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class RunFrameBenchmarks : IDisposable
{
    private const int FramesPerIteration = 3_000;
    private const float Dt = 1f / 60f;

    private HeadlessHost? _host;
    private UiSystem _ui = null!;

    [IterationSetup]
    public void Setup()
    {
        _host?.Dispose();
        _host = RunStart.InstalledGame();
        _ui = UiSystem.Of(_host.Runtime);
        var controls = RunStart.FromMenu(_host, Dt);
        controls._config!.isTestMap = true;
        _host.RunFor(60f, Dt);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The runtime's frame: physics, input and UI events, steps, routines, tweens.</summary>
    [Benchmark]
    public float Frame()
    {
        _host!.Step(Dt);
        return GameManager.Instance!.Point;
    }

    /// <summary>The frame and the in-game display's draw list, as the window host builds it before drawing.</summary>
    [Benchmark]
    public int FrameAndDisplayList()
    {
        _host!.Step(Dt);
        return _ui.BuildDrawList().Count;
    }
}
