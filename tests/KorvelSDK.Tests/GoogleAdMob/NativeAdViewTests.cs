/*
 * Checks the native ad view from request to removal: filling its elements, registering them for
 * clicks, replacing and destroying ads, refreshing itself and locking outside a viewport. Most
 * tests build a full view with NewView and bring in an ad with Load, using the host made in the
 * constructor. Tests that need other keys, no login or another network behaviour build a host of
 * their own, some with BareView. Simulated time moves only when a host is run or stepped, so a
 * test can stop between a request and its answer.
 */
using System.Numerics;
using Korvel.GoogleAdMob;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.Analytics;
using Starlane.Testing;
using Xunit;

namespace KorvelSDK.Tests.GoogleAdMob;

public sealed class NativeAdViewTests : IDisposable
{
    private readonly AdModHost _ads;
    private readonly DesktopAnalytics _analytics;
    private readonly InputDriver _input;

    public NativeAdViewTests()
    {
        _ads = new AdModHost(AdModHost.QuickFill);
        _ads.Sdk.Runtime.Input.ScreenSize = new Vector2(540f, 960f);
        _analytics = new DesktopAnalytics(_ads.Sdk.Runtime.Environment.PersistentDataPath, _ads.Sdk.Runtime.Tasks);
        // Replaces the platform's analytics service, so the events that the ads log can be read
        // back from this instance.
        PlatformServices.Analytics = _analytics;
        // Requests made before the network has started would wait, so the shared setup gets past
        // that point first.
        _ads.RunUntil(() => KorvelAdModAd.IsInstall, "The network did not start.");
        _input = new InputDriver(_ads.Sdk.Host, AdModHost.Frame);
    }

    public void Dispose() => _ads.Dispose();

    private LogRecorder Log => _ads.Sdk.Log;

    /// <summary>A view on its own canvas with every element, each with its click area.</summary>
    private KorvelAdmobNativeAd NewView(string name = "NativeAd", UiPlace? place = null, Action<KorvelAdmobNativeAd>? set = null)
    {
        var canvas = UiBuilder.Canvas(_ads.Sdk.Runtime, name + "Canvas", 10);
        var root = UiBuilder.Rect(canvas.Transform, name, place ?? UiPlace.Centered(800f, 600f));
        var holder = UiBuilder.Rect(root.Transform, "Holder", UiPlace.Fill);
        // Makes a graphic able to receive taps and gives it the click area that the view registers
        // with the ad.
        T Element<T>(T graphic) where T : UiGraphic
        {
            graphic.RaycastTarget = true;
            graphic.Owner.AddComponent<NativeAdClickArea>();
            return graphic;
        }
        // Takes the distance below the top edge, hence the minus sign. The text "designed" marks a
        // label that the view has not filled.
        UiText Text(string element, float down) =>
            Element(UiBuilder.Text(holder.Transform, element, UiPlace.At(UiAnchor.Top, new Vector2(0f, -down)).Sized(700f, 60f), "designed", UiTextStyle.Default));
        var star = new SceneObject("Rating", holder.Transform);
        // The rating and the holder start hidden, so finding them active later proves that the
        // view showed them.
        star.SetActive(false);
        holder.Owner.SetActive(false);
        var view = root.Owner.AddComponent<KorvelAdmobNativeAd>();
        view.placement = "native_test";
        view.nativeAdHolder = holder;
        view.adHeadlineText = Text("Headline", 40f);
        view.adCTAText = Text("CallToAction", 110f);
        view.adAdvertiserText = Text("Advertiser", 180f);
        view.adBodyText = Text("Body", 250f);
        view.adStoreText = Text("Store", 320f);
        view.adPriceText = Text("Price", 390f);
        view.adChoicesIcon = Element(UiBuilder.RawImage(holder.Transform, "AdChoices", UiPlace.At(UiAnchor.TopRight).Sized(40f, 40f), null));
        view.adIcon = Element(UiBuilder.RawImage(holder.Transform, "Icon", UiPlace.At(UiAnchor.TopLeft).Sized(100f, 100f), null));
        // Not passed through Element, so it gets no click area: six texts and two icons make the
        // eight areas that a test counts.
        view.bigImage = UiBuilder.RawImage(holder.Transform, "Image", UiPlace.At(UiAnchor.Bottom).Sized(300f, 100f), null);
        view.starTextObject = star;
        view.starText = UiBuilder.Text(star.Transform, "Stars", UiPlace.Fill, "", UiTextStyle.Default);
        view.showAdvertiserLogo = view.showProductImage = view.showAdvertiser = view.showBodyText = view.showStar = true;
        view.showStoreText = view.showPriceText = true;
        // Runs after the defaults above, so a test can switch off single elements before the first
        // frame.
        set?.Invoke(view);
        return view;
    }

