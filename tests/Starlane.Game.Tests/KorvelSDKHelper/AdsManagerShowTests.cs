/*
 * Starts rewarded, interstitial and banner shows and two refused spends on a manager that is
 * online, with FakeAds standing in for the ad library. A test scripts the outcome through the
 * fake's result or its RewardShow task, starts the call as game code and steps frames until the
 * answer is in. The fake's Shows list tells how many ads were really requested, and BusyHolds
 * whether every operation let go of the shared overlay. Setting isConnected or userData on the
 * manager produces the refusals.
 */
using Korvel.Ads;
using Korvel.Modules;
using Korvel.Networld;
using Starlane.Engine.Diagnostics;

namespace Starlane.Game.Tests.KorvelSDKHelper;

/// <summary>The rewarded, interstitial and banner shows, and the spends that need no server, on the offline emulation with the scriptable ads.</summary>
public sealed class AdsManagerShowTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly FakeAds _ads = new();
    private readonly AdsManager _manager;

    /// <summary>
    /// The fake replaces the ads only after the manager has started. That works because the manager
    /// looks up KorvelSupport.korvelAds at the time of a show.
    /// </summary>
    public AdsManagerShowTests()
    {
        _manager = _game.AddOnlineManager();
        KorvelSupport.korvelAds = _ads;
    }

    public void Dispose() => _game.Dispose();

    private bool DisconnectShown => PanelManager.Instance!.Get<UIDisconnect>("UIDisconnect") is { Owner.ActiveInHierarchy: true };

    private void Show(RewardAdsPosition position, string cooldown, string placement, Action<bool>? answer) =>
        _game.StartAsGameCode(() => _manager.ShowRewardedAd(position, cooldown, placement, answer));

    [Theory]
    [InlineData(true, "reward : True")]
    [InlineData(false, "reward : False")]
    public void A_rewarded_show_answers_whether_the_reward_was_granted_under_the_busy_overlay(bool granted, string line)
    {
        _ads.RewardResult = granted ? KorvelResutlAds.CreateResultSuccess() : KorvelResutlAds.CreateResultFail();
        var answers = new List<bool>();

        Show(RewardAdsPosition.Normal, "shopCoinRewardCD", AdsConstanst.ITEM_STORE, answers.Add);
        // Checked before any frame is stepped: the overlay goes up within the call itself, so the
        // player cannot press again meanwhile.
        Assert.True(PanelManager.Instance!.IsShowLoadingWheel);
        _game.Host.StepFrames(3);

        Assert.Equal([granted], answers);
        Assert.Equal(["reward Normal 'shopCoinRewardCD' 'Item_Store'"], _ads.Shows);
        Assert.True(_game.Log.Contains(LogLevel.Info, line));
        Assert.Equal(0, _manager.BusyHolds);
    }

    [Fact]
    public void A_rewarded_show_that_faults_answers_false_and_drops_the_overlay()
    {
        // The fault arrives through the returned task. The manager has to turn it into an answer,
        // or the caller would wait forever under the overlay.
        _ads.RewardShow = () => Task.FromException<KorvelResutlAds>(new InvalidOperationException("ad library crashed"));
        var answers = new List<bool>();

        Show(RewardAdsPosition.Normal, "gameplayCD", "", answers.Add);
        _game.Host.StepFrames(3);

        Assert.Equal([false], answers);
        Assert.Equal(0, _manager.BusyHolds);
    }

    [Fact]
    public void Offline_a_rewarded_show_answers_false_before_the_disconnect_popup_opens()
    {
        _manager.isConnected = false;
        var popupAtAnswer = new List<bool>();

        // Notes the popup's state at the moment of the answer; the single false expected below
        // also proves that the callback ran once.
        Show(RewardAdsPosition.Normal, "gameplayCD", "", _ => popupAtAnswer.Add(DisconnectShown));
        _game.Host.StepFrames(3);

        Assert.Equal([false], popupAtAnswer);
        // It opens once the start-up loading panel has ended.
        Assert.True(_game.Host.RunUntil(() => DisconnectShown, maxFrames: 600));
        Assert.Empty(_ads.Shows);
    }

    [Fact]
    public void A_second_request_answers_the_first_caller_false_and_waits_for_the_show_already_running()
    {
        var first = new TaskCompletionSource<KorvelResutlAds>();
        _ads.RewardShow = () => first.Task;
        var answers = new List<string>();

        // The text includes the number of shows at the time of the answer, which proves that the
        // first caller is turned away while its own show is running.
        Show(RewardAdsPosition.Normal, "gameplayCD", "", ok => answers.Add($"first {ok} after {_ads.Shows.Count} shows"));
        _game.Host.StepFrames(2);
        _ads.RewardShow = null;
        Show(RewardAdsPosition.Normal, "doubleRewardCD", AdsConstanst.DOUBLE_REWARDS, ok => answers.Add($"second {ok}"));
        // Ends the only show there is. Its success goes to the second caller, because the first
        // was already answered False.
        first.SetResult(KorvelResutlAds.CreateResultSuccess());
        _game.Host.StepFrames(3);

        Assert.Equal(["first False after 1 shows", "second True"], answers);
        Assert.Single(_ads.Shows);
        Assert.Equal(0, _manager.BusyHolds);
    }

    [Theory]
    [InlineData(RewardAdsPosition.Shop, true)]
    [InlineData(RewardAdsPosition.Normal, false)]
    public void Only_a_reward_granted_at_the_shop_position_refreshes_the_money(RewardAdsPosition position, bool refreshed)
    {
        var changes = new List<(int, bool)>();
        _manager.OnMoneyChange += (money, up) => changes.Add((money, up));
        // Raises the stored balance by 25 without telling the manager, so that only a refresh can
        // bring the amount in.
        DataSave.SetInt("__money", _manager.Money + 25);

        Show(position, "shopGemRewardCD", AdsConstanst.ITEM_STORE, null);
        _game.Host.StepFrames(10);

        // After a refresh preMoney holds the new balance. The player starts with 0, so Money is 25
        // at the shop position and still 0 at the normal one.
        Assert.Equal(refreshed ? [(_manager.preMoney, true)] : [], changes);
        Assert.Equal(refreshed ? 25 : 0, _manager.Money);
    }

    /// <summary>
    /// The Vietnamese log lines say that the video was shown successfully and that showing it
    /// failed.
    /// </summary>
    [Theory]
    [InlineData(true, "Đã show video thành công")]
    [InlineData(false, "Show video thất bại")]
    public void The_game_over_interstitial_logs_whether_it_was_shown(bool shown, string line)
    {
        _ads.InterstitialResult = shown;

        _game.StartAsGameCode(_manager.CheckShowInterstitialAds);
        _game.Host.StepFrames(2);

        Assert.Equal(["interstitial 'Game_Over'"], _ads.Shows);
        Assert.True(_game.Log.Contains(line));
        Assert.Equal(0, _manager.BusyHolds);
    }

    [Fact]
    public void The_banner_goes_to_the_bottom()
    {
        _manager.CheckShowBanner();

        Assert.Equal(["show BOTTOM 'Banner' Default 0x0"], _ads.Banner);
    }

    [Fact]
    public void The_busy_overlay_stays_up_while_another_operation_still_waits()
    {
        // The task stays open until the test completes it, so the rewarded show keeps its hold on
        // the overlay while the interstitial comes and goes.
        var pending = new TaskCompletionSource<KorvelResutlAds>();
        _ads.RewardShow = () => pending.Task;
        Show(RewardAdsPosition.Normal, "gameplayCD", "", null);
        _game.StartAsGameCode(_manager.CheckShowInterstitialAds);
        _game.Host.StepFrames(3);

        // The interstitial has ended; the rewarded show still waits.
        Assert.True(_game.Log.Contains("Đã show video thành công"));
        Assert.True(PanelManager.Instance!.IsShowLoadingWheel);

        pending.SetResult(KorvelResutlAds.CreateResultSuccess());
        _game.Host.StepFrames(3);
        Assert.Equal(0, _manager.BusyHolds);
        // The holds are gone at once, but the wheel may take some frames more to disappear, hence
        // the wait of up to 120.
        Assert.True(_game.Host.RunUntil(() => !PanelManager.Instance.IsShowLoadingWheel, maxFrames: 120));
    }

    [Fact]
    public void Offline_a_spend_opens_the_disconnect_popup_and_answers_nothing()
    {
        _manager.isConnected = false;
        var answers = new List<bool>();

        // Waits for the spend to finish, so the empty list means that the callback was passed over
        // and not merely late.
        _game.Wait(_game.StartAsGameCode(() => _manager.UseMoneyAsync(1, answers.Add)));

        Assert.Empty(answers);
        Assert.True(_game.Host.RunUntil(() => DisconnectShown, maxFrames: 600));
    }

    [Fact]
    public void Without_a_user_record_a_spend_says_so_and_answers_false_without_the_short_of_money_popup()
    {
        // The connection stays up, so it is the missing record alone that refuses the spend.
        _manager.userData = null;
        var answers = new List<bool>();

        _game.Wait(_game.StartAsGameCode(() => _manager.UseMoneyAsync(1, answers.Add)));

        Assert.Equal([false], answers);
        Assert.True(_game.Log.Contains(LogLevel.Error, "Use Money: no user record is held"));
        // Get finds no such panel, so the refusal was not presented to the player as a lack of
        // money.
        Assert.Null(PanelManager.Instance!.Get<UINotEnoughResource>("UINotEnoughResource"));
    }
}
