using System.Globalization;
using System.Numerics;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Engine.UI.Building;
using Starlane.Game;

namespace Starlane.Desktop.Bench;

/// <summary>
/// The frame time of the garage drawn in the window, uncapped and without vsync, with nine ship
/// previews at once: its large one, the six cells and two stand-ins for the menu's preview and one
/// more, the most the game draws together.
/// </summary>
internal static class GarageFrameRate
{
    private const int DefaultFrames = 900;
    private const int OpenAt = 30;

    /// <summary>Frames after the garage opens before any is measured, for its previews to settle.</summary>
    private const int SettleFrames = 60;

    private const int ExtraPreviews = 2;

    public static int Run(WindowHostOptions options)
    {
        var frames = options.Frames ?? DefaultFrames;
        using var host = new WindowHost(options with { Frames = OpenAt + SettleFrames + frames, ScreenshotPath = null, FrameCap = 0, VSync = false });
        WindowServices.Install(host.Runtime);
        GameInstaller.Install(host.Runtime);
        var times = new List<double>(frames);
        host.Run(elapsed =>
        {
            if (host.FramesRun == OpenAt)
            {
                ShowGarage();
            }
            else if (host.FramesRun > OpenAt + SettleFrames)
            {
                times.Add(elapsed.TotalMilliseconds);
            }
        });
        if (times.Count == 0)
        {
            Console.Error.WriteLine("Starlane: the garage did not open within the frames.");
            return 1;
        }
        var mean = times.Average();
        var sorted = times.Order().ToArray();
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "garage with nine previews at {0}x{1}: {2} frames, uncapped, no vsync", options.Width, options.Height, times.Count));
        Console.WriteLine(string.Format(c, "frame: {0:0.000} ms mean ({1:0} fps), median {2:0.000} ms, 95th percentile {3:0.000} ms",
            mean, 1000 / mean, sorted[sorted.Length / 2], sorted[sorted.Length * 95 / 100]));
        return 0;
    }

    private static void ShowGarage()
    {
        var garage = GarageWithShips.Show();
        for (var i = 0; i < ExtraPreviews; i++)
        {
            var preview = UiBuilder.ModelPreview(garage.Transform, "ExtraPreview" + i, UiPlace.At(UiAnchor.TopRight, new Vector2(-120f, -120f - i * 200f)).Sized(180f, 180f), null);
            preview.RenderWidth = 256;
            preview.RenderHeight = 256;
            var stand = preview.Owner.AddComponent<ShipPreviewStand>();
            stand.preview = preview;
            stand.standPosition = new Vector3(-100f - i * 20f, -500f, 0f);
            stand.Show(ShipManager.Instance!.GetTransform(i, -1, -1));
        }
    }
}