    /// <summary>A view with no elements on a canvas of <paramref name="ads"/>, set up before it wakes.</summary>
    private static KorvelAdmobNativeAd BareView(AdModHost ads, Action<KorvelAdmobNativeAd> set)
    {
        var canvas = UiBuilder.Canvas(ads.Sdk.Runtime, "Canvas", 10);
        var view = new KorvelAdmobNativeAd();
        set(view);
        // The component is configured first and attached afterwards, so settings such as
        // autoRefresh are already there when it wakes.
        return UiBuilder.Rect(canvas.Transform, "NativeAd", UiPlace.Fill).Owner.AddComponent(view);
    }

    /// <summary>
    /// Requests an ad and waits for it. A view that already holds one would satisfy the first
    /// condition at once, so the wait also needs the request to be over.
    /// </summary>
    private void Load(KorvelAdmobNativeAd view)
    {
        view.RequestNativeAd(null, null);
        _ads.RunUntil(() => view.Ad is not null && !view.IsRequesting, "No native ad arrived.");
        // One more frame lets the view put the new ad into its elements.
        _ads.Run(AdModHost.Frame);
    }

    [Fact]
    public void A_loaded_ad_fills_every_element_once_registers_them_and_logs_its_revenue_under_the_placement()
    {
        var view = NewView();
        Load(view);

        var ad = view.Ad!;
        var content = _ads.Network.NativeContent;
        Assert.True(view.nativeAdHolder!.Owner.ActiveSelf);
        Assert.Equal(content.Headline, view.adHeadlineText!.Text);
        Assert.Equal(content.CallToAction, view.adCTAText!.Text);
        Assert.Equal(content.Advertiser, view.adAdvertiserText!.Text);
        Assert.Equal(content.Body, view.adBodyText!.Text);
        Assert.Equal(content.Store, view.adStoreText!.Text);
        Assert.Equal(content.Price, view.adPriceText!.Text);
        Assert.Same(ad.Icon, view.adIcon!.Texture);
        Assert.Same(ad.AdChoicesLogo, view.adChoicesIcon!.Texture);
        // An ad may carry several images; the view shows the first.
        Assert.Same(ad.Images[0], view.bigImage!.Texture);
        Assert.Equal("4.5", view.starText!.Text);
        Assert.True(view.starTextObject!.ActiveSelf);
        Assert.Equal(8, view.ElementAreas.Count);
        Assert.Same(view.adHeadlineText.Owner, ad.RegisteredElement(NativeAdElement.Headline));
        Assert.Contains(Log.Messages(LogLevel.Info), m => m.StartsWith("Native ad loaded with response : ", StringComparison.Ordinal));

        // Filled once per ad: a later frame leaves the elements alone.
        view.adHeadlineText.Text = "changed";
        _ads.Run(0.5f);
        Assert.Equal("changed", view.adHeadlineText.Text);

        _ads.Run(0.5f);
        // The placement is logged as the parameter's name, with 1 as its value.
        Assert.Contains(_analytics.Events, e => e.Name == "native_ad" && e.Parameters.SequenceEqual([new AnalyticsParameter("native_test", 1L)]));
        var revenue = Assert.Single(_analytics.Events, e => e.Name == "ad_revenue");
        Assert.Equal(new AnalyticsParameter("ad_type", "native_ad"), revenue.Parameters[3]);
    }

