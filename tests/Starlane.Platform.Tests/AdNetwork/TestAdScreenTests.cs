/*
 * Drives the on-screen test ad on a headless host: a test loads an ad from the desktop network,
 * shows it through the overlay presenter, then advances frames and taps controls to check
 * countdown, closing, reward and clicks. The constructor sets latency and countdown for each
 * format before it builds the network. Load and ShowRewarded attach handlers that append to one
 * shared event list, so comparing that list checks both what was raised and in which order. Screen
 * can be read only while the presenter has a current ad.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.Overlays;
using Starlane.Platform.UI;
using Starlane.Testing;
using Xunit;

namespace Starlane.Platform.Tests.AdNetwork;

public sealed class TestAdScreenTests : IDisposable
{
    private const float Frame = 0.1f;
    private const float Countdown = 3f;

    private readonly HeadlessHost _host = new();
    private readonly OverlayAdPresenter _presenter;
    private readonly DesktopAdNetwork _network;
    private readonly InputDriver _input;
    private readonly List<string> _events = [];

    public TestAdScreenTests()
    {
        _host.Runtime.Input.ScreenSize = new Vector2(540f, 960f);
        _presenter = new OverlayAdPresenter(_host.Runtime);
        var settings = AdNetworkSettings.LoadBuiltIn();
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            // With hands back the changed settings, so the result is assigned before the next
            // format is handled. The record copy keeps the format's other values as they were
            // loaded.
            settings = settings.With(format, settings.For(format) with { LoadLatencySeconds = 0.1f, CountdownSeconds = Countdown });
        }
        _network = new DesktopAdNetwork(_host.Runtime, settings, _presenter);
        _input = new InputDriver(_host, Frame);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Throws instead of returning null, so a test that reads the screen with no ad up fails with a
    /// clear message.
    /// </summary>
    private TestAdScreen Screen => _presenter.Current ?? throw new InvalidOperationException("Nothing presented.");

    /// <summary>
    /// The ad arrives through a callback after the load latency, so the host is run until the
    /// callback has filled the local, up to a limit of 100. The load error is dropped, which means
    /// a refused load also ends in "No ad loaded." The handlers go on before the ad is returned, so
    /// the later Show cannot raise "opened" unheard.
    /// </summary>
    private T Load<T>(Action<Action<T?, AdLoadError?>> load) where T : FullScreenAd
    {
        T? loaded = null;
        load((ad, _) => loaded = ad);
        Assert.True(_host.RunUntil(() => loaded is not null, 100, Frame), "No ad loaded.");
        var ad = loaded!;
        ad.FullScreenContentOpened += () => _events.Add("opened");
        ad.FullScreenContentClosed += () => _events.Add("closed");
        ad.Clicked += () => _events.Add("clicked");
        return ad;
    }

    /// <summary>
    /// The reward is recorded from the callback given to Show, so it lands in the same list as the
    /// ad's own events and its place before "closed" can be checked.
    /// </summary>
    private RewardedAd ShowRewarded()
    {
        var ad = Load<RewardedAd>(done => _network.LoadRewarded("unit-rewarded", new AdRequest(), done));
        ad.Show(reward => _events.Add($"reward {reward.Type} {reward.Amount}"));
        return ad;
    }

    [Fact]
    public void An_interstitial_covers_the_game_with_a_marked_card_and_can_be_closed_only_after_its_countdown()
    {
        var ad = Load<InterstitialAd>(done => _network.LoadInterstitial("unit-inter", new AdRequest(), done));
        ad.Show();
        _input.Frame();

        var overlay = SceneSearch.FindActive(_host.Runtime, OverlayAdPresenter.OverlayName).GetComponent<UiCanvas>()!;
        Assert.Equal(ServiceOverlay.SortOrder, overlay.SortOrder);
        Assert.Equal("TEST AD", SceneSearch.Find<UiText>(overlay.Transform, TestAdScreen.TitleName).Text);
        Assert.Equal("Interstitial ad", SceneSearch.Find<UiText>(overlay.Transform, TestAdScreen.FormatName).Text);
        Assert.Equal("unit-inter", SceneSearch.Find<UiText>(overlay.Transform, TestAdScreen.UnitName).Text);
        Assert.Equal("You can close the ad in 3 s.", Screen.CountdownText);
        Assert.False(Screen.CanClose);
        Assert.Equal(["opened"], _events);

        // With 2.5 of the 3 seconds run, about half a second is left. The text still says 1, so
        // part seconds are rounded up; the next 0.6 s bring the total to 3.1 and past the end.
        _host.RunFor(Countdown - 0.5f, Frame);
        Assert.Equal("You can close the ad in 1 s.", Screen.CountdownText);
        Assert.False(Screen.CanClose);
        _host.RunFor(0.6f, Frame);
        Assert.True(Screen.CanClose);
        Assert.Equal("You can close the ad.", Screen.CountdownText);

        _input.Tap(ControlNames.Close);
        Assert.Equal(["opened", "closed"], _events);
        Assert.False(ServiceOverlay.IsAnyOpen(_host.Runtime));
    }

    [Fact]
    public void A_rewarded_ad_earns_when_its_countdown_ends_and_can_still_be_closed()
    {
        ShowRewarded();
        _input.Frame();
        // Unlike the interstitial, a rewarded ad can be closed from its first frame; the price is
        // the reward, as the text warns.
        Assert.True(Screen.CanClose);
        Assert.Equal("Reward in 3 s. Closing now earns nothing.", Screen.CountdownText);

        _host.RunFor(Countdown + 0.2f, Frame);
        Assert.Equal(["opened", "reward coins 10"], _events);
        Assert.Equal("Reward earned. You can close the ad.", Screen.CountdownText);

        _input.Tap(ControlNames.Close);
        Assert.Equal(["opened", "reward coins 10", "closed"], _events);
    }

    [Fact]
    public void Closing_a_rewarded_ad_before_its_countdown_ends_earns_nothing()
    {
        ShowRewarded();
        _input.Frame();
        _host.RunFor(1f, Frame);
        _input.Tap(ControlNames.Close);
        // Runs a whole countdown after the close, so a reward granted late by the closed ad would
        // show up in the list.
        _host.RunFor(Countdown, Frame);

        Assert.Equal(["opened", "closed"], _events);
        Assert.False(ServiceOverlay.IsAnyOpen(_host.Runtime));
    }

    [Fact]
    public void The_countdown_runs_in_unscaled_time_so_a_paused_game_does_not_hold_it_up()
    {
        ShowRewarded();
        // At time scale 0 scaled time stands still, so the reward can come only if the countdown
        // uses unscaled time.
        _host.Runtime.Clock.TimeScale = 0f;
        _host.RunFor(Countdown + 0.3f, Frame);

        Assert.Contains("reward coins 10", _events);
    }

    [Fact]
    public void Clicks_on_the_ad_count_as_ad_clicks_and_no_click_reaches_the_game_underneath()
    {
        // The game button fills a canvas of order 10 beneath the ad, so a tap that leaks through
        // the overlay raises the count wherever it lands.
        var gameCanvas = UiBuilder.Canvas(_host.Runtime, "Game", 10);
        var gameButton = UiBuilder.Button<UiButton>(gameCanvas.Transform, "GameButton", UiPlace.Fill, null);
        var gameClicks = 0;
        gameButton.Clicked += () => gameClicks++;
        ShowRewarded();
        _input.Frame();

        _input.Tap(TestAdScreen.VisitButtonName);
        // These two points lie near opposite ends of the 540 by 960 screen, away from the visit
        // button. They must add no second "clicked" and must not reach the game button.
        _input.Tap(new Vector2(10f, 10f));
        _input.Tap(new Vector2(270f, 940f));

        Assert.Equal(["opened", "clicked"], _events);
        Assert.Equal(0, gameClicks);
    }
}
