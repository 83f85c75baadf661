/*
 * Opens the shop and presses its offers, then checks the balance, the logged analytics events, the
 * recorded ad shows and the crystals' flight. Opening and pressing go through the game host as
 * game code, and frames are stepped by hand in between. Tests that need a user record or a
 * connection add the online manager before opening the shop. The ads provider is set in the
 * constructor, ahead of all of that.
 */
using Korvel.Ads;
using Korvel.Modules;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform;
using Starlane.Platform.Analytics;

namespace Starlane.Game.Tests.UI;

/// <summary>The shop and the not-enough-resource popup on the offline emulation, with the scriptable ads.</summary>
public sealed class ShopTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly FakeAds _ads = new();

    public ShopTests() => KorvelSupport.korvelAds = _ads;

    public void Dispose() => _game.Dispose();

    private PanelManager Panels => PanelManager.Instance!;

    private UIShop Shop => Panels.Get<UIShop>("UIShop")!;

    /// <summary>
    /// The name is compared first, so parameters are read only on events of that name, which must
    /// carry at least one.
    /// </summary>
    private int Events(string name, string parameter) =>
        ((DesktopAnalytics)PlatformServices.Analytics).Events.Count(e => e.Name == name && e.Parameters[0].Name == parameter);

    private void Open()
    {
        _game.StartAsGameCode(() => Panels.ShowPanel("UIShop"));
        _game.Host.StepFrames(30);
    }

    private void Press(string button) =>
        _game.StartAsGameCode(() => SceneSearch.Find<UiButton>(Shop.Transform, button).Press());

    [Fact]
    public void Every_opening_logs_the_shop_event_also_when_opened_from_the_not_enough_resource_popup()
    {
        _game.AddOnlineManager();
        Open();
        Shop.HideUI();
        _game.Host.StepFrames(30);
        Panels.ShowPanel("UINotEnoughResource");
        _game.Host.StepFrames(30);

        Panels.Get<UINotEnoughResource>("UINotEnoughResource")!.OnYes();
        _game.Host.StepFrames(60);

        Assert.True(Shop.Owner.ActiveInHierarchy);
        Assert.False(Panels.Get<UINotEnoughResource>("UINotEnoughResource")!.Owner.ActiveInHierarchy);
        // One event comes from the direct opening and one from the popup's Yes.
        Assert.Equal(2, Events("open_shop", "open_shop_fail"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_offerwall_offers_show_only_when_the_user_record_carries_their_keys(bool loggedIn)
    {
        // Without the online manager there is no login and so no record with offerwall keys, yet
        // the crystal offer must still show its 10.
        if (loggedIn)
        {
            _game.AddOnlineManager();
        }
        Open();

        Assert.Equal(loggedIn, Shop.tapjoyButton!.ActiveSelf);
        Assert.Equal(loggedIn, Shop.fyberButton!.ActiveSelf);
        Assert.True(Shop.freeCrytalText!.Owner.ActiveSelf);
        Assert.Equal("10", Shop.freeCrytalText.Text);
        // Both ad offers know their cooldown kind from the moment they are built.
        Assert.False(_game.Log.Contains("Ads count down is 0"));
    }

    [Fact]
    public void A_watched_crystal_ad_credits_the_crystals_before_the_flight_and_the_flight_lands_on_the_balance()
    {
        var manager = _game.AddOnlineManager();
        SaveLoadManager.PlayerData = new PlayerData { Coin = 5f };
        var creditedAtCoinChange = new List<float>();
        // Notes the balance at each change. A single entry of 15, from 5 held and 10 granted,
        // shows that the credit comes in one piece and does not wait for the flight.
        manager.OnCoinChange += () => creditedAtCoinChange.Add(SaveLoadManager.PlayerData.Coin);
        Open();

        Press("FreeCrystalButton");
        _game.Host.StepFrames(3);

        Assert.Equal(["reward Normal 'shopCoinRewardCD' 'Item_Store'"], _ads.Shows);
        Assert.Equal(15f, SaveLoadManager.PlayerData.Coin);
        Assert.Equal([15f], creditedAtCoinChange);
        Assert.Equal("15", Shop.crystalText!.Text);
        Assert.Equal(1, Events("coin_ads", "coin_ads_success"));
        // The flight must first be seen in the air. Without this wait the next one could pass at
        // once, because All is true for an empty list.
        Assert.True(_game.Host.RunUntil(() => Shop.coinEffect!.cachedItems.Any(c => c.ActiveSelf), maxFrames: 60));
        Assert.True(_game.Host.RunUntil(() => Shop.coinEffect!.cachedItems.All(c => !c.ActiveSelf), maxFrames: 180));
    }

    /// <summary>
    /// A balance of -1 must read as 0, and eight digits turn to exponent form.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "de-DE", "12,5")]
    [InlineData(12.5f, "", "12.5")]
    [InlineData(120f, "", "120")]
    [InlineData(-1f, "", "0")]
    [InlineData(12345678f, "", "1.234568E+07")]
    public void The_crystals_held_read_in_the_general_float_format_of_the_devices_culture(float coin, string culture, string shown)
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(culture);
        try
        {
            SaveLoadManager.PlayerData = new PlayerData { Coin = coin };
            // The shop is opened while the culture is in force, because that is when the text is
            // written.
            Open();
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }

        Assert.Equal(shown, Shop.crystalText!.Text);
    }

    [Fact]
    public void A_refused_crystal_ad_credits_and_logs_nothing()
    {
        _game.AddOnlineManager();
        _ads.RewardResult = KorvelResutlAds.CreateResultFail();
        SaveLoadManager.PlayerData = new PlayerData { Coin = 5f };
        Open();

        Press("FreeCrystalButton");
        _game.Host.StepFrames(30);

        Assert.Equal(5f, SaveLoadManager.PlayerData.Coin);
        Assert.Equal(0, Events("coin_ads", "coin_ads_success"));
        // Flight items are cached when a flight starts, so an empty list means that none did.
        Assert.Empty(Shop.coinEffect!.cachedItems);
    }

    [Fact]
    public void Crystals_granted_after_the_shop_was_closed_are_credited_though_no_flight_starts()
    {
        _game.AddOnlineManager();
        // The test completes this task itself, which keeps the ad unanswered until the shop has
        // been closed.
        var answer = new TaskCompletionSource<KorvelResutlAds>();
        _ads.RewardShow = () => answer.Task;
        SaveLoadManager.PlayerData = new PlayerData { Coin = 0f };
        Open();

        Press("FreeCrystalButton");
        Shop.HideUI();
        _game.Host.StepFrames(30);
        answer.SetResult(KorvelResutlAds.CreateResultSuccess());
        _game.Host.StepFrames(30);

        Assert.Equal(10f, SaveLoadManager.PlayerData.Coin);
        Assert.Empty(Shop.coinEffect!.cachedItems);
    }

    [Fact]
    public void A_watched_gem_ad_asks_for_the_shop_position_and_logs_its_reward()
    {
        _game.AddOnlineManager();
        Open();

        Press("FreeGemButton");
        _game.Host.StepFrames(10);

        // The gem offer asks with the Shop position and its own cooldown key, unlike the crystal
        // offer with Normal.
        Assert.Equal(["reward Shop 'shopGemRewardCD' 'Item_Store'"], _ads.Shows);
        Assert.Equal(1, Events("ad_reward", "ad_reward_success"));
    }

    [Theory]
    [InlineData("FreeCrystalButton")]
    [InlineData("FreeGemButton")]
    public void Offline_an_ad_offer_shows_nothing_and_the_disconnect_popup_opens(string button)
    {
        var manager = _game.AddOnlineManager();
        Open();
        // Dropped after the shop has opened, so it is the press that meets the lost connection.
        manager.isConnected = false;

        Press(button);

        // Checked straight after the press, while the popup is given up to 600 frames to appear.
        Assert.Empty(_ads.Shows);
        Assert.True(_game.Host.RunUntil(() => Panels.Get<UIDisconnect>("UIDisconnect") is { Owner.ActiveInHierarchy: true }, maxFrames: 600));
    }

    [Fact]
    public void The_offerwall_offers_open_their_offerwalls()
    {
        _game.AddOnlineManager();
        Open();

        Press("TapjoyButton");
        _game.Host.StepFrames(5);
        Press("FyberButton");
        _game.Host.StepFrames(5);

        // Here an opened offerwall shows itself only by its not-prepared line in the log, so two
        // presses must leave two such lines.
        Assert.Equal(2, _game.Log.Lines.Count(l => l.Message is Korvel.Tapjoy.KorvelSupportTapjoy.NotPrepared or Korvel.Fyber.Scripts.FyberOfferWall.NotPrepared));
    }
}
