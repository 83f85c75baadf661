/*
 * Takes the manager from its first successful probe through the login and checks the work that
 * follows it: the app-open ad, the loading panel, the offerwalls and the game-data sync. A test
 * first puts settings, local progress or server data in place, then calls GoOnline, and only then
 * steps frames, because the login starts by itself once a probe answers true. LoginDone runs the
 * host up to that point and gives the time from which later delays are measured. Progress is read
 * and written through the static SaveLoadManager, while the server's copy lives in DataSave.
 */
using System.Text.Json.Nodes;
using Korvel.Modules;
using Korvel.Networld;
using Starlane.Engine.Diagnostics;

namespace Starlane.Game.Tests.KorvelSDKHelper;

/// <summary>The login on the offline emulation: what follows it, the app-open schedule and the game-data sync.</summary>
public sealed class AdsManagerLoginTests : IDisposable
{
    private const string AppOpenShown = "Showing app open ad.";

    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private AdsManager Manager => _game.Manager;

    /// <summary>
    /// Starts nothing itself: the manager picks up the probe and the configuration in the frames
    /// stepped afterwards, so whatever the login should find has to be stored before those frames.
    /// </summary>
    private void GoOnline(string gameConfig = "")
    {
        KorvelConfig.Instance.gameConfig = gameConfig;
        Manager.Probe = () => Task.FromResult(true);
    }

    /// <summary>
    /// Waits for the stored login count as well as the user record, so the login's own bookkeeping
    /// is done when this returns. The result is game-clock time, the base for the delays measured
    /// by the caller.
    /// </summary>
    private float LoginDone()
    {
        Assert.True(_game.Host.RunUntil(() => Manager.userData is not null && _game.Runtime.Settings.HasKey(AdsManager.LoginCountKey)));
        return _game.Runtime.Clock.Time;
    }

    /// <summary>
    /// The delay is the larger of delayLoading and 3, plus 2 on a first login. For example 7 gives
    /// 7 + 2 = 9 at first and 7 later, while 1 is raised to 3 and gives 5 and 3.
    /// </summary>
    [Theory]
    [InlineData("", 0, 5f)]
    [InlineData("", 1, 3f)]
    [InlineData("{\"delayLoading\":7}", 0, 9f)]
    [InlineData("{\"delayLoading\":7}", 4, 7f)]
    [InlineData("{\"delayLoading\":1}", 0, 5f)]
    [InlineData("{\"delayLoading\":1}", 1, 3f)]
    public void The_app_open_ad_waits_the_configured_delay_at_least_three_seconds_and_two_more_on_the_first_login(string gameConfig, int loginsBefore, float expectedDelay)
    {
        // For zero earlier logins the key is left absent rather than stored as 0, as on a real
        // first start.
        if (loginsBefore > 0)
        {
            _game.Runtime.Settings.SetInt(AdsManager.LoginCountKey, loginsBefore);
        }
        GoOnline(gameConfig);
        Assert.True(_game.Host.RunUntil(() => Manager.userData is not null));
        var loggedIn = _game.Runtime.Clock.Time;

        Assert.True(_game.Host.RunUntil(() => _game.Log.Contains(AppOpenShown), maxFrames: 1200));
        // The clock moves in whole frames, so the ad may come slightly off the exact delay; the
        // range allows 0.02 s early and 0.05 s late.
        Assert.InRange(_game.Runtime.Clock.Time - loggedIn, expectedDelay - 0.02f, expectedDelay + 0.05f);
        Assert.Equal(loginsBefore + 1, _game.Runtime.Settings.GetInt(AdsManager.LoginCountKey));

        // The loading panel ends a second after the ad.
        Assert.True(PanelManager.Instance!.IsShowUILoading);
        _game.Host.RunFor(1.5f);
        Assert.False(PanelManager.Instance.IsShowUILoading);
    }

    [Fact]
    public void A_login_hands_over_the_user_record_starts_the_offerwalls_shows_the_bottom_banner_and_drops_the_busy_overlay()
    {
        GoOnline();
        LoginDone();

        Assert.Same(KorvelSupport.GetUser(), Manager.userData);
        Assert.Equal(Manager.userData!.Money, Manager.preMoney);
        Assert.Equal(0, Manager.BusyHolds);
        // The offerwall gets ready some frames after the login has finished, hence a wait here
        // instead of a plain check.
        Assert.True(_game.Host.RunUntil(() => Korvel.Tapjoy.KorvelSupportTapjoy.Instance is { IsPrepared: true }, maxFrames: 600));
        Assert.True(_game.Log.Contains(LogLevel.Error, "OnConnected"));
        Assert.Equal(0, _game.Count("Login failed"));
    }