    /// <summary>
    /// A rating of -1 means that the ad has none. Whole ratings are written without decimals, so 3
    /// gives "3" and not "3.0".
    /// </summary>
    [Theory]
    [InlineData(4.5, true, true, "4.5")]
    [InlineData(3, true, true, "3")]
    [InlineData(-1, true, false, "")]
    [InlineData(4.5, false, false, "")]
    public void The_rating_shows_only_when_the_ad_has_one_and_the_view_wants_it(double rating, bool showStar, bool shown, string text)
    {
        // Set before the request, so the ad that arrives carries this rating.
        _ads.Network.NativeContent = _ads.Network.NativeContent with { StarRating = rating };
        var view = NewView(set: v => v.showStar = showStar);
        Load(view);

        Assert.Equal(shown, view.starTextObject!.ActiveSelf);
        Assert.Equal(text, view.starText!.Text);
    }

    [Fact]
    public void Hidden_elements_are_not_registered_and_a_cta_text_left_as_designed_still_is()
    {
        var view = NewView(set: v =>
        {
            v.showBodyText = v.showAdvertiserLogo = false;
            v.useProvideAdCTAText = false;
        });
        Load(view);

        // Hiding the body also keeps it from being registered with the ad, as the next check
        // shows.
        Assert.False(view.adBodyText!.Owner.ActiveSelf || view.adIcon!.Owner.ActiveSelf);
        Assert.Null(view.Ad!.RegisteredElement(NativeAdElement.Body));
        // Refusing the ad's own text changes only the label; the button must stay registered or
        // clicks on it would be lost.
        Assert.Equal("designed", view.adCTAText!.Text);
        Assert.Same(view.adCTAText.Owner, view.Ad.RegisteredElement(NativeAdElement.CallToAction));
    }

