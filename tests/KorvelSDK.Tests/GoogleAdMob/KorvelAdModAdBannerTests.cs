/*
 * Checks how a banner asked for through the KorvelSupport facade becomes one network view, and
 * when a later request reuses, hides or replaces that view. Each test owns a logged-in AdModHost,
 * calls ShowBanner or HideBanner, and runs the host's frames by hand. The view is created during
 * the call itself, while the load answers only in later frames, so the state before and after Run
 * differs. Loads are counted at the network, which is how the tests tell a reuse from a new view.
 */
using System.Numerics;
using Korvel.Ads;
using Korvel.GoogleAdMob;
using Korvel.Modules;
using Starlane.Engine.Diagnostics;
using Starlane.Platform.AdNetwork;
using Xunit;

namespace KorvelSDK.Tests.GoogleAdMob;

public sealed class KorvelAdModAdBannerTests : IDisposable
{
    /// <summary>
    /// Banners fill after 0.1 s here and Run advances in 0.1 s frames, so the 0.3 s runs below
    /// leave room for the answer to arrive.
    /// </summary>
    private readonly AdModHost _ads = new(AdModHost.QuickFill);

    public void Dispose() => _ads.Dispose();

    private KorvelAdModAd Manager => _ads.Manager;

    /// <summary>
    /// Counts the loads asked for, filled or not: the failed-load test goes from one to two by
    /// asking again after a failure.
    /// </summary>
    private int BannerLoads => _ads.Network.LoadCount(AdFormat.Banner);

