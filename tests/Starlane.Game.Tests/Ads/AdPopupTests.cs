/*
 * Plays the game headless up to a running run and then drives two ad popups by tapping their
 * buttons or letting time pass. The constructor does the long common part: it shortens the waits,
 * installs the game, closes the start-up ad and the first reward, and presses play. A presenter
 * controlled by the test records the ads instead of showing them, and registered callbacks add to
 * a list of events. The tests read these two records to tell which ad was asked for and in what
 * order things happened. Settings and the ad network must be in place before the game is
 * installed.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Korvel.Ads;
using Korvel.GoogleAdMob;
using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.Input;
using Starlane.Engine.UI.Animation;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.UI;

namespace Starlane.Game.Tests.Ads;

/// <summary>The SDK's two ad popups in the game's looks, driven through their real buttons.</summary>
public sealed class AdPopupTests : IDisposable
{
    /// <summary>
    /// Seconds per frame, so 50 frames make one second; the frame limits below are counted in
    /// these.
    /// </summary>
    private const float Frame = 0.02f;
    // Longer than the loading panel, so the popup cannot open before the run has started.
    private const int IdleSeconds = 12;

    private readonly string _folder = Directory.CreateTempSubdirectory("starlane-popups-").FullName;
    private readonly HeadlessHost _host;
    private readonly ManualAdPresenter _presenter = new();
    /// <summary>
    /// Number of ads presented during start-up; tests skip that many to see just those their own
    /// steps caused.
    /// </summary>
    private readonly int _startUpShows;
    private readonly DesktopAdNetwork _network;
    private readonly InputDriver _input;
    private readonly List<string> _events = [];

    public AdPopupTests()
    {
        _host = new HeadlessHost(new RuntimeOptions { PersistentDataPath = _folder });
        Runtime.Input.ScreenSize = new Vector2(540f, 960f);
        // A deep clone, so that changing the keys leaves the loaded settings object as it was.
        var keys = (JsonObject)KorvelSettings.LoadBuiltIn().FakeServerAdMob.DeepClone();
        keys["rewardedInterstitialWaiting"] = IdleSeconds;
        keys["rewardedInterstitialCountdown"] = 5;
        KorvelSettings.Current = KorvelSettings.LoadBuiltIn() with { FakeServerAdMob = keys };
        // Short latencies of 0.1 s, five frames, let each ad format load well inside the frame
        // limits used below.
        var settings = AdNetworkSettings.LoadBuiltIn() with { InitializationLatencySeconds = 0.1f };
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            settings = settings.With(format, settings.For(format) with { LoadLatencySeconds = 0.1f });
        }
        _network = new DesktopAdNetwork(Runtime, settings, _presenter);
        PlatformServices.AdNetwork = _network;
        GameInstaller.Install(Runtime);
        _input = new InputDriver(_host, Frame);

        // The game's ads manager logs in at start, as in the game.
        Assert.True(_host.RunUntil(() => KorvelSupport.IsLoggeds, 500, Frame), "The login failed.");
        // Answers at once that the network is there, so the tests do not depend on a real
        // connection.
        Manager.ConnectivityProbe = () => Task.FromResult(true);
        Assert.True(_host.RunUntil(() => Manager._rewardedInterstitialAd is not null, 1_000, Frame), "The rewarded interstitial did not load.");
        // The start shows an app-open ad; the player watches it and closes it.
        Assert.True(_host.RunUntil(() => Shown(AdFormat.AppOpen), 1_000, Frame), "The start-up app-open ad was not shown.");
        _presenter.WatchAndClose();
        _startUpShows = _presenter.Presented.Count;
        // On the menu a first start offers the first reward; the player closes it and plays.
        Assert.True(_host.RunUntil(() => PanelManager.Instance is { IsShowUILoading: false }, 1_500, Frame), "The loading panel stayed up.");
        _host.RunFor(0.5f, Frame);
        // Whether the popup is up is checked first, because a tap on a button that is not there
        // would have nothing to hit.
        if (AdsFirstRewardPopup.isShowing)
        {
            _input.Tap(ControlNames.Close);
        }
        _input.Tap("PlayButton");
        // The scene-switch panel's banner goes when the run starts; the idle time counts from there.
        Assert.True(_host.RunUntil(() =>
        {
            Manager.currentRemainingIdleTimeUnitlAdOpen = IdleSeconds;
            return Manager.IsLoadBanner && !Manager.IsBannerDisplay;
        }, 1_000, Frame), "The loading banner stayed up.");
        KorvelSupport.RegisterORewardInterstitialAdEvent(() => _events.Add("showing"), granted => _events.Add("status " + granted));
        KorvelSupport.RegisterFirstRewardPopUpInterstitialAdEvent(() => _events.Add("first closed"));
        Assert.False(AdsRewardCountDownPopup.isShowing);
        // The wait above puts the counter back at each check, so the idle time cannot run out
        // while the banner is up. Setting it once more gives the test the full 12 seconds.
        Manager.currentRemainingIdleTimeUnitlAdOpen = IdleSeconds;
    }

    public void Dispose()
    {
        // The host goes first, so the folder is not deleted under a game that still runs.
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private Runtime Runtime => _host.Runtime;

    private static KorvelAdModAd Manager => KorvelAdModAd.Instance!;

    /// <summary>
    /// Inactive objects are included because a closed popup stays in the scene switched off, and
    /// tests check that state too.
    /// </summary>
    private AdsRewardCountDownPopup CountDownPopup => Runtime.Scenes.FindFirst<AdsRewardCountDownPopup>(includeInactive: true)!;

    /// <summary>Idles until the countdown popup is up and its card has popped open.</summary>
    private void IdleToPopup()
    {
        // Two seconds of slack on the idle time: (12 + 2) * 50 is 700 frames.
        Assert.True(_host.RunUntil(() => AdsRewardCountDownPopup.isShowing, (IdleSeconds + 2) * 50, Frame), "The popup did not open.");
        _host.RunFor(0.4f, Frame);
    }

    private bool Shown(AdFormat format) => _presenter.Presented.Any(p => p.Format == format);

    [Fact]
    public void The_idle_countdown_opens_the_popup_with_its_countdown_and_a_filled_native_ad()
    {
        IdleToPopup();

        var popup = CountDownPopup;
        Assert.True(popup.Owner.ActiveInHierarchy && popup._raycaster!.Enabled);
        Assert.Equal(AdsRewardCountDownPopup.TemplateName, popup.Owner.Name);
        // One digit is enough for the pattern, as the countdown was set to 5.
        Assert.Matches(@"^FREE GEM ADS START IN \d$", SceneSearch.Find<UiText>(popup.Transform, AdsRewardCountDownPopupTemplate.CountDownName).Text);
        var view = Assert.Single(popup.nativeAds);
        // The native ad may arrive after the popup has opened, so its holder is waited for before
        // the headline is read.
        Assert.True(_host.RunUntil(() => view.nativeAdHolder!.Owner.ActiveSelf, 100, Frame), "The native ad did not arrive.");
        _host.Step(Frame);
        Assert.Equal(_network.NativeContent.Headline, view.adHeadlineText!.Text);
        // Compared to two decimals, since the scale is the end value of the opening animation.
        Assert.Equal(1f, popup._animator!.Rect.LocalScale.X, 2);
    }

    [Fact]
    public void The_get_button_closes_the_popup_and_shows_the_rewarded_interstitial()
    {
        IdleToPopup();
        _input.Tap(AdPopupLook.GetButtonName);

        Assert.False(AdsRewardCountDownPopup.isShowing || CountDownPopup.Owner.ActiveSelf);
        Assert.False(CountDownPopup._raycaster!.Enabled);
        Assert.True(_host.RunUntil(() => Shown(AdFormat.RewardedInterstitial), 200, Frame), "No rewarded interstitial was shown.");
        // No status event yet: the ad has been presented, but the test has not watched or closed
        // it.
        Assert.Equal(["showing"], _events);
    }

    [Theory]
    [InlineData(ControlNames.Close)]
    [InlineData(ControlNames.Cancel)]
    public void Closing_the_popup_by_either_button_shows_no_ad_and_restarts_the_countdown(string button)
    {
        IdleToPopup();
        _input.Tap(button);

        Assert.False(AdsRewardCountDownPopup.isShowing);
        // Between 11.9 and 12 means the counter was set back by the tap and has lost at most a few
        // frames.
        Assert.InRange(Manager.currentRemainingIdleTimeUnitlAdOpen, IdleSeconds - 0.1f, IdleSeconds);
        // One more second would let an ad requested by the close appear, so the empty list below
        // means something.
        _host.RunFor(1f, Frame);
        Assert.Empty(_presenter.Presented.Skip(_startUpShows));
    }

    [Fact]
    public void Escape_closes_the_popup_through_its_cancel_button()
    {
        IdleToPopup();
        _input.Press(InputKey.Escape);

        Assert.False(AdsRewardCountDownPopup.isShowing);
        Assert.Empty(_presenter.Presented.Skip(_startUpShows));
    }

    [Fact]
    public void Left_to_run_out_the_countdown_closes_the_popup_and_asks_for_the_ad()
    {
        IdleToPopup();
        // 400 frames are 8 seconds, more than the countdown of 5 needs.
        Assert.True(_host.RunUntil(() => !AdsRewardCountDownPopup.isShowing, 400, Frame), "The popup stayed open.");

        Assert.True(_host.RunUntil(() => Shown(AdFormat.RewardedInterstitial), 200, Frame), "No rewarded interstitial was shown.");
    }

    [Fact]
    public void The_first_reward_popup_takes_the_ad_from_its_get_button_and_closes_from_its_close_button()
    {
        KorvelSupport.ShowPopUpFirstReward();
        _host.RunFor(0.4f, Frame);
        var popup = Runtime.Scenes.FindFirst<AdsFirstRewardPopup>()!;
        Assert.Equal("FREE GEMS", SceneSearch.Find<UiText>(popup.Transform, "Title").Text);
        Assert.IsType<UiAnimator>(popup._animator);

        _input.Tap(ControlNames.Close);
        Assert.False(AdsFirstRewardPopup.isShowing || popup.Owner.ActiveSelf);
        Assert.Equal(["first closed"], _events);

        // Shown a second time to take the other way out of the same popup.
        KorvelSupport.ShowPopUpFirstReward();
        _host.RunFor(0.4f, Frame);
        _input.Tap(AdPopupLook.GetButtonName);
        Assert.True(_host.RunUntil(() => Shown(AdFormat.RewardedInterstitial), 200, Frame), "No rewarded interstitial was shown.");
        // The get button closes the popup as well, so its closing event comes a second time,
        // before the ad reports that it is showing.
        Assert.Equal(["first closed", "first closed", "showing"], _events);
    }
}
