/*
 * Drives AdsManager's login, money and record calls against a loopback backend that can be told to
 * fail, drop or delay answers. Simulated frames and real I/O are advanced together through the
 * host, so a test starts a call, runs until a condition holds, then compares the manager's state
 * with the requests the backend received. The backend is shared by the class while each test gets
 * its own game host, which is why the constructor resets the backend first. Money and record tests
 * wait for the login to finish, since they build on the user data it loads.
 */
using Korvel.Modules;
using Korvel.Networld;
using Starlane.Engine.Diagnostics;

namespace Starlane.Game.Tests.KorvelSDKHelper;

/// <summary>The bridge against the loopback backend, with faults.</summary>
public sealed class AdsManagerBackendTests : IClassFixture<LoopbackBackend>, IDisposable
{
    private const string LoginPath = "/api/v1/user/login";

    private readonly LoopbackBackend _backend;
    private readonly GameHost _game;

    public AdsManagerBackendTests(LoopbackBackend backend)
    {
        _backend = backend;
        _backend.Reset();
        _game = new GameHost(backend: backend);
        // Makes the connectivity check succeed at once, so the probes lead to login attempts
        // without depending on a real network.
        _game.Manager.Probe = () => Task.FromResult(true);
    }

    public void Dispose() => _game.Dispose();

    private AdsManager Manager => _game.Manager;

    /// <summary>
    /// Asks for the saved login count as well as the user data, so that tests reading the count
    /// don't run ahead of its being written.
    /// </summary>
    private bool LoggedIn => Manager.userData is not null && _game.Runtime.Settings.HasKey(AdsManager.LoginCountKey);

    [Theory]
    [InlineData(BackendFault.ServerError)]
    [InlineData(BackendFault.Drop)]
    [InlineData(BackendFault.MalformedJson)]
    public void A_failed_login_ends_the_loading_panel_after_four_seconds_and_is_tried_again_after_its_back_off(BackendFault fault)
    {
        // One fault only: the first request fails and the retry gets a proper answer.
        _backend.Inject(LoginPath, fault, times: 1);

        Assert.True(_game.Host.RunUntilWithIo(() => _game.Log.Contains(LogLevel.Error, "Login failed")));
        var failedAt = _game.Runtime.Clock.Time;
        // The busy hold is released as soon as the login fails, while the loading panel stays for
        // its own delay, measured from failedAt.
        Assert.Equal(0, Manager.BusyHolds);
        Assert.True(_game.Host.RunUntil(() => !PanelManager.Instance!.IsShowUILoading, maxFrames: 600));
        Assert.InRange(_game.Runtime.Clock.Time - failedAt, AdsManager.HideLoadingDelaySeconds, AdsManager.HideLoadingDelaySeconds + 1f);

        Assert.True(_game.Host.RunUntilWithIo(() => LoggedIn));
        // Two requests but a stored count of 1: the count rises on success, not per attempt.
        Assert.Equal(2, _backend.To(LoginPath).Count());
        Assert.Equal(1, _game.Runtime.Settings.GetInt(AdsManager.LoginCountKey));
        Assert.Equal(1, _game.Count("Login failed"));
    }

    /// <summary>
    /// Runs frames of <paramref name="frameSeconds"/> for <paramref name="seconds"/> of real time;
    /// while a request is out the clock stands still until it is answered, so each login attempt
    /// is noted at the time of the frame that sent it, with whether the busy overlay was up.
    /// </summary>
    private List<(double At, bool Covered)> LoginAttemptsOver(double seconds, float frameSeconds = 0.05f)
    {
        var attempts = new List<(double, bool)>();
        var before = _backend.To(LoginPath).Count();
        var clock = _game.Runtime.Clock;
        var end = clock.RealTimeSinceStartup + seconds;
        while (clock.RealTimeSinceStartup < end)
        {
            _game.Host.Step(frameSeconds);
            // Read while the request is still unanswered; a failed login releases its busy hold,
            // so after the wait below the overlay would be gone.
            var covered = PanelManager.Instance!.IsShowLoadingWheel;
            Assert.True(_game.Host.RunUntilWithIo(() => _game.Runtime.Web.OpenExchanges == 0, deltaTime: 0f));
            // The count from before the call plus the attempts noted so far is what the backend
            // had seen until this frame; anything above it is a new attempt.
            if (_backend.To(LoginPath).Count() > before + attempts.Count)
            {
                attempts.Add((clock.RealTimeSinceStartup, covered));
            }
        }
        return attempts;
    }

