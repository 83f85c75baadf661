using System.Diagnostics;
using System.Globalization;
using Korvel.GoogleAdMob;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Game;

namespace Starlane.Desktop.Bench;

/// <summary>
/// The game as a player starts it, in the window: the time from launch to the first frame, the
/// resident memory and font textures once the menu has stood a while, then the frame rate,
/// uncapped and without vsync, and the bytes allocated per frame in flight. Obstacle hits explode
/// but do not end the run, so the ship keeps flying over the recycled track with its effects and
/// the in-game display. The idle ad offer is switched off, as in the headless run benchmark.
/// </summary>
internal static class RunBench
{
    private const int MenuFrames = 120;

    /// <summary>
    /// Game seconds in flight before allocations count, as the headless run benchmark warms up:
    /// the game's pools fill over the first minute of a run.
    /// </summary>
    private const float AllocationWarmupSeconds = 60f;
    private const int AllocationFrames = 1000;

    private const double Megabyte = 1024.0 * 1024.0;

    /// <summary>Runs until the allocations are counted, or for <c>options.Frames</c> frames when given.</summary>
    public static int Run(WindowHostOptions options)
    {
        using var host = new WindowHost(options with { ScreenshotPath = null, FrameCap = 0, VSync = false });
        GameInstaller.Install(host.Runtime);
        var times = new List<double>(options.Frames ?? 10_000);
        var allocations = new FrameAllocations(AllocationFrames);
        TimeSpan? launch = null;
        long? resident = null;
        var menuFrames = 0;
        float? flightStart = null;
        host.Run(elapsed =>
        {
#pragma warning disable RS0030 // launch time is measured from the process's own start, in wall-clock time
            launch ??= DateTime.Now - Process.GetCurrentProcess().StartTime;
#pragma warning restore RS0030
            var controls = GameManager.Instance?._mainPlayer?.controls;
            if (controls is not { _isStartGame: true })
            {
                if (PanelManager.Instance is { IsShowUILoading: false } panels && ++menuFrames == MenuFrames)
                {
                    resident = ResidentMemory.Bytes();
                    panels.Get<UIMainMenu>(nameof(UIMainMenu))?.OnPlay();
                }
                return;
            }
            controls._config!.isTestMap = true;
            KorvelAdModAd.Instance!.canShowRewardInstertial = false;
            times.Add(elapsed.TotalMilliseconds);
            flightStart ??= host.Runtime.Clock.Time;
            if (host.Runtime.Clock.Time - flightStart >= AllocationWarmupSeconds)
            {
                allocations.FrameEnded();
            }
            if (allocations.IsFull && options.Frames is null)
            {
                host.Stop();
            }
        });
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "launch to first frame: {0:0.000} s", launch?.TotalSeconds));
        Console.WriteLine(string.Format(c, "menu after {0} frames: resident {1:0.0} MB, font textures {2:0.0} MB", MenuFrames, resident / Megabyte, host.Fonts.TextureBytes / Megabyte));
        if (times.Count == 0)
        {
            Console.Error.WriteLine("Starlane: the run did not start within the frames; give more with --frames.");
            return 1;
        }
        var mean = times.Average();
        var sorted = times.Order().ToArray();
        Console.WriteLine(string.Format(c, "run {0}x{1}: {2} frames in flight of {3}, uncapped, no vsync", options.Width, options.Height, times.Count, host.FramesRun));
        Console.WriteLine(string.Format(c, "frame: {0:0.000} ms mean ({1:0} fps), median {2:0.000} ms, 99th percentile {3:0.000} ms ({4:0} fps)",
            mean, 1000 / mean, sorted[sorted.Length / 2], sorted[(int)(sorted.Length * 0.99)], 1000 / sorted[(int)(sorted.Length * 0.99)]));
        Console.WriteLine(allocations.IsFull
            ? string.Format(c, "allocated: {0:0.00} B per frame over {1} frames after {2:0} s in flight, {3} frames allocating, at most {4} B",
                allocations.Total / (double)allocations.Count, allocations.Count, AllocationWarmupSeconds, allocations.FramesAllocating, allocations.Max)
            : string.Format(c, "allocated: not counted, the run ended {0} frames short of {1} after {2:0} s in flight", AllocationFrames - allocations.Count, AllocationFrames, AllocationWarmupSeconds));
        return 0;
    }
}
