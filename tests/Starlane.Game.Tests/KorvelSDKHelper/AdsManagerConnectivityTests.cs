/*
 * Feeds the manager connection answers through its replaceable Probe delegate and checks what
 * follows: log lines, connection flags, the loading panel, the disconnect popup and the login. The
 * constructor installs a probe that counts its calls in _probes and answers with whatever _online
 * holds at that moment. A test therefore changes the network by setting the field and then running
 * the host past the next probe. Two tests swap in a probe of their own, one that faults and one
 * that never answers.
 */
using Korvel.Modules;
using Starlane.Engine.Diagnostics;

namespace Starlane.Game.Tests.KorvelSDKHelper;

public sealed class AdsManagerConnectivityTests : IDisposable
{
    private readonly GameHost _game = new();
    private bool _online;
    private int _probes;

    /// <summary>
    /// Set before a test steps its first frame, so the start-up probe is counted too. _online is
    /// read at each call, not captured once.
    /// </summary>
    public AdsManagerConnectivityTests() => _game.Manager.Probe = () =>
    {
        _probes++;
        return Task.FromResult(_online);
    };

    public void Dispose() => _game.Dispose();

    private PanelManager Panels => PanelManager.Instance!;

    /// <summary>
    /// A panel that Get does not find counts as not shown, as does one whose owner is inactive.
    /// </summary>
    private bool DisconnectShown => Panels.Get<UIDisconnect>("UIDisconnect") is { } panel && panel.Owner.ActiveInHierarchy;

    [Fact]
    public void A_first_probe_that_fails_under_the_loading_panel_ends_it_after_four_seconds_and_then_opens_the_disconnect_popup()
    {
        _game.Host.StepFrames(2);

        Assert.Equal(1, _probes);
        Assert.True(_game.Log.Contains(LogLevel.Error, "OnDisconnected"));
        Assert.False(Panels.IsShowLoadingWheel);
        Assert.True(Panels.IsShowUILoading);
        Assert.False(DisconnectShown);

        // Stops 0.1 s short of the delay, where the panel must still be up. The next wait then
        // allows 120 frames for the panel to end and the popup to open.
        _game.Host.RunFor(AdsManager.HideLoadingDelaySeconds - 0.1f);
        Assert.True(Panels.IsShowUILoading);
        Assert.True(_game.Host.RunUntil(() => DisconnectShown, maxFrames: 120));
        Assert.False(Panels.IsShowUILoading);
        Assert.False(KorvelSupport.IsLoggeds);
        Assert.Equal(0, _game.CountStartingWith("Login"));
    }

    [Theory]
    [InlineData(false, "OnDisconnected")]
    [InlineData(true, "OnConnected")]
    public void Probes_that_keep_answering_the_same_fire_the_change_only_once(bool online, string line)
    {
        _online = online;
        // One probe at the start and one after each of four intervals make five; the extra second
        // keeps the last one clear of the boundary.
        _game.Host.RunFor(AdsManager.ProbeIntervalSeconds * 4 + 1f);

        Assert.Equal(5, _probes);
        Assert.Equal(1, _game.Count(line));
        Assert.Equal(online, _game.Manager.isConnected);
        Assert.Equal(online ? 1 : 0, _game.Manager.isInternetConnected);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(4f)]
    public void The_next_probe_comes_five_seconds_of_real_time_later_whatever_the_time_scale(float timeScale)
    {
        _game.Runtime.Clock.TimeScale = timeScale;
        _game.Host.Step();
        Assert.Equal(1, _probes);

        // Reaches 4.9 s without a probe; the 0.1 s of real time added below completes the five. At
        // time scale 0 a wait on game time would never end.
        _game.Host.RunFor(AdsManager.ProbeIntervalSeconds - 0.1f);
        Assert.Equal(1, _probes);

        // Real time that passes without frames counts too, as while the window is suspended.
        _game.Host.AdvanceRealTime(0.1);
        _game.Host.Step();
        Assert.Equal(2, _probes);
        Assert.Equal(timeScale, _game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Flapping_probes_fire_every_change_and_going_online_hides_the_popup_and_logs_in()
    {
        _game.Host.StepFrames(2);
        _game.Host.RunFor(AdsManager.HideLoadingDelaySeconds + 1f);
        Assert.True(DisconnectShown);

        _online = true;
        _game.Host.RunFor(AdsManager.ProbeIntervalSeconds);
        Assert.True(_game.Host.RunUntil(() => KorvelSupport.IsLoggeds && _game.Manager.userData is not null));
        Assert.True(_game.Host.RunUntil(() => !DisconnectShown, maxFrames: 120));
        Assert.True(_game.Manager.isConnected);

        _online = false;
        _game.Host.RunFor(AdsManager.ProbeIntervalSeconds);
        Assert.False(_game.Manager.isConnected);
        Assert.True(_game.Host.RunUntil(() => DisconnectShown, maxFrames: 120));

        _online = true;
        _game.Host.RunFor(AdsManager.ProbeIntervalSeconds);
        // The first answer counts as a change as well, so offline, online, offline, online gives
        // two of each line.
        Assert.Equal(2, _game.Count("OnConnected"));
        Assert.Equal(2, _game.Count("OnDisconnected"));
        // Still logged in: going online again starts no second login.
        Assert.Equal(1, _game.Runtime.Settings.GetInt(AdsManager.LoginCountKey));
    }

    [Fact]
    public void A_probe_that_faults_counts_as_offline()
    {
        _game.Manager.Probe = () => Task.FromException<bool>(new HttpRequestException("no route"));
        _game.Host.StepFrames(2);

        Assert.True(_game.Log.Contains(LogLevel.Error, "OnDisconnected"));
        Assert.False(_game.Manager.isConnected);
    }

    [Fact]
    public void A_probe_that_never_answers_leaves_the_loading_panel_up_no_longer_than_its_longest_wait()
    {
        // The task never completes, so no connection answer can end the panel and only its own
        // longestShowSeconds is left to do it.
        _game.Manager.Probe = static () => new TaskCompletionSource<bool>().Task;
        var loading = (UILoading)Panels.uiLoading!;

        _game.Host.RunFor(loading.longestShowSeconds - 0.5f);
        Assert.True(Panels.IsShowUILoading);
        Assert.True(_game.Host.RunUntil(() => !Panels.IsShowUILoading, maxFrames: 120));
    }
}
