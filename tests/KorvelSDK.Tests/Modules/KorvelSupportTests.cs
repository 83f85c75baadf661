using System.Text.Json.Nodes;
using Korvel.Ads;
using Korvel.Modules;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Starlane.Platform.Debugging;
using Xunit;

namespace KorvelSDK.Tests.Modules;

[Collection(BackendCollection.Name)]
public sealed class KorvelSupportTests : IDisposable
{
    private const string Money = "/api/v1/user/money";
    private readonly LoopbackBackend _backend;
    private SdkHost _sdk;

    public KorvelSupportTests(LoopbackBackend backend)
    {
        _backend = backend;
        _backend.Reset();
        _sdk = new SdkHost(backend);
    }

    public void Dispose() => _sdk.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Start_up_makes_the_sdk_object_and_the_debug_console_only_in_debug_mode(bool debugMode)
    {
        _sdk.Dispose();
        _sdk = new SdkHost(_backend, debugMode: debugMode);

        Assert.NotNull(KorvelCore.Instance);
        Assert.NotNull(KorvelHttpSupport.Instance);
        Assert.Equal(KorvelStartup.PluginTemplateName, KorvelCore.Instance.Owner.Name);
        Assert.Equal(debugMode, _sdk.Runtime.Scenes.FindFirst<DebugConsole>() is not null);
        Assert.Equal("1.0.0", new KorvelConfig().version);
    }

    [Theory]
    [InlineData(true, "Korvel SDK 1.0.0 started on the offline emulation.")]
    [InlineData(false, "Korvel SDK 1.0.0 started for http://127.0.0.1:")]
    public void Start_up_says_in_the_log_which_backend_the_sdk_answers_from(bool fakeServer, string line)
    {
        _sdk.Dispose();
        _sdk = new SdkHost(_backend, fakeServer: fakeServer);

        Assert.Single(_sdk.Log.Lines, l => l.Message.StartsWith(line, StringComparison.Ordinal));
    }

    [Fact]
    public void Before_any_login_there_is_no_user_and_no_cooldown()
    {
        Assert.Null(KorvelSupport.GetUser());
        Assert.False(KorvelSupport.IsLoggeds);
        Assert.False(KorvelSupport.IsHasAds);
        Assert.False(KorvelSupport.IsHasTapJoy);
        Assert.Equal(0, KorvelSupport.GetAdCountDownInfo(AdRewardType.doubleRewardCD));
        Assert.True(KorvelSupport.IsInternetConnected);
    }

    [Fact]
    public void Cooldowns_are_looked_up_by_name_and_application_id()
    {
        _backend.SetUser("adsCountdown", new JsonObject { ["doubleRewardCD_" + SdkHost.PackageId] = 2 });
        _sdk.Wait(KorvelSupport.LoginAsync());

        Assert.Equal(2, KorvelSupport.GetAdCountDownInfo(AdRewardType.doubleRewardCD));
        Assert.Equal(-1, KorvelSupport.GetAdCountDownInfo(AdRewardType.levelUpCD));
        for (var i = 0; i < 2; i++)
        {
            _sdk.Host.AdvanceRealTime(1);
            _sdk.Host.Step();
        }
        Assert.Equal(0, KorvelSupport.GetAdCountDownInfo(AdRewardType.doubleRewardCD));
    }

    [Fact]
    public void Regaining_focus_refreshes_money_once_a_record_exists_and_losing_it_sends_nothing()
    {
        var focus = _sdk.Runtime.Focus;
        focus.SetFocus(false);
        focus.SetFocus(true);
        Assert.Empty(_backend.Requests);

        // A login without the backend leaves the local record, which the refresh uses all the same.
        _backend.Inject("/api/v1/user/login", BackendFault.Drop);
        _sdk.Wait(KorvelSupport.LoginAsync());
        focus.SetFocus(false);
        Assert.Empty(_backend.To(Money));
        focus.SetFocus(true);

        Assert.True(_sdk.Host.RunUntilWithIo(() => _backend.To(Money).Any()));
        _sdk.Settle();
        // Without a token the backend answers 401; the one re-login fails too and the resend ends it.
        Assert.All(_backend.To(Money), request => Assert.Equal("GET", request.Method));
    }

    [Fact]
    public void Without_an_ad_network_shows_complete_at_once_as_successes()
    {
        // What the facade holds before the start-up hooks install the ad-network manager.
        KorvelSupport.korvelAds = new KorvelAdsNull();
        Assert.IsType<KorvelAdsNull>(KorvelSupport.korvelAds);
        var reward = KorvelSupport.ShowVideoRewardAsync(RewardAdsPosition.Normal, AdRewardType.doubleRewardCD, "double");
        var interstitial = KorvelSupport.ShowInterstitialAdAsync("end");
        var rewardInterstitial = KorvelSupport.ShowRewardIntersitialAsync(RewardAdsPosition.Intersitial);

        Assert.True(reward.IsCompletedSuccessfully && interstitial.IsCompletedSuccessfully && rewardInterstitial.IsCompletedSuccessfully);
        Assert.True(_sdk.Wait(reward).isSuccess);
        Assert.Null(_sdk.Wait(reward).reward);
        Assert.True(_sdk.Wait(interstitial));
        Assert.True(_sdk.Wait(rewardInterstitial).isSuccess);
        Assert.False(KorvelSupport.IsRewardedVideoAvailable);
    }

    [Fact]
    public void The_app_open_close_handler_is_the_last_one_given()
    {
        var closed = new List<string>();
        KorvelSupport.ShowOpenAppAd(() => closed.Add("first"));
        KorvelSupport.ShowOpenAppAd(() => closed.Add("second"));

        KorvelSupport.korvelAds.OnOpenAdClosed!.Invoke();

        Assert.Equal(["second"], closed);
    }

    [Fact]
    public void Writing_a_connectivity_event_replaces_its_handlers()
    {
        var calls = new List<string>();
        KorvelSupport.onInternetConnected += () => calls.Add("old");
        KorvelSupport.onInternetConnected = () => calls.Add("new");

        KorvelHttpSupport.Instance!.onInternetConnected!.Invoke();

        Assert.Equal(["new"], calls);
    }

    [Fact]
    public void Registered_popup_handlers_reach_the_installed_provider_and_leave_it_again()
    {
        var calls = 0;
        void Show() => calls++;
        void Close() => calls++;
        KorvelSupport.RegisterCountDownPopUpInterstitialAdEvent(Show, Close);
        KorvelSupport.korvelAds.OnShowPopUpReadyToKorvel!.Invoke();
        KorvelSupport.UnRegisterCountDownPopUpInterstitialAdEvent(Show, Close);

        Assert.Equal(1, calls);
        Assert.Null(KorvelSupport.korvelAds.OnShowPopUpReadyToKorvel);
        Assert.Null(KorvelSupport.korvelAds.OnClosePopUpReadyToKorvel);
    }
}
