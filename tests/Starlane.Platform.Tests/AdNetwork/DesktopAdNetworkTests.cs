/*
 * Exercises the desktop ad network through its public calls: loading, showing, rewards, banners,
 * native ads, application state and initialisation. Time passes only when a test steps the
 * headless host, so latencies and delays are checked by running to just before and just after the
 * moment they should end. Full-screen ads go to a manual presenter, where the test itself reports
 * opened, clicked, countdown ended and closed, and then compares the events the ad raised. Tests
 * change behaviour by assigning a new Settings value before the load or show that should use it.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Platform.AdNetwork;
using Xunit;

namespace Starlane.Platform.Tests.AdNetwork;

public sealed class DesktopAdNetworkTests : IDisposable
{
    /// <summary>
    /// The host, presenter and network are new for each test case, so replaced settings and
    /// recorded loads do not carry over.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly ManualAdPresenter _presenter = new();
    private readonly DesktopAdNetwork _network;

    public DesktopAdNetworkTests() => _network = new DesktopAdNetwork(_host.Runtime, AdNetworkSettings.LoadBuiltIn(), _presenter);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_built_in_settings_fill_every_format_after_a_short_latency()
    {
        var settings = AdNetworkSettings.LoadBuiltIn();
        // Going through the enum's values means that a newly added format is checked without
        // changing this test.
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            var behaviour = settings.For(format);
            Assert.True(behaviour.Fill, $"{format} does not fill");
            // The lower limit rules out a latency of zero, so built-in settings give no instant
            // loads, and the upper limit keeps waits within a second.
            Assert.InRange(behaviour.LoadLatencySeconds, 0.01f, 1f);
            Assert.Null(behaviour.ShowFailure);
        }
        Assert.Equal(RewardTiming.AtEnd, settings.Rewarded.RewardTiming);
    }

    [Fact]
    public void A_settings_file_in_the_data_folder_replaces_the_built_in_one_and_a_bad_file_says_why()
    {
        var folder = _host.Runtime.Environment.PersistentDataPath;
        // The host's data folder has no settings file yet, so loading falls back to the built-in
        // values; the comparison is by value, not by instance.
        Assert.Equal(AdNetworkSettings.LoadBuiltIn(), AdNetworkSettings.LoadFrom(folder));

        File.WriteAllText(Path.Combine(folder, AdNetworkSettings.FileName),
            """{ "rewarded": { "fill": false, "loadError": "Nothing today", "rewardTiming": "afterClose" } }""");
        var settings = AdNetworkSettings.LoadFrom(folder);
        Assert.False(settings.Rewarded.Fill);
        Assert.Equal("Nothing today", settings.Rewarded.LoadError);
        Assert.Equal(RewardTiming.AfterClose, settings.Rewarded.RewardTiming);
        // The file mentions only the rewarded format, and a format it leaves out must still fill.
        Assert.True(settings.Interstitial.Fill);

        // Parse takes the name to put in the message, so no file is needed; the misspelt field
        // must be rejected, not ignored, or a tester's typing error would go unnoticed.
        var error = Assert.Throws<InvalidDataException>(() => AdNetworkSettings.Parse("""{ "rewarded": { "fil": false } }""", "test.json"));
        Assert.StartsWith("Ad network settings 'test.json': field 'rewarded.fil' is not valid", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_load_answers_after_its_latency_in_real_time_with_an_ad_or_the_load_error(bool fill)
    {
        _network.Settings = _network.Settings.With(AdFormat.Interstitial, new AdFormatBehaviour { Fill = fill, LoadLatencySeconds = 1f, LoadError = "No ad for you" });
        // With game time stopped, the answer can arrive only if the latency is counted in real
        // time.
        _host.Runtime.Clock.TimeScale = 0f;
        (InterstitialAd? Ad, AdLoadError? Error)? answer = null;

        _network.LoadInterstitial("unit-1", new AdRequest().AddKeyword("space"), (ad, error) => answer = (ad, error));
        // Nine frames of 0.1 reach 0.9 of the 1 second latency, and two more reach 1.1. Checking
        // on either side avoids depending on how the float steps add up at exactly 1.
        _host.RunFor(0.9f, 0.1f);
        Assert.Null(answer);
        _host.RunFor(0.2f, 0.1f);

        Assert.NotNull(answer);
        Assert.Equal(fill, answer.Value.Ad is not null);
        Assert.Equal(fill ? null : "No ad for you", answer.Value.Error?.Message);
        // Single also proves that one call makes one record. The expected record borrows the
        // request from the recorded one, so this line compares format and unit, and the keyword
        // check below covers the request's content.
        Assert.Equal(new AdLoadRecord(AdFormat.Interstitial, "unit-1", _network.Loads[0].Request), _network.Loads.Single());
        Assert.Equal(["space"], _network.Loads[0].Request.Keywords);
        if (fill)
        {
            Assert.True(answer.Value.Ad!.CanShowAd());
            Assert.Equal("unit-1", answer.Value.Ad.GetResponseInfo().UnitId);
        }
    }

    /// <summary>
    /// Each expected string is the event log joined with spaces. The first bar is written after the
    /// ad opens and the second after the countdown step, so a reward's place shows when it was
    /// granted. BeforeClose when watched gives "| | reward closed": nothing at the end of the
    /// countdown, then the reward ahead of the close. In the unwatched rows the countdown never
    /// ends, so no timing grants anything.
    /// </summary>
    [Theory]
    [InlineData(RewardTiming.AtEnd, true, "opened impression paid | reward | closed")]
    [InlineData(RewardTiming.BeforeClose, true, "opened impression paid | | reward closed")]
    [InlineData(RewardTiming.AfterClose, true, "opened impression paid | | closed reward")]
    [InlineData(RewardTiming.Never, true, "opened impression paid | | closed")]
    [InlineData(RewardTiming.Twice, true, "opened impression paid | reward | reward closed")]
    [InlineData(RewardTiming.AtEnd, false, "opened impression paid | | closed")]
    [InlineData(RewardTiming.BeforeClose, false, "opened impression paid | | closed")]
    [InlineData(RewardTiming.AfterClose, false, "opened impression paid | | closed")]
    [InlineData(RewardTiming.Twice, false, "opened impression paid | | closed")]
    public void A_rewarded_ad_reports_its_reward_as_the_timing_says_and_only_when_watched_to_the_end(RewardTiming timing, bool watched, string expected)
    {
        _network.Settings = _network.Settings.With(AdFormat.Rewarded, new AdFormatBehaviour { RewardTiming = timing, LoadLatencySeconds = 0f, RewardAmount = 3 });
        var ad = LoadRewarded();
        var events = new List<string>();
        ad.FullScreenContentOpened += () => events.Add("opened");
        ad.ImpressionRecorded += () => events.Add("impression");
        ad.Paid += _ => events.Add("paid");
        ad.FullScreenContentClosed += () => events.Add("closed");
        AdReward? earned = null;

        ad.Show(reward =>
        {
            events.Add("reward");
            earned = reward;
        });
        // The presentation started by Show; nothing happens to it until the test reports it.
        var shown = _presenter.Current;
        Assert.True(shown.IsRewarded);
        shown.ReportOpened();
        events.Add("|");
        if (watched)
        {
            shown.ReportCountdownEnded();
        }
        events.Add("|");
        shown.ReportClosed();
        // A second close must neither raise the event nor grant the reward again.
        shown.ReportClosed();
        // A reward that follows the close is not granted within ReportClosed itself but in a later
        // frame, so the log is complete only after stepping.
        _host.StepFrames(2);

        Assert.Equal(expected, string.Join(" ", events));
        // Only the amount is set above, so "coins" comes from the behaviour's default. For Twice,
        // the variable holds the second reward.
        Assert.Equal(events.Contains("reward") ? new AdReward("coins", 3) : null, earned);
        Assert.False(ad.CanShowAd());
    }

    [Fact]
    public void A_reward_after_the_close_waits_for_its_delay_in_real_time()
    {
        _network.Settings = _network.Settings.With(AdFormat.RewardedInterstitial,
            new AdFormatBehaviour { RewardTiming = RewardTiming.AfterClose, RewardAfterCloseDelaySeconds = 2f, LoadLatencySeconds = 0f });
        RewardedInterstitialAd? ad = null;
        _network.LoadRewardedInterstitial("ri", new AdRequest(), (loaded, _) => ad = loaded);
        // Even with zero latency the answer arrives on a later frame, so the host has to step
        // before the ad can be used.
        _host.Step();
        var rewards = 0;
        ad!.Show(_ => rewards++);
        _presenter.WatchAndClose();

        // The delay runs from the close: nothing may arrive by 1.9 of the 2 seconds, and exactly
        // one reward by 2.1.
        _host.RunFor(1.9f, 0.1f);
        Assert.Equal(0, rewards);
        _host.RunFor(0.2f, 0.1f);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void A_show_failure_is_reported_on_a_later_frame_and_a_spent_ad_cannot_be_shown_again()
    {
        _network.Settings = _network.Settings.With(AdFormat.Interstitial, new AdFormatBehaviour { ShowFailure = "Display broke", LoadLatencySeconds = 0f });
        var ad = LoadInterstitial();
        var failures = new List<string>();
        ad.FullScreenContentFailed += error => failures.Add(error.Message);

        ad.Show();
        // Show must return before the failure is raised, so that a caller is not called back in
        // the middle of its own Show.
        Assert.Empty(failures);
        _host.Step();
        Assert.Equal(["Display broke"], failures);
        // A configured failure stops the ad before it reaches the presenter.
        Assert.Empty(_presenter.Presented);

        // The failed attempt has used up the ad, so a second Show reports a different error
        // instead of repeating the configured one.
        ad.Show();
        _host.Step();
        Assert.Equal(["Display broke", "The ad has already been shown."], failures);

        var destroyed = LoadInterstitial();
        destroyed.Destroy();
        // The handler is added after Destroy on purpose: a destroyed ad must still tell a new
        // listener why it cannot be shown.
        destroyed.FullScreenContentFailed += error => failures.Add(error.Message);
        destroyed.Show();
        _host.Step();
        Assert.Equal("The ad was destroyed.", failures[^1]);
    }

    [Fact]
    public void Reports_out_of_order_are_ignored_and_a_click_counts_only_while_open()
    {
        var ad = LoadInterstitial();
        var events = new List<string>();
        ad.FullScreenContentOpened += () => events.Add("opened");
        ad.Clicked += () => events.Add("clicked");
        ad.FullScreenContentClosed += () => events.Add("closed");
        ad.Show();
        var shown = _presenter.Current;

        // Seven reports may give only three events. The click and close before the opening are
        // dropped, the second opening is a duplicate, and the last click comes after the close.
        shown.ReportClicked();
        shown.ReportClosed();
        shown.ReportOpened();
        shown.ReportOpened();
        shown.ReportClicked();
        shown.ReportClosed();
        shown.ReportClicked();

        Assert.Equal(["opened", "clicked", "closed"], events);
        Assert.False(shown.IsRewarded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_event_reported_from_another_thread_waits_for_the_frame_loop_when_main_thread_delivery_is_on(bool mainThread)
    {
        // With delivery on the main thread switched on, events from other threads are queued for
        // the next frame; switched off, they are raised directly on the thread that reports them.
        _network.RaiseAdEventsOnMainThread = mainThread;
        var ad = LoadInterstitial();
        int? clickThread = null;
        ad.Clicked += () => clickThread = Environment.CurrentManagedThreadId;
        ad.Show();
        // The ad has to be open first, since a click on an unopened one is ignored and the handler
        // would then run in neither case.
        _presenter.Current.ReportOpened();
        var mainThreadId = Environment.CurrentManagedThreadId;

        var worker = new Thread(_presenter.Current.ReportClicked);
        worker.Start();
        // Join waits until the report has returned, so the check below is not a race: a direct
        // call has already set the thread id, and a queued one has not.
        worker.Join();

        Assert.Equal(!mainThread, clickThread is not null);
        _host.Step();
        Assert.NotNull(clickThread);
        // After the step both cases have run the handler; the thread id tells whether it ran on
        // the frame loop or on the worker.
        Assert.Equal(mainThread, clickThread == mainThreadId);
    }

    [Fact]
    public void The_stand_in_presenter_closes_the_ad_after_its_countdown_in_real_time_even_while_the_game_is_paused()
    {
        // No presenter is passed, so this network uses its own, which runs the countdown without
        // any reports from the test.
        var network = new DesktopAdNetwork(_host.Runtime, AdNetworkSettings.LoadBuiltIn()
            .With(AdFormat.Rewarded, new AdFormatBehaviour { LoadLatencySeconds = 0f, CountdownSeconds = 3f }));
        RewardedAd? ad = null;
        network.LoadRewarded("r", new AdRequest(), (loaded, _) => ad = loaded);
        _host.Step();
        var events = new List<string>();
        ad!.FullScreenContentOpened += () => events.Add("opened");
        ad.FullScreenContentClosed += () => events.Add("closed");
        // Stopped only once the ad is loaded; from here on the countdown can advance in real time
        // alone.
        _host.Runtime.Clock.TimeScale = 0f;

        ad.Show(_ => events.Add("reward"));
        _host.Step();
        Assert.Equal(["opened"], events);
        // The 3 second countdown is still running after 2.9 more seconds and over 0.2 later, when
        // the reward must come before the close.
        _host.RunFor(2.9f, 0.1f);
        Assert.Equal(["opened"], events);
        _host.RunFor(0.2f, 0.1f);
        Assert.Equal(["opened", "reward", "closed"], events);
    }

    [Fact]
    public void A_banner_loads_after_its_latency_and_a_destroyed_one_reports_nothing()
    {
        var events = new List<string>();
        var banner = _network.CreateBanner("b", AdSize.Banner, AdPosition.Bottom);
        banner.AdLoaded += () => events.Add("loaded");
        banner.ImpressionRecorded += () => events.Add("impression");
        banner.Paid += value => events.Add("paid " + value.ValueMicros + " " + value.CurrencyCode);
        // Shown before it is loaded, so the impression and payment follow as soon as the ad
        // arrives.
        banner.Show();
        banner.LoadAd(new AdRequest().AddKeyword("k"));
        Assert.False(banner.IsLoaded);
        // Long enough for the built-in banner latency, which these two banners keep.
        _host.RunFor(0.6f, 0.1f);
        Assert.Equal(["loaded", "impression", "paid 1500 USD"], events);
        Assert.True(banner.IsLoaded && banner.IsVisible);
        Assert.NotNull(banner.ResponseInfo);

        var gone = _network.CreateBanner("b", AdSize.Banner, AdPosition.Top);
        gone.AdLoaded += () => events.Add("late");
        gone.LoadAd(new AdRequest());
        // Destroyed while its load is still pending: the answer must be swallowed, and the later
        // Show must not make the view visible.
        gone.Destroy();
        gone.Show();
        _host.RunFor(0.6f, 0.1f);
        Assert.DoesNotContain("late", events);
        Assert.False(gone.IsVisible);

        // Replaces the whole banner behaviour, so the next load gets the error instead of an ad.
        _network.Settings = _network.Settings.With(AdFormat.Banner, new AdFormatBehaviour { Fill = false, LoadError = "Empty", LoadLatencySeconds = 0f });
        var empty = _network.CreateBanner("b", AdSize.Banner, AdPosition.Top);
        AdLoadError? failure = null;
        empty.AdLoadFailed += error => failure = error;
        empty.LoadAd(new AdRequest());
        _host.Step();
        Assert.Equal("Empty", failure?.Message);
        // Loads are counted when requested, so the destroyed and the unfilled banner count as well
        // as the successful one.
        Assert.Equal(3, _network.LoadCount(AdFormat.Banner));
    }

    [Theory]
    [InlineData(4.5)]
    [InlineData(-1.0)]
    public void A_native_ad_carries_texts_and_pictures_counts_clicks_on_registered_elements_and_pays_once(double stars)
    {
        // The content is set before the load that hands it out. The negative rating must pass
        // through unchanged, neither clamped nor rejected.
        _network.NativeContent = new NativeAdContent { StarRating = stars };
        var loader = _network.CreateNativeLoader("n");
        NativeAd? ad = null;
        loader.AdLoaded += loaded => ad = loaded;
        loader.LoadAd(new AdRequest());
        _host.RunFor(0.6f, 0.1f);

        Assert.NotNull(ad);
        Assert.Equal(stars, ad.StarRating);
        Assert.False(string.IsNullOrEmpty(ad.Headline + ad.Body + ad.CallToAction + ad.Advertiser + ad.Store + ad.Price));
        Assert.Equal((64, 64), (ad.Icon.Width, ad.Icon.Height));
        // Two pixels eight apart must differ, which shows that the icon has a pattern and is not a
        // flat colour.
        Assert.NotEqual(ad.Icon.GetPixel(0, 0), ad.Icon.GetPixel(8, 0));
        Assert.Single(ad.Images);
        Assert.NotNull(ad.AdChoicesLogo);

        var clicks = 0;
        var paid = new List<AdValue>();
        ad.Clicked += () => clicks++;
        ad.Paid += paid.Add;
        var icon = new SceneObject("Icon", null, _host.Runtime);
        var other = new SceneObject("Other", null, _host.Runtime);
        Assert.True(ad.RegisterElement(NativeAdElement.Icon, icon));
        Assert.Same(icon, ad.RegisteredElement(NativeAdElement.Icon));
        Assert.True(ad.ReportClick(icon));
        // A click counts only on an object that was registered for an element; any other object
        // returns false and raises nothing.
        Assert.False(ad.ReportClick(other));
        ad.RecordImpression();
        // The payment belongs to the first impression, so recording another one must not pay
        // again.
        ad.RecordImpression();
        Assert.Equal(1, clicks);
        Assert.Equal([new AdValue(1500, "USD", AdValuePrecision.Estimated)], paid);

        ad.Destroy();
        Assert.False(ad.RegisterElement(NativeAdElement.Headline, other));
        // Destroying the ad also ends the registration made earlier, so the icon that counted
        // before is now refused.
        Assert.False(ad.ReportClick(icon));
    }

    [Fact]
    public void A_native_load_without_fill_reports_the_error()
    {
        _network.Settings = _network.Settings.With(AdFormat.Native, new AdFormatBehaviour { Fill = false, LoadError = "No native", LoadLatencySeconds = 0f });
        var loader = _network.CreateNativeLoader("n");
        AdLoadError? failure = null;
        loader.AdFailedToLoad += error => failure = error;
        loader.LoadAd(new AdRequest());
        _host.Step();
        // Compares code and message together: a load without fill carries the NoFill code next to
        // the configured text.
        Assert.Equal(new AdLoadError(AdLoadError.NoFill, "No native"), failure);
    }

    [Fact]
    public void The_application_state_follows_focus_and_minimise_once_per_change()
    {
        var states = new List<AppState>();
        _network.AppState.AppStateChanged += states.Add;

        // Four signals must collapse into two changes: losing focus and being minimised are one
        // move to the background, and coming back is one move to the foreground.
        _host.Runtime.Focus.SetFocus(false);
        _host.Runtime.Focus.SetPaused(true);
        _host.Runtime.Focus.SetPaused(false);
        _host.Runtime.Focus.SetFocus(true);

        Assert.Equal([AppState.Background, AppState.Foreground], states);
        Assert.Equal(AppState.Foreground, _network.AppState.State);
    }

    [Fact]
    public void Initialisation_completes_after_its_latency()
    {
        InitializationStatus? status = null;
        _network.Initialize(s => status = s);
        // Initialize only starts the wait; the flag must stay false until the latency has passed,
        // and the callback and flag are both checked after that.
        Assert.False(_network.IsInitialized);
        _host.RunFor(0.3f, 0.1f);
        Assert.True(status?.IsReady);
        Assert.True(_network.IsInitialized);
    }

    /// <summary>
    /// The width is kept as given while the height depends on both arguments: at 320 wide, portrait
    /// gives 50 and landscape 32, and the widest case of each orientation gives 90.
    /// </summary>
    [Theory]
    [InlineData(1080, AdOrientation.Portrait, 90)]
    [InlineData(480, AdOrientation.Portrait, 60)]
    [InlineData(320, AdOrientation.Portrait, 50)]
    [InlineData(1920, AdOrientation.Landscape, 90)]
    [InlineData(640, AdOrientation.Landscape, 40)]
    [InlineData(320, AdOrientation.Landscape, 32)]
    public void An_anchored_adaptive_banner_spans_the_width_with_a_height_for_the_orientation(int width, AdOrientation orientation, int height) =>
        Assert.Equal(new AdSize(width, height, AdSizeKind.AnchoredAdaptive), AdSize.AnchoredAdaptive(width, orientation));

    /// <summary>
    /// Returns a ready ad. The 0.6 second run covers the built-in latency as well as the zero
    /// latency some tests set; a load that fails or takes longer throws here, so the caller does
    /// not go on with a null ad.
    /// </summary>
    private InterstitialAd LoadInterstitial()
    {
        InterstitialAd? ad = null;
        _network.LoadInterstitial("i", new AdRequest(), (loaded, _) => ad = loaded);
        _host.RunFor(0.6f, 0.1f);
        return ad ?? throw new InvalidOperationException("No interstitial loaded.");
    }

    /// <summary>
    /// Same approach for rewarded ads; the settings must be in place before the call, because the
    /// load uses them.
    /// </summary>
    private RewardedAd LoadRewarded()
    {
        RewardedAd? ad = null;
        _network.LoadRewarded("r", new AdRequest(), (loaded, _) => ad = loaded);
        _host.RunFor(0.6f, 0.1f);
        return ad ?? throw new InvalidOperationException("No rewarded ad loaded.");
    }
}
