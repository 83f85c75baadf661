/*
 * Checks that the manager passes on what the SDK's own popups report: three events as its own, and
 * a granted reward as a money refresh. The fake ads are installed before the first step, in which
 * the manager registers its handlers on them; the tests then call those handlers as the SDK would.
 */
using Korvel.Modules;
using Korvel.Networld;

namespace Starlane.Game.Tests.KorvelSDKHelper;

public sealed class AdsManagerRelayTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly FakeAds _ads = new();

    public AdsManagerRelayTests()
    {
        // Installed before the manager starts, so its start-up registers on these ads.
        KorvelSupport.korvelAds = _ads;
        _game.Host.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_sdk_popups_events_are_relayed_as_the_managers_own()
    {
        var raised = new List<string>();
        _game.Manager.OnOpenIdleAd += () => raised.Add("open idle");
        _game.Manager.OnCloseIdleAd += () => raised.Add("close idle");
        _game.Manager.OnCloseFirstRewardAd += () => raised.Add("close first");

        // Each handler is called directly, so one the manager had not registered would throw here.
        // The last call has no event of its own and must add nothing to the list.
        _ads.OnShowPopUpReadyToKorvel!();
        _ads.OnClosePopUpReadyToKorvel!();
        _ads.OnCloseFirstRewardPopUp!();
        _ads.OnStartShowingRewardInterstitial!();

        Assert.Equal(["open idle", "close idle", "close first"], raised);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_a_granted_popup_reward_refreshes_the_money(bool granted, int changes)
    {
        var login = _game.Wait(KorvelSupport.LoginAsync());
        Assert.True(login.isSuccess);
        _game.Manager.userData = KorvelSupport.GetUser();
        var seen = 0;
        _game.Manager.OnMoneyChange += (_, _) => seen++;
        // Stored after the record was handed over, so a refresh finds a new balance and raises
        // exactly one change.
        DataSave.SetInt("__money", 70);

        _game.StartAsGameCode(() => _ads.OnReceiveInterstitialRewardAdStatus!(granted));
        _game.Host.StepFrames(10);

        Assert.Equal(changes, seen);
    }
}