    /// <summary>The waits between the attempts are the expected ones, each late by a frame or two at most.</summary>
    private static void AssertWaits(double[] expected, List<(double At, bool Covered)> attempts)
    {
        // Pairs each attempt with the next, so three attempts give two waits. Waits beyond the
        // expected list aren't compared, which is why callers also check the number of attempts.
        // An expected 2.5 s accepts 2.49 to 2.65.
        var waits = attempts.Zip(attempts.Skip(1), (a, b) => b.At - a.At).ToArray();
        Assert.True(waits.Length >= expected.Length, $"Only {waits.Length} retries: {string.Join(", ", waits)}");
        Assert.All(expected.Zip(waits), pair => Assert.InRange(pair.Second, pair.First - 0.01, pair.First + 0.15));
    }

    [Fact]
    public void A_login_that_keeps_failing_is_retried_after_doubling_jittered_waits_up_to_the_cap_and_only_the_first_try_covers_the_screen()
    {
        // Without a times argument the fault stays in force for every attempt in this test.
        _backend.Inject(LoginPath, BackendFault.ServerError);
        // Each failure draws once: 0 waits half the doubled wait, 1 the whole of it.
        var draws = new Queue<double>([0, 1, 0.5, 1, 0, 1, 1, 0.5, 1]);
        Manager.LoginRetry = new LoginBackoff(draws.Dequeue);

        // The eight waits add up to 792.5 s, so the ninth attempt falls inside 800 s and its
        // failure takes the last draw; a further draw would throw on the empty queue. As an
        // example of the jitter, the third wait is 20 s doubled, and a draw of 0.5 gives 10 + 0.5
        // * 10 = 15.
        var attempts = LoginAttemptsOver(800);

        // 5 s doubling per failure, capped at 300 s: 2.5, 10, 15, 40, 40, 160, 300, 225 after jitter.
        AssertWaits([2.5, 10, 15, 40, 40, 160, 300, 225], attempts);
        Assert.Equal(9, attempts.Count);
        Assert.Equal([true, false, false, false, false, false, false, false, false], attempts.Select(a => a.Covered));
        Assert.Equal(attempts.Count, _game.Count("Login failed"));
        Assert.Equal(0, Manager.BusyHolds);
    }

    [Fact]
    public void A_successful_login_starts_the_back_off_again()
    {
        _backend.Inject(LoginPath, BackendFault.ServerError, times: 2);
        // A constant draw of 0 halves each wait: 5 s becomes 2.5 and 10 s becomes 5. With two
        // faults the third attempt succeeds.
        Manager.LoginRetry = new LoginBackoff(static () => 0);
        var failing = LoginAttemptsOver(20);
        AssertWaits([2.5, 5], failing);
        Assert.Equal(3, failing.Count);
        Assert.True(LoggedIn);

        // The HTTP layer's own re-login fails in transport, and the SDK is logged out.
        _backend.Inject(LoginPath, BackendFault.Drop, times: 3);
        var relogin = _game.StartAsGameCode(KorvelLoginSupport.LoginUser);
        // Zero frame time keeps the clock still, so the re-login ends before the timed attempts
        // are counted.
        Assert.True(_game.Host.RunUntilWithIo(() => relogin.IsCompleted, deltaTime: 0f));
        Assert.False(KorvelSupport.IsLoggeds);

        // The next probe logs in again; its failure waits the first wait again, not the third.
        var again = LoginAttemptsOver(30);
        // Had the earlier failures still counted, the first wait would be 20 / 2 = 10 s.
        AssertWaits([2.5, 5], again);
        Assert.Equal(3, again.Count);
        Assert.True(LoggedIn);
        // Even the first of these attempts leaves the screen uncovered, unlike the first login of
        // a session.
        Assert.All(again, a => Assert.False(a.Covered));
    }

