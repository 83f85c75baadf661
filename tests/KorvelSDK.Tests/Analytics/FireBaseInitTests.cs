/*
 * Checks how analytics starts up and what happens to events until it is ready. A component made by
 * the start-up hook asks the library for a dependency check, tries again after a failure, and
 * replays the queued events once the check passes. Tests set the check's answer, fault or delay on
 * the DesktopAnalytics, move time with Step and RunFor, and then read the library's Events and
 * ChecksMade. Settings for the first check must be made before the first Step.
 */
using System.Globalization;
using Korvel.Analytics;
using Korvel.Modules;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Diagnostics;
using Starlane.Platform;
using Starlane.Platform.Analytics;
using Xunit;

namespace KorvelSDK.Tests.Analytics;

public sealed class FireBaseInitTests : IDisposable
{
    private const string Success = "Firebase Initialized Successfully";

    private readonly SdkHost _sdk = new(fakeServer: true);
    private readonly DesktopAnalytics _analytics;

    public FireBaseInitTests()
    {
        // Installed before the first frame, when the start-up component begins its check.
        _analytics = new DesktopAnalytics(_sdk.Runtime.Environment.PersistentDataPath, _sdk.Runtime.Tasks);
        PlatformServices.Analytics = _analytics;
    }

    public void Dispose() => _sdk.Dispose();

    private static KorvelAnalytics Events => KorvelSupport.Analytics;

    private IEnumerable<string> Errors => _sdk.Log.Messages(LogLevel.Error);

    /// <summary>
    /// The value's runtime type is added so that widening shows, as in "=1(Int64)" for an int. The
    /// invariant culture keeps 0.25 written with a point on every machine.
    /// </summary>
    private static string Describe(AnalyticsEvent e) =>
        e.Name + string.Concat(e.Parameters.Select(p => string.Create(CultureInfo.InvariantCulture, $" {p.Name}={p.Value}({p.Value.GetType().Name})")));

