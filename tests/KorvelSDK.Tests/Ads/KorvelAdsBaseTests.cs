/*
 * Exercises the show methods of ScriptedAds, and the reload on regained focus, against the
 * loopback backend. The constructor resets the backend, logs in and adds the scripted ads, so each
 * test case starts with the default user, whose money is 30. Show or Begin starts a show; the
 * network's answer comes either from DuringHook or from a callback the test invokes by hand. Time
 * moves only as the test drives the SDK host, and Finish steps it frame by frame until the show
 * completes.
 */
using System.Text.Json.Nodes;
using Korvel.Ads;
using Korvel.Modules;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Platform.AdNetwork;
using Xunit;

namespace KorvelSDK.Tests.Ads;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which the shared backend
/// needs: Reset would wipe the state of a test still running.
/// </summary>
[Collection(BackendCollection.Name)]
public sealed class KorvelAdsBaseTests : IDisposable
{
    private const string TypeAds = "/api/v1/user/type-ads";
    private const string Reward = "/api/v1/user/reward";
    private const string Money = "/api/v1/user/money";
    /// <summary>
    /// Seconds per simulated frame. Time checks need a tolerance of this order, because a wait can
    /// end only on a frame.
    /// </summary>
    private const float Frame = 0.25f;

    private readonly LoopbackBackend _backend;
    /// <summary>
    /// Not readonly, because some tests replace the host halfway; _ads belongs to a host and has to
    /// be added again if it is still needed.
    /// </summary>
    private SdkHost _sdk;
    private ScriptedAds _ads;