    [Fact]
    public void Probes_during_a_slow_login_start_no_second_login()
    {
        _backend.SlowSeconds = 0.5;
        _backend.Inject(LoginPath, BackendFault.Slow, times: 1);
        // The login has to be under way at the backend before the probes run, otherwise they
        // wouldn't overlap it.
        Assert.True(_game.Host.RunUntilWithIo(() => _backend.To(LoginPath).Any()));

        // Three probes answer while the login waits.
        _game.Host.RunFor(AdsManager.ProbeIntervalSeconds * 3);
        Assert.True(_game.Host.RunUntilWithIo(() => LoggedIn || _game.Log.Contains(LogLevel.Error, "Login failed")));
        _game.Host.RunFor(1f);

        // The slow answer is no login reply; the retry after it logs in once.
        Assert.True(_game.Host.RunUntilWithIo(() => LoggedIn));
        _game.Host.RunFor(AdsManager.ProbeIntervalSeconds * 2);
        // One slow request and one retry; a login started by an overlapping or later probe would
        // make a third.
        Assert.Equal(2, _backend.To(LoginPath).Count());
        Assert.Equal(1, _game.Runtime.Settings.GetInt(AdsManager.LoginCountKey));
    }

    [Fact]
    public void A_refresh_that_finds_the_money_changed_raises_the_change_with_its_direction_and_an_unchanged_one_raises_none()
    {
        Assert.True(_game.Host.RunUntilWithIo(() => LoggedIn));
        var changes = new List<(int Money, bool Increased)>();
        // Subscribed after the login, so the list holds only what the refreshes raise.
        Manager.OnMoneyChange += (money, increased) => changes.Add((money, increased));
        Assert.Equal(30, Manager.preMoney);

        // Starting from 30, the first value is a rise, the second repeats it and must stay silent,
        // and the third is a fall.
        foreach (var money in new[] { 45, 45, 8 })
        {
            _backend.SetUser("money", money);
            var asked = _backend.To("/api/v1/user/info").Count();
            _game.StartAsGameCode(Manager.RestartRefreshUser);
            // The request count is part of the condition because having no open exchange is also
            // true before the refresh has sent anything.
            Assert.True(_game.Host.RunUntilWithIo(() => _backend.To("/api/v1/user/info").Count() > asked && _game.Runtime.Web.OpenExchanges == 0));
            _game.Host.StepFrames(3);
        }

        Assert.Equal([(45, true), (8, false)], changes);
        Assert.Equal(8, Manager.preMoney);
    }

    [Fact]
    public void A_refresh_that_fails_logs_it_and_raises_nothing()
    {
        Assert.True(_game.Host.RunUntilWithIo(() => LoggedIn));
        var changes = 0;
        Manager.OnMoneyChange += (_, _) => changes++;
        // The server's figure differs from the 30 held locally, so a failed refresh that still
        // applied it would show up below.
        _backend.SetUser("money", 99);
        _backend.Inject("/api/v1/user/info", BackendFault.ServerError);

        _game.StartAsGameCode(Manager.RestartRefreshUser);
        _game.Host.RunUntilWithIo(() => _game.Runtime.Web.OpenExchanges == 0);
        _game.Host.StepFrames(3);

        Assert.Equal(0, changes);
        Assert.Equal(30, Manager.preMoney);
    }

