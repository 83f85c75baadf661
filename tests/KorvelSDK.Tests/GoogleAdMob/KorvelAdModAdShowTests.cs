/*
 * Plays full-screen ad shows of four formats (rewarded, rewarded interstitial, interstitial,
 * app-open) through KorvelSupport against a simulated ad network and a loopback backend. A test
 * calls Start to store the ad keys and build the host, waits for ads to load, begins a show, then
 * plays the ad's events through the presenter. It checks what the show returned, how many reward
 * requests reached the backend, which open flags the manager holds and whether the game's time
 * scale came back. The tests advance time by running the host, so delays and limits are measured
 * in simulated seconds.
 */
using System.Text.Json.Nodes;
using Korvel.Ads;
using Korvel.Modules;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Diagnostics;
using Starlane.Platform.AdNetwork;
using Xunit;

namespace KorvelSDK.Tests.GoogleAdMob;

/// <summary>
/// Classes in one xunit collection do not run in parallel, which matters here because the backend
/// is shared and its user record and requests are changed by each test.
/// </summary>
[Collection(BackendCollection.Name)]
public sealed class KorvelAdModAdShowTests : IDisposable
{
    private const string Reward = "/api/v1/user/reward";
    /// <summary>
    /// Differs from both 0 and 1, so a show that leaves the game paused, or resets the scale to
    /// normal speed without remembering it, fails the checks.
    /// </summary>
    private const float GameScale = 0.5f;

    private readonly LoopbackBackend _backend;
    private AdModHost? _ads;

    public KorvelAdModAdShowTests(LoopbackBackend backend)
    {
        _backend = backend;
        // xunit constructs the class anew for each case, so this runs before each one and keeps
        // reward requests of an earlier case out of the counts.
        _backend.Reset();
    }

    /// <summary>
    /// Turns a use before Start into a clear error instead of a null reference.
    /// </summary>
    private AdModHost Ads => _ads ?? throw new InvalidOperationException("Start first.");

    /// <summary>
    /// The host is still null when a test fails before Start has built it.
    /// </summary>
    public void Dispose() => _ads?.Dispose();