    public KorvelAdsBaseTests(LoopbackBackend backend)
    {
        _backend = backend;
        // Reset has to come before the login, since it forgets every issued token.
        _backend.Reset();
        _sdk = new SdkHost(backend);
        Assert.True(_sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        _ads = AddAds();
    }

    public void Dispose() => _sdk.Dispose();

    /// <summary>
    /// Columns are format, position, cooldown name and the exact body expected. A video appends the
    /// package id to the cooldown name, even to an empty one; an interstitial sends no
    /// typeAdsCountdown at all.
    /// </summary>
    public static TheoryData<string, RewardAdsPosition, string, string> TypeAdsReports => new()
    {
        { "video", RewardAdsPosition.Shop, "shopGemRewardCD", "{\n  \"typeAds\": 1,\n  \"typeAdsCountdown\": \"shopGemRewardCD_com.starlane.game\"\n}" },
        { "video", RewardAdsPosition.Normal, "", "{\n  \"typeAds\": 0,\n  \"typeAdsCountdown\": \"_com.starlane.game\"\n}" },
        { "interstitial", RewardAdsPosition.FirstIntersitial, "", "{\n  \"typeAds\": 3\n}" },
    };

    [Theory]
    [MemberData(nameof(TypeAdsReports))]
    public void Each_rewarded_show_is_first_reported_to_the_backend(string format, RewardAdsPosition position, string cooldown, string body)
    {
        // Failing inside the hook ends the show right after the report, so no reward poll follows.
        _ads.DuringHook = ads => Fail(ads, format);

        var result = _sdk.Wait(Show(format, position, cooldown));

        Assert.False(result.isSuccess);
        var report = Assert.Single(_backend.To(TypeAds));
        Assert.Equal("PUT", report.Method);
        // Indented JSON may use the platform's line ending, so it is normalised before comparing.
        Assert.Equal(body, report.Body.ReplaceLineEndings("\n"));
        Assert.Single(_ads.Hooks);
        Assert.Empty(_backend.To(Reward));
    }

    [Theory]
    [InlineData("video")]
    [InlineData("interstitial")]
    public void A_failed_report_fails_the_show_without_showing_an_ad(string format)
    {
        _backend.Inject(TypeAds, BackendFault.ServerError);

        var result = _sdk.Wait(Show(format));

        Assert.False(result.isSuccess);
        Assert.Empty(_ads.Hooks);
        Assert.Empty(_backend.To(Reward));
    }

    /// <summary>
    /// The seconds are the sum of the waits: the first try comes after 2 s, and the four further
    /// tries add 20 s, giving 22 s. Five refusals also end at 22 s, so nothing is waited for after
    /// the last try.
    /// </summary>
    [Theory]
    [InlineData("video", 0, true, 2.0)]
    [InlineData("video", 4, true, 22.0)]
    [InlineData("video", 5, false, 22.0)]
    [InlineData("interstitial", 0, true, 2.0)]
    [InlineData("interstitial", 4, true, 22.0)]
    [InlineData("interstitial", 5, false, 22.0)]
    public void The_reward_poll_tries_five_times_in_real_time_until_the_backend_confirms(string format, int refusals, bool granted, double seconds)
    {
        // With 0 refusals this injects nothing, as an entry with no times left is ignored.
        _backend.Inject(Reward, BackendFault.ServerError, refusals);
        var show = Show(format);
        _sdk.Host.RunUntilWithIo(() => _ads.Hooks.Count == 1, deltaTime: Frame);
        // Stops game time once the ad is up, so the poll can finish only if it waits in real time.
        _sdk.Runtime.Clock.TimeScale = 0f;
        var rewardedAt = _sdk.Runtime.Clock.RealTimeSinceStartup;
        Succeed(_ads, format);

        var result = Finish(show);

        Assert.Equal(granted, result.isSuccess);
        Assert.Null(result.reward);
        // 0 refusals need one try, 4 need five, and 5 are cut off at five.
        var tries = Math.Min(refusals + 1, 5);
        Assert.Equal(tries, _backend.To(Reward).Count());
        Assert.All(_backend.To(Reward), r => Assert.Equal(("GET", ""), (r.Method, r.Body)));
        // The waits themselves, plus a couple of frames per request (the money refresh of a granted rewarded interstitial too).
        var requests = tries + (granted && format == "interstitial" ? 1 : 0);
        // For an interstitial with 4 refusals, 5 tries and one money refresh make 6 requests, so
        // the upper bound is 22 + 6 * 2 * 0.25 + 0.25 = 25.25 s.
        Assert.InRange(_completedAt - rewardedAt, seconds, seconds + requests * 2 * Frame + Frame);
        // Each refused try logs the message once, so a granted show logs one per refusal and a
        // failed show logs five.
        Assert.Equal(granted ? refusals : 5, _sdk.Log.Messages(LogLevel.Info).Count(m => m == KorvelAdsBase.NoRewardYet));
    }

    [Theory]
    [InlineData("video", RewardAdsPosition.Shop, true)]
    [InlineData("video", RewardAdsPosition.Normal, false)]
    [InlineData("interstitial", RewardAdsPosition.Normal, true)]
    [InlineData("interstitial", RewardAdsPosition.FirstIntersitial, true)]
    public void A_granted_reward_refreshes_the_money_before_the_result_where_the_format_asks(string format, RewardAdsPosition position, bool refreshes)
    {
        // Changed after the login, so the SDK still holds 30 and can show 99 only by asking the
        // backend again.
        _backend.SetUser("money", 99);
        _ads.DuringHook = ads => Succeed(ads, format);

        var result = Finish(Show(format, position));

        Assert.True(result.isSuccess);
        Assert.Equal(refreshes, _backend.To(Money).Any());
        Assert.Equal(refreshes ? 99 : 30, KorvelLoginSupport.User!.Money);
    }

    [Fact]
    public void A_confirmed_video_reward_takes_the_backends_cooldowns_before_the_result()
    {
        _ads.DuringHook = ads => ads.RewardedOnAdSuccess!();

        var result = Finish(Show("video"));

        Assert.True(result.isSuccess);
        // The backend's reply sets this cooldown to 30; 29 allows for a second passing before it
        // is read.
        Assert.InRange(KorvelSupport.GetAdCountDownInfo(AdRewardType.doubleRewardCD), 29, 30);
    }

    /// <summary>
    /// The cases are null data, data that is not an object, an object without the table, and a
    /// table that is not an object.
    /// </summary>
    [Theory]
    [InlineData(null, "Data field is missing in response.")]
    [InlineData("[1]", "Data field is missing in response.")]
    [InlineData("{}", "adsCountdown data is missing.")]
    [InlineData("{\"adsCountdown\":5}", "adsCountdown data is missing.")]
    public void A_confirmation_without_a_cooldown_table_still_grants_the_reward(string? data, string error)
    {
        // Storing null is an override too, and sends "data": null.
        _backend.DataOverride[Reward] = data is null ? null : JsonNode.Parse(data);
        _ads.DuringHook = ads => ads.RewardedOnAdSuccess!();

        var result = Finish(Show("video"));

        Assert.True(result.isSuccess);
        Assert.Contains(error, _sdk.Log.Messages(LogLevel.Error));
        // The login's own table has no doubleRewardCD entry either, so -1 here means that no
        // cooldown is known.
        Assert.Equal(-1, KorvelSupport.GetAdCountDownInfo(AdRewardType.doubleRewardCD));
    }

    [Fact]
    public void An_error_after_the_backend_confirmed_still_completes_the_show_as_granted()
    {
        // Text where a number is expected makes reading the cooldown throw, at a point where the
        // backend has already confirmed the reward.
        _backend.DataOverride[Reward] = JsonNode.Parse("{\"adsCountdown\":{\"doubleRewardCD_com.starlane.game\":\"soon\"}}");
        _ads.DuringHook = ads => ads.RewardedOnAdSuccess!();

        var result = Finish(Show("video"));

        Assert.True(result.isSuccess);
        Assert.Contains(_sdk.Log.Messages(LogLevel.Error), m => m.Contains("InvalidOperationException", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reply_that_is_not_json_counts_as_a_try_without_the_reward()
    {
        _backend.Inject(Reward, BackendFault.MalformedJson, 1);
        _ads.DuringHook = ads => ads.RewardedOnAdSuccess!();

        var result = Finish(Show("video"));

        Assert.True(result.isSuccess);
        // The malformed reply uses up the first try and the proper one grants on the second.
        Assert.Equal(2, _backend.To(Reward).Count());
    }

    [Fact]
    public void Without_a_user_record_the_due_money_refresh_fails_but_the_show_completes_as_granted()
    {
        _sdk.Dispose();
        // The new host is not logged in, so there is no user record. The Shop position below
        // matters: a video refreshes the money there but not at Normal.
        _sdk = new SdkHost(fakeServer: true);
        _ads = AddAds();
        _ads.DuringHook = ads => ads.RewardedOnAdSuccess!();
        Assert.Null(KorvelLoginSupport.User);

        var result = Finish(Show("video", RewardAdsPosition.Shop));

        Assert.True(result.isSuccess);
        Assert.Contains(_sdk.Log.Messages(LogLevel.Error), m => m.Contains("no user record", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("video")]
    [InlineData("interstitial")]
    public void A_show_is_settled_by_its_first_callback_only(string format)
    {
        _ads.DuringHook = ads =>
        {
            Succeed(ads, format);
            Succeed(ads, format);
            Fail(ads, format);
        };
        Assert.True(Finish(Show(format)).isSuccess);
        Assert.Single(_backend.To(Reward));

        _ads.DuringHook = ads =>
        {
            Fail(ads, format);
            Succeed(ads, format);
        };
        Assert.False(Finish(Show(format)).isSuccess);
        // Still the single request of the first show, so the success that came after the failure
        // started no poll.
        Assert.Single(_backend.To(Reward));
    }

    [Theory]
    [InlineData("video")]
    [InlineData("interstitial")]
    public void A_late_callback_of_an_earlier_show_never_settles_the_next_one(string format)
    {
        Action? earlierSuccess = null;
        _ads.DuringHook = ads =>
        {
            // Taken inside the hook, while the first show is pending, so the delegate is the one
            // belonging to that show.
            earlierSuccess = format == "video" ? ads.RewardedOnAdSuccess : ads.RewardedIntersitialOnAdSuccess;
            Fail(ads, format);
        };
        Assert.False(Finish(Show(format)).isSuccess);

        _ads.DuringHook = null;
        var next = Show(format);
        _sdk.Host.RunUntilWithIo(() => _ads.Hooks.Count == 2, deltaTime: Frame);
        earlierSuccess!();
        // Longer than the 2 s before the first poll, so a wrongly accepted callback would show up
        // as a reward request.
        _sdk.Host.RunFor(3f, Frame);
        Assert.False(next.IsCompleted);
        Assert.Empty(_backend.To(Reward));

        Fail(_ads, format);
        Assert.False(Finish(next).isSuccess);
    }

    [Theory]
    [InlineData("video")]
    [InlineData("interstitial")]
    public void A_second_show_while_one_is_pending_fails_at_once_and_leaves_the_first_alone(string format)
    {
        var first = Show(format);
        _sdk.Host.RunUntilWithIo(() => _ads.Hooks.Count == 1, deltaTime: Frame);

        var second = Show(format);

        // Checked before another frame runs: the refusal has to be immediate, not the outcome of a
        // later step.
        Assert.True(second.IsCompletedSuccessfully);
        Assert.False(_sdk.Wait(second).isSuccess);
        Assert.Single(_backend.To(TypeAds));
        Succeed(_ads, format);
        Assert.True(Finish(first).isSuccess);
    }

    [Theory]
    [InlineData("video", AdFormat.Rewarded)]
    [InlineData("interstitial", AdFormat.RewardedInterstitial)]
    [InlineData("plain interstitial", AdFormat.Interstitial)]
    public void A_show_the_network_never_answers_fails_after_the_limit_in_real_time_and_frees_its_format(string format, AdFormat adFormat)
    {
        var show = Begin(format);
        _sdk.Host.RunUntilWithIo(() => _ads.Hooks.Count == 1, deltaTime: Frame);
        _sdk.Runtime.Clock.TimeScale = 0f;

        // Stops at 119 s, just short of the limit; the 1.5 s below lead to 120.5 s, just past it.
        // Game time stands still, so only real time can trigger the failure.
        _sdk.Host.RunFor(KorvelAdsBase.ShowAnswerLimitSeconds - 1f, Frame);
        Assert.False(show.IsCompleted);
        Assert.Empty(_ads.Unanswered);
        _sdk.Host.RunFor(1.5f, Frame);

        Assert.True(show.IsCompletedSuccessfully);
        Assert.False(Granted(show));
        Assert.Equal([adFormat], _ads.Unanswered);
        Assert.Contains(_sdk.Log.Messages(LogLevel.Warning), m => m.EndsWith("show got no answer from the ad network in 120 s; it fails.", StringComparison.Ordinal));
        Assert.Empty(_backend.To(Reward));

        // The format is free again: the next show reaches the network instead of failing at once.
        var next = Begin(format);
        _sdk.Host.RunUntilWithIo(() => _ads.Hooks.Count == 2, deltaTime: Frame);
        Assert.False(next.IsCompleted);
    }

    [Theory]
    [InlineData("video")]
    [InlineData("interstitial")]
    public void A_show_answered_in_time_is_never_failed_by_the_limit(string format)
    {
        var show = Show(format);
        _sdk.Host.RunUntilWithIo(() => _ads.Hooks.Count == 1, deltaTime: Frame);
        // The answer comes at 110 s. With the 2 s wait of the poll and the 20 s below, the clock
        // passes 120 s, where a limit left running would still fire.
        _sdk.Host.RunFor(KorvelAdsBase.ShowAnswerLimitSeconds - 10f, Frame);
        Succeed(_ads, format);

        Assert.True(Finish(show).isSuccess);
        _sdk.Host.RunFor(20f, Frame);
        Assert.Empty(_ads.Unanswered);
        Assert.DoesNotContain(_sdk.Log.Messages(LogLevel.Warning), m => m.Contains("no answer", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("success", true)]
    [InlineData("failure", false)]
    [InlineData("success failure", true)]
    [InlineData("failure success", false)]
    public void An_interstitial_is_settled_by_its_first_callback_without_a_backend_call(string callbacks, bool shown)
    {
        _ads.DuringHook = ads =>
        {
            foreach (var callback in callbacks.Split(' '))
            {
                (callback == "success" ? ads.InterstitialOnAdSuccess : ads.InterstitialOnAdFailed)!();
            }
        };

        var result = _sdk.Wait(_sdk.StartAsGameCode(() => _ads.ShowInterstitialAdAsync("end")));

        Assert.Equal(shown, result);
        Assert.Equal(["interstitial end"], _ads.Hooks);
        // Unlike the rewarded formats, a plain interstitial is not reported to the backend.
        Assert.DoesNotContain(_backend.Requests, r => r.Path == TypeAds);
    }

    [Fact]
    public void An_interstitial_while_another_is_pending_fails_at_once()
    {
        var first = _sdk.StartAsGameCode(() => _ads.ShowInterstitialAdAsync("a"));
        var second = _sdk.StartAsGameCode(() => _ads.ShowInterstitialAdAsync("b"));

        Assert.False(_sdk.Wait(second));
        _ads.InterstitialOnAdSuccess!();
        Assert.True(_sdk.Wait(first));
        Assert.Equal(["interstitial a"], _ads.Hooks);
    }

    [Fact]
    public void Regaining_focus_reloads_the_user_once_per_five_seconds_of_game_time_while_logged_in()
    {
        // Removes the scripted component, leaving the SDK's own manager as the one under test.
        _ads.Owner.Destroy();
        var focus = _sdk.Runtime.Focus;
        var manager = (KorvelAdsBase)KorvelSupport.korvelAds;

        Refocus();
        Assert.Empty(_backend.To("/api/v1/user/info"));

        // The first refocus came before five seconds had passed and loads nothing. The one at 5.5
        // s loads; the one about 2 s later is again within five seconds of that load, so the total
        // stays at one.
        _sdk.Host.RunFor(5.5f, Frame);
        Refocus();
        _sdk.Settle();
        _sdk.Host.RunFor(2f, Frame);
        Refocus();
        _sdk.Settle();
        Assert.Single(_backend.To("/api/v1/user/info"));
        Assert.InRange(manager.lastLoadTime, 5.5f, 6f);

        // Focus has to be lost before it can be regained, hence both calls.
        void Refocus()
        {
            focus.SetFocus(false);
            focus.SetFocus(true);
        }
    }

    [Fact]
    public void Regaining_focus_while_logged_out_reloads_nothing()
    {
        _ads.Owner.Destroy();
        _sdk.Dispose();
        _sdk = new SdkHost(_backend);
        // Six seconds exceed the five-second interval, so only the missing login can be what
        // prevents the reload.
        _sdk.Host.RunFor(6f, Frame);

        _sdk.Runtime.Focus.SetFocus(false);
        _sdk.Runtime.Focus.SetFocus(true);
        _sdk.Settle();

        Assert.DoesNotContain(_backend.Requests, r => r.Path == "/api/v1/user/info");
    }

    /// <summary>
    /// Real time at which the last Finish saw its show complete; the poll test measures its waits
    /// against it.
    /// </summary>
    private double _completedAt;

    /// <summary>
    /// Runs frames and backend I/O until the show completes. The time is taken before Settle, so
    /// that work done while settling does not count. Reading Result cannot block by then, but it
    /// throws if the show faulted.
    /// </summary>
    private KorvelResutlAds Finish(Task<KorvelResutlAds> show)
    {
        Assert.True(_sdk.Host.RunUntilWithIo(() => show.IsCompleted, deltaTime: Frame), "The show did not complete.");
        _completedAt = _sdk.Runtime.Clock.RealTimeSinceStartup;
        _sdk.Settle();
        return show.Result;
    }

    /// <summary>
    /// Anything other than "video" starts a rewarded interstitial, which does not use the cooldown.
    /// </summary>
    private Task<KorvelResutlAds> Show(string format, RewardAdsPosition position = RewardAdsPosition.Normal, string cooldown = AdRewardType.doubleRewardCD) =>
        _sdk.StartAsGameCode(() => format == "video"
            ? _ads.ShowVideoRewardAsync(position, cooldown, "Double_Rewards")
            : _ads.ShowRewardInterstitialAsync(position));

    /// <summary>A rewarded show as <see cref="Show"/> starts it, or a plain interstitial.</summary>
    private Task Begin(string format) => format == "plain interstitial"
        ? _sdk.StartAsGameCode(() => _ads.ShowInterstitialAdAsync("end"))
        : Show(format);

    /// <summary>
    /// Call this only on a completed task, because Result would otherwise block the thread that
    /// drives the frames.
    /// </summary>
    private static bool Granted(Task show) => show is Task<bool> shown ? shown.Result : ((Task<KorvelResutlAds>)show).Result.isSuccess;

    /// <summary>
    /// Plays the network's success callback, which must already be set by a pending show. It does
    /// not grant anything by itself: the reward poll still has to be confirmed by the backend.
    /// </summary>
    private static void Succeed(ScriptedAds ads, string format) =>
        (format == "video" ? ads.RewardedOnAdSuccess : ads.RewardedIntersitialOnAdSuccess)!();

    private static void Fail(ScriptedAds ads, string format) =>
        (format == "video" ? ads.RewardedOnAdFailed : ads.RewardedIntersitialOnAdFailed)!();

    /// <summary>
    /// Binds the component to the runtime of the current _sdk, so call it only after _sdk has been
    /// assigned.
    /// </summary>
    private ScriptedAds AddAds() => new SceneObject("Scripted ads", null, _sdk.Runtime).AddComponent<ScriptedAds>();
}
