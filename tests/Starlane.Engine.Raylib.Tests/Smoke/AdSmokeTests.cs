using System.Numerics;
using Korvel.Ads;
using Korvel.Modules;
using Starlane.Desktop;
using Starlane.Engine.Core;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Game;
using Starlane.Platform;
using Starlane.Platform.AdNetwork;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.Smoke;

/// <summary>Test ads drawn in the window over a run: a banner strip, then a full-screen rewarded ad.</summary>
[Collection(WindowCollection.Name)]
public sealed class AdSmokeTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const int FrameLimit = 60 * 40;

    /// <summary>Frames of flight before the ad is shown, and frames from then to the picture.</summary>
    private const int ShowAfter = 60;
    private const int PictureAfter = 120;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "starlane-ads-" + Guid.NewGuid().ToString("N"));

    public AdSmokeTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static bool IsGold(Vector3 c) => c.X > 0.8f && c.Y > 0.6f && c.Z < 0.45f;

    private static bool IsCyan(Vector3 c) => c.Z > 0.7f && c.Y > 0.6f && c.X < 0.45f;

    private static bool IsCream(Vector3 c) => c.X > 0.9f && c.Y > 0.85f && c.Z > 0.7f && c.Z < 0.92f;

    private static bool IsOrange(Vector3 c) => c.X > 0.8f && c.Y is > 0.35f and < 0.6f && c.Z < 0.3f;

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

    /// <summary>
    /// Runs the game in a window through its start into a run, calls <paramref name="show"/> once
    /// <see cref="ShowAfter"/> frames into the flight, and returns the frame <see cref="PictureAfter"/> frames later.
    /// </summary>
    private Screenshot RunWith(string name, Action<Runtime> show)
    {
        var file = Path.Combine(_folder, name + ".png");
        using (var host = new WindowHost(new WindowHostOptions
        {
            Width = Width,
            Height = Height,
            Frames = FrameLimit,
            Runtime = new RuntimeOptions { PersistentDataPath = Path.Combine(_folder, name), Seed = 1 },
        }))
        {
            WindowServices.Install(host.Runtime);
            GameInstaller.Install(host.Runtime);
            Assert.IsType<OverlayAdPresenter>(((DesktopAdNetwork)PlatformServices.AdNetwork).Presenter);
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
                if (GameManager.Instance?._mainPlayer?.controls is not { _isStartGame: true })
                {
                    return;
                }
                flying++;
                if (flying == ShowAfter)
                {
                    show(host.Runtime);
                }
                else if (flying == ShowAfter + PictureAfter)
                {
                    host.ScreenshotNextFrame(file);
                }
                else if (flying > ShowAfter + PictureAfter)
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
        var strip = Count(shot, 115, 914, 425, 958, IsCream);
        Assert.True(strip > 6000, $"strip pixels {strip}");
        var tag = Count(shot, 112, 915, 190, 958, IsOrange);
        Assert.True(tag > 600, $"tag pixels {tag}");
        // The run goes on above it: the bright pause control still shows.
        var pause = Count(shot, 20, 25, 90, 95, IsCyan);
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
        var title = Count(shot, 150, 190, 390, 250, IsGold);
        Assert.True(title > 300, $"title pixels {title}");
        var countdown = Count(shot, 60, 600, 480, 650, IsGold);
        Assert.True(countdown > 200, $"countdown pixels {countdown}");
        var close = Count(shot, 170, 680, 370, 750, IsCyan);
        Assert.True(close > 4000, $"close button pixels {close}");
        // The run under it is covered: its bright pause control no longer shows.
        var pause = Count(shot, 20, 25, 90, 95, IsCyan);
        Assert.True(pause < 100, $"pause control pixels {pause}");
    }
}