    [Fact]
    public void A_click_on_a_registered_element_reaches_the_ad_unless_a_lock_is_set()
    {
        var view = NewView();
        Load(view);
        var clicks = 0;
        view.Ad!.Clicked += () => clicks++;

        // The count goes from 0 to 1 here, stays at 1 through the two taps under the lock, and
        // reaches 2 once the lock is released.
        _input.Tap("Headline");
        Assert.Equal(1, clicks);
        view.LockClick(true, isExternal: false);
        _input.Tap("Headline");
        _input.Tap("CallToAction");
        Assert.Equal(1, clicks);
        view.LockClick(false, isExternal: false);
        _input.Tap("CallToAction");
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_second_request_while_one_is_out_sends_nothing_and_a_new_ad_destroys_the_one_it_replaces()
    {
        var view = NewView();
        view.RequestNativeAd(null, null);
        view.RequestNativeAd(null, null);
        _ads.RunUntil(() => view.Ad is not null, "No native ad arrived.");
        // Two calls were made but one load was sent, because the first was still unanswered.
        Assert.Equal(1, _ads.Network.LoadCount(AdFormat.Native));
        var first = view.Ad!;

        // By now no request is out, so this one is sent, and its ad takes the place of the first.
        Load(view);
        Assert.NotSame(first, view.Ad);
        Assert.True(first.IsDestroyed);
        Assert.False(view.Ad!.IsDestroyed);
    }

    [Fact]
    public void Hiding_destroys_the_ad_and_drops_it()
    {
        var view = NewView();
        Load(view);
        var ad = view.Ad!;

        view.Hide();

        Assert.True(ad.IsDestroyed);
        Assert.Null(view.Ad);
        Assert.False(view.nativeAdHolder!.Owner.ActiveSelf);
        // Later frames must not bring the holder back once the ad is gone.
        _ads.Run(0.3f);
        Assert.False(view.nativeAdHolder.Owner.ActiveSelf);
    }

    [Fact]
    public void A_load_that_answers_after_the_view_was_destroyed_is_ignored()
    {
        var view = NewView();
        view.RequestNativeAd(null, null);
        // Two steps of a hundredth of a second send the request but are too short for its answer,
        // which the check of IsRequesting confirms.
        _ads.Sdk.Host.Step(0.01f);
        _ads.Sdk.Host.Step(0.01f);
        Assert.True(view.IsRequesting);
        view.Destroy();
        _ads.Run(0.5f);

        Assert.True(view.IsDestroyed);
        // The load did go out, so the missing "loaded" line means that its answer was dropped and
        // not that nothing was asked.
        Assert.Equal(1, _ads.Network.LoadCount(AdFormat.Native));
        Assert.DoesNotContain(Log.Messages(LogLevel.Info), m => m.StartsWith("Native ad loaded", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Messages(LogLevel.Error), m => m.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_view_destroyed_while_it_waits_for_the_network_drops_its_request()
    {
        // Without a login the network does not start, so the request has to wait inside the view.
        using var ads = new AdModHost(AdModHost.QuickFill, login: false);
        var canvas = UiBuilder.Canvas(ads.Sdk.Runtime, "Canvas", 10);
        var view = UiBuilder.Rect(canvas.Transform, "NativeAd", UiPlace.Fill).Owner.AddComponent<KorvelAdmobNativeAd>();
        view.RequestNativeAd(null, null);
        ads.Run(0.3f);
        view.Destroy();
        // Logging in after the view is destroyed starts the network, the moment at which a request
        // that was still waiting would be sent.
        Assert.True(ads.Sdk.Wait(Korvel.Modules.KorvelSupport.LoginAsync()).isSuccess);
        ads.RunUntil(() => KorvelAdModAd.IsInstall, "The network did not start.");
        ads.Run(0.5f);

        Assert.Equal(0, ads.Network.LoadCount(AdFormat.Native));
    }

    [Fact]
    public void An_empty_native_unit_requests_nothing_and_says_so()
    {
        using var ads = new AdModHost(AdModHost.QuickFill, keys: keys => keys["nativeId"] = "");
        ads.RunUntil(() => KorvelAdModAd.IsInstall, "The network did not start.");
        var canvas = UiBuilder.Canvas(ads.Sdk.Runtime, "Canvas", 10);
        var view = UiBuilder.Rect(canvas.Transform, "NativeAd", UiPlace.Fill).Owner.AddComponent<KorvelAdmobNativeAd>();
        view.RequestNativeAd(null, null);
        ads.Run(0.5f);

        Assert.Equal(0, ads.Network.LoadCount(AdFormat.Native));
        Assert.True(ads.Sdk.Log.Contains(LogLevel.Error, "Native ad request with empty appID"));
    }

    [Theory]
    [InlineData("no key record", LogLevel.Error, "Native ad not find admob config")]
    [InlineData("no fill", LogLevel.Error, "Native ad failed to load an ad  with error: No fill.")]
    [InlineData("fill", LogLevel.Info, "Native ad loaded with response : ")]
    public void A_request_reports_its_outcome_at_its_level(string network, LogLevel level, string line)
    {
        var settings = AdModHost.QuickFill;
        // Changes the fill of native ads alone and leaves the other formats as they are.
        using var ads = new AdModHost(settings.With(AdFormat.Native, settings.For(AdFormat.Native) with { Fill = network != "no fill" }));
        ads.RunUntil(() => KorvelAdModAd.IsInstall, "The network did not start.");
        if (network == "no key record")
        {
            // Removed only after the network has started, so the request is what fails and not the
            // start.
            Korvel.Networld.KorvelLoginSupport.User!.adMob = null;
        }
        var view = BareView(ads, _ => { });
        view.RequestNativeAd(null, null);
        ads.Run(1f);

        // A loaded line ends with the ad's response info, which is known only once the ad is
        // there.
        var expected = network == "fill" ? line + view.Ad!.ResponseInfo : line;
        Assert.True(ads.Sdk.Log.Contains(level, expected), ads.Sdk.AllLogText);
        // The outcome must not show up a second time at another level.
        Assert.DoesNotContain(ads.Sdk.Log.Lines, l => l.Level != level && l.Message.StartsWith("Native ad", StringComparison.Ordinal));
    }

    [Fact]
    public void An_auto_refreshing_view_keeps_one_request_out_while_it_waits_for_the_network_and_then_loads_once()
    {
        using var ads = new AdModHost(AdModHost.QuickFill, login: false);
        var view = BareView(ads, view =>
        {
            view.autoRefresh = true;
            view.autoRequestInterval = 1f;
        });
        // Five seconds at an interval of one second would allow several tries, but the request
        // that is still waiting holds them back, so the count stays at 1.
        ads.Run(5f);
        Assert.Equal(1, view.RequestCount);
        Assert.True(view.IsRequesting);

        Assert.True(ads.Sdk.Wait(Korvel.Modules.KorvelSupport.LoginAsync()).isSuccess);
        ads.RunUntil(() => view.Ad is not null, "No native ad arrived.");

        Assert.Equal(1, ads.Network.LoadCount(AdFormat.Native));
        // The login must let the waiting request through and not add a second.
        Assert.Equal(1, view.RequestCount);
    }

    [Fact]
    public void An_auto_refreshing_view_without_a_unit_says_so_once_per_try_and_tries_once_per_interval()
    {
        using var ads = new AdModHost(AdModHost.QuickFill, keys: keys => keys["nativeId"] = "");
        ads.RunUntil(() => KorvelAdModAd.IsInstall, "The network did not start.");
        var view = BareView(ads, view =>
        {
            view.autoRefresh = true;
            view.autoRequestInterval = 2f;
        });
        ads.Run(7f);

        var lines = ads.Sdk.Log.Messages(LogLevel.Error).Count(m => m == "Native ad request with empty appID");
        // In 7 seconds at an interval of 2, tries at 0, 2, 4 and 6 give four, and tries from 2
        // onwards give three.
        Assert.InRange(lines, 3, 4);
        Assert.Equal(view.RequestCount, lines);
        // A try without a unit must end at once; if it stayed marked as requesting, the next
        // interval would be skipped.
        Assert.False(view.IsRequesting);
        Assert.Equal(0, ads.Network.LoadCount(AdFormat.Native));
    }

    /// <summary>
    /// The viewport is 900 high and reaches 450 from the centre, the holder 600 and reaches 300.
    /// Unshifted it fits; shifted by 200 its edge is at 500, partly outside; by 2000 it is wholly
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(200f, true)]
    [InlineData(2000f, true)]
    public void With_a_viewport_only_a_holder_wholly_inside_it_is_clickable(float shift, bool locked)
    {
        var view = NewView(place: UiPlace.At(UiAnchor.Center, new Vector2(0f, shift)).Sized(800f, 600f));
        // Placed under the same parent as the view, so the shift and the viewport's size are
        // measured in the same space.
        var viewport = UiBuilder.Rect(view.Owner.Transform.Parent, "Viewport", UiPlace.Centered(900f, 900f));
        view.SetViewPort(viewport);
        Load(view);

        Assert.Equal(locked, view.IsClickLocked);
        // The view also logs the lock state for each element area; the headline's line stands for
        // them here.
        Assert.Contains(Log.Messages(LogLevel.Info), m => m == $"Collider Headline is lock: {(locked ? "True" : "False")}");
    }
}
