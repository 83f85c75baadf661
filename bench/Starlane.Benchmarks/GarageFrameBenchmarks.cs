using System.Numerics;
using BenchmarkDotNet.Attributes;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.UI;
using Starlane.Game;

namespace Starlane.Benchmarks;

/// <summary>
/// One headless frame of the game scene with the garage up: its turning preview and the six ship
/// previews laid out over the scene, no run under it. The warm-up opens the garage and lets its
/// fade end, so the measured frames are the steady garage.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class GarageFrameBenchmarks : IDisposable
{
    private const int FramesPerIteration = 3_000;
    private const float Dt = 1f / 60f;

    private HeadlessHost? _host;
    private UiSystem _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = RunStart.InstalledGame();
        _ui = UiSystem.Of(_host.Runtime);
        _host.Step(Dt);
        var panels = PanelManager.Instance!;
        panels.uiLoading!.Owner.SetActive(false);
        panels.ShowPanel(nameof(UIShip));
        _host.RunFor(5f, Dt);
        if (panels.Get<UIShip>(nameof(UIShip)) is not { Owner.ActiveInHierarchy: true })
        {
            throw new InvalidOperationException("The garage did not open.");
        }
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The runtime's frame with the garage up.</summary>
    [Benchmark]
    public int Frame()
    {
        _host!.Step(Dt);
        return _host.Runtime.Clock.FrameCount;
    }

    /// <summary>The frame and the garage's draw list, as the window host builds it before drawing.</summary>
    [Benchmark]
    public int FrameAndDisplayList()
    {
        _host!.Step(Dt);
        return _ui.BuildDrawList().Count;
    }
}
