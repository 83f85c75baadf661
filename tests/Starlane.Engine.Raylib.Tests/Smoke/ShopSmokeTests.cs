using System.Numerics;
using Starlane.Desktop.Gallery;
using Starlane.Engine.Core;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Game;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.Smoke;

/// <summary>The shop in the window after the offline login: its four offers, and crystals in mid-air on their way to the balance.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShopSmokeTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const int FrameLimit = 60 * 20;
    private const int FlightFrames = 20;

    /// <summary>Frames after the first-reward offer is closed before the coins fly, so its fade is over.</summary>
    private const int SettleFrames = 60;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "starlane-shop-" + Guid.NewGuid().ToString("N"));

    public ShopSmokeTests() => Directory.CreateDirectory(_folder);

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
    public void The_shop_shows_its_offers_and_a_coin_flight_in_mid_air()
    {
        var file = Path.Combine(_folder, "shop.png");
        using var host = new WindowHost(new WindowHostOptions
        {
            Width = Width,
            Height = Height,
            Frames = FrameLimit,
            Runtime = new RuntimeOptions { PersistentDataPath = Path.Combine(_folder, "data"), Seed = 1 },
        });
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
        var title = Count(shot, 200, 160, 340, 205, IsGold);
        Assert.True(title > 300, $"title pixels {title}");
        // The crystal offer's cyan button and the gem offer's gold one, down the right of the card.
        var crystalButton = Count(shot, 330, 315, 470, 370, IsCyan);
        Assert.True(crystalButton > 3000, $"crystal button pixels {crystalButton}");
        var gemButton = Count(shot, 330, 445, 470, 500, IsGold);
        Assert.True(gemButton > 3000, $"gem button pixels {gemButton}");
        var offerwallButtons = Count(shot, 330, 575, 470, 630, IsGold) + Count(shot, 330, 705, 470, 760, IsCyan);
        Assert.True(offerwallButtons > 6000, $"offerwall button pixels {offerwallButtons}");
        // Cyan crystals over the middle of the card, where only dark rows and white words are otherwise.
        var coins = Count(shot, 190, 360, 320, 500, IsCyan);
        Assert.True(coins > 600, $"coin pixels {coins}");
    }
}
