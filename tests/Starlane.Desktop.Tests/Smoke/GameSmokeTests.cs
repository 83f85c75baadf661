using System.Numerics;
using Starlane.Desktop.Tests.Support;
using Starlane.Engine.Core;
using Starlane.Engine.Raylib.Drawing;
using Starlane.Game;
using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>
/// The game in the window: its main menu once the start-up ad and offer are closed; and, once Play is pressed, a few seconds into the
/// flight the picture shows the ship behind its trail, the neon track and the in-game display.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameSmokeTests : IDisposable
{
    /// <summary>Frames of flight after the intro before the picture: the camera has settled, no obstacle reached.</summary>
    private const int FlightFrames = 60;

    private readonly GameWindow _window = new();

    public void Dispose() => _window.Dispose();

    [DisplayFact]
    public void Once_the_start_up_ad_and_offer_are_closed_the_main_menu_shows()
    {
        var file = _window.FileIn("menu.png");
        using var host = _window.OpenGame(60 * 30);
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
        var play = shot.Count(150, 630, 390, 710, Screenshot.IsGold);
        Assert.True(play > 8000, $"play pixels {play}");
        var title = shot.Count(140, 150, 400, 210, Screenshot.IsGold);
        Assert.True(title > 1000, $"title pixels {title}");
    }

    [DisplayFact]
    public void A_run_in_flight_draws_the_ship_the_track_and_the_in_game_display()
    {
        var file = _window.FileIn("run.png");
        using var host = _window.OpenGame(60 * 30);
        var start = new StartUpFlow(host.Runtime);
        host.Run(_ =>
        {
            if (start.Fly() && start.FlightFrames == FlightFrames)
            {
                host.ScreenshotNextFrame(file);
            }
            else if (start.FlightFrames > FlightFrames)
            {
                host.Stop();
            }
        });
        Assert.True(File.Exists(file), $"no screenshot: played {start.Played}, flying {start.FlightFrames}");
        var shot = new Screenshot(file);

        // After the intro the camera rides at its settled offset behind the ship.
        var records = GameRecords.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        var camera = records.Player.cameraDefaultPosition - records.Player.defaultPosition;
        var view = GameView.View(camera, records.Player.cameraDefaultRotation);
        var projection = GameView.Projection(62f, GameWindow.Width / (float)GameWindow.Height, 0.3f, 420f);
        var ship = GameView.WorldToPicture(Vector3.Zero, view, projection, GameWindow.Width, GameWindow.Height)!.Value;
        Assert.True(Screenshot.Brightness(shot.Mean(ship, 4)) > 0.45f, $"no bright hull at {ship}: {shot.Mean(ship, 4)}");

        var trail = shot.Count((int)ship.X - 12, (int)ship.Y + 30, (int)ship.X + 12, Math.Min(GameWindow.Height, (int)ship.Y + 150), Screenshot.IsCyan);
        Assert.True(trail > 100, $"trail pixels {trail}");

        var rails = shot.Count(40, 200, 230, 560, Screenshot.IsCyan) + shot.Count(310, 200, 500, 560, Screenshot.IsCyan);
        Assert.True(rails > 400, $"rail pixels {rails}");

        var score = shot.Count(140, 25, 400, 100, Screenshot.IsGold);
        Assert.True(score > 40, $"score pixels {score}");
        var pause = shot.Count(20, 25, 90, 95, Screenshot.IsCyan);
        Assert.True(pause > 2000, $"pause control pixels {pause}");
        var boost = shot.Count(380, 760, 520, 880, Screenshot.IsCyan);
        Assert.True(boost > 400, $"boost control pixels {boost}");
    }
}
