using BenchmarkDotNet.Attributes;

namespace Starlane.Benchmarks;

/// <summary>
/// One headless frame of a running game: the game scene with the shipped content, the ship in
/// flight over three live segments with their crystals and obstacles, the wind and the pooled
/// effects, the in-game display laid out. Obstacle hits explode but do not end the run, so every
/// measured frame is in flight. The warm-up covers a lap of every segment and fills the pools.
/// The ship speeds up with distance until it outruns the track, so every iteration starts a
/// fresh run and measures the same stretch of it.
/// </summary>
public class RunFrameBenchmarks : GameFrameBenchmark
{
    [IterationSetup]
    public void Setup()
    {
        var host = OpenGame();
        RunStart.OnTestMap(host, Dt);
        host.RunFor(60f, Dt);
    }
}
