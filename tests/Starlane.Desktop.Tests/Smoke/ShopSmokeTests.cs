using System.Numerics;
using Starlane.Desktop.Gallery;
using Starlane.Desktop.Tests.Support;
using Starlane.Engine.Core;
using Starlane.Game;
using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>The shop in the window after the offline login: its four offers, and crystals in mid-air on their way to the balance.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShopSmokeTests : IDisposable
{
    private const int FrameLimit = 60 * 20;
    private const int FlightFrames = 20;

    /// <summary>Frames after the first-reward offer is closed before the coins fly, so its fade is over.</summary>
    private const int SettleFrames = 60;

    private readonly GameWindow _window = new();

    public void Dispose() => _window.Dispose();

    [DisplayFact]
    public void The_shop_shows_its_offers_and_a_coin_flight_in_mid_air()
    {
        var file = _window.FileIn("shop.png");
        using var host = _window.Open(FrameLimit);
        PanelScene.Install(host.Runtime, "UIShop");
        // The menu under the shop offers the first reward at the start; the player closes it.
        var start = new StartUpFlow(host.Runtime);
        var settled = 0;
        UIShop? flying = null;
        host.Run(_ =>
        {
            if (start.CloseFirstRewardOffer() || !start.OfferClosed)
            {
                return;
            }
            settled++;
            if (settled == SettleFrames + FlightFrames)
            {
                host.ScreenshotNextFrame(file);
            }
            else if (settled > SettleFrames + FlightFrames)
            {
                host.Stop();
            }
            if (settled == SettleFrames && PanelManager.Instance?.Get<UIShop>("UIShop") is { Owner.ActiveInHierarchy: true } shop)
            {
                // Slow legs and no delay: every coin is in the air when the picture is taken.
                var effect = shop.coinEffect!;
                effect.delayMinFly = effect.delayMaxFly = 0f;
                effect.flyDuration = 2f;
                effect.SpawnCoinsAndFly(shop.ScreenCentre, shop.Transform, null);
                flying = shop;
            }
        });

        Assert.True(File.Exists(file), "no screenshot");
        Assert.NotNull(flying);
        Assert.True(flying.tapjoyButton!.ActiveSelf && flying.fyberButton!.ActiveSelf, "the offerwall offers are hidden");
        var shot = new Screenshot(file);
        var title = shot.Count(200, 160, 340, 205, Screenshot.IsGold);
        Assert.True(title > 300, $"title pixels {title}");
        // The crystal offer's cyan button and the gem offer's gold one, down the right of the card.
        var crystalButton = shot.Count(330, 315, 470, 370, Screenshot.IsCyan);
        Assert.True(crystalButton > 3000, $"crystal button pixels {crystalButton}");
        var gemButton = shot.Count(330, 445, 470, 500, Screenshot.IsGold);
        Assert.True(gemButton > 3000, $"gem button pixels {gemButton}");
        var offerwallButtons = shot.Count(330, 575, 470, 630, Screenshot.IsGold) + shot.Count(330, 705, 470, 760, Screenshot.IsCyan);
        Assert.True(offerwallButtons > 6000, $"offerwall button pixels {offerwallButtons}");
        // Cyan crystals over the middle of the card, where only dark rows and white words are otherwise.
        var coins = shot.Count(190, 360, 320, 500, Screenshot.IsCyan);
        Assert.True(coins > 600, $"coin pixels {coins}");
    }
}
