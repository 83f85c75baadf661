/*
 * Checks where banner strips appear on the screen, when they are visible and whether a click
 * reaches them. A headless host runs the frames, and a DesktopAdNetwork on its runtime creates
 * banner views whose strips are looked up through the network's BannerLayer. Tests create a view,
 * show and load it, step the host so that the layer catches up, and then read the strip's state or
 * rectangle. The screen size is set before the network is built, and the expected coordinates
 * depend on it.
 */
using System.Numerics;
using Starlane.Engine.Hosting;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.Overlays;
using Starlane.Testing;
using Xunit;

namespace Starlane.Platform.Tests.AdNetwork;

public sealed class BannerLayerTests : IDisposable
{
    /// <summary>
    /// Seconds per simulated frame; it equals the banner latency set in the constructor, so a load
    /// needs only a few frames.
    /// </summary>
    private const float Frame = 0.1f;

    private readonly HeadlessHost _host = new();
    private readonly DesktopAdNetwork _network;

    public BannerLayerTests()
    {
        // Half the reference canvas, so a screen pixel is two canvas units.
        _host.Runtime.Input.ScreenSize = new Vector2(540f, 960f);
        var settings = AdNetworkSettings.LoadBuiltIn();
        // Only the banner latency is replaced; the other settings keep their built-in values.
        _network = new DesktopAdNetwork(_host.Runtime, settings with { Banner = settings.Banner with { LoadLatencySeconds = 0.1f } }, new ManualAdPresenter());
    }

    public void Dispose() => _host.Dispose();

    private BannerLayer Layer => _network.BannerLayer ?? throw new InvalidOperationException("No banner layer.");

    /// <summary>
    /// Returns a view whose strip can be measured. The view must be loaded first, then one more
    /// frame lets the layer act on that, and the forced layout brings the strip's rectangle up to
    /// date before a caller reads it.
    /// </summary>
    private BannerView ShowLoaded(AdSize size, AdPosition position)
    {
        var view = _network.CreateBanner("unit-banner", size, position);
        view.Show();
        view.LoadAd(new AdRequest());
        Assert.True(_host.RunUntil(() => view.IsLoaded, 100, Frame), "The banner did not load.");
        _host.Step(Frame);
        UiSystem.Of(_host.Runtime).UpdateLayout();
        return view;
    }

    /// <summary>
    /// Expected values follow from a 540 by 960 screen with the origin at the bottom left. A
    /// centred 320 pixel banner starts at (540 - 320) / 2 = 110, and at the top its bottom edge is
    /// 960 - 50 = 910. The 728 pixel leaderboard is too wide, so both sides shrink by 540 / 728,
    /// giving a height of about 66.8.
    /// </summary>
    public static TheoryData<string, AdPosition, float, float, float, float> Placements => new()
    {
        // size, position, then the strip's left, bottom, width and height in screen pixels.
        { "banner", AdPosition.Bottom, 110f, 0f, 320f, 50f },
        { "banner", AdPosition.Top, 110f, 910f, 320f, 50f },
        { "leaderboard", AdPosition.TopLeft, 0f, 960f - 90f * 540f / 728f, 540f, 90f * 540f / 728f },
        { "medium rectangle", AdPosition.Center, 120f, 355f, 300f, 250f },
        { "full banner", AdPosition.BottomRight, 72f, 0f, 468f, 60f },
        { "custom", AdPosition.TopRight, 340f, 860f, 200f, 100f },
        { "custom", AdPosition.BottomLeft, 0f, 0f, 200f, 100f },
        { "adaptive", AdPosition.Bottom, 0f, 0f, 540f, 67f },
    };

    /// <summary>
    /// Lets the rows name a size with a plain string; a name without a case here throws, so a new
    /// row with a new size needs a new case.
    /// </summary>
    private static AdSize SizeOf(string name) => name switch
    {
        "banner" => AdSize.Banner,
        "leaderboard" => AdSize.Leaderboard,
        "medium rectangle" => AdSize.MediumRectangle,
        "full banner" => AdSize.FullBanner,
        "custom" => AdSize.Custom(200, 100),
        "adaptive" => AdSize.AnchoredAdaptive(540, AdOrientation.Portrait),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Each_size_is_a_marked_strip_at_its_position_in_screen_pixels_shrunk_to_fit_the_width(
        string size, AdPosition position, float left, float bottom, float width, float height)
    {
        var view = ShowLoaded(SizeOf(size), position);

        var strip = Layer.StripOf(view)!;
        Assert.True(strip.Owner.ActiveInHierarchy);
        var onScreen = strip.Rect.WorldRect;
        // Compared to one decimal place, because the shrunken leaderboard and the canvas scaling
        // give fractions that are not exact in a float.
        Assert.Equal(left, onScreen.X, 1);
        Assert.Equal(bottom, onScreen.Y, 1);
        Assert.Equal(width, onScreen.Width, 1);
        Assert.Equal(height, onScreen.Height, 1);
        Assert.Equal("TEST AD", SceneSearch.Find<UiText>(strip.Transform, "Mark").Text);
    }

    [Fact]
    public void The_strip_shows_only_while_its_view_is_shown_and_loaded_and_goes_with_the_view()
    {
        var view = _network.CreateBanner("unit-banner", AdSize.Banner, AdPosition.Bottom);
        view.Show();
        view.LoadAd(new AdRequest());
        // A hundredth of a second is shorter than the 0.1 second latency, so the strip already
        // exists but must stay inactive until the ad has loaded.
        _host.Step(0.01f);
        var strip = Layer.StripOf(view)!;
        Assert.False(strip.Owner.ActiveSelf);

        _host.RunFor(0.3f, Frame);
        Assert.True(strip.Owner.ActiveSelf);
        view.Hide();
        _host.Step(Frame);
        Assert.False(strip.Owner.ActiveSelf);
        view.Show();
        _host.Step(Frame);
        Assert.True(strip.Owner.ActiveSelf);

        // The strip was fetched earlier and kept, because after the view is destroyed the layer no
        // longer returns it, and its owner can only be checked through the old reference.
        view.Destroy();
        _host.Step(Frame);
        Assert.Null(Layer.StripOf(view));
        Assert.True(strip.Owner.IsDestroyed);
    }

    [Fact]
    public void The_layer_lies_over_the_panels_and_under_the_full_screen_overlays_and_a_click_on_the_strip_counts()
    {
        var clicks = 0;
        var view = ShowLoaded(AdSize.Banner, AdPosition.Bottom);
        view.Clicked += () => clicks++;
        UiBuilder.Canvas(_host.Runtime, "Panels", 10);

        // The order must be at least 41 and below that of the service overlays, which keeps the
        // strip clickable over panels but covered by full-screen screens.
        Assert.InRange(BannerLayer.SortOrder, 41, ServiceOverlay.SortOrder - 1);
        // The strip spans 110 to 430 across and 0 to 50 up, so this point is its centre.
        new InputDriver(_host, Frame).Tap(new Vector2(270f, 25f));
        Assert.Equal(1, clicks);
        Assert.False(ServiceOverlay.IsAnyOpen(_host.Runtime));
    }
}
