using System.Numerics;
using Korvel.Ads;
using Korvel.Modules;
using Starlane.Desktop.Tests.Support;
using Starlane.Engine.Core;
using Starlane.Game;
using Starlane.Platform;
using Starlane.Platform.AdNetwork;
using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>Test ads drawn in the window over a run: a banner strip, then a full-screen rewarded ad.</summary>
[Collection(WindowCollection.Name)]
public sealed class AdSmokeTests : IDisposable
{
    private const int FrameLimit = 60 * 40;

    /// <summary>Frames of flight before the ad is shown, and frames from then to the picture.</summary>
    private const int ShowAfter = 60;
    private const int PictureAfter = 120;

    private readonly GameWindow _window = new();

    public void Dispose() => _window.Dispose();

    private static bool IsCream(Vector3 c) => c.X > 0.9f && c.Y > 0.85f && c.Z > 0.7f && c.Z < 0.92f;

    private static bool IsOrange(Vector3 c) => c.X > 0.8f && c.Y is > 0.35f and < 0.6f && c.Z < 0.3f;

    /// <summary>
    /// Runs the game in a window through its start into a run, calls <paramref name="show"/> once
    /// <see cref="ShowAfter"/> frames into the flight, and returns the frame <see cref="PictureAfter"/> frames later.
    /// </summary>
    private Screenshot RunWith(string name, Action<Runtime> show)
    {
        var file = _window.FileIn(name + ".png");
        using (var host = _window.OpenGame(FrameLimit, data: name))
        {
            Assert.IsType<OverlayAdPresenter>(((DesktopAdNetwork)PlatformServices.AdNetwork).Presenter);
            var start = new StartUpFlow(host.Runtime);
            host.Run(_ =>
            {
                if (!start.Fly())
                {
                    return;
                }
                if (start.FlightFrames == ShowAfter)
                {
                    show(host.Runtime);
                }
                else if (start.FlightFrames == ShowAfter + PictureAfter)
                {
                    host.ScreenshotNextFrame(file);
                }
                else if (start.FlightFrames > ShowAfter + PictureAfter)
                {
                    host.Stop();
                }
            });
        }
        Assert.True(File.Exists(file), "no screenshot");
        return new Screenshot(file);
    }

    [DisplayFact]
    public void A_banner_is_a_marked_strip_along_the_bottom_over_the_run()
    {
        var shot = RunWith("banner", _ => KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "", AdBannerSize.Default, (0, 0)));

        // 320 x 50 screen pixels, centred on the bottom edge: a cream strip with an orange "TEST AD" tag at its left.
        var strip = shot.Count(115, 914, 425, 958, IsCream);
        Assert.True(strip > 6000, $"strip pixels {strip}");
        var tag = shot.Count(112, 915, 190, 958, IsOrange);
        Assert.True(tag > 600, $"tag pixels {tag}");
        // The run goes on above it: the bright pause control still shows.
        var pause = shot.Count(20, 25, 90, 95, Screenshot.IsCyan);
        Assert.True(pause > 200, $"pause control pixels {pause}");
    }

    [DisplayFact]
    public void A_full_screen_rewarded_ad_covers_the_run_with_its_marked_card_countdown_and_close_button()
    {
        RewardedAd? shown = null;
        var shot = RunWith("fullscreen", _ => PlatformServices.AdNetwork.LoadRewarded("test-rewarded-unit", new AdRequest(), (ad, _) =>
        {
            shown = ad;
            ad?.Show(_ => { });
        }));

        Assert.NotNull(shown);
        // "TEST AD" in gold across the card's top, the countdown in gold near its foot, CLOSE in cyan under it.
        var title = shot.Count(150, 190, 390, 250, Screenshot.IsGold);
        Assert.True(title > 300, $"title pixels {title}");
        var countdown = shot.Count(60, 600, 480, 650, Screenshot.IsGold);
        Assert.True(countdown > 200, $"countdown pixels {countdown}");
        var close = shot.Count(170, 680, 370, 750, Screenshot.IsCyan);
        Assert.True(close > 4000, $"close button pixels {close}");
        // The run under it is covered: its bright pause control no longer shows.
        var pause = shot.Count(20, 25, 90, 95, Screenshot.IsCyan);
        Assert.True(pause < 100, $"pause control pixels {pause}");
    }
}