    [Fact]
    public void The_start_up_hook_makes_one_persistent_analytics_object_and_a_second_one_is_destroyed_at_once()
    {
        var first = KorvelFireBaseInit.Instance!;
        Assert.Equal(KorvelFireBaseInit.ObjectName, first.Owner.Name);
        Assert.Same(_sdk.Runtime.Scenes.PersistentScene, first.Owner.Scene);

        // Calls the hook again on the same runtime. No frame is stepped before the checks, so the
        // duplicate has to go during the call itself.
        KorvelFireBaseInit.InitializeOnLoad(_sdk.Runtime);

        Assert.Same(first, KorvelFireBaseInit.Instance);
        Assert.Single(_sdk.Runtime.Scenes.PersistentScene.Roots, r => r.Name == KorvelFireBaseInit.ObjectName && !r.IsDestroyed);
        // Loading another scene must not take the object along, which is why it lives in the
        // persistent scene.
        _sdk.Runtime.Scenes.Load("Next", _ => { });
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void Events_before_readiness_wait_in_order_and_reach_the_library_right_after_the_success_line()
    {
        // Set before the first Step, so the first check fails and the six events below have to
        // queue.
        _analytics.CheckAnswer = AnalyticsDependencyStatus.Missing;
        _sdk.Host.Step();
        Events.LogEvent("coin_ads", "coin_ads_success", 1);
        Events.LogEvent("Network", "Success", "Url: x");
        Events.LogEvent("open_shop");
        Events.LogEvent("big", "l", 5_000_000_000L);
        Events.LogEvent("ratio", "d", 0.25);
        Events.LogEvent("list", [new AnalyticsParameter("a", "b"), new AnalyticsParameter("n", 2L)]);
        Assert.Empty(_analytics.Events);
        Assert.Equal(6, KorvelFireBaseInit.Instance!.PendingEvents);

        var seenAtSuccess = -1;
        // Notes how many events the library holds when the success line is written; other lines
        // leave the number alone. Expecting 0 proves that the line precedes the replay, and the
        // start value of -1 would show that it never came.
        _sdk.Runtime.Log.LineWritten += line => seenAtSuccess = line.Message == Success ? _analytics.Events.Count : seenAtSuccess;
        _analytics.CheckAnswer = AnalyticsDependencyStatus.Available;
        // Just over the 3 seconds between checks, so exactly the next retry falls inside it.
        _sdk.Host.RunFor(3.05f);

        Assert.Equal(0, seenAtSuccess);
        Assert.True(KorvelFireBaseInit.Instance.IsFirebaseInitialized);
        Assert.Equal(0, KorvelFireBaseInit.Instance.PendingEvents);
        Assert.Equal(
            [
                "coin_ads coin_ads_success=1(Int64)",
                "Network Success=Url: x(String)",
                "open_shop",
                "big l=5000000000(Int64)",
                "ratio d=0.25(Double)",
                "list a=b(String) n=2(Int64)",
            ],
            _analytics.Events.Select(Describe));
    }

    [Fact]
    public void After_readiness_an_event_goes_out_at_once()
    {
        _sdk.Host.Step();
        Assert.True(KorvelFireBaseInit.Instance!.IsFirebaseInitialized);

        Events.LogEvent("revive_ads", "revive_ads_success", 1);

        Assert.Equal("revive_ads revive_ads_success=1(Int64)", Describe(Assert.Single(_analytics.Events)));
        Assert.Equal(0, KorvelFireBaseInit.Instance.PendingEvents);
    }

    [Fact]
    public void A_failing_check_is_retried_every_3_s_of_unscaled_time_until_it_passes()
    {
        _analytics.CheckAnswer = AnalyticsDependencyStatus.Missing;
        // Stops scaled time altogether; a retry that waited on it would never come.
        _sdk.Runtime.Clock.TimeScale = 0f;
        _sdk.Host.Step();
        Assert.Equal(["Firebase initialization failed: Missing"], Errors);

        // At 2.95 s the retry is not yet due and the count stays at 1. Another 0.1 s brings the
        // wait to 3.05 s, past the limit, and the second check runs.
        _sdk.Host.RunFor(2.95f);
        Assert.Equal(1, _analytics.ChecksMade);
        _sdk.Host.RunFor(0.1f);
        Assert.Equal(2, _analytics.ChecksMade);
        Assert.Equal(2, Errors.Count());

        _analytics.CheckAnswer = AnalyticsDependencyStatus.Available;
        _sdk.Host.RunFor(3.05f);
        Assert.True(KorvelFireBaseInit.Instance!.IsFirebaseInitialized);
        Assert.True(_sdk.Log.Contains(LogLevel.Info, Success));
        // Ten more seconds would fit three retries, so a count still at 3 shows that checking
        // stops after a success.
        _sdk.Host.RunFor(10f);
        Assert.Equal(3, _analytics.ChecksMade);
    }

    /// <summary>
    /// The check can break at the call itself or later through its answer; both must end in the
    /// same error line and the same retry.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_check_that_breaks_is_retried_like_one_that_fails(bool throwsAtOnce)
    {
        _analytics.CheckFault = new InvalidOperationException("services are missing");
        _analytics.CheckThrowsAtOnce = throwsAtOnce;
        _sdk.Host.Step();
        Assert.Equal(["Firebase initialization failed: services are missing"], Errors);

        _analytics.CheckFault = null;
        _sdk.Host.RunFor(3.05f);

        Assert.True(KorvelFireBaseInit.Instance!.IsFirebaseInitialized);
        Assert.Equal(2, _analytics.ChecksMade);
    }

    [Fact]
    public void A_slow_check_keeps_events_waiting_until_it_answers()
    {
        // The answer is due after 2 s: 1.9 s is too early, and 0.2 s more passes it. The count of
        // one check shows that a slow answer is not taken for a failure.
        _analytics.CheckDelaySeconds = 2f;
        _sdk.Host.Step();
        Events.LogEvent("open_shop", "open_shop_fail", 1);

        _sdk.Host.RunFor(1.9f);
        Assert.Empty(_analytics.Events);
        _sdk.Host.RunFor(0.2f);

        Assert.Single(_analytics.Events);
        Assert.Equal(1, _analytics.ChecksMade);
    }

    [Fact]
    public void Destroying_the_object_during_a_wait_ends_the_start_up()
    {
        _analytics.CheckAnswer = AnalyticsDependencyStatus.Missing;
        _sdk.Host.Step();

        KorvelFireBaseInit.Instance!.Owner.Destroy();
        _analytics.CheckAnswer = AnalyticsDependencyStatus.Available;
        // Seven seconds would cover two further retries, so a count still at 1 shows that the wait
        // ended with its object.
        _sdk.Host.RunFor(7f);

        Assert.Equal(1, _analytics.ChecksMade);
        Assert.Null(KorvelFireBaseInit.Instance);
    }

    [Fact]
    public void Events_logged_while_no_analytics_object_exists_are_held_and_replayed_by_the_next_one()
    {
        // Destroyed before any frame has run, so no check was made and there is no component to
        // take the events. They have to be kept outside it until the next one picks them up.
        KorvelFireBaseInit.Instance!.Owner.Destroy();

        Events.LogEvent("early", "n", 1);
        Events.LogEvent("early");
        Assert.Null(KorvelFireBaseInit.Instance);

        KorvelFireBaseInit.InitializeOnLoad(_sdk.Runtime);
        Assert.Equal(2, KorvelFireBaseInit.Instance!.PendingEvents);
        _sdk.Host.Step();

        Assert.Equal(["early n=1(Int64)", "early"], _analytics.Events.Select(Describe));
    }

    [Fact]
    public void The_queue_before_readiness_is_bounded_and_drops_the_oldest_with_one_warning()
    {
        _analytics.CheckAnswer = AnalyticsDependencyStatus.Missing;
        _sdk.Host.Step();

        // Logs five events more than fit, numbered from 0. Numbers 0 to 4 are dropped, so the
        // first one delivered carries 5, and the five drops together give a single warning.
        for (var i = 0; i < KorvelFireBaseInit.MaxQueuedEvents + 5; i++)
        {
            Events.LogEvent("tick", "i", i);
        }

        Assert.Equal(KorvelFireBaseInit.MaxQueuedEvents, KorvelFireBaseInit.Instance!.PendingEvents);
        Assert.Single(_sdk.Log.Messages(LogLevel.Warning));
        _analytics.CheckAnswer = AnalyticsDependencyStatus.Available;
        _sdk.Host.RunFor(3.05f);
        Assert.Equal(KorvelFireBaseInit.MaxQueuedEvents, _analytics.Events.Count);
        Assert.Equal(5L, _analytics.Events[0].Parameters[0].Value);
    }
}
