using System.Numerics;
using Starlane.Desktop;
using Starlane.Engine.Core;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Game;
using Starlane.Platform;
using Starlane.Platform.Offerwalls;
using Xunit;
using Starlane.Desktop.Tests.Support;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>An offerwall opened in the window over a run: the game dimmed under a card of test offers.</summary>
public sealed class OfferwallSmokeTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const int OpenAt = 420;
    private const int Frames = 480;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "starlane-offerwall-" + Guid.NewGuid().ToString("N"));

    public OfferwallSmokeTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void An_offerwall_over_the_run_shows_its_card_of_offers_and_a_close_button_over_the_dimmed_game()
    {
        var file = Path.Combine(_folder, "offerwall.png");
        using var host = GameWindow.Open(new WindowHostOptions
        {
            Width = Width,
            Height = Height,
            Frames = Frames,
            // At the usual frame rate the run is in flight (the loading panel gone) when it opens.
            ScreenshotPath = file,
            Runtime = new RuntimeOptions { PersistentDataPath = Path.Combine(_folder, "data"), Seed = 1 },
        });
        GameInstaller.Install(host.Runtime);
        Assert.IsType<OverlayOfferwallPresenter>(PlatformServices.OfferwallPresenter);
        OfferwallOffer? dismissedWith = null;
        var dismissed = false;
        host.Run(_ =>
        {
            if (host.FramesRun == OpenAt)
            {
                PlatformServices.OfferwallPresenter.Open(new OfferwallSheet("offerwall", OfferwallOffer.TestOffers), taken => (dismissed, dismissedWith) = (true, taken));
            }
        });

        Assert.True(File.Exists(file), "no screenshot");
        Assert.True(PlatformServices.OfferwallPresenter.IsOpen);
        Assert.False(dismissed, $"dismissed with {dismissedWith}");
        var shot = new Screenshot(file);
        // The title in gold across the top of the card, the offers' rewards in gold down its right.
        var title = shot.Count(120, 250, 420, 320, Screenshot.IsGold);
        Assert.True(title > 300, $"title pixels {title}");
        var rewards = shot.Count(340, 330, 490, 620, Screenshot.IsGold);
        Assert.True(rewards > 300, $"reward pixels {rewards}");
        var close = shot.Count(170, 640, 370, 720, Screenshot.IsCyan);
        Assert.True(close > 4000, $"close button pixels {close}");
        // The run under it is dimmed: its bright pause control no longer shows.
        var pause = shot.Count(20, 25, 90, 95, Screenshot.IsCyan);
        Assert.True(pause < 200, $"pause control pixels {pause}");
    }
}
