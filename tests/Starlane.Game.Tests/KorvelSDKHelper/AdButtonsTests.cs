/*
 * Exercises the ad buttons on a canvas inside a game host, with a fake ad service that records
 * what was shown and returns a chosen result. Tests usually write a cooldown into the user's
 * table, create or refresh a button, then advance the host's clock and read the button's state.
 * The table has to be filled before the button reads it, because the countdown runs from the value
 * found then. The remaining tests cover the reward popup, the first-reward button and the native
 * ad holder.
 */
using System.Text.Json.Nodes;
using Korvel.Ads;
using Korvel.GoogleAdMob;
using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.UI.Building;
using Starlane.Platform;
using Starlane.Platform.Analytics;
using Starlane.Platform.UI;

namespace Starlane.Game.Tests.KorvelSDKHelper;

public sealed class AdButtonsTests : IDisposable
{
    private const string AppId = "_com.starlane.game";

    /// <summary>
    /// A power of two has an exact float form; a step such as 0.1 would drift over a minute of
    /// frames.
    /// </summary>
    private const float Frame = 1f / 16f;

    private readonly GameHost _game = new();
    private readonly FakeAds _ads = new();
    private readonly Transform _canvas;

    public AdButtonsTests()
    {
        _game.AddOnlineManager();
        // The field is static, so each test puts its own fake there before a button can ask for an
        // ad.
        KorvelSupport.korvelAds = _ads;
        _canvas = UiBuilder.Canvas(_game.Runtime, "Buttons").Transform;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Keys in the table carry the app id as a suffix, for example "gameplayCD_com.starlane.game",
    /// while the buttons' kinds map to the bare name.
    /// </summary>
    private void Cooldown(string name, int seconds) => _game.User.adCooldownHelper.AssignData(new JsonObject { [name + AppId] = seconds });

    private AdsButton Button(AdsCDEnum kind) => AdsButtonLook.Create(_canvas, "AdsButton", UiPlace.Centered(300f, 130f), UiPalette.Cyan, "FREE", kind);

    /// <summary>
    /// This and Normal each check the countdown text, the default content and clickability
    /// together, so a button switched over only halfway satisfies neither.
    /// </summary>
    private static bool InCooldown(AdsButton button) =>
        button.cdText!.Owner.ActiveSelf && !button.defaultAds!.ActiveSelf && !button.button!.Interactable;

    private static bool Normal(AdsButton button) =>
        !button.cdText!.Owner.ActiveSelf && button.defaultAds!.ActiveSelf && button.button!.Interactable;

    /// <summary>
    /// Kinds without a cooldown, and values outside the enum such as 8 and -1, must give empty text
    /// and not throw.
    /// </summary>
    [Theory]
    [InlineData(AdsCDEnum.NONE, "")]
    [InlineData(AdsCDEnum.ITEM_STORE, "unlockSkinCD")]
    [InlineData(AdsCDEnum.DOUBLE_REWARDS, "doubleRewardCD")]
    [InlineData(AdsCDEnum.GAME_OVER, "")]
    [InlineData(AdsCDEnum.EARN_COINS, "shopCoinRewardCD")]
    [InlineData(AdsCDEnum.EARN_GEM, "shopGemRewardCD")]
    [InlineData(AdsCDEnum.GAMEPLAY, "gameplayCD")]
    [InlineData(AdsCDEnum.REWARD_POPUP, "adRewardPopUpCD")]
    [InlineData((AdsCDEnum)8, "")]
    [InlineData((AdsCDEnum)(-1), "")]
    public void Each_cooldown_kind_names_its_backend_cooldown(AdsCDEnum kind, string name) =>
        Assert.Equal(name, AdsConstanst.GetAdsCdType(kind));

    /// <summary>
    /// Minutes are left unpadded and seconds padded to two digits: 65 is 1 * 60 + 5, hence "1:05".
    /// </summary>
    [Theory]
    [InlineData(65, "1:05")]
    [InlineData(600, "10:00")]
    [InlineData(9, "0:09")]
    [InlineData(61, "1:01")]
    [InlineData(10, "0:10")]
    public void The_countdown_reads_minutes_and_two_digit_seconds(int seconds, string text) =>
        Assert.Equal(text, AdsButton.FormatCountdown(seconds));

    [Fact]
    public void A_running_cooldown_counts_down_on_the_button_and_then_gives_back_its_normal_content()
    {
        Cooldown("gameplayCD", 61);
        var button = Button(AdsCDEnum.GAMEPLAY);
        button.UpdateUI();

        var seen = new List<string> { button.cdText!.Text };
        // Frames of 1/16 s add up to whole seconds exactly; each reading is half-way through its second.
        _game.Host.RunFor(0.5f, Frame);
        // The first reading plus the 60 taken here make 61 different texts, from "1:01" down to
        // "0:01". The loop ends at 60.5 s, so one more second passes the end of the cooldown at 61
        // s.
        for (var second = 1; second < 61; second++)
        {
            _game.Host.RunFor(1f, Frame);
            Assert.True(InCooldown(button), $"at {second} s");
            seen.Add(button.cdText.Text);
        }
        Assert.Equal(["1:01", "1:00", "0:59"], seen.Take(3));
        Assert.Equal("0:01", seen[^1]);
        Assert.Equal(61, seen.Distinct().Count());
        _game.Host.RunFor(1f, Frame);
        Assert.True(Normal(button));
    }

    [Fact]
    public void A_cooldown_of_zero_leaves_the_button_normal_and_an_unset_kind_says_so()
    {
        Cooldown("gameplayCD", 0);
        var zero = Button(AdsCDEnum.GAMEPLAY);
        zero.UpdateUI();
        Assert.True(Normal(zero));

        // NONE maps to an empty cooldown name, so there is nothing to count; the button logs an
        // error but must stay clickable.
        var unset = Button(AdsCDEnum.NONE);
        unset.UpdateUI();
        Assert.True(_game.Log.Contains(LogLevel.Error, "Ads count down is 0"));
        Assert.True(unset.button!.Interactable);
    }

    [Fact]
    public void Hiding_the_button_in_a_countdown_makes_it_clickable_and_showing_it_again_reads_the_table_anew()
    {
        Cooldown("doubleRewardCD", 30);
        var button = Button(AdsCDEnum.DOUBLE_REWARDS);
        button.UpdateUI();
        _game.Host.RunFor(2f);

        button.Owner.SetActive(false);
        Assert.True(button.button!.Interactable);
        // The table changes while the button is hidden. On showing, 125 s must read "2:05"; a
        // resumed old countdown would show about 28 s. No UpdateUI call is made, so showing alone
        // has to trigger the reading.
        Cooldown("doubleRewardCD", 125);
        button.Owner.SetActive(true);

        Assert.Equal("2:05", button.cdText!.Text);
        Assert.True(InCooldown(button));
    }

    [Fact]
    public void The_reward_popup_button_stays_hidden_for_its_cooldown_and_comes_back_though_hidden_meanwhile()
    {
        Cooldown("adRewardPopUpCD", 3);
        var holder = UiBuilder.Rect(_canvas, "RewardPopupButton", UiPlace.Centered(200f, 200f)).Owner;
        // The cooldown is set before this call because adding the component reads it and hides the
        // holder at once.
        var popup = holder.AddComponent<RewardPopupButton>();

        Assert.False(holder.ActiveSelf);
        _game.Host.RunFor(2.5f);
        Assert.False(holder.ActiveSelf);
        // At 2.5 s of 3 the holder is still hidden. The table is emptied now so that a fresh
        // reading on its return finds no new cooldown; by 3.5 s the wait has to have ended
        // although the holder was inactive.
        Cooldown("adRewardPopUpCD", 0);
        _game.Host.RunFor(1f);
        Assert.True(holder.ActiveSelf);
    }

    /// <summary>
    /// The coins value serves twice, as the amount credited and as the number of events: a granted
    /// reward turns 4 into 5 and logs once, a refused one leaves 4 and logs nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_coin_kind_of_the_reward_popup_button_credits_and_logs_only_a_granted_reward(bool granted, int coins)
    {
        SaveLoadManager.PlayerData = new PlayerData { Coin = 4f };
        _ads.RewardResult = granted ? KorvelResutlAds.CreateResultSuccess() : KorvelResutlAds.CreateResultFail();
        var popup = UiBuilder.Rect(_canvas, "RewardPopupButton", UiPlace.Centered(200f, 200f)).Owner.AddComponent<RewardPopupButton>();
        popup.rewardType = RewardType.Coin;

        _game.StartAsGameCode(popup.OnClickButton);
        // The click handler is asynchronous; these frames let it finish before the results are
        // read.
        _game.Host.StepFrames(3);

        Assert.Equal(["reward Normal 'shopCoinRewardCD' ''"], _ads.Shows);
        Assert.Equal(4f + coins, SaveLoadManager.PlayerData.Coin);
        var events = ((DesktopAnalytics)PlatformServices.Analytics).Events.Where(e => e.Name == "coin_ads").ToList();
        // Needed beside the check below, which passes on an empty list.
        Assert.Equal(coins, events.Count);
        Assert.All(events, e => Assert.Equal(new AnalyticsParameter("coin_ads_success", 1L), Assert.Single(e.Parameters)));
    }

    [Fact]
    public void The_gem_kind_of_the_reward_popup_button_asks_for_the_shop_position()
    {
        // The reward type is left at its default, which leads to the gem cooldown and the Shop
        // position.
        var popup = UiBuilder.Rect(_canvas, "RewardPopupButton", UiPlace.Centered(200f, 200f)).Owner.AddComponent<RewardPopupButton>();

        _game.StartAsGameCode(popup.OnClickButton);
        _game.Host.StepFrames(3);

        Assert.Equal(["reward Shop 'shopGemRewardCD' ''"], _ads.Shows);
    }

    [Fact]
    public void The_first_reward_button_shows_until_the_record_says_the_reward_was_taken_and_offline_opens_the_disconnect_flow()
    {
        var first = UiBuilder.Rect(_canvas, "FirstRewardButton", UiPlace.Centered(200f, 200f)).Owner.AddComponent<FirstRewardButton>();
        Assert.True(first.Owner.ActiveSelf);

        _game.Manager.isConnected = false;
        // With the connection flag off, the click has to end in the disconnect handler, seen here
        // by its log line.
        first.OnClickButton();
        Assert.True(_game.Log.Contains(LogLevel.Error, "OnDisconnected"));

        _game.User.LoadUser(new JsonObject { ["firstRewardAd"] = true });
        first.UpdateUI();
        Assert.False(first.Owner.ActiveSelf);
    }

    [Fact]
    public void A_native_ads_holder_requests_an_ad_for_each_of_its_views()
    {
        var holder = new SceneObject("NativeAds").AddComponent<NativeAds>();
        // Each ad counts its own requests, so one asked twice or left out fails the test.
        holder.ads = [new SceneObject("A").AddComponent<KorvelAdmobNativeAd>(), new SceneObject("B").AddComponent<KorvelAdmobNativeAd>()];

        holder.Trigger();

        Assert.All(holder.ads, ad => Assert.Equal(1, ad.RequestCount));
    }
}
