using BenchmarkDotNet.Attributes;
using Starlane.Game;

namespace Starlane.Benchmarks;

/// <summary>
/// One headless frame of the game scene with the garage up: its turning preview and the six ship
/// previews laid out over the scene, no run under it. The warm-up opens the garage and lets its
/// fade end, so the measured frames are the steady garage.
/// </summary>
public class GarageFrameBenchmarks : GameFrameBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        var host = OpenGame();
        host.Step(Dt);
        var panels = PanelManager.Instance!;
        panels.uiLoading!.Owner.SetActive(false);
        panels.ShowPanel(nameof(UIShip));
        host.RunFor(5f, Dt);
        if (panels.Get<UIShip>(nameof(UIShip)) is not { Owner.ActiveInHierarchy: true })
        {
            throw new InvalidOperationException("The garage did not open.");
        }
    }
}
