using System.Numerics;
using Starlane.Desktop.Tests.Support;
using Starlane.Game;
using Starlane.Platform;
using Starlane.Platform.Offerwalls;
using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>An offerwall opened in the window over a run: the game dimmed under a card of test offers.</summary>
[Collection(WindowCollection.Name)]
public sealed class OfferwallSmokeTests : IDisposable
{
    private const int OpenAt = 420;
    private const int Frames = 480;

    private readonly GameWindow _window = new();

    public void Dispose() => _window.Dispose();

    [DisplayFact]
    public void An_offerwall_over_the_run_shows_its_card_of_offers_and_a_close_button_over_the_dimmed_game()
    {
        var file = _window.FileIn("offerwall.png");
        // Seven seconds of the host's clock in, the run is in flight (the loading panel gone) when it opens.
        using var host = _window.OpenGame(Frames, file);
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