    /// <summary>
    /// Pairs both rewarded formats with nine event orders, 18 cases in total; the last value says
    /// whether the reward must be granted.
    /// </summary>
    public static TheoryData<string, string, bool> RewardedOrders()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var format in new[] { "video", "interstitial" })
        {
            data.Add(format, "reward at the countdown's end", true);
            data.Add(format, "reward at the close", true);
            // The delays behind this row and the next are 0.5 and 3 seconds after the close, so
            // the wait for a late reward has to end somewhere between them.
            data.Add(format, "reward just after the close", true);
            data.Add(format, "reward long after the close", false);
            data.Add(format, "reward twice", true);
            data.Add(format, "no reward", false);
            data.Add(format, "closed before the end", false);
            data.Add(format, "show failure", false);
            data.Add(format, "no fill", false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RewardedOrders))]
    public void A_rewarded_show_settles_once_whatever_the_order_of_its_events_and_restores_the_time_scale(string format, string order, bool granted)
    {
        var adFormat = format == "video" ? AdFormat.Rewarded : AdFormat.RewardedInterstitial;
        var behaviour = AdModHost.QuickFill.For(adFormat);
        // Orders without an arm keep the quick-fill behaviour. One of them, "closed before the
        // end", differs only further down, where the countdown's end is not reported.
        behaviour = order switch
        {
            "reward at the close" => behaviour with { RewardTiming = RewardTiming.BeforeClose },
            "reward just after the close" => behaviour with { RewardTiming = RewardTiming.AfterClose, RewardAfterCloseDelaySeconds = 0.5f },
            "reward long after the close" => behaviour with { RewardTiming = RewardTiming.AfterClose, RewardAfterCloseDelaySeconds = 3f },
            "reward twice" => behaviour with { RewardTiming = RewardTiming.Twice },
            "no reward" => behaviour with { RewardTiming = RewardTiming.Never },
            "show failure" => behaviour with { ShowFailure = "Screen busy" },
            "no fill" => behaviour with { Fill = false },
            _ => behaviour,
        };
        Start(AdModHost.QuickFill.With(adFormat, behaviour));
        // Counts load requests instead of waiting for a held ad of the format, because the "no
        // fill" case never gets one and would time out here.
        Ads.RunUntil(() => Ads.Manager.interstitialAd is not null && Ads.Network.LoadCount(adFormat) >= 1, "The ads did not load.");
        // Gives the counted load time to be answered before the show asks for the ad.
        Ads.Run(0.3f);
        Ads.Sdk.Runtime.Clock.TimeScale = GameScale;

        var show = Ads.Sdk.StartAsGameCode(() => format == "video"
            ? KorvelSupport.ShowVideoRewardAsync(RewardAdsPosition.Normal, AdRewardType.doubleRewardCD, "Double_Rewards")
            : KorvelSupport.ShowRewardIntersitialAsync(RewardAdsPosition.Intersitial));
        // A show can also complete with nothing presented, as when there is no ad to show; without
        // the second condition that case would wait until it failed.
        Ads.RunUntil(() => Ads.Presenter.Presented.Count > 0 || show.IsCompleted, "Nothing happened.");
        if (Ads.Presenter.Presented.Count > 0)
        {
            var presented = Ads.Presenter.Current;
            presented.ReportOpened();
            Assert.True(format == "video" ? Ads.Manager.onRewardAdOpened : Ads.Manager.onInstertialRewardAdOpened);
            // Acts as a game that pauses behind the ad. The close must bring back 0.5, so the
            // scale has to be remembered before this line and not read at the close.
            Ads.Sdk.Runtime.Clock.TimeScale = 0f;
            // Leaving out the countdown's end is what makes the viewer quit early, so no reward is
            // due.
            if (order != "closed before the end")
            {
                presented.ReportCountdownEnded();
            }
            presented.ReportClosed();
        }
        var result = Ads.Finish(show);
        // Runs on for longer than the longest reward delay, 3 seconds, so that a late or repeated
        // reward has its chance to cause a wrong request before the count is taken.
        Ads.Run(4f);
        Ads.Sdk.Settle();

        Assert.Equal(granted, result.isSuccess);
        // "reward twice" must also give exactly one request, and a refused show none.
        Assert.Equal(granted ? 1 : 0, _backend.To(Reward).Count());
        Assert.Equal(GameScale, Ads.Sdk.Runtime.Clock.TimeScale);
        Assert.False(Ads.Manager.onRewardAdOpened || Ads.Manager.onInstertialRewardAdOpened);
        // The video arms for "no fill" and "show failure" must come before the general video arm,
        // or it would take them. A rewarded interstitial without fill has no line to look for,
        // hence the null.
        var expectedLog = (format, order) switch
        {
            ("video", "no fill") => "Rewarded ad not ready",
            ("video", "show failure") => "Rewarded ad failed to open full screen content with error : Screen busy",
            ("interstitial", "show failure") => "Rewarded interstitial ad failed to open full screen content with error : Screen busy",
            ("video", _) => "Rewarded ad full screen content closed.",
            (_, "no fill") => null,
            _ => "Rewarded interstitial ad full screen content closed.",
        };
        if (expectedLog is not null)
        {
            Assert.Contains(expectedLog, Ads.Sdk.Log.Lines.Select(l => l.Message));
        }
    }

    [Theory]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.RewardedInterstitial)]
    [InlineData(AdFormat.Interstitial)]
    public void A_show_whose_events_the_network_drops_fails_after_the_limit_and_the_format_shows_again(AdFormat format)
    {
        // The ad is presented and watched as usual, but the show hears none of its events, so only
        // its own time limit can end it.
        Start(AdModHost.QuickFill.With(format, AdModHost.QuickFill.For(format) with { DropShowEvents = true }));
        Ads.LoadAll();
        Ads.Sdk.Runtime.Clock.TimeScale = GameScale;
        var show = ShowOf(format);
        Ads.RunUntil(() => Ads.Presenter.Presented.Count == 1, "The ad was not presented.");
        Ads.Presenter.WatchAndClose();
        // The scale stays at zero during the whole wait, so a limit counted in scaled game time
        // would never be reached.
        Ads.Sdk.Runtime.Clock.TimeScale = 0f;

        // Stops one second short of the limit, where the show must still be pending; the next run
        // of 1.5 seconds ends half a second past it.
        Ads.Run(KorvelAdsBase.ShowAnswerLimitSeconds - 1f);
        Assert.False(show.IsCompleted);
        Ads.Run(1.5f);
        Assert.True(show.IsCompleted);
        Assert.False(Ads.Sdk.Wait(show));
        Assert.False(Ads.Manager.onRewardAdOpened || Ads.Manager.onInstertialRewardAdOpened || Ads.Manager.onInstertialAdOpened);
        // No close event came, so the path that gives up must restore the scale itself.
        Assert.Equal(GameScale, Ads.Sdk.Runtime.Clock.TimeScale);

        // The network answers again: the tick has replaced the spent ad, and the next show settles as it should.
        Ads.Network.Settings = Ads.Network.Settings.With(format, AdModHost.QuickFill.For(format));
        // Two loads are the spent ad and its replacement. Asking the held ad whether it can show
        // makes sure that the replacement has arrived and not just been requested.
        Ads.RunUntil(() => Ads.Network.LoadCount(format) == 2 && Held(format)?.CanShowAd() == true, "The spent ad was not replaced.");
        var next = ShowOf(format);
        Ads.RunUntil(() => Ads.Presenter.Presented.Count == 2, "The next ad was not presented.");
        Ads.Presenter.WatchAndClose();
        Assert.True(Ads.Finish(next));
        // The one request belongs to the second show, so the dropped show sent none. A plain
        // interstitial earns no reward at all.
        Assert.Equal(format == AdFormat.Interstitial ? 0 : 1, _backend.To(Reward).Count());
    }

    [Fact]
    public void A_late_reward_of_an_earlier_show_does_not_count_for_the_next()
    {
        // Four seconds is too late for the first show but early enough to land while the second ad
        // is open, which is the mix-up this test provokes.
        Start(AdModHost.QuickFill.With(AdFormat.Rewarded, AdModHost.QuickFill.Rewarded with
        {
            RewardTiming = RewardTiming.AfterClose,
            RewardAfterCloseDelaySeconds = 4f,
        }));
        Ads.LoadAll();
        var first = ShowVideo();
        Ads.RunUntil(() => Ads.Presenter.Presented.Count == 1, "The first ad was not presented.");
        Ads.Presenter.WatchAndClose();
        Assert.False(Ads.Finish(first).isSuccess);

        Ads.RunUntil(() => Ads.Manager.rewardedAd?.CanShowAd() == true, "No second rewarded ad.");
        var second = ShowVideo();
        Ads.RunUntil(() => Ads.Presenter.Presented.Count == 2, "The second ad was not presented.");
        Ads.Presenter.Current.ReportOpened();
        // Lets the first ad's reward fall due while the second ad is on screen; it must neither
        // set the reward flag nor complete the second show.
        Ads.Run(4f);
        Assert.False(Ads.Manager.isGotRewardCallBack);
        Assert.False(second.IsCompleted);

        // The second ad is closed without its countdown ending, so it has earned no reward of its
        // own, and a success here could only come from the first ad.
        Ads.Presenter.Current.ReportClosed();
        Assert.False(Ads.Finish(second).isSuccess);
        // Outlasts the 4-second reward delay once more before checking that no reward was
        // requested for either show.
        Ads.Run(5f);
        Assert.Empty(_backend.To(Reward));
    }

    [Theory]
    [InlineData("watched", true)]
    [InlineData("show failure", false)]
    [InlineData("no fill", false)]
    public void An_interstitial_settles_at_its_paid_event_and_the_close_still_restores_the_time_scale(string order, bool shown)
    {
        var behaviour = order switch
        {
            "show failure" => AdModHost.QuickFill.Interstitial with { ShowFailure = "Screen busy" },
            "no fill" => AdModHost.QuickFill.Interstitial with { Fill = false },
            _ => AdModHost.QuickFill.Interstitial,
        };
        Start(AdModHost.QuickFill.With(AdFormat.Interstitial, behaviour));
        // Waits on the rewarded ad, since in the "no fill" case an interstitial never arrives.
        Ads.RunUntil(() => Ads.Manager.rewardedAd is not null, "The ads did not load.");
        Ads.Sdk.Runtime.Clock.TimeScale = GameScale;

        var show = Ads.Sdk.StartAsGameCode(() => KorvelSupport.ShowInterstitialAdAsync("end"));
        Ads.RunUntil(() => Ads.Presenter.Presented.Count > 0 || show.IsCompleted, "Nothing happened.");
        if (shown)
        {
            Ads.Presenter.Current.ReportOpened();
            Ads.Sdk.Runtime.Clock.TimeScale = 0f;
            // The show is finished before any close is reported, and the open flag is still set
            // afterwards: the result does not wait for the close, while the flag and the time
            // scale do.
            Assert.True(Ads.Finish(show));
            Assert.True(Ads.Manager.onInstertialAdOpened);
            Ads.Presenter.Current.ReportClosed();
            Assert.False(Ads.Manager.onInstertialAdOpened);
            Assert.True(Ads.Manager.closingInstertialAd);
        }
        else
        {
            Assert.False(Ads.Finish(show));
        }

        Assert.Equal(GameScale, Ads.Sdk.Runtime.Clock.TimeScale);
        // The "watched" case looks for the paid line, the event that settles the show.
        Assert.Contains(order switch
        {
            "no fill" => "Intersititial ad not ready!!",
            "show failure" => "Interstitial ad failed to open full screen content with error : Screen busy",
            _ => "Interstitial ad paid 1500 USD.",
        }, Ads.Sdk.Log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void The_app_open_close_handler_fires_once_and_one_left_by_a_show_that_was_not_ready_fires_at_the_next_close()
    {
        // A load of 3 seconds guarantees that the first show call finds no ad ready.
        Start(AdModHost.QuickFill.With(AdFormat.AppOpen, AdModHost.QuickFill.AppOpen with { LoadLatencySeconds = 3f }));
        var closes = 0;

        KorvelSupport.ShowOpenAppAd(() => closes++);
        Assert.Contains(LogLevel.Error, Ads.Sdk.Log.Lines.Where(l => l.Message == "App open ad is not ready yet.").Select(l => l.Level));
        // The call that found no ad still leaves its handler stored, to be used by the next show
        // that closes.
        Assert.NotNull(KorvelSupport.korvelAds.OnOpenAdClosed);

        Ads.RunUntil(() => KorvelSupport.IsAppOpenAdAvailable(), "No app-open ad loaded.");
        Ads.Sdk.Runtime.Clock.TimeScale = GameScale;
        // Shows through the manager without passing a handler, so the count can only rise through
        // the one stored earlier.
        Ads.Manager.ShowOpenAppAD();
        Ads.Sdk.Runtime.Clock.TimeScale = 0f;
        Ads.Presenter.WatchAndClose();
        // Reports a second close of the same ad. The handler was cleared when it fired, so the
        // count must stay at 1.
        Ads.Presenter.Current.ReportClosed();

        Assert.Equal(1, closes);
        Assert.Null(KorvelSupport.korvelAds.OnOpenAdClosed);
        Assert.Equal(GameScale, Ads.Sdk.Runtime.Clock.TimeScale);
        Assert.True(Ads.Manager.closingOpenAppAd);
        Assert.False(KorvelSupport.IsAppOpenAdAvailable());
    }

    [Fact]
    public void A_failed_app_open_show_keeps_its_close_handler()
    {
        Start(AdModHost.QuickFill.With(AdFormat.AppOpen, AdModHost.QuickFill.AppOpen with { ShowFailure = "Busy" }));
        Ads.RunUntil(() => KorvelSupport.IsAppOpenAdAvailable(), "No app-open ad loaded.");
        var closes = 0;

        KorvelSupport.ShowOpenAppAd(() => closes++);
        Ads.Run(0.3f);

        // A failed show counts as no close: the handler is not called and remains stored for a
        // later one.
        Assert.Equal(0, closes);
        Assert.NotNull(KorvelSupport.korvelAds.OnOpenAdClosed);
        Assert.Contains("App open ad failed to open full screen content with error : Busy", Ads.Sdk.Log.Messages(LogLevel.Error));
        Assert.False(Ads.Manager.onAppOpenAdOpened);
    }

    /// <summary>A show of <paramref name="format"/> through the facade; true when shown (an interstitial) or granted.</summary>
    private Task<bool> ShowOf(AdFormat format) => Ads.Sdk.StartAsGameCode(async () => format switch
    {
        AdFormat.Interstitial => await KorvelSupport.ShowInterstitialAdAsync("end"),
        AdFormat.Rewarded => (await KorvelSupport.ShowVideoRewardAsync(RewardAdsPosition.Normal, AdRewardType.doubleRewardCD, "Double_Rewards")).isSuccess,
        _ => (await KorvelSupport.ShowRewardIntersitialAsync(RewardAdsPosition.Intersitial)).isSuccess,
    });

    /// <summary>
    /// Gives the ad that the manager holds for the format, or null while none is loaded, so a test
    /// can tell when a replacement is ready.
    /// </summary>
    private FullScreenAd? Held(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Ads.Manager.interstitialAd,
        AdFormat.Rewarded => Ads.Manager.rewardedAd,
        _ => Ads.Manager._rewardedInterstitialAd,
    };

    private Task<KorvelResutlAds> ShowVideo() => Ads.Sdk.StartAsGameCode(() =>
        KorvelSupport.ShowVideoRewardAsync(RewardAdsPosition.Normal, AdRewardType.doubleRewardCD, "Double_Rewards"));

    /// <summary>
    /// Must run before a test touches Ads. The keys go to the backend first so that the host's
    /// login finds them there.
    /// </summary>
    private void Start(AdNetworkSettings settings)
    {
        // Every unit set and the idle flow off, so only the shows of the test run.
        _backend.SetUser("adMob", new JsonObject
        {
            ["bannerId"] = "b1",
            ["interId"] = "i1",
            ["rewardedId"] = "r1",
            ["nativeId"] = "n1",
            ["openId"] = "o1",
            ["minimumAdCountdown"] = 5,
            ["rewardedInterstitialKey"] = "ri1",
            ["rewardedInterstitialWaiting"] = 0,
            ["rewardedInterstitialCountdown"] = 5,
        });
        _ads = new AdModHost(settings, _backend);
    }
}
