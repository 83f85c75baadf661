using System.Numerics;
using Starlane.Desktop;
using Starlane.Engine.Core;
using Starlane.Engine.Raylib.Drawing;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Game;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.Smoke;

/// <summary>
/// The game as it launches, with its app-open test ad; its main menu once the start-up ad and offer are closed; and, once Play is pressed, a few seconds into the
/// flight the picture shows the ship behind its trail, the neon track and the in-game display.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameSmokeTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>Frames of flight after the intro before the picture: the camera has settled, no obstacle reached.</summary>
    private const int FlightFrames = 60;

    private readonly DesktopRun _run = new();

    public void Dispose() => _run.Dispose();

    private static bool IsCyan(Vector3 c) => c.Z > 0.7f && c.Y > 0.6f && c.X < 0.45f;

    private static bool IsGold(Vector3 c) => c.X > 0.8f && c.Y > 0.6f && c.Z < 0.45f;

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

    [DisplayFact]
    public void The_executable_launches_with_the_sdk_on_its_offline_emulation_and_shows_its_app_open_test_ad()
    {
        var file = _run.FileIn("launch.png");
        var (code, output, errors) = _run.Run(["--frames", "400", "--screenshot", file, "--seed", "1", "--size", $"{Width}x{Height}"]);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
        var log = File.ReadAllText(Path.Combine(_run.FileIn("data"), "logs", "starlane.log"));
        Assert.Contains("Korvel SDK 1.0.0 started on the offline emulation.", log, StringComparison.Ordinal);
        // Nobody closes the start-up app-open ad: its gold "TEST AD" title covers the menu.
        var shot = new Screenshot(file);
        var title = Count(shot, 150, 190, 390, 250, IsGold);
        Assert.True(title > 300, $"ad title pixels {title}");
    }

    [DisplayFact]
    public void Once_the_start_up_ad_and_offer_are_closed_the_main_menu_shows()
    {
        var file = _run.FileIn("menu.png");
        using var host = new WindowHost(new WindowHostOptions
        {
            Width = Width,
            Height = Height,
            Frames = 60 * 30,
            Runtime = new RuntimeOptions { PersistentDataPath = _run.FileIn("data"), Seed = 1 },
        });
        WindowServices.Install(host.Runtime);
        GameInstaller.Install(host.Runtime);
        var start = new StartUpFlow(host.Runtime);
        var ready = 0;
        host.Run(_ =>
        {
            // A few frames on the menu so its fades have settled.
            if (start.Advance() && ++ready == 30)
            {
                host.ScreenshotNextFrame(file);
            }
            else if (ready > 30)
            {
                host.Stop();
            }
        });
        Assert.True(File.Exists(file), $"no screenshot: menu frames {ready}");
        var shot = new Screenshot(file);
        // The gold Play button across the lower middle, the title in gold above the ship.
        var play = Count(shot, 150, 630, 390, 710, IsGold);
        Assert.True(play > 8000, $"play pixels {play}");
        var title = Count(shot, 140, 150, 400, 210, IsGold);
        Assert.True(title > 1000, $"title pixels {title}");
    }

    [DisplayFact]
    public void A_run_in_flight_draws_the_ship_the_track_and_the_in_game_display()
    {
        var file = _run.FileIn("run.png");
        using var host = new WindowHost(new WindowHostOptions
        {
            Width = Width,
            Height = Height,
            Frames = 60 * 30,
            Runtime = new RuntimeOptions { PersistentDataPath = _run.FileIn("data"), Seed = 1 },
        });
        WindowServices.Install(host.Runtime);
        GameInstaller.Install(host.Runtime);
        var start = new StartUpFlow(host.Runtime);
        var played = false;
        var flying = 0;
        host.Run(_ =>
        {
            if (!played && start.Advance())
            {
                PanelManager.Instance!.Get<UIMainMenu>("UIMainMenu")!.OnPlay();
                played = true;
            }
            if (GameManager.Instance?._mainPlayer?.controls is { _isStartGame: true } && ++flying == FlightFrames)
            {
                host.ScreenshotNextFrame(file);
            }
            else if (flying > FlightFrames)
            {
                host.Stop();
            }
        });
        Assert.True(File.Exists(file), $"no screenshot: played {played}, flying {flying}");
        var shot = new Screenshot(file);

        // After the intro the camera rides at its settled offset behind the ship.
        var records = GameRecords.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        var camera = records.Player.cameraDefaultPosition - records.Player.defaultPosition;
        var view = GameView.View(camera, records.Player.cameraDefaultRotation);
        var projection = GameView.Projection(62f, Width / (float)Height, 0.3f, 420f);
        var ship = GameView.WorldToPicture(Vector3.Zero, view, projection, Width, Height)!.Value;
        Assert.True(Screenshot.Brightness(shot.Mean(ship, 4)) > 0.45f, $"no bright hull at {ship}: {shot.Mean(ship, 4)}");

        var trail = Count(shot, (int)ship.X - 12, (int)ship.Y + 30, (int)ship.X + 12, Math.Min(Height, (int)ship.Y + 150), IsCyan);
        Assert.True(trail > 100, $"trail pixels {trail}");

        var rails = Count(shot, 40, 200, 230, 560, IsCyan) + Count(shot, 310, 200, 500, 560, IsCyan);
        Assert.True(rails > 400, $"rail pixels {rails}");

        var score = Count(shot, 140, 25, 400, 100, IsGold);
        Assert.True(score > 40, $"score pixels {score}");
        var pause = Count(shot, 20, 25, 90, 95, IsCyan);
        Assert.True(pause > 2000, $"pause control pixels {pause}");
        var boost = Count(shot, 380, 760, 520, 880, IsCyan);
        Assert.True(boost > 400, $"boost control pixels {boost}");
    }
}
