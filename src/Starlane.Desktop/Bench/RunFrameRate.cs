using System.Globalization;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Game;

namespace Starlane.Desktop.Bench;

/// <summary>
/// The frame rate of the game drawn in the window, uncapped and without vsync, over the frames
/// in which the run is in flight. Obstacle hits explode but do not end the run, so the ship keeps
/// flying over the recycled track with its effects and the in-game display.
/// </summary>
internal static class RunFrameRate
{
    private const int DefaultFrames = 3000;

    /// <summary>Plays from the menu as a player would, once the start-up loading has ended.</summary>
    private static void PressPlayOnceTheMenuIsUp(ref bool played)
    {
        if (played || PanelManager.Instance is not { IsShowUILoading: false } panels)
        {
            return;
        }
        panels.Get<UIMainMenu>(nameof(UIMainMenu))?.OnPlay();
        played = true;
    }

    public static int Run(WindowHostOptions options)
    {
        var frames = options.Frames ?? DefaultFrames;
        using var host = new WindowHost(options with { Frames = frames, ScreenshotPath = null, FrameCap = 0, VSync = false });
        GameInstaller.Install(host.Runtime);
        var times = new List<double>(frames);
        var played = false;
        host.Run(elapsed =>
        {
            var controls = GameManager.Instance?._mainPlayer?.controls;
            if (controls is not { _isStartGame: true })
            {
                PressPlayOnceTheMenuIsUp(ref played);
                return;
            }
            controls._config!.isTestMap = true;
            times.Add(elapsed.TotalMilliseconds);
        });
        if (times.Count == 0)
        {
            Console.Error.WriteLine("Starlane: the run did not start within the frames; give more with --frames.");
            return 1;
        }
        var mean = times.Average();
        var sorted = times.Order().ToArray();
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "run {0}x{1}: {2} frames in flight of {3}, uncapped, no vsync", options.Width, options.Height, times.Count, frames));
        Console.WriteLine(string.Format(c, "frame: {0:0.000} ms mean ({1:0} fps), median {2:0.000} ms, 99th percentile {3:0.000} ms ({4:0} fps)",
            mean, 1000 / mean, sorted[sorted.Length / 2], sorted[(int)(sorted.Length * 0.99)], 1000 / sorted[(int)(sorted.Length * 0.99)]));
        return 0;
    }
}
