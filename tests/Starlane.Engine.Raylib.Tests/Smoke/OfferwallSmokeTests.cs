using System.Numerics;
using Starlane.Desktop;
using Starlane.Engine.Core;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Game;
using Starlane.Platform;
using Starlane.Platform.Offerwalls;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.Smoke;

/// <summary>An offerwall opened in the window over a run: the game dimmed under a card of test offers.</summary>
[Collection(WindowCollection.Name)]
public sealed class OfferwallSmokeTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const int OpenAt = 420;
    private const int Frames = 480;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "starlane-offerwall-" + Guid.NewGuid().ToString("N"));

    public OfferwallSmokeTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static bool IsGold(Vector3 c) => c.X > 0.8f && c.Y > 0.6f && c.Z < 0.45f;

    private static bool IsCyan(Vector3 c) => c.Z > 0.7f && c.Y > 0.6f && c.X < 0.45f;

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
    public void An_offerwall_over_the_run_shows_its_card_of_offers_and_a_close_button_over_the_dimmed_game()
    {
        var file = Path.Combine(_folder, "offerwall.png");
        using var host = new WindowHost(new WindowHostOptions
        {
            Width = Width,
            Height = Height,
            Frames = Frames,
            // At the usual frame rate the run is in flight (the loading panel gone) when it opens.
            ScreenshotPath = file,
            Runtime = new RuntimeOptions { PersistentDataPath = Path.Combine(_folder, "data"), Seed = 1 },
        });
        WindowServices.Install(host.Runtime);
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
        var title = Count(shot, 120, 250, 420, 320, IsGold);
        Assert.True(title > 300, $"title pixels {title}");
        var rewards = Count(shot, 340, 330, 490, 620, IsGold);
        Assert.True(rewards > 300, $"reward pixels {rewards}");
        var close = Count(shot, 170, 640, 370, 720, IsCyan);
        Assert.True(close > 4000, $"close button pixels {close}");
        // The run under it is dimmed: its bright pause control no longer shows.
        var pause = Count(shot, 20, 25, 90, 95, IsCyan);
        Assert.True(pause < 200, $"pause control pixels {pause}");
    }
}
