/*
 * Checks the offerwall that is started with an app id and then shown directly, without a connect
 * or content request. The constructor turns its events and the server callback's credits into one
 * shared list of strings, which the tests compare for content and order. A show is answered only
 * when the host steps, so each test steps once after Show before it looks at the list or works the
 * headless presenter.
 */
using Starlane.Engine.Hosting;
using Starlane.Platform.Offerwalls;
using Xunit;

namespace Starlane.Platform.Tests.Offerwalls;

public sealed class DesktopDirectOfferwallTests : IDisposable
{
    private static readonly OfferwallShowOptions s_options = new(CloseOnRedirect: false, new Dictionary<string, string?> { ["pub0"] = "com.starlane.game" });

    private readonly HeadlessHost _host = new();
    private readonly HeadlessOfferwallPresenter _presenter = new();
    private readonly OfferwallServerCallback _serverCallback = new();
    private readonly DesktopDirectOfferwall _offerwall;
    private readonly List<string> _events = [];

    public DesktopDirectOfferwallTests()
    {
        _offerwall = new DesktopDirectOfferwall(_host.Runtime.Tasks, _presenter, serverCallback: _serverCallback);
        _serverCallback.OfferCompleted += offer => _events.Add($"completed {offer.Gems}");
        // A missing placement id is written as "-", so the list tells a null id from a named one.
        _offerwall.Shown += id => _events.Add($"shown {id ?? "-"}");
        _offerwall.Closed += id => _events.Add($"closed {id ?? "-"}");
        _offerwall.FailedToShow += (id, error) => _events.Add($"failed {id ?? "-"}: {error}");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_started_offerwall_shows_a_frame_later_and_closes_with_the_presenter()
    {
        _offerwall.UserId = "ads-1";
        _offerwall.Start("app-1", token: null, disableAdvertisingId: false);

        _offerwall.Show(s_options, placementId: null);
        // Nothing may be raised inside Show itself; the event belongs to the step that follows.
        Assert.Empty(_events);
        _host.Step();

        Assert.Equal(["shown -"], _events);
        Assert.Equal(DesktopDirectOfferwall.SheetTitle, _presenter.Current!.Title);
        // Compares the instance, not the values: the options must be kept as the caller passed
        // them.
        Assert.Same(s_options, _offerwall.LastShowOptions);
        Assert.Equal("app-1", _offerwall.AppId);
        Assert.False(_offerwall.AdvertisingIdDisabled);
        _presenter.Close();
        Assert.Equal(["shown -", "closed -"], _events);
    }

    /// <summary>
    /// An offer of -1 means closing without taking anything. Offers 0 and 2 credit 50 and 30 gems,
    /// and the credit must come before "closed".
    /// </summary>
    [Theory]
    [InlineData(0, "shown -,completed 50,closed -")]
    [InlineData(2, "shown -,completed 30,closed -")]
    [InlineData(-1, "shown -,closed -")]
    public void A_taken_offer_reaches_the_server_callback_before_the_close_and_a_plain_close_credits_nothing(int offer, string events)
    {
        _offerwall.Start("app-1", token: null, disableAdvertisingId: false);
        _offerwall.Show(s_options, placementId: null);
        _host.Step();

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
    /// The first row has fill but no start, so the missing start alone is enough to fail. In the
    /// last row the configured error wins although the offerwall is started and has fill.
    /// </summary>
    [Theory]
    [InlineData(false, true, null, "failed p1: The offerwall has not been started.")]
    [InlineData(true, false, null, "failed p1: No offers are available.")]
    [InlineData(true, true, "service down", "failed p1: service down")]
    public void Without_a_start_or_fill_the_show_fails(bool start, bool fill, string? error, string events)
    {
        if (start)
        {
            _offerwall.Start("app-1", token: null, disableAdvertisingId: false);
        }
        // The settings are replaced after Start, so Show has to go by the current ones.
        _offerwall.Settings = new DirectOfferwallSettings { Fill = fill, ShowError = error };

        _offerwall.Show(s_options, "p1");
        _host.Step();

        Assert.Equal(events, string.Join(",", _events));
        Assert.False(_presenter.IsOpen);
    }
}