    /// <summary>
    /// The last two columns are what the network view must carry. Two rows pin the fallbacks: the
    /// undefined size value 9 becomes 320 x 50, and a 400 x 70 custom size is ignored while the
    /// size is Default. The adaptive row takes its width from the screen, which no row changes.
    /// </summary>
    public static TheoryData<KorvelBannerPosition, AdBannerSize, int, int, AdPosition, AdSize> Placements => new()
    {
        { KorvelBannerPosition.TOP, AdBannerSize.Default, 0, 0, AdPosition.Top, AdSize.Banner },
        { KorvelBannerPosition.BOTTOM, AdBannerSize.Leaderboard, 0, 0, AdPosition.Bottom, new AdSize(728, 90, AdSizeKind.Standard) },
        { KorvelBannerPosition.TOP_LEFT, AdBannerSize.MediumRectangle, 0, 0, AdPosition.TopLeft, new AdSize(300, 250, AdSizeKind.Standard) },
        { KorvelBannerPosition.TOP_RIGHT, AdBannerSize.IABBanner, 0, 0, AdPosition.TopRight, new AdSize(468, 60, AdSizeKind.Standard) },
        { KorvelBannerPosition.BOTTOM_LEFT, AdBannerSize.Custom, 400, 70, AdPosition.BottomLeft, new AdSize(400, 70, AdSizeKind.Custom) },
        { KorvelBannerPosition.BOTTOM_RIGHT, AdBannerSize.AnchoredAdaptive, 0, 0, AdPosition.BottomRight, new AdSize(1080, 90, AdSizeKind.AnchoredAdaptive) },
        { KorvelBannerPosition.CENTER, (AdBannerSize)9, 0, 0, AdPosition.Center, new AdSize(320, 50, AdSizeKind.Standard) },
        { KorvelBannerPosition.BOTTOM, AdBannerSize.Default, 400, 70, AdPosition.Bottom, new AdSize(320, 50, AdSizeKind.Standard) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Each_position_and_size_maps_to_the_networks_own(KorvelBannerPosition position, AdBannerSize size, int width, int height, AdPosition expectedPosition, AdSize expectedSize)
    {
        KorvelSupport.ShowBanner(position, "bottom_banner", size, (width, height));

        // No frame has run since the call, so the view, its load request and the remembered
        // position and size must all be set synchronously.
        var view = Manager.bannerView!;
        Assert.Equal((expectedPosition, expectedSize, Manager.bannerId), (view.Position, view.Size, view.UnitId));
        Assert.True(view.IsVisible);
        Assert.Equal([KorvelAdModAd.SampleKeyword], _ads.Network.Loads.Single(l => l.Format == AdFormat.Banner).Request.Keywords);
        Assert.Equal(position, KorvelAdModAd.bannerPosition);
        Assert.Equal(size, Manager.currentBannerSize);
        Assert.Equal((width, height), Manager.previousCustomSize);
        Assert.Contains("Loading banner Ad !!", _ads.Sdk.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void An_anchored_adaptive_banner_follows_the_orientation_at_its_creation_only()
    {
        // The screen has to be set before the call, as the view fixes its size at creation: 640
        // wide gives 640 x 40.
        _ads.Sdk.Runtime.Input.ScreenSize = new Vector2(640, 360);
        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "b", AdBannerSize.AnchoredAdaptive, (0, 0));
        Assert.Equal(new AdSize(640, 40, AdSizeKind.AnchoredAdaptive), Manager.bannerView!.Size);
        _ads.Run(0.3f);

        _ads.Sdk.Runtime.Input.ScreenSize = new Vector2(360, 640);
        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "b", AdBannerSize.AnchoredAdaptive, (0, 0));

        // Position and size match the loaded view, so it is shown again rather than created anew
        // for the 360-wide screen.
        Assert.Equal(new AdSize(640, 40, AdSizeKind.AnchoredAdaptive), Manager.bannerView!.Size);
        Assert.Equal(1, BannerLoads);
    }

    [Fact]
    public void A_banner_is_created_anew_until_loaded_then_shown_again_unless_its_position_or_size_changes()
    {
        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "b", AdBannerSize.Custom, (400, 70));
        var first = Manager.bannerView!;
        // No frame has run, so the first view is not loaded yet; an identical request then
        // destroys it and starts load number two.
        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "b", AdBannerSize.Custom, (400, 70));
        Assert.True(first.IsDestroyed);
        Assert.Contains("Destroying banner Ad", _ads.Sdk.Log.Messages(LogLevel.Info));
        var loaded = Manager.bannerView!;
        _ads.Run(0.3f);
        Assert.True(KorvelSupport.IsLoadBanner && KorvelSupport.IsBannerDisplay);
        Assert.Contains(_ads.Sdk.Log.Messages(LogLevel.Info), m => m.StartsWith("Banner view loaded an ad with response : { responseId", StringComparison.Ordinal));

        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "b", AdBannerSize.Custom, (400, 70));
        KorvelSupport.HideBanner();
        Assert.False(KorvelSupport.IsBannerDisplay || loaded.IsVisible);
        Assert.True(KorvelSupport.IsLoadBanner);
        // Hiding left the view loaded, so this identical request only makes the same instance
        // visible and the count stays at two.
        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "b", AdBannerSize.Custom, (400, 70));
        Assert.Same(loaded, Manager.bannerView);
        Assert.True(KorvelSupport.IsBannerDisplay && loaded.IsVisible);
        Assert.Equal(2, BannerLoads);

        // With Custom, the dimensions are part of the comparison: 70 to 80 high is a change and
        // brings load number three.
        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "b", AdBannerSize.Custom, (400, 80));
        Assert.Equal(3, BannerLoads);
        // The new view must finish loading before the next request; an unloaded one would be
        // replaced anyway, and the count would prove nothing about the size.
        _ads.Run(0.3f);
        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "b", AdBannerSize.Leaderboard, (400, 80));
        Assert.Equal(4, BannerLoads);
        _ads.Run(0.3f);
        // Dimensions matter only for Custom, so going from (400, 80) to (1, 1) under Leaderboard
        // reuses the view.
        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "b", AdBannerSize.Leaderboard, (1, 1));
        Assert.Equal(4, BannerLoads);
        KorvelSupport.ShowBanner(KorvelBannerPosition.TOP, "b", AdBannerSize.Leaderboard, (1, 1));
        Assert.Equal(5, BannerLoads);
    }

    [Fact]
    public void A_banner_hidden_while_it_loads_stays_hidden_and_shows_again_without_a_new_load()
    {
        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "b", AdBannerSize.Default, (0, 0));
        // Hiding comes before the answer, so the manager has to remember it: the load still
        // completes, but its arrival must not make the view visible.
        KorvelSupport.HideBanner();
        _ads.Run(0.3f);

        Assert.True(KorvelSupport.IsLoadBanner);
        Assert.False(KorvelSupport.IsBannerDisplay);
        Assert.False(Manager.bannerView!.IsVisible);

        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "b", AdBannerSize.Default, (0, 0));
        Assert.True(KorvelSupport.IsBannerDisplay && Manager.bannerView.IsVisible);
        Assert.Equal(1, BannerLoads);
    }

    [Fact]
    public void A_failed_banner_load_clears_both_flags_and_the_next_show_creates_it_anew()
    {
        // With Fill set to false the network answers after 0.1 s with the LoadError text, which
        // the error log line must repeat.
        _ads.Network.Settings = _ads.Network.Settings.With(AdFormat.Banner, new AdFormatBehaviour { Fill = false, LoadError = "No banner", LoadLatencySeconds = 0.1f });
        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "b", AdBannerSize.Default, (0, 0));
        _ads.Run(0.3f);

        Assert.False(KorvelSupport.IsLoadBanner || KorvelSupport.IsBannerDisplay);
        Assert.Contains("Banner view failed to load an ad with error : No banner", _ads.Sdk.Log.Messages(LogLevel.Error));
        // The failed view is not reused, so the same request asks the network a second time.
        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "b", AdBannerSize.Default, (0, 0));
        Assert.Equal(2, BannerLoads);
    }

    [Fact]
    public void The_banners_events_are_logged()
    {
        KorvelSupport.ShowBanner(KorvelBannerPosition.TOP, "b", AdBannerSize.Default, (0, 0));
        _ads.Run(0.3f);
        // The impression and the payment come from the frames run above; the click and the closed
        // landing page have to be reported by hand.
        Manager.bannerView!.ReportClicked();
        Manager.bannerView.ReportLandingPageClosed();

        var log = _ads.Sdk.Log.Messages(LogLevel.Info).ToList();
        Assert.Equal(
            ["Banner view recorded an impression.", "Banner view paid 1500 USD.", "Banner view was clicked.",
             "Banner view full screen content opened.", "Banner view full screen content closed."],
            log.Where(m => m.StartsWith("Banner view", StringComparison.Ordinal) && !m.Contains("loaded", StringComparison.Ordinal)));
    }
}
