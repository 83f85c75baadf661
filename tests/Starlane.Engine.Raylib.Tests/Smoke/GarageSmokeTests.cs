using System.Numerics;
using Starlane.Desktop;
using Starlane.Engine.Core;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Engine.UI.Building;
using Starlane.Game;
using Xunit;
using Xunit.Abstractions;

namespace Starlane.Engine.Raylib.Tests.Smoke;

/// <summary>The garage in the window: its turning preview and the six ships, each drawn by its own preview camera.</summary>
[Collection(WindowCollection.Name)]
public sealed class GarageSmokeTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const int OpenAt = 30;
    private const int Frames = 240;
    private const int TimedFrames = 900;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "starlane-garage-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static bool IsGold(Vector3 c) => c.X > 0.8f && c.Y > 0.6f && c.Z < 0.45f;

    /// <summary>Lit hull paint: far brighter than the dark cards the previews sit on.</summary>
    private static bool IsHull(Vector3 c) => c.X + c.Y + c.Z > 0.9f;

    private static int Count(Screenshot shot, int x0, int y0, int x1, int y1, Func<Vector3, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                n += test(shot.At(x, y)) ? 1 : 0;
            }
        }
        return n;
    }

    private WindowHost Open(string? screenshot, bool uncapped)
    {
        Directory.CreateDirectory(_folder);
        var host = new WindowHost(new WindowHostOptions
        {
            Width = Width,
            Height = Height,
            Frames = screenshot is null ? OpenAt + 60 + TimedFrames : Frames,
            ScreenshotPath = screenshot,
            FrameCap = uncapped ? 0 : 60,
            VSync = !uncapped,
            Runtime = new RuntimeOptions { PersistentDataPath = Path.Combine(_folder, "data"), Seed = 1 },
        });
        WindowServices.Install(host.Runtime);
        GameInstaller.Install(host.Runtime);
        return host;
    }

    private static void ShowGarage(WindowHost host, int extraPreviews)
    {
        var record = SaveLoadManager.PlayerData;
        record.UnlockedIndexs = "1,1,0,1,0,0";
        SaveLoadManager.PlayerData = record;
        PanelManager.Instance!.uiLoading!.Owner.SetActive(false);
        PanelManager.Instance.ShowPanel(nameof(UIShip));
        var garage = PanelManager.Instance.Get<UIShip>(nameof(UIShip))!;
        // Stand-ins for the menu's preview and one more, to draw the most previews the game shows at once.
        for (var i = 0; i < extraPreviews; i++)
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

    [DisplayFact]
    public void The_garage_shows_the_clicked_ship_turning_over_six_ship_previews()
    {
        var file = Path.Combine(_folder, "garage.png");
        using (var host = Open(file, uncapped: false))
        {
            host.Run(_ =>
            {
                if (host.FramesRun == OpenAt)
                {
                    ShowGarage(host, 0);
                }
            });
        }
        var shot = new Screenshot(file);
        // The title in gold under the currency bar.
        var title = Count(shot, 170, 85, 370, 130, IsGold);
        Assert.True(title > 300, $"title pixels {title}");
        // The large preview of the selected ship, in the card under the title.
        var main = Count(shot, 60, 145, 480, 335, IsHull);
        Assert.True(main > 1500, $"main preview pixels {main}");
        // Each of the six ship cells shows its own model (the cells' lock marks sit in the middle).
        for (var i = 0; i < 6; i++)
        {
            var cx = 270 + (i % 3 - 1) * 167;
            var cy = 630 + i / 3 * 100;
            var hull = Count(shot, cx - 75, cy - 45, cx - 20, cy + 45, IsHull) + Count(shot, cx + 20, cy - 45, cx + 75, cy + 45, IsHull);
            Assert.True(hull > 60, $"ship {i} preview pixels {hull}");
        }
        // The selected ship's gold rim, and the gold select button at the foot, above the banner's band.
        var rim = Count(shot, 18, 578, 188, 588, IsGold);
        Assert.True(rim > 100, $"highlight rim pixels {rim}");
        var button = Count(shot, 80, 800, 340, 850, IsGold);
        Assert.True(button > 3000, $"select button pixels {button}");
    }

    /// <summary>A report, not a check: the frame time of a shared machine says little about the game.</summary>
    [DisplayFact]
    public void The_garage_with_nine_previews_reports_its_frame_time()
    {
        var times = new List<double>();
        using (var host = Open(null, uncapped: true))
        {
            host.Run(elapsed =>
            {
                if (host.FramesRun == OpenAt)
                {
                    ShowGarage(host, 2);
                }
                else if (host.FramesRun > OpenAt + 60)
                {
                    times.Add(elapsed.TotalMilliseconds);
                }
            });
        }
        times.Sort();
        var mean = times.Average();
        output.WriteLine($"garage with nine previews at {Width}x{Height}: mean frame {mean:F2} ms ({1000.0 / mean:F0} fps), median {times[times.Count / 2]:F2} ms, 95th percentile {times[times.Count * 95 / 100]:F2} ms over {times.Count} frames");
        Assert.NotEmpty(times);
    }
}
