/*
 * Opens each offerwall through the manager and checks the four things a caller or player notices:
 * the answer, the analytics event, the busy overlay and the refreshed money. Open starts the wall
 * as game code and collects its answers in _answers, so a missing or a second answer shows up in
 * the comparison. A test that needs its own presenter or library puts it into PlatformServices
 * first and then calls Prepare, which gets both walls ready. Credits are simulated by writing
 * "__money" to DataSave, which the manager notices only when it refreshes.
 */
using Korvel.Fyber.Scripts;
using Korvel.Tapjoy;
using Starlane.Platform;
using Starlane.Platform.Analytics;
using Starlane.Platform.Offerwalls;

namespace Starlane.Game.Tests.KorvelSDKHelper;

/// <summary>Both offerwalls through the bridge, on the offline emulation and the platform's self-closing offerwall.</summary>
public sealed class AdsManagerOfferwallTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly AdsManager _manager;
    private readonly List<bool> _answers = [];

    public AdsManagerOfferwallTests() => _manager = _game.AddOnlineManager();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string> Walls => ["Tapjoy", "Fyber"];

    /// <summary>
    /// The wall's name comes from the theory data; anything other than "Tapjoy" opens Fyber.
    /// </summary>
    private void Open(string wall) => _game.StartAsGameCode(() =>
    {
        if (wall == "Tapjoy")
        {
            _manager.TapJoy(_answers.Add);
        }
        else
        {
            _manager.Fyber(_answers.Add);
        }
    });

    /// <summary>
    /// Both walls are initialised whichever one is tested, and initialisation takes frames. The
    /// placement offerwall's connection is awaited too, since a wall opened too early would answer
    /// false.
    /// </summary>
    private void Prepare()
    {
        KorvelSupportTapjoy.Instance!.Init();
        KorvelFyberInit.Instance!.Init();
        Assert.True(_game.Host.RunUntil(() => KorvelSupportTapjoy.Instance.IsPrepared && KorvelFyberInit.Instance.IsPrepared && PlatformServices.PlacementOfferwall.IsConnected, maxFrames: 600));
    }

    /// <summary>
    /// Gives the name of each ad_reward event's first parameter, in the order logged. Comparing the
    /// whole list also catches a success and a failure logged for the same show.
    /// </summary>
    private List<string> RewardEvents() =>
        [.. ((DesktopAnalytics)PlatformServices.Analytics).Events.Where(e => e.Name == "ad_reward").Select(e => e.Parameters[0].Name)];

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_shown_offerwall_logs_its_success_alone_drops_the_overlay_and_refreshes_the_money(string wall)
    {
        Prepare();
        var changes = 0;
        _manager.OnMoneyChange += (_, _) => changes++;
        // Changes the server's balance behind the manager's back. Its own Money keeps the old
        // value until a refresh, so one OnMoneyChange shows that the refresh ran.
        Korvel.Networld.DataSave.SetInt("__money", _manager.Money + 40);

        Open(wall);
        Assert.True(PanelManager.Instance!.IsShowLoadingWheel);
        Assert.True(_game.Host.RunUntil(() => _answers.Count > 0, maxFrames: 1200));
        // Runs on after the first answer, giving the refresh time to arrive and a wrong second
        // answer time to show.
        _game.Host.StepFrames(10);

        Assert.Equal([true], _answers);
        Assert.Equal(["ad_reward_success"], RewardEvents());
        Assert.Equal(0, _manager.BusyHolds);
        Assert.Equal(1, changes);
    }

    [Theory]
    [MemberData(nameof(Walls))]
    public void An_offerwall_that_is_not_prepared_is_a_failure_and_still_refreshes_the_money(string wall)
    {
        var changes = 0;
        _manager.OnMoneyChange += (_, _) => changes++;
        Korvel.Networld.DataSave.SetInt("__money", _manager.Money + 40);

        // Prepare was left out on purpose, so the wall is asked to open before its initialisation.
        Open(wall);
        _game.Host.StepFrames(10);

        Assert.Equal([false], _answers);
        Assert.Equal(["ad_reward_fail"], RewardEvents());
        Assert.Equal(0, _manager.BusyHolds);
        Assert.Equal(1, changes);
    }

    [Theory]
    [MemberData(nameof(Walls))]
    public void An_offerwall_left_open_past_the_time_out_is_waited_for_and_its_close_refreshes_the_money(string wall)
    {
        var presenter = new HeadlessOfferwallPresenter();
        PlatformServices.OfferwallPresenter = presenter;
        Prepare();
        var changes = new List<(int, bool)>();
        _manager.OnMoneyChange += (money, increased) => changes.Add((money, increased));
        var before = _manager.Money;

        Open(wall);
        Assert.True(_game.Host.RunUntil(() => presenter.IsOpen));
        // Up in front of the game, the offerwall needs no busy overlay behind it.
        Assert.Equal(0, _manager.BusyHolds);
        // The time-out limits the opening, not the visit: ten seconds past it an open wall has
        // neither answered nor logged anything.
        _game.Host.RunFor(AdsManager.OfferwallTimeoutSeconds + 10f);
        Assert.Empty(_answers);
        Assert.Empty(RewardEvents());

        // What the offerwall's server callback credited meanwhile arrives with the refresh.
        Korvel.Networld.DataSave.SetInt("__money", before + 40);
        presenter.Close();
        Assert.True(_game.Host.RunUntil(() => _answers.Count > 0));
        _game.Host.StepFrames(10);

        Assert.Equal([true], _answers);
        Assert.Equal(["ad_reward_success"], RewardEvents());
        // One change with the new balance and true for an increase: 40 more than before the wall
        // opened.
        Assert.Equal([(before + 40, true)], changes);
        Assert.Equal(0, _manager.BusyHolds);
    }

    [Fact]
    public void An_offerwall_that_never_opens_fails_at_its_time_out_and_still_refreshes_the_money_should_it_end_later()
    {
        // This library reports nothing until the test raises its events, which keeps the wall in
        // the state between the request and its opening.
        var library = new ScriptedDirectOfferwall();
        PlatformServices.DirectOfferwall = library;
        Prepare();
        var changes = 0;
        _manager.OnMoneyChange += (_, _) => changes++;

        Open("Fyber");
        _game.Host.RunFor(AdsManager.OfferwallTimeoutSeconds - 1f);
        Assert.Empty(_answers);
        Assert.True(PanelManager.Instance!.IsShowLoadingWheel);

        // Together with the run above this makes the time-out plus half a second, so the failure
        // falls between the two checks.
        _game.Host.RunFor(1.5f);
        Assert.Equal([false], _answers);
        Assert.Equal(["ad_reward_fail"], RewardEvents());
        Assert.Equal(0, _manager.BusyHolds);
        // The failed opening refreshes nothing by itself; the refresh comes with the late close
        // below.
        Assert.Equal(0, changes);

        Korvel.Networld.DataSave.SetInt("__money", _manager.Money + 40);
        library.RaiseShown();
        library.RaiseClosed();
        _game.Host.StepFrames(10);
        // The late events add no second answer, although they still bring the money up to date.
        Assert.Equal([false], _answers);
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// An offer of -1 closes the wall without taking any, so no gems are credited. Otherwise the
    /// number picks an offer: 0 on Tapjoy brings 50 gems and 1 on Fyber brings 120.
    /// </summary>
    [Theory]
    [InlineData("Tapjoy", 0, 50)]
    [InlineData("Fyber", 1, 120)]
    [InlineData("Tapjoy", -1, 0)]
    [InlineData("Fyber", -1, 0)]
    public void An_offer_taken_on_the_offline_emulation_credits_its_gems_which_arrive_when_the_offerwall_closes(string wall, int offer, int gems)
    {
        var presenter = new HeadlessOfferwallPresenter();
        PlatformServices.OfferwallPresenter = presenter;
        Prepare();
        var changes = new List<(int, bool)>();
        _manager.OnMoneyChange += (money, increased) => changes.Add((money, increased));
        var before = _manager.Money;

        Open(wall);
        Assert.True(_game.Host.RunUntil(() => presenter.IsOpen));
        if (offer < 0)
        {
            presenter.Close();
        }
        else
        {
            presenter.TakeOffer(offer);
        }
        Assert.True(_game.Host.RunUntil(() => _answers.Count > 0));
        _game.Host.StepFrames(10);

        Assert.Equal([true], _answers);
        Assert.Equal(before + gems, _manager.Money);
        // A refresh that finds the same balance raises no event, so without gems the expected list
        // is empty.
        Assert.Equal(gems > 0 ? [(before + gems, true)] : [], changes);
    }

    [Theory]
    [MemberData(nameof(Walls))]
    public void Offline_an_offerwall_opens_the_disconnect_popup_and_nothing_else(string wall)
    {
        _manager.isConnected = false;

        Open(wall);
        _game.Host.StepFrames(2);

        // The callback is not called at all here, unlike for an unprepared wall, which answers
        // false.
        Assert.Empty(_answers);
        Assert.Equal(0, _manager.BusyHolds);
        Assert.True(_game.Log.Contains(Starlane.Engine.Diagnostics.LogLevel.Error, "OnDisconnected"));
    }
}
