/*
 * Checks the two settings that make the network go silent: one loses the answers to loads, the
 * other the events of a shown ad. Each test builds a network with one format's behaviour changed,
 * attaches handlers that write to the shared event list, and lets the host run long enough for
 * anything late to arrive. An empty list is then the expected result, so a handler has to be
 * attached before the call it listens to. Other evidence, such as the load count or the
 * presenter's state, shows that the load or show did take place.
 */
using Starlane.Engine.Hosting;
using Starlane.Platform.AdNetwork;
using Xunit;

namespace Starlane.Platform.Tests.AdNetwork;

/// <summary>The test ad network set to lose load answers or a shown ad's events, as a real one sometimes does.</summary>
public sealed class DroppedAdEventsTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly HeadlessHost _host = new();
    private readonly ManualAdPresenter _presenter = new();
    /// <summary>
    /// Filled by the handlers of whichever ads a test creates; it starts empty for each test case.
    /// </summary>
    private readonly List<string> _events = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Changes one format and leaves the others built in. Networks made here share the host and
    /// presenter, so Current refers to the latest ad presented.
    /// </summary>
    private DesktopAdNetwork Network(AdFormat format, AdFormatBehaviour behaviour) =>
        new(_host.Runtime, AdNetworkSettings.LoadBuiltIn().With(format, behaviour), _presenter);

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.RewardedInterstitial)]
    [InlineData(AdFormat.AppOpen)]
    [InlineData(AdFormat.Banner)]
    [InlineData(AdFormat.Native)]
    public void A_format_that_drops_its_load_answers_records_the_load_and_never_answers_it(AdFormat format)
    {
        var network = Network(format, new AdFormatBehaviour { LoadLatencySeconds = 0.1f, DropLoadAnswers = true });
        var request = new AdRequest();
        // Each format has its own load call, so each needs its own way of noticing an answer, and
        // success and failure both write the same entry.
        switch (format)
        {
            case AdFormat.Interstitial:
                network.LoadInterstitial("u", request, (_, _) => _events.Add("answer"));
                break;
            case AdFormat.Rewarded:
                network.LoadRewarded("u", request, (_, _) => _events.Add("answer"));
                break;
            case AdFormat.RewardedInterstitial:
                network.LoadRewardedInterstitial("u", request, (_, _) => _events.Add("answer"));
                break;
            case AdFormat.AppOpen:
                network.LoadAppOpen("u", request, (_, _) => _events.Add("answer"));
                break;
            // Banners and native loaders answer through events instead of a callback, so both
            // events are attached before LoadAd.
            case AdFormat.Banner:
                var banner = network.CreateBanner("u", AdSize.Banner, AdPosition.Bottom);
                banner.AdLoaded += () => _events.Add("answer");
                banner.AdLoadFailed += _ => _events.Add("answer");
                banner.LoadAd(request);
                break;
            // Native is the only remaining format among the rows; a row for a new format would end
            // up here too unless it gets its own case.
            default:
                var loader = network.CreateNativeLoader("u");
                loader.AdLoaded += _ => _events.Add("answer");
                loader.AdFailedToLoad += _ => _events.Add("answer");
                loader.LoadAd(request);
                break;
        }
        // Sixty seconds against a latency of 0.1 leaves no doubt that the answer is lost and not
        // just slow.
        _host.RunFor(60f, Frame);

        Assert.Empty(_events);
        // The request itself must still be counted, which separates a lost answer from a load that
        // never started.
        Assert.Equal(1, network.LoadCount(format));
    }

    /// <summary>
    /// The null row presents the ad normally and the other makes the show fail, so the opening,
    /// reward and failure paths are all tested for silence.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Display broke")]
    public void A_show_whose_events_are_dropped_raises_nothing_and_grants_nothing_even_when_watched(string? showFailure)
    {
        var network = Network(AdFormat.Rewarded, new AdFormatBehaviour { LoadLatencySeconds = 0f, DropShowEvents = true, ShowFailure = showFailure });
        RewardedAd? ad = null;
        network.LoadRewarded("u", new AdRequest(), (loaded, _) => ad = loaded);
        _host.Step(Frame);
        ad!.FullScreenContentOpened += () => _events.Add("opened");
        ad.ImpressionRecorded += () => _events.Add("impression");
        ad.Paid += _ => _events.Add("paid");
        ad.FullScreenContentClosed += () => _events.Add("closed");
        ad.FullScreenContentFailed += _ => _events.Add("failed");

        ad.Show(_ => _events.Add("reward"));
        // A failing show does not reach the presenter, so there is an ad to watch and close only
        // without a failure. Its closed state shows that the presentation ran to its end while the
        // ad stayed silent.
        if (showFailure is null)
        {
            _presenter.WatchAndClose();
            Assert.True(_presenter.Current.IsClosed);
        }
        _host.RunFor(2f, Frame);

        Assert.Empty(_events);
        // The lost events do not give the ad back: it counts as spent after the show.
        Assert.False(ad.CanShowAd());
    }

    [Fact]
    public void Dropping_is_read_at_each_show_so_the_next_ad_raises_its_events_again()
    {
        var network = Network(AdFormat.Interstitial, new AdFormatBehaviour { LoadLatencySeconds = 0f, DropShowEvents = true });
        InterstitialAd? lost = null;
        network.LoadInterstitial("u", new AdRequest(), (loaded, _) => lost = loaded);
        _host.Step(Frame);
        lost!.FullScreenContentClosed += () => _events.Add("lost closed");
        lost.Show();
        _presenter.WatchAndClose();

        // Copies the current behaviour with only the dropping switched off, so the zero latency
        // stays and one step is again enough to load.
        network.Settings = network.Settings.With(AdFormat.Interstitial, network.Settings.Interstitial with { DropShowEvents = false });
        InterstitialAd? next = null;
        network.LoadInterstitial("u", new AdRequest(), (loaded, _) => next = loaded);
        _host.Step(Frame);
        next!.FullScreenContentClosed += () => _events.Add("next closed");
        next.Show();
        _presenter.WatchAndClose();

        // The first ad's close must stay lost, even though dropping was switched off later.
        Assert.Equal(["next closed"], _events);
    }

    [Fact]
    public void A_settings_file_can_drop_load_answers_and_show_events()
    {
        var settings = AdNetworkSettings.Parse("""{ "rewarded": { "dropLoadAnswers": true, "dropShowEvents": true } }""", "adnetwork.settings.json");

        Assert.True(settings.Rewarded.DropLoadAnswers);
        Assert.True(settings.Rewarded.DropShowEvents);
        // The file sets both switches for one format, and they must not spread to another.
        Assert.False(settings.Interstitial.DropLoadAnswers || settings.Interstitial.DropShowEvents);
    }
}
