/*
 * Exercises the idle countdown that leads from an untouched game to a rewarded interstitial,
 * together with the first-reward popup and the app open ad shown on return from the background.
 * Start builds a logged-in host with short waiting times, popup templates and handlers that write
 * into _events, then waits for the ads to load. The tests step frames: the countdown falls, a
 * connectivity probe runs near the end, the popup opens, and at zero the ad is shown through the
 * manual presenter. Several tests assert the exact order of the entries in _events.
 */
using System.Numerics;
using Korvel.Ads;
using Korvel.Fyber.Scripts;
using Korvel.GoogleAdMob;
using Korvel.Modules;
using Korvel.Tapjoy;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Input;
using Starlane.Engine.Resources;
using Starlane.Platform;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.Offerwalls;
using Xunit;

namespace KorvelSDK.Tests.GoogleAdMob;

public sealed class KorvelAdModAdIdleTests : IDisposable
{
    /// <summary>
    /// Equal to the most the countdown takes off per frame, so at this step game time and countdown
    /// time run at the same rate.
    /// </summary>
    private const float Fast = 0.02f;
    private const float IdleSeconds = 8f;

    /// <summary>
    /// Filled by the handlers registered in Start, and not cleared when a test starts a second
    /// host.
    /// </summary>
    private readonly List<string> _events = [];
    /// <summary>
    /// Not readonly, because tests that need other settings dispose this host and assign a new one;
    /// Dispose then reaches the latest.
    /// </summary>
    private AdModHost _ads;

    public KorvelAdModAdIdleTests() => _ads = Start();

    public void Dispose() => _ads.Dispose();

    private KorvelAdModAd Manager => _ads.Manager;

    private float Remaining => Manager.currentRemainingIdleTimeUnitlAdOpen;

    /// <summary>
    /// One second is 50 frames of 0.02 s, which take off the full 1.0. At 30 frames per second each
    /// frame lasts about 0.033 s but only 0.02 is taken, giving 30 x 0.02 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(Fast, 1.0f)]
    [InlineData(1f / 30f, 0.6f)]
    public void The_countdown_takes_at_most_a_fiftieth_of_a_second_per_frame(float frame, float perSecond)
    {
        var before = Remaining;
        _ads.Sdk.Host.RunFor(1f, frame);

        Assert.Equal(before - perSecond, Remaining, 2);
        Assert.Equal(Remaining, AdsRewardCountDownPopup.CountDownTime);
    }

    [Fact]
    public void Near_the_end_the_popup_opens_and_at_zero_it_takes_the_rewarded_interstitial()
    {
        // The idle time is 8 and the threshold key 5; the popup comes up with just under 6 s left,
        // once the probe has found a connection.
        RunToPopup();
        Assert.InRange(Remaining, 5.9f, 6f);
        Assert.True(Manager.isPopupRewardInterstitialOpen && Manager.isCheckingInternetConnection);
        Assert.Equal(["popup shown"], _events);

        // Touches no longer reset the countdown while the popup is up.
        _ads.Sdk.Runtime.Input.SetTouches(new Touch(0, Vector2.Zero, Vector2.Zero, TouchPhase.Stationary));
        // Three seconds with the finger down take the countdown from about 6 to about 3, where a
        // touch without the popup would have refilled it to 8.
        _ads.Sdk.Host.RunFor(3f, Fast);
        Assert.InRange(Remaining, 2.9f, 3f);
        _ads.Sdk.Runtime.Input.Clear();
        _ads.RunUntil(() => _ads.Presenter.Presented.Count == 1, "No rewarded interstitial was shown.");
        // At zero the ad begins first and the popup closes after it; the get button gives the
        // opposite order.
        Assert.Equal(["popup shown", "showing", "popup closed"], _events);
        Assert.False(AdsRewardCountDownPopup.isShowing);

        _ads.Presenter.WatchAndClose();
        _ads.RunUntil(() => _events.Count == 4, "The rewarded interstitial did not finish.");
        Assert.Equal("status True", _events[3]);
        Assert.False(Manager.isPopupRewardInterstitialOpen || Manager.isCheckingInternetConnection);
    }