    /// <summary>
    /// The boundary pair: 30 equals the money held and is allowed, 31 is one too many and is
    /// refused locally, with no PUT, a false answer and the not-enough popup.
    /// </summary>
    [Theory]
    [InlineData(30, true, 0)]
    [InlineData(31, false, 30)]
    public void A_spend_goes_to_the_server_only_when_the_money_held_covers_it(int amount, bool spent, int moneyAfter)
    {
        Assert.True(_game.Host.RunUntilWithIo(() => LoggedIn));
        var answers = new List<bool>();
        var changes = new List<(int, bool)>();
        Manager.OnMoneyChange += (money, increased) => changes.Add((money, increased));

        var spend = _game.StartAsGameCode(() => Manager.UseMoneyAsync(amount, answers.Add));
        Assert.True(_game.Host.RunUntilWithIo(() => spend.IsCompleted));

        Assert.Equal([spent], answers);
        Assert.Equal(moneyAfter, Manager.Money);
        Assert.Equal(spent ? 1 : 0, _backend.Requests.Count(r => r is { Method: "PUT", Path: "/api/v1/user/money" }));
        // The spend takes 30 down to 0, raised once as a decrease; a refusal raises nothing.
        Assert.Equal(spent ? [(0, false)] : [], changes);
        Assert.Equal(spent ? 1 : 0, _game.Count($"Use Money: {amount}"));
        Assert.Equal(!spent, PanelManager.Instance!.Get<UINotEnoughResource>("UINotEnoughResource") is { Owner.ActiveInHierarchy: true });
        Assert.Equal(0, Manager.BusyHolds);
    }

    [Fact]
    public void A_spend_the_server_refuses_logs_an_error_line_and_answers_false()
    {
        Assert.True(_game.Host.RunUntilWithIo(() => LoggedIn));
        // The 10 is covered by the 30 held, so the request does go out and the refusal comes from
        // the server. The local money must then stay untouched.
        _backend.Inject("/api/v1/user/money", BackendFault.ServerError);
        var answers = new List<bool>();

        var spend = _game.StartAsGameCode(() => Manager.UseMoneyAsync(10, answers.Add));
        Assert.True(_game.Host.RunUntilWithIo(() => spend.IsCompleted));

        Assert.Equal([false], answers);
        Assert.True(_game.Log.Contains(LogLevel.Error, "Use Money: 10"));
        Assert.Equal(30, Manager.Money);
    }

    [Fact]
    public void A_spend_that_leaves_the_money_unchanged_answers_true_without_a_change_or_its_line()
    {
        Assert.True(_game.Host.RunUntilWithIo(() => LoggedIn));
        // The record applies the amount itself, so a spend of nothing is the one that leaves it unchanged.
        var answers = new List<bool>();
        var changes = 0;
        Manager.OnMoneyChange += (_, _) => changes++;

        var spend = _game.StartAsGameCode(() => Manager.UseMoneyAsync(0, answers.Add));
        Assert.True(_game.Host.RunUntilWithIo(() => spend.IsCompleted));

        Assert.Equal([true], answers);
        Assert.Equal(0, changes);
        // Matches by prefix, so a line for whatever amount would be caught.
        Assert.Equal(0, _game.CountStartingWith("Use Money"));
    }

    /// <summary>
    /// The stored record starts at 0, so 0 only ties with it and isn't stored, while 120 beats it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(120, true)]
    public void A_high_record_is_stored_only_when_it_beats_the_stored_one(int record, bool stored)
    {
        Assert.True(_game.Host.RunUntilWithIo(() => LoggedIn));
        var set = _game.StartAsGameCode(() => Manager.SetHighRecordAsync(record));
        // Read before a frame is run, because the overlay has to be up as soon as the call starts,
        // even for a record that won't be stored.
        var busySeen = PanelManager.Instance!.IsShowLoadingWheel;
        Assert.True(_game.Host.RunUntilWithIo(() => set.IsCompleted));

        Assert.True(busySeen);
        Assert.Equal(stored ? record : 0, Manager.userData!.HighRecord);
        Assert.Equal(0, Manager.BusyHolds);
    }
}
