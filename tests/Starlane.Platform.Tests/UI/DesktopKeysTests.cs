/*
 * Checks what the Escape key does while service overlays are open and no game is running. The
 * helpers open a real offerwall overlay or load and show a test ad, and record closings in one
 * shared list. A test then presses Escape through the input driver and compares the list, so it
 * sees which layer reacted and that only one did for each press.
 */
using System.Numerics;
using Starlane.Engine.Hosting;
using Starlane.Engine.Input;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.Offerwalls;
using Starlane.Platform.Overlays;
using Starlane.Platform.UI;
using Starlane.Testing;
using Xunit;

namespace Starlane.Platform.Tests.UI;

/// <summary>Escape on a host with no game: the service overlays bring their own keys.</summary>
public sealed class DesktopKeysTests : IDisposable
{
    private const float Frame = 0.1f;
    private const float Countdown = 3f;

    private readonly HeadlessHost _host = new();
    private readonly InputDriver _input;
    private readonly OverlayOfferwallPresenter _offerwall;
    private readonly OverlayAdPresenter _ads;
    private readonly List<string> _events = [];

    public DesktopKeysTests()
    {
        _host.Runtime.Input.ScreenSize = new Vector2(540f, 960f);
        _input = new InputDriver(_host, Frame);
        _offerwall = new OverlayOfferwallPresenter(_host.Runtime);
        _ads = new OverlayAdPresenter(_host.Runtime);
    }

    public void Dispose() => _host.Dispose();

    private void OpenOfferwall() =>
        _offerwall.Open(new OfferwallSheet("offerwall", OfferwallOffer.TestOffers), taken => _events.Add($"offerwall {taken?.Title ?? "closed"}"));

    /// <summary>
    /// Builds a network for the one ad, with the shared presenter and a changed behaviour for this
    /// format only. At zero latency a single step is enough to deliver it. A format other than
    /// Rewarded is loaded as an interstitial, which the cast below relies on.
    /// </summary>
    private FullScreenAd ShowAd(AdFormat format)
    {
        var behaviour = new AdFormatBehaviour { LoadLatencySeconds = 0f, CountdownSeconds = Countdown };
        var network = new DesktopAdNetwork(_host.Runtime, AdNetworkSettings.LoadBuiltIn().With(format, behaviour), _ads);
        FullScreenAd? loaded = null;
        if (format == AdFormat.Rewarded)
        {
            network.LoadRewarded("unit-rewarded", new AdRequest(), (ad, _) => loaded = ad);
        }
        else
        {
            network.LoadInterstitial("unit-inter", new AdRequest(), (ad, _) => loaded = ad);
        }
        _host.Step(Frame);
        var shown = loaded ?? throw new InvalidOperationException("No ad loaded.");
        shown.FullScreenContentClosed += () => _events.Add("ad closed");
        if (shown is RewardedAd rewarded)
        {
            rewarded.Show(_ => { });
        }
        else
        {
            ((InterstitialAd)shown).Show();
        }
        // Runs a frame with the overlay up before the caller presses a key.
        _input.Frame();
        return shown;
    }

    [Fact]
    public void Escape_closes_an_offerwall_overlay_as_its_close_control_does()
    {
        OpenOfferwall();
        _input.Frame();

        _input.Press(InputKey.Escape);

        Assert.Equal(["offerwall closed"], _events);
        Assert.False(_offerwall.IsOpen);
    }

    [Fact]
    public void Escape_closes_a_test_ad_only_while_its_close_control_shows()
    {
        ShowAd(AdFormat.Interstitial);

        // The countdown has barely begun, so the interstitial shows no close control and the key
        // must do nothing.
        _input.Press(InputKey.Escape);
        Assert.Empty(_events);

        // A frame has already passed since the ad was shown, so another full countdown is enough
        // to bring up the close control.
        _host.RunFor(Countdown, Frame);
        _input.Press(InputKey.Escape);
        _host.RunFor(1f, Frame);
        Assert.Equal(["ad closed"], _events);
        Assert.False(ServiceOverlay.IsAnyOpen(_host.Runtime));
    }

    /// <summary>
    /// Three layers are stacked from back to front: the cancel button, the offerwall and the ad.
    /// Each press must act on the front layer alone, so the list grows by one entry at a time.
    /// </summary>
    [Fact]
    public void Escape_presses_the_front_most_overlay_first_and_never_a_control_it_covers()
    {
        var below = UiBuilder.Canvas(_host.Runtime, "Below");
        var cancel = UiBuilder.Button<UiButton>(below.Transform, ControlNames.Cancel, UiPlace.Centered(300f, 300f), null);
        cancel.Clicked += () => _events.Add("cancel");
        OpenOfferwall();
        // A rewarded ad can be closed at once, so the test need not wait for a countdown.
        ShowAd(AdFormat.Rewarded);

        _input.Press(InputKey.Escape);
        // The extra second would reveal a single press that goes on to close the offerwall in a
        // later frame.
        _host.RunFor(1f, Frame);
        Assert.Equal(["ad closed"], _events);

        _input.Press(InputKey.Escape);
        Assert.Equal(["ad closed", "offerwall closed"], _events);

        _input.Press(InputKey.Escape);
        Assert.Equal(["ad closed", "offerwall closed", "cancel"], _events);
        // Two presenters have opened overlays, yet only one live key handler may exist. Inactive
        // ones are searched too, and those whose owner is destroyed are not counted.
        Assert.Single(_host.Runtime.Scenes.FindAll<DesktopKeys>(includeInactive: true), k => !k.Owner.IsDestroyed);
    }
}
