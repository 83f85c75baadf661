using BenchmarkDotNet.Attributes;
using Starlane.Engine.Hosting;
using Starlane.Engine.UI;

namespace Starlane.Benchmarks;

/// <summary>
/// One headless frame of the installed game, on its own and with the draw list the window host
/// builds before drawing. A subclass brings the game to the state it measures.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public abstract class GameFrameBenchmark : IDisposable
{
    protected const int FramesPerIteration = 3_000;
    protected const float Dt = 1f / 60f;

    private HeadlessHost? _host;
    private UiSystem _ui = null!;

    protected HeadlessHost Host => _host!;

    [GlobalCleanup]
    public void Dispose()
    {
        _host?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The runtime's frame: physics, input and UI events, steps, routines, tweens.</summary>
    [Benchmark]
    public int Frame()
    {
        Host.Step(Dt);
        return Host.Runtime.Clock.FrameCount;
    }

    /// <summary>The frame and the display's draw list, as the window host builds it before drawing.</summary>
    [Benchmark]
    public int FrameAndDisplayList()
    {
        Host.Step(Dt);
        return _ui.BuildDrawList().Count;
    }

    /// <summary>Drops the game of the last iteration and opens a fresh one.</summary>
    protected HeadlessHost OpenGame()
    {
        _host?.Dispose();
        _host = RunStart.InstalledGame();
        _ui = UiSystem.Of(_host.Runtime);
        return _host;
    }
}
