/*
 * Checks the offerwall that works in stages: connect, create a placement, request its content,
 * then show it. The constructor writes the offerwall's events and the server callback's credits
 * into one shared list, compared for content and order. Connect and request answers arrive on the
 * next host step, while showing and dismissing happen within the call. Tests that connect first
 * clear the list afterwards, so their expected events start at the stage under test.
 */
using Starlane.Engine.Hosting;
using Starlane.Platform.Offerwalls;
using Xunit;

namespace Starlane.Platform.Tests.Offerwalls;

public sealed class DesktopPlacementOfferwallTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly HeadlessOfferwallPresenter _presenter = new();
    private readonly OfferwallServerCallback _serverCallback = new();
    private readonly DesktopPlacementOfferwall _offerwall;
    private readonly List<string> _events = [];

    public DesktopPlacementOfferwallTests()
    {
        _offerwall = new DesktopPlacementOfferwall(_host.Runtime.Tasks, _presenter, serverCallback: _serverCallback);
        _serverCallback.OfferCompleted += offer => _events.Add($"completed {offer.Gems}");
        _offerwall.ConnectSucceeded += () => _events.Add("connected");
        _offerwall.ConnectWarning += (code, message) => _events.Add($"warning {code}");
        _offerwall.ConnectFailed += (code, message) => _events.Add($"failed {code}: {message}");
        _offerwall.RequestSucceeded += p => _events.Add($"request ok {p.Name} {p.IsContentAvailable}");
        _offerwall.RequestFailed += (p, error) => _events.Add($"request failed {p.Name}: {error}");
        _offerwall.ContentReady += p => _events.Add($"ready {p.Name}");
        _offerwall.ContentShown += p => _events.Add($"shown {p.Name}");
        _offerwall.ContentDismissed += p => _events.Add($"dismissed {p.Name}");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Steps once because the answer comes a frame later. This also adds "connected" to the event
    /// list, which callers clear before they compare the whole list.
    /// </summary>
    private void Connect(string key = "key-1")
    {
        _offerwall.Connect(key, new Dictionary<string, string?> { ["user"] = "ads-1" });
        _host.Step();
    }

    /// <summary>
    /// A warning does not stop the connection: it is raised first and "connected" follows. In the
    /// last row the settings say success, but an empty key fails all the same.
    /// </summary>
    [Theory]
    [InlineData(OfferwallConnectResult.Success, "key-1", true, "connected")]
    [InlineData(OfferwallConnectResult.Warning, "key-1", true, "warning 2,connected")]
    [InlineData(OfferwallConnectResult.Failure, "key-1", false, "failed 1: Connect failed: the offerwall service refused the key.")]
    [InlineData(OfferwallConnectResult.Success, "", false, "failed 1: Connect failed: no SDK key was given.")]
    public void Connect_answers_a_frame_later_as_the_settings_say(OfferwallConnectResult result, string key, bool connected, string events)
    {
        _offerwall.Settings = new PlacementOfferwallSettings { Connect = result };

        _offerwall.Connect(key, new Dictionary<string, string?> { ["user"] = "ads-1" });
        Assert.Empty(_events);
        _host.Step();

        Assert.Equal(connected, _offerwall.IsConnected);
        Assert.Equal(events, string.Join(",", _events));
        // The key and options are kept whatever the outcome, so this holds for the failing rows as
        // well.
        Assert.Equal(key, _offerwall.SdkKey);
        Assert.Equal("ads-1", _offerwall.ConnectOptions["user"]);
    }

    [Fact]
    public void A_filled_request_is_ready_and_its_show_opens_the_presenter_until_it_is_dismissed()
    {
        Connect();
        _events.Clear();
        var placement = _offerwall.CreatePlacement("offerwall");

        placement.RequestContent();
        _host.Step();
        Assert.Equal(["request ok offerwall True", "ready offerwall"], _events);

        // No step is needed here: the sheet opens and "shown" is raised before ShowContent
        // returns.
        placement.ShowContent();
        Assert.Equal("shown offerwall", _events[^1]);
        Assert.Equal("offerwall", _presenter.Current!.Title);
        Assert.Equal(OfferwallOffer.TestOffers, _presenter.Current.Offers);
        // Showing uses the content up at once, even while the sheet is still open, so another show
        // needs a new request.
        Assert.False(placement.IsContentAvailable);

        _presenter.TakeOffer(1);
        Assert.Equal("dismissed offerwall", _events[^1]);
        Assert.False(_presenter.IsOpen);
    }

    /// <summary>
    /// Offer 1 credits 120 gems before the dismissal; -1 means closing without taking anything.
    /// </summary>
    [Theory]
    [InlineData(1, "shown offerwall,completed 120,dismissed offerwall")]
    [InlineData(-1, "shown offerwall,dismissed offerwall")]
    public void A_taken_offer_reaches_the_server_callback_before_the_dismissal_and_a_plain_close_credits_nothing(int offer, string events)
    {
        Connect();
        var placement = _offerwall.CreatePlacement("offerwall");
        placement.RequestContent();
        _host.Step();
        // Drops the connect and request events, so the expected text can begin with "shown".
        _events.Clear();

        placement.ShowContent();
        if (offer < 0)
        {
            _presenter.Close();
        }
        else
        {
            _presenter.TakeOffer(offer);
        }

        Assert.Equal(events, string.Join(",", _events));
    }

    /// <summary>
    /// Having no fill is not an error: the request succeeds and reports False. A configured error
    /// wins over fill, and without a connection the request fails even though fill is on.
    /// </summary>
    [Theory]
    [InlineData(true, false, null, "request ok offerwall False")]
    [InlineData(true, true, "no offers today", "request failed offerwall: no offers today")]
    [InlineData(false, true, null, "request failed offerwall: The offerwall service is not connected.")]
    public void Requests_without_fill_fail_or_bring_no_content_and_then_show_nothing(bool connect, bool fill, string? error, string events)
    {
        if (connect)
        {
            Connect();
        }
        _events.Clear();
        // Set after connecting, so the connection runs on the default settings and only the
        // request meets these.
        _offerwall.Settings = new PlacementOfferwallSettings { Fill = fill, RequestError = error };
        var placement = _offerwall.CreatePlacement("offerwall");

        placement.RequestContent();
        _host.Step();
        // Called although there is nothing to show: it must neither throw nor add an event.
        placement.ShowContent();

        Assert.Equal(events, string.Join(",", _events));
        Assert.False(placement.IsContentAvailable);
        // Counting openings also catches a sheet that was opened and closed again, which IsOpen
        // would miss.
        Assert.Equal(0, _presenter.TimesOpened);
    }

    [Fact]
    public void User_segments_are_kept_in_the_order_set()
    {
        _offerwall.SetUserSegment(OfferwallUserSegment.Vip);
        _offerwall.SetUserSegment(OfferwallUserSegment.Unknown);

        Assert.Equal([OfferwallUserSegment.Vip, OfferwallUserSegment.Unknown], _offerwall.SegmentsSet);
        // Pins the numeric values, so renumbering or reordering the enum fails here.
        Assert.Equal(-1, (int)OfferwallUserSegment.Unknown);
        Assert.Equal(2, (int)OfferwallUserSegment.Vip);
    }
}