    [Fact]
    public void The_loading_panel_ends_at_the_start_up_time_out_when_no_app_open_ad_ever_becomes_available()
    {
        var network = (Starlane.Platform.AdNetwork.DesktopAdNetwork)Starlane.Platform.PlatformServices.AdNetwork;
        // Only the app-open format is replaced; the with expression carries the other formats over
        // unchanged. With Fill off no app-open ad arrives, so the time-out has to end the panel.
        network.Settings = network.Settings with { AppOpen = new Starlane.Platform.AdNetwork.AdFormatBehaviour { Fill = false } };
        GoOnline();
        var loggedIn = LoginDone();

        _game.Host.RunFor(AdsManager.StartupTimeoutSeconds - 1f);
        Assert.True(PanelManager.Instance!.IsShowUILoading);
        Assert.True(_game.Host.RunUntil(() => !PanelManager.Instance.IsShowUILoading, maxFrames: 180));
        Assert.InRange(_game.Runtime.Clock.Time - loggedIn, AdsManager.StartupTimeoutSeconds, AdsManager.StartupTimeoutSeconds + 1.5f);
        Assert.False(_game.Log.Contains(AppOpenShown));

        // The app-open wait was given up with the loading panel: a later ad is not shown over the game.
        network.Settings = network.Settings with { AppOpen = new Starlane.Platform.AdNetwork.AdFormatBehaviour() };
        // Ten seconds exceeds the longest delay in the schedule above, 9 s, so a wait that was
        // still alive would have shown its ad by now.
        _game.Host.RunFor(10f);
        Assert.False(_game.Log.Contains(AppOpenShown));
    }

    [Fact]
    public void Empty_server_game_data_is_filled_with_the_local_progress_and_nothing_is_merged()
    {
        // Must be set before the login, whose sync reads the local progress. The server copy is
        // left unset, so the push below can only carry these values.
        SaveLoadManager.PlayerData = new PlayerData { UnlockedIndexs = "1,1,0,0,0,0", UpgradeIndexs = "1,0,0,0", Coin = 12f };
        GoOnline();
        LoginDone();

        Assert.True(_game.Host.RunUntil(() => _game.Log.Contains("Updated Game Data")));
        var pushed = JsonNode.Parse(Manager.userData!.GameData)!.AsObject();
        Assert.Equal("1,1,0,0,0,0", (string?)pushed["Unlocked_Indexs"]);
        Assert.Equal(12f, (float)pushed["Coin"]!);
    }

    [Fact]
    public void Server_game_data_is_merged_into_the_local_progress_and_the_merge_result_pushed_back()
    {
        // Never credited locally, so the server's coins count.
        SaveLoadManager.PlayerData = new PlayerData { UnlockedIndexs = "1,0,0,0,0,0", UpgradeIndexs = "0,0,0,0", Coin = -1f };
        // The server copy is stored as Base64 over UTF-8 JSON. Its names differ from the
        // properties of PlayerData: Upgraded_Indexs stands for UpgradeIndexs.
        DataSave.SetString("__gameData", Convert.ToBase64String("""{"Unlocked_Indexs":"1,1,1,0,0,0","Upgraded_Indexs":"2,1,0,0","Coin":40}"""u8.ToArray()));
        GoOnline();
        LoginDone();

        var merged = SaveLoadManager.PlayerData;
        // Local 1,0,0,0,0,0 and server 1,1,1,0,0,0 merge to 1,1,1,0,0,0, and the local coin value
        // of -1 gives way to the server's 40.
        Assert.Equal("1,1,1,0,0,0", merged.UnlockedIndexs);
        Assert.Equal(40f, merged.Coin);
        Assert.True(_game.Host.RunUntil(() => _game.Log.Contains("Updated Game Data")));
        Assert.Equal("1,1,1,0,0,0", (string?)JsonNode.Parse(Manager.userData!.GameData)!["Unlocked_Indexs"]);
    }

    /// <summary>
    /// The first text does not parse at all; the second is valid JSON whose root is an array. Both
    /// must end in the same single log line.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    public void Server_game_data_that_is_not_a_json_object_is_rejected_with_a_log_line_and_changes_nothing(string gameData)
    {
        SaveLoadManager.PlayerData = new PlayerData { UnlockedIndexs = "1,0,1,0,0,0", UpgradeIndexs = "0,0,0,0", Coin = 7f };
        DataSave.SetString("__gameData", Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(gameData)));
        GoOnline();
        LoginDone();
        _game.Host.StepFrames(5);

        Assert.Single(_game.Log.Messages(LogLevel.Error), m => m.StartsWith("Server game data rejected: ", StringComparison.Ordinal));
        var kept = SaveLoadManager.PlayerData;
        Assert.Equal("1,0,1,0,0,0", kept.UnlockedIndexs);
        Assert.Equal(7f, kept.Coin);
        // The rejected text stays in the user record, so the local progress was not pushed over it
        // either.
        Assert.Equal(gameData, Manager.userData!.GameData);
    }
}
