using System.Text.Json.Nodes;
using Korvel.Modules;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Diagnostics;
using Xunit;

namespace KorvelSDK.Tests.Networld;

[Collection(BackendCollection.Name)]
public sealed class LoginSupportTests : IDisposable
{
    private readonly LoopbackBackend _backend;
    private readonly SdkHost _sdk;

    public LoginSupportTests(LoopbackBackend backend)
    {
        _backend = backend;
        _backend.Reset();
        _sdk = new SdkHost(backend);
    }

    public void Dispose() => _sdk.Dispose();

    [Fact]
    public void The_login_body_identifies_the_device_in_indented_json()
    {
        _sdk.Wait(KorvelSupport.LoginAsync());

        var body = _backend.To("/api/v1/user/login").Single().Body;
        Assert.Equal("""
            {
              "adsId": "ads-1",
              "gamePackageId": "com.starlane.game",
              "deviceId": "device-1",
              "platform": 0,
              "version": "1.0.0",
              "adMode": true
            }
            """.ReplaceLineEndings("\n"), body.ReplaceLineEndings("\n"));
        Assert.Equal(AdMode.Admob, KorvelLoginSupport.adMode);
        Assert.True(_sdk.Log.Contains(LogLevel.Info, "Advertising ID: ads-1"));
        Assert.True(_sdk.Log.Contains(LogLevel.Info, "Limit Ad Tracking Enabled: False"));
    }

    [Fact]
    public void An_accepted_login_makes_the_record_from_the_reply_and_starts_the_ads_provider()
    {
        var ads = new FakeAds();
        KorvelSupport.korvelAds = ads;

        var result = _sdk.Wait(KorvelSupport.LoginAsync());

        Assert.True(result.isSuccess);
        Assert.Equal("LOGIN_SUCCESS", result.code);
        Assert.True(KorvelSupport.IsLoggeds);
        var user = KorvelSupport.GetUser()!;
        Assert.False(user.isLocalData);
        Assert.Equal("u1", user.Id);
        Assert.Equal(30, user.Money);
        Assert.Equal("b1", user.adMob!.bannerId);
        Assert.True(KorvelSupport.IsHasAds);
        Assert.Equal(1, ads.Inits);
    }

    [Fact]
    public void A_second_login_reloads_the_same_record_and_asks_for_the_advertising_id_again()
    {
        _sdk.Wait(KorvelSupport.LoginAsync());
        var first = KorvelSupport.GetUser();
        _backend.SetUser("money", 99);

        _sdk.Wait(KorvelSupport.LoginAsync());

        Assert.Same(first, KorvelSupport.GetUser());
        Assert.Equal(99, first!.Money);
        Assert.Equal(2, _sdk.AdvertisingId.Lookups);
    }

    [Fact]
    public void A_login_without_a_backend_builds_the_local_record_and_stays_logged_out()
    {
        using var offline = RestartOffline();

        var result = offline.Wait(KorvelSupport.LoginAsync());

        Assert.False(result.isSuccess);
        Assert.Equal("Cannot connect to destination host", result.code);
        Assert.False(KorvelSupport.IsLoggeds);
        Assert.True(KorvelSupport.GetUser()!.isLocalData);
    }

    [Fact]
    public void A_refused_login_changes_nothing()
    {
        _backend.DataOverride["/api/v1/user/login"] = null;
        _backend.Inject("/api/v1/user/login", BackendFault.NoIsSuccess);

        var result = _sdk.Wait(KorvelSupport.LoginAsync());

        Assert.False(result.isSuccess);
        Assert.Null(KorvelSupport.GetUser());
        Assert.Null(KorvelHttpSupport.Token);
    }

    [Fact]
    public void A_failing_advertising_id_service_fails_the_login_with_its_message()
    {
        _sdk.AdvertisingId.Failure = new InvalidOperationException("service missing");

        var result = _sdk.Wait(KorvelSupport.LoginAsync());

        Assert.False(result.isSuccess);
        Assert.Equal("service missing", result.message);
        Assert.Empty(_backend.Requests);
    }

    [Fact]
    public void Loading_the_user_needs_a_live_token()
    {
        Assert.Equal("No Token", _sdk.Wait(KorvelSupport.RefreshUserAsync()).code);

        KorvelHttpSupport.Token = _backend.IssueToken(TimeSpan.FromSeconds(-5));
        Assert.Equal("Token Expired", _sdk.Wait(KorvelSupport.RefreshUserAsync()).code);
        Assert.Null(KorvelHttpSupport.Token);
        Assert.Empty(_backend.Requests);
    }

    [Fact]
    public void Loading_the_user_reads_the_info_reply_into_the_record()
    {
        _sdk.Wait(KorvelSupport.LoginAsync());
        _backend.SetUser("win", 4);
        _backend.SetUser("gameConfig", new JsonObject { ["delayLoading"] = 9 });

        var result = _sdk.Wait(KorvelSupport.RefreshUserAsync());

        Assert.True(result.isSuccess);
        Assert.Equal(4, KorvelSupport.GetUser()!.Win);
        Assert.Equal(9, KorvelSupport.GetUser()!.GetConfig<int>(GameConfigName.DelayLoading));
    }

    private SdkHost RestartOffline()
    {
        _sdk.Dispose();
        return new SdkHost(backend: null);
    }
}
