using Korvel.Fyber.Scripts;
using Korvel.Modules;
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
}
