using Korvel.Fyber.Scripts;
using Korvel.Modules;
using Korvel.Networld;
using Korvel.Tapjoy;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Diagnostics;
using Starlane.Platform;
using Starlane.Platform.Offerwalls;
using Xunit;

namespace KorvelSDK.Tests.Modules;

/// <summary>Both offerwalls on the desktop defaults, with the offline emulation as the backend.</summary>
public sealed class OfflineOfferwallTests : IDisposable
{
    private readonly SdkHost _sdk = new(fakeServer: true, debugMode: true);

    public void Dispose() => _sdk.Dispose();

    private int Replies() => _sdk.Log.Messages(LogLevel.Info).Count(m => m.Contains("\"UPDATE_SUCCESS\"", StringComparison.Ordinal));

    [Fact]
    public void Both_offerwalls_start_after_the_offline_login_open_report_their_clicks_and_close_by_themselves()
    {
        Assert.True(_sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        KorvelSupport.InitTapJoy();
        KorvelFyberInit.Instance!.Init();
        Assert.True(_sdk.Host.RunUntil(() => KorvelSupportTapjoy.Instance!.IsPrepared && KorvelFyberInit.Instance.IsPrepared && PlatformServices.PlacementOfferwall.IsConnected));
        Assert.True(KorvelSupport.IsHasTapJoy);
        Assert.True(KorvelSupport.IsHasFyber);

        // In debug mode every reply is logged: each show adds one, its click report answered with success.
        var replies = Replies();
        Assert.True(_sdk.Wait(_sdk.StartAsGameCode(KorvelSupport.ShowTapJoyAsync)));
        Assert.Equal(replies + 1, Replies());
        Assert.True(_sdk.Wait(_sdk.StartAsGameCode(KorvelSupport.fyberOfferWall.ShowAsync)));
        Assert.Equal(replies + 2, Replies());
        Assert.DoesNotContain(_sdk.Log.Messages(LogLevel.Error), m => m.Contains("OfferWall", StringComparison.Ordinal));
        Assert.IsType<HeadlessOfferwallPresenter>(PlatformServices.OfferwallPresenter);
    }

    [Theory]
    [InlineData(true, 150)]
    [InlineData(false, 0)]
    public void Offers_taken_in_either_offerwall_are_credited_by_the_emulation_and_arrive_with_the_next_refresh(bool emulated, int credited)
    {
        var presenter = new HeadlessOfferwallPresenter();
        PlatformServices.OfferwallPresenter = presenter;
        Assert.True(_sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        KorvelSupport.InitTapJoy();
        KorvelFyberInit.Instance!.Init();
        Assert.True(_sdk.Host.RunUntil(() => KorvelSupportTapjoy.Instance!.IsPrepared && KorvelFyberInit.Instance.IsPrepared && PlatformServices.PlacementOfferwall.IsConnected));
        // On a real backend the offerwall service's callback goes there, not to the emulation.
        KorvelConfig.Instance.isFakeServer = emulated;

        var tapjoy = _sdk.StartAsGameCode(KorvelSupport.ShowTapJoyAsync);
        Assert.True(_sdk.Host.RunUntil(() => presenter.IsOpen));
        presenter.TakeOffer(1);
        Assert.True(_sdk.Wait(tapjoy));
        var fyber = _sdk.StartAsGameCode(KorvelSupport.fyberOfferWall.ShowAsync);
        Assert.True(_sdk.Host.RunUntil(() => presenter.IsOpen));
        presenter.TakeOffer(2);
        Assert.True(_sdk.Wait(fyber));

        Assert.Equal(credited, DataSave.GetInt("__money", 0));
        KorvelConfig.Instance.isFakeServer = true;
        Assert.True(_sdk.Wait(KorvelSupport.RefreshUserAsync()).isSuccess);
        Assert.Equal(credited, KorvelSupport.GetUser()!.Money);
    }

    [Fact]
    public void The_offerwalls_tell_when_they_are_up_before_the_player_closes_them()
    {
        var presenter = new HeadlessOfferwallPresenter();
        PlatformServices.OfferwallPresenter = presenter;
        Assert.True(_sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        KorvelSupport.InitTapJoy();
        KorvelFyberInit.Instance!.Init();
        Assert.True(_sdk.Host.RunUntil(() => KorvelSupportTapjoy.Instance!.IsPrepared && KorvelFyberInit.Instance.IsPrepared && PlatformServices.PlacementOfferwall.IsConnected));
        var opened = new List<string>();

        var tapjoy = _sdk.StartAsGameCode(() => KorvelSupport.ShowTapJoyAsync(() => opened.Add("tapjoy")));
        Assert.True(_sdk.Host.RunUntil(() => presenter.IsOpen));
        _sdk.Host.StepFrames(5);
        Assert.Equal(["tapjoy"], opened);
        Assert.False(tapjoy.IsCompleted);
        presenter.Close();
        Assert.True(_sdk.Wait(tapjoy));

        var fyber = _sdk.StartAsGameCode(() => KorvelSupport.fyberOfferWall.ShowAsync(() => opened.Add("fyber")));
        Assert.True(_sdk.Host.RunUntil(() => presenter.IsOpen));
        _sdk.Host.StepFrames(5);
        Assert.Equal(["tapjoy", "fyber"], opened);
        Assert.False(fyber.IsCompleted);
        presenter.Close();
        Assert.True(_sdk.Wait(fyber));
        Assert.Equal(["tapjoy", "fyber"], opened);
    }
}