    [Fact]
    public void Closing_the_popup_restarts_the_countdown_without_an_ad()
    {
        RunToPopup();
        // Closing by hand refills the countdown at once, with no frame in between, and drops both
        // flags along with it.
        Popup().Close();

        Assert.Equal(IdleSeconds, Remaining);
        Assert.Equal(["popup shown", "popup closed"], _events);
        Assert.False(Manager.isPopupRewardInterstitialOpen || Manager.isCheckingInternetConnection);
        _ads.Sdk.Host.RunFor(1f, Fast);
        Assert.Empty(_ads.Presenter.Presented);
    }

    [Fact]
    public void The_get_button_closes_the_popup_first_and_then_shows_the_ad()
    {
        RunToPopup();
        // Nothing waits for zero here: the button alone starts the show, with about 6 s still on
        // the countdown.
        Popup().GetButtonClicked();
        _ads.RunUntil(() => _ads.Presenter.Presented.Count == 1, "No rewarded interstitial was shown.");

        Assert.Equal(["popup shown", "popup closed", "showing"], _events);
    }

    [Fact]
    public void A_held_touch_an_open_ad_or_the_background_keep_the_countdown_full()
    {
        // Lets the countdown drop to about 7.5 first, so the full value after the touch proves a
        // refill and not merely a countdown that never started.
        _ads.Sdk.Host.RunFor(0.5f, Fast);
        _ads.Sdk.Runtime.Input.SetTouches(new Touch(0, Vector2.Zero, Vector2.Zero, TouchPhase.Stationary));
        _ads.Sdk.Host.RunFor(0.5f, Fast);
        Assert.Equal(IdleSeconds, Remaining);
        _ads.Sdk.Runtime.Input.Clear();

        // The countdown is already full from here on, so these steps check that nothing is taken
        // off while the flag is set or the focus is lost.
        Manager.onInstertialAdOpened = true;
        _ads.Sdk.Host.RunFor(0.5f, Fast);
        Assert.Equal(IdleSeconds, Remaining);
        Manager.onInstertialAdOpened = false;

        _ads.Sdk.Runtime.Focus.SetFocus(false);
        _ads.Sdk.Host.RunFor(0.5f, Fast);
        Assert.Equal(IdleSeconds, Remaining);
        Assert.Contains("App State changed to : Background", _ads.Sdk.Log.Messages(LogLevel.Info));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_open_offerwall_keeps_the_countdown_full_and_after_its_close_it_runs_the_whole_time_again(bool fyber)
    {
        var offerwall = new HeadlessOfferwallPresenter();
        // The presenter is a static platform service, so it is put in place before the two
        // offerwalls are initialised and opened.
        PlatformServices.OfferwallPresenter = offerwall;
        KorvelSupport.InitTapJoy();
        KorvelFyberInit.Instance!.Init();
        Assert.True(_ads.Sdk.Host.RunUntil(() => KorvelSupportTapjoy.Instance!.IsPrepared && KorvelFyberInit.Instance.IsPrepared
            && PlatformServices.PlacementOfferwall.IsConnected));
        // Not awaited here, since the offerwall stays open until the test closes it; the result is
        // taken at the end.
        var show = _ads.Sdk.StartAsGameCode(() => fyber ? KorvelSupport.fyberOfferWall.ShowAsync() : KorvelSupport.ShowTapJoyAsync());
        Assert.True(_ads.Sdk.Host.RunUntil(() => offerwall.IsOpen));

        // Sixteen seconds is far past the point, 2 s in, where an unhindered countdown would have
        // opened the popup.
        _ads.Sdk.Host.RunFor(2 * IdleSeconds, Fast);
        Assert.Equal(IdleSeconds, Remaining);
        Assert.False(AdsRewardCountDownPopup.isShowing);
        Assert.Empty(_events);

        offerwall.Close();
        // Read before another frame runs, so the value was already full at the moment of closing.
        Assert.Equal(IdleSeconds, Remaining);
        // The probe starts at 6 s left, 2 s after the close.
        _ads.Sdk.Host.RunFor(1.9f, Fast);
        Assert.True(show.IsCompletedSuccessfully);
        Assert.False(AdsRewardCountDownPopup.isShowing);
        RunToPopup();
        Assert.InRange(Remaining, 5.9f, 6f);
        Assert.Empty(_ads.Presenter.Presented);
        Assert.True(_ads.Sdk.Wait(show));
    }

    [Fact]
    public void Going_to_the_background_while_the_popup_is_open_keeps_the_countdown()
    {
        RunToPopup();
        var remaining = Remaining;
        // Here the background only leaves the value alone; without a popup the same half second
        // would keep it at the full 8.
        _ads.Sdk.Runtime.Focus.SetFocus(false);
        _ads.Sdk.Host.RunFor(0.5f, Fast);

        Assert.Equal(remaining, Remaining, 2);
    }

    [Fact]
    public void A_probe_that_throws_counts_as_offline_and_the_countdown_starts_again()
    {
        var probes = 0;
        // Replaces the connectivity check with one that counts its calls and throws at once,
        // rather than returning a failed task.
        Manager.ConnectivityProbe = () =>
        {
            probes++;
            throw new HttpRequestException("probe broke");
        };

        // The probe runs 2 s in, at 6 s left. Its failure refills the countdown to 8, and the
        // remaining 0.2 s bring it to about 7.8, inside the range checked below.
        _ads.Sdk.Host.RunFor(2.2f, Fast);
        Assert.Equal(1, probes);
        Assert.False(Manager.isCheckingInternetConnection);
        Assert.False(AdsRewardCountDownPopup.isShowing);
        Assert.InRange(Remaining, IdleSeconds - 0.3f, IdleSeconds);
        Assert.Contains(_ads.Sdk.Log.Messages(LogLevel.Error), m => m.Contains("probe broke", StringComparison.Ordinal));

        // Now 4.4 s have passed. The refilled countdown reaches 6 again near 4 s, so a second
        // probe shows that the first failure did not stop the cycle.
        _ads.Sdk.Host.RunFor(2.2f, Fast);
        Assert.Equal(2, probes);
    }

    [Fact]
    public void Offline_at_the_check_there_is_no_popup_and_the_countdown_starts_again()
    {
        // An orderly false ends the same way as a thrown error: no popup and a refill, with about
        // 7.8 s left after 2.2 s.
        Manager.ConnectivityProbe = () => Task.FromResult(false);
        _ads.Sdk.Host.RunFor(2.2f, Fast);

        Assert.False(AdsRewardCountDownPopup.isShowing);
        Assert.False(Manager.isCheckingInternetConnection);
        Assert.InRange(Remaining, IdleSeconds - 0.3f, IdleSeconds);
    }

    [Fact]
    public void Without_a_popup_template_the_check_logs_the_error_and_the_countdown_starts_again()
    {
        // The constructor has already started a host with the template, so that one is disposed
        // before a second is built without it.
        _ads.Dispose();
        _ads = Start(template: false);
        _ads.Sdk.Host.RunFor(2.2f, Fast);

        Assert.Contains("No popup template \"AdsRewardCountDownPopup\" is in the resources; the popup is not shown.", _ads.Sdk.Log.Messages(LogLevel.Error));
        Assert.False(Manager.isCheckingInternetConnection);
        Assert.InRange(Remaining, IdleSeconds - 0.3f, IdleSeconds);
    }

    [Fact]
    public void A_waiting_time_of_zero_turns_the_idle_ad_off()
    {
        _ads.Dispose();
        _ads = Start(waiting: 0);
        var probes = 0;
        Manager.ConnectivityProbe = () =>
        {
            probes++;
            return Task.FromResult(true);
        };
        // Three seconds would be enough to pass the 2 s mark at which the 8 s setting starts its
        // probe.
        _ads.Sdk.Host.RunFor(3f, Fast);

        Assert.False(Manager.canShowRewardInstertial);
        Assert.Equal(0, probes);
        Assert.False(AdsRewardCountDownPopup.isShowing);
        // Only the idle offer is off; the rewarded interstitial is still loaded.
        Assert.NotNull(Manager._rewardedInterstitialAd);
    }

    [Fact]
    public void A_new_login_keeps_one_handler_per_popup_event_and_the_popup_it_finds_open()
    {
        RunToPopup();
        // This second login runs while the popup is up. Handlers added again instead of kept
        // single would show as doubled entries in the list below.
        Assert.True(_ads.Sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        Assert.True(Manager.isPopupRewardInterstitialOpen);

        Popup().Close();
        AdsRewardCountDownPopup.Open();

        Assert.Equal(["popup shown", "popup closed", "popup shown"], _events);
    }

    [Fact]
    public void The_first_reward_popup_offers_a_rewarded_interstitial_at_its_own_position()
    {
        KorvelSupport.ShowPopUpFirstReward();
        var popup = _ads.Sdk.Runtime.Scenes.FindFirst<AdsFirstRewardPopup>()!;
        Assert.True(AdsFirstRewardPopup.isShowing && popup.IsOpen);

        popup.GetButtonClicked();
        _ads.RunUntil(() => _ads.Presenter.Presented.Count == 1, "No rewarded interstitial was shown.");
        _ads.Presenter.WatchAndClose();
        _ads.RunUntil(() => _events.Count == 3, "The rewarded interstitial did not finish.");

        // This popup has its own closed handler, so the list must start with "first closed" and
        // hold no "popup closed".
        Assert.Equal(["first closed", "showing", "status True"], _events);
    }

    [Fact]
    public void Returning_after_the_minimum_absence_shows_the_app_open_ad_and_a_shorter_absence_does_not()
    {
        // Three seconds is under the minimum absence of 5, so the return must neither show an ad
        // nor log one as not ready.
        Away(3);
        _ads.Sdk.Host.Step();
        Assert.Empty(_ads.Presenter.Presented);
        Assert.DoesNotContain("App open ad is not ready yet.", _ads.Sdk.Log.Messages(LogLevel.Error));

        // Ten seconds in the foreground must not count: measured from the latest departure, the
        // next absence is 4.9 s and still too short.
        _ads.Sdk.Host.AdvanceRealTime(10);
        Away(4.9);
        Assert.Empty(_ads.Presenter.Presented);

        Away(5.1);
        var shown = Assert.Single(_ads.Presenter.Presented);
        Assert.Equal(Starlane.Platform.AdNetwork.AdFormat.AppOpen, shown.Format);
        Assert.Contains("Showing app open ad.", _ads.Sdk.Log.Messages(LogLevel.Info));
        Assert.Contains("App State changed to : Foreground", _ads.Sdk.Log.Messages(LogLevel.Info));
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(0)]
    public void A_negative_minimum_absence_counts_as_none_even_at_the_first_return_after_start(int minimum)
    {
        _ads.Dispose();
        // The window lost the focus while the game was starting, before the manager was there to hear it.
        _ads = new AdModHost(AdModHost.QuickFill, keys: keys => keys["minimumAdCountdown"] = minimum,
            prepare: network => network.AppState.Report(AppState.Background));
        // An app open ad has to be loaded before the return, or nothing could be shown whatever
        // the minimum.
        _ads.LoadAll();

        // The manager hears a return without having heard a departure, so it has no start to
        // measure from. The ad must still show, and nothing may be thrown into the code that
        // reports the state.
        var error = Record.Exception(() => _ads.Sdk.StartAsGameCode(() =>
        {
            _ads.Network.AppState.Report(AppState.Foreground);
            return true;
        }));
        _ads.Sdk.Settle();

        Assert.Null(error);
        // Both -5 and 0 in the key record end as 0.
        Assert.Equal(0, Manager.minimumAppOpenCountDown);
        Assert.Equal(AdFormat.AppOpen, Assert.Single(_ads.Presenter.Presented).Format);
    }

    [Theory]
    [InlineData("an ad")]
    [InlineData("an offerwall")]
    public void No_app_open_ad_on_return_while_another_ad_or_an_offerwall_is_open(string open)
    {
        if (open == "an ad")
        {
            // Set by hand, so no ad needs to be on screen for the manager to treat one as open.
            Manager.onRewardAdOpened = true;
        }
        else
        {
            var offerwall = new HeadlessOfferwallPresenter();
            PlatformServices.OfferwallPresenter = offerwall;
            // Opened directly on the platform presenter, without the SDK's own offerwall calls, so
            // the presenter's state alone must hold the ad back.
            offerwall.Open(new OfferwallSheet("Offers", []), _ => { });
        }
        // Four times the minimum absence of 5 s, so the length of the absence cannot be what
        // prevents the ad.
        Away(20);

        Assert.Empty(_ads.Presenter.Presented);
    }

    /// <summary>The window loses focus for <paramref name="seconds"/> of real time, as game code would see it.</summary>
    private void Away(double seconds)
    {
        var focus = _ads.Sdk.Runtime.Focus;
        // Both focus changes and the real time between them happen in one piece of game code, with
        // no frame asked for in between; Settle then lets the work they started go on before the
        // caller asserts.
        _ads.Sdk.StartAsGameCode(() =>
        {
            focus.SetFocus(false);
            _ads.Sdk.Host.AdvanceRealTime(seconds);
            focus.SetFocus(true);
            return true;
        });
        _ads.Sdk.Settle();
    }

    private void RunToPopup()
    {
        // At most 200 frames of 0.02 s, 4 s in all, twice the 2 s that a full countdown needs to
        // reach the probe.
        Assert.True(_ads.Sdk.Host.RunUntil(() => AdsRewardCountDownPopup.isShowing, 200, Fast), "The popup did not open.");
    }

    /// <summary>
    /// Call it after RunToPopup, as the result is null when the scene holds no such popup.
    /// </summary>
    private AdsRewardCountDownPopup Popup() => _ads.Sdk.Runtime.Scenes.FindFirst<AdsRewardCountDownPopup>()!;

    private AdModHost Start(bool template = true, int waiting = (int)IdleSeconds)
    {
        // Login is held back until the templates are in the resources. The keys are changed inside
        // the constructor, because the login is what hands them to the manager.
        var ads = new AdModHost(AdModHost.QuickFill, login: false, keys: keys =>
        {
            // The three values are seconds: the full idle time, the threshold near which the popup
            // opens, and the shortest absence that brings an app open ad.
            keys["rewardedInterstitialWaiting"] = waiting;
            keys["rewardedInterstitialCountdown"] = 5;
            keys["minimumAdCountdown"] = 5;
        });
        var runtime = ads.Sdk.Runtime;
        if (template)
        {
            runtime.Resources.AddTemplate(PopupTemplate<AdsRewardCountDownPopup>(AdsRewardCountDownPopup.TemplateName));
        }
        runtime.Resources.AddTemplate(PopupTemplate<AdsFirstRewardPopup>(AdsFirstRewardPopup.TemplateName));
        Assert.True(ads.Sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        KorvelSupport.RegisterCountDownPopUpInterstitialAdEvent(() => _events.Add("popup shown"), () => _events.Add("popup closed"));
        KorvelSupport.RegisterORewardInterstitialAdEvent(() => _events.Add("showing"), granted => _events.Add("status " + granted));
        KorvelSupport.RegisterFirstRewardPopUpInterstitialAdEvent(() => _events.Add("first closed"));
        // Frames run until all four full-screen ads are held, so a show right after Start finds
        // its ad.
        ads.LoadAll();
        ads.RunUntil(() => KorvelAdModAd.IsInstall, "The network did not start.");
        return ads;
    }

    /// <summary>
    /// Builds the smallest popup: one object under the requested parent, to which only the
    /// component itself is added.
    /// </summary>
    private static Template PopupTemplate<T>(string name) where T : Behaviour, new() => new(name, context =>
    {
        var root = new SceneObject(name, context.Parent, context.Runtime);
        root.AddComponent<T>();
        return root;
    });
}
