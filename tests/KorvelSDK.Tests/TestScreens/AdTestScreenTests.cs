using System.Text.Json.Nodes;
using Korvel.Ads;
using Korvel.GoogleAdMob;
using Korvel.Modules;
using Korvel.Networld;
using Korvel.TestScreens;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Diagnostics;
using Xunit;

namespace KorvelSDK.Tests.TestScreens;

/// <summary>The ad test screen's buttons, pressed with the pointer, on the loopback backend and a queued ads provider.</summary>
[Collection(BackendCollection.Name)]
public sealed class AdTestScreenTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly LoopbackBackend _backend;
    private readonly SdkHost _sdk;
    private readonly InputDriver _input;
    private readonly QueuedAds _ads = new();

    public AdTestScreenTests(LoopbackBackend backend)
    {
        _backend = backend;
        _backend.Reset();
        _sdk = new SdkHost(backend, install: runtime => KorvelTestScenes.Install(runtime, KorvelTestScenes.Ads));
        _input = new InputDriver(_sdk.Host, Frame);
        _sdk.Host.Step(Frame);
        KorvelSupport.korvelAds = _ads;
    }

    public void Dispose() => _sdk.Dispose();

    /// <summary>Taps a button and runs until what it started has settled.</summary>
    private void Press(string button)
    {
        _input.Tap(button);
        _sdk.Settle();
    }

    private void Login()
    {
        Press("LoginButton");
        Assert.True(_sdk.Host.RunUntilWithIo(() => KorvelLoginSupport.IsLoggeds, deltaTime: Frame));
        _sdk.Settle();
    }

    private string LastInfo => _sdk.Log.Messages(LogLevel.Info).Last();

    [Fact]
    public void The_user_button_says_no_user_before_a_login_and_shows_the_record_after_it()
    {
        Press("ShowUserButton");
        Assert.Equal("No user", LastInfo);

        Login();
        Assert.True(_sdk.Log.Contains(LogLevel.Info, "Đăng nhập thành công"));
        Press("ShowUserButton");
        Assert.Equal(KorvelLoginSupport.User!.ToString(), LastInfo);
    }

    [Fact]
    public void A_refused_login_writes_the_failure_line()
    {
        _backend.Inject("/api/v1/user/login", BackendFault.ServerError);

        Press("LoginButton");

        Assert.True(_sdk.Log.Contains(LogLevel.Info, "Đăng nhập thất bại"));
    }

    [Fact]
    public void A_failed_video_keeps_the_earlier_reward_and_each_claim_sends_a_receipt_for_it()
    {
        Login();
        _ads.Videos.Enqueue(QueuedAds.Rewarded("reward-1"));
        _ads.Videos.Enqueue(KorvelResutlAds.CreateResultFail());
        Press("ShowVideoButton");
        Press("ShowVideoButton");
        Assert.Equal(["Không có phần thưởng"], _sdk.Log.Messages(LogLevel.Info).Where(m => m.StartsWith("Không", StringComparison.Ordinal)));

        Press("ReceivedRewardButton");
        Press("ReceivedRewardButton");

        var receipts = _backend.To("/api/v1/user/reward/received").ToList();
        Assert.Equal(2, receipts.Count);
        Assert.All(receipts, r => Assert.Equal("reward-1", JsonNode.Parse(r.Body)!["rewardId"]!.GetValue<string>()));
        Assert.Equal(2, _sdk.Log.Messages(LogLevel.Info).Count(m => m == "Nhận thưởng thành công!"));
    }

    [Fact]
    public void A_claim_with_no_successful_video_is_an_error_report_and_the_screen_stays_usable()
    {
        Press("ReceivedRewardButton");

        Assert.Contains(_sdk.Log.Messages(LogLevel.Error), m => m.Contains("No successful rewarded video holds a reward.", StringComparison.Ordinal));
        Assert.Empty(_backend.To("/api/v1/user/reward/received"));
        Press("ShowUserButton");
        Assert.Equal("No user", LastInfo);
    }

    [Theory]
    [InlineData(true, "ShowInterstitial success")]
    [InlineData(false, "ShowInterstitial fail")]
    public void The_interstitial_button_reports_the_sdks_answer(bool shown, string line)
    {
        _ads.Interstitials.Enqueue(shown);

        Press("ShowInterstitialButton");

        Assert.Equal(line, LastInfo);
    }

    [Fact]
    public void The_data_button_stores_the_test_record_as_json_game_data_and_needs_a_user()
    {
        Press("SetDataButton");
        Assert.DoesNotContain("Save Data Success", _sdk.Log.Messages(LogLevel.Info));
        Assert.Contains(_sdk.Log.Messages(LogLevel.Error), m => m.Contains("No user record is held", StringComparison.Ordinal));

        Login();
        Press("SetDataButton");
        Press("GetDataButton");

        Assert.True(_sdk.Log.Contains(LogLevel.Info, "Save Data Success"));
        Assert.Equal("{\"name\":\"abcccccc\",\"coin\":100000000000,\"exp\":5000,\"level\":10}", KorvelLoginSupport.User!.GetData());
        Assert.Equal("Game data: " + KorvelLoginSupport.User.GetData(), LastInfo);
    }

    [Fact]
    public void The_test_record_has_its_text_form()
    {
        var record = new DataManager { name = "abcccccc", coin = 100000000000, exp = 5000, level = 10 };

        Assert.Equal("name = abcccccc, coin = 100000000000, exp = 5000, level = 10", record.ToString());
    }

    [Fact]
    public void The_token_button_shows_the_token_masked_but_for_its_last_characters()
    {
        Login();
        var token = KorvelHttpSupport.Token!;
        // A debug build shows it anyway; a release build (as CI runs) only with the debug switch on.
        KorvelConfig.Instance.isDebugMode = true;

        Press("ShowTokenButton");

        Assert.Equal("Token: ********" + token[^TestAdsMode.TokenVisibleTail..], LastInfo);
        Assert.DoesNotContain(token, _sdk.AllLogText, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("abcdefghijkl", false, TestAdsMode.TokenHidden)]
    [InlineData("abcdefghijkl", true, "Token: ********ghijkl")]
    [InlineData("abc", true, "Token: ********")]
    [InlineData(null, true, "No token")]
    public void The_token_text_is_hidden_unless_it_may_be_shown(string? token, bool mayShow, string text) =>
        Assert.Equal(text, TestAdsMode.TokenText(token, mayShow));

    [Fact]
    public void The_id_banner_and_native_ad_buttons_reach_their_targets()
    {
        Press("GetAdsIdButton");
        Assert.Equal("ads-1", LastInfo);

        Press("ShowBannerButton");
        Press("HideBannerButton");
        Assert.Equal(["show TOP Banner Default (0, 0)", "hide"], _ads.Banners);

        Press("ShowNativeAdButton");
        var view = SceneSearch.FindActive(_sdk.Runtime, "NativeAdView").GetComponent<KorvelAdmobNativeAd>()!;
        Assert.Equal(1, view.RequestCount);
    }
}
