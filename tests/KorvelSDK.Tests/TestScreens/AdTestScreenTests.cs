/*
 * Taps the buttons of the ad test screen and checks the log lines, backend requests and view state
 * that follow. The constructor resets the shared backend, starts an SDK host with the ads scene
 * and then puts a FakeAds in the static KorvelSupport.korvelAds, whose queues a test fills before
 * it presses a show button. Press is the common path: tap, settle, then assert on LastInfo, the
 * log or the requests to one path. Login uses the screen's own button, and a test that needs the
 * SDK's provider calls UseTheSdksAds before logging in.
 */
using System.Text.Json.Nodes;
using Korvel.Ads;
using Korvel.GoogleAdMob;
using Korvel.Modules;
using Korvel.Networld;
using Korvel.TestScreens;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Diagnostics;
using Starlane.Platform;
using Starlane.Platform.AdNetwork;
using Xunit;

namespace KorvelSDK.Tests.TestScreens;

/// <summary>The ad test screen's buttons, pressed with the pointer, on the loopback backend and the ads fake.</summary>
[Collection(BackendCollection.Name)]
public sealed class AdTestScreenTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly LoopbackBackend _backend;
    private readonly SdkHost _sdk;
    private readonly InputDriver _input;
    private readonly FakeAds _ads = new();

    public AdTestScreenTests(LoopbackBackend backend)
    {
        _backend = backend;
        _backend.Reset();
        _sdk = new SdkHost(backend, install: runtime => KorvelTestScenes.Install(runtime, KorvelTestScenes.Ads));
        _input = new InputDriver(_sdk.Host, Frame);
        // The first frame runs before the fake goes in, so a provider which that frame may put in
        // korvelAds is replaced and not the other way round.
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
        // Press has settled once already; this waits for the login flag itself and fails the test
        // if the run gives up first. The second settle lets work that the login started finish
        // before the test goes on.
        Assert.True(_sdk.Host.RunUntilWithIo(() => KorvelLoginSupport.IsLoggeds, deltaTime: Frame));
        _sdk.Settle();
    }

    /// <summary>The SDK's own ads provider on the desktop ad network, in place of the queued one.</summary>
    private static void UseTheSdksAds() => KorvelSupport.korvelAds = KorvelAdModAd.Instance ?? throw new InvalidOperationException("No ad-network manager.");

    /// <summary>
    /// Reads the log anew at each use and skips other levels, so it has to be checked before
    /// another press adds an Info line. Last throws when there is no Info line yet.
    /// </summary>
    private string LastInfo => _sdk.Log.Messages(LogLevel.Info).Last();

    [Fact]
    public void The_user_button_says_no_user_before_a_login_and_shows_the_record_after_it()
    {
        Press("ShowUserButton");
        Assert.Equal("No user", LastInfo);

        Login();
        Assert.True(_sdk.Log.Contains(LogLevel.Info, "Đăng nhập thành công"));
        Press("ShowUserButton");
        // The expected text is built from the record now, so the test also relies on the record
        // not changing between the press and this line.
        Assert.Equal(KorvelLoginSupport.User!.ToString(), LastInfo);
    }

    [Fact]
    public void A_refused_login_writes_the_failure_line()
    {
        // The fault must be in place before the press, because the request goes out during Press.
        // Login() can't be used here: it asserts that the login succeeds.
        _backend.Inject("/api/v1/user/login", BackendFault.ServerError);

        Press("LoginButton");

        Assert.True(_sdk.Log.Contains(LogLevel.Info, "Đăng nhập thất bại"));
    }

    [Fact]
    public void A_failed_video_keeps_the_earlier_reward_and_each_claim_sends_a_receipt_for_it()
    {
        Login();
        // The two presses take these answers in order: the first gets reward-1, the second the
        // failure.
        _ads.QueuedRewards.Enqueue(FakeAds.Rewarded("reward-1"));
        _ads.QueuedRewards.Enqueue(KorvelResutlAds.CreateResultFail());
        Press("ShowVideoButton");
        Press("ShowVideoButton");
        // Exactly one such line for two presses means that only the failed video wrote it.
        Assert.Equal(["Không có phần thưởng"], _sdk.Log.Messages(LogLevel.Info).Where(m => m.StartsWith("Không", StringComparison.Ordinal)));

        // Both claims follow the failed video. Two receipts with reward-1 show that the failure
        // did not replace the held reward and that the first claim did not use it up.
        Press("ReceivedRewardButton");
        Press("ReceivedRewardButton");

        var receipts = _backend.To("/api/v1/user/reward/received").ToList();
        Assert.Equal(2, receipts.Count);
        Assert.All(receipts, r => Assert.Equal("reward-1", JsonNode.Parse(r.Body)!["rewardId"]!.GetValue<string>()));
        Assert.Equal(2, _sdk.Log.Messages(LogLevel.Info).Count(m => m == "Nhận thưởng thành công!"));
    }

    [Theory]
    [InlineData("no video")]
    [InlineData("a video whose result holds no reward")]
    [InlineData("a video watched on the SDK's ad network")]
    public void A_claim_with_no_reward_held_writes_the_failure_line_without_an_error_and_sends_nothing(string before)
    {
        // The "no video" case matches neither branch, so it reaches the claim without a login and
        // without a show.
        if (before == "a video whose result holds no reward")
        {
            Login();
            _ads.QueuedRewards.Enqueue(KorvelResutlAds.CreateResultSuccess());
            Press("ShowVideoButton");
        }
        else if (before == "a video watched on the SDK's ad network")
        {
            // The provider is swapped before the login, and the wait for availability comes before
            // the press, since a show needs a loaded video.
            UseTheSdksAds();
            Login();
            Assert.True(_sdk.Host.RunUntilWithIo(() => KorvelSupport.IsRewardedVideoAvailable, deltaTime: Frame), "No rewarded video loaded.");
            Press("ShowVideoButton");
            // Watched to its end: the reward is confirmed by the backend.
            Assert.True(_sdk.Host.RunUntilWithIo(() => _backend.To("/api/v1/user/reward").Any(), deltaTime: Frame), "The video was not watched.");
            _sdk.Settle();
        }
        // In none of the cases has the no-reward line been written so far, so a successful show
        // without a reward is not reported as a failed one.
        Assert.DoesNotContain("Không có phần thưởng", _sdk.Log.Messages(LogLevel.Info));

        Press("ReceivedRewardButton");

        Assert.Equal("Nhận thưởng thất bại!", LastInfo);
        Assert.Empty(_sdk.Log.Messages(LogLevel.Error));
        Assert.Empty(_backend.To("/api/v1/user/reward/received"));
        Press("ShowUserButton");
        // Only the case without a login expects "No user"; the other two have logged in and make
        // no demand on the text.
        Assert.StartsWith(before == "no video" ? "No user" : "", LastInfo, StringComparison.Ordinal);
    }

    [Fact]
    public void The_native_ad_card_fills_from_the_test_ad_network_and_counts_clicks_on_its_elements()
    {
        // The ad ids are stored before the login so that the user record already holds them when
        // the SDK logs in.
        _backend.SetUser("adMob", new JsonObject { ["bannerId"] = "b1", ["rewardedId"] = "r1", ["nativeId"] = "n1", ["minimumAdCountdown"] = 30 });
        UseTheSdksAds();
        Login();
        var view = SceneSearch.FindActive(_sdk.Runtime, "NativeAdView").GetComponent<KorvelAdmobNativeAd>()!;
        // The holder has to start inactive, otherwise the wait after the press would end at once
        // and prove nothing.
        Assert.False(view.nativeAdHolder!.Owner.ActiveSelf);

        Press("ShowNativeAdButton");
        // Allows 100 frames of 0.1 s, which is 10 seconds of simulated time.
        Assert.True(_sdk.Host.RunUntil(() => view.nativeAdHolder.Owner.ActiveSelf, 100, Frame), "No native ad arrived.");
        // Gives the newly shown card one whole frame before its elements are read and tapped.
        _sdk.Host.Step(Frame);

        var content = ((DesktopAdNetwork)PlatformServices.AdNetwork).NativeContent;
        var ad = view.Ad!;
        Assert.Equal(content.Headline, view.adHeadlineText!.Text);
        Assert.Equal(content.Advertiser, view.adAdvertiserText!.Text);
        Assert.Equal(content.CallToAction, view.adCTAText!.Text);
        Assert.Equal("4.5", view.starText!.Text);
        Assert.Same(ad.Icon, view.adIcon!.Texture);
        Assert.Same(ad.AdChoicesLogo, view.adChoicesIcon!.Texture);
        Assert.Equal(5, view.ElementAreas.Count);
        var clicks = 0;
        // The handler is attached after the card is filled, so it counts only the two taps below:
        // one on each of two elements gives 2.
        ad.Clicked += () => clicks++;
        _input.Tap("CallToAction");
        _input.Tap("Headline");
        Assert.Equal(2, clicks);
        Assert.Empty(_sdk.Log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(true, "ShowInterstitial success")]
    [InlineData(false, "ShowInterstitial fail")]
    public void The_interstitial_button_reports_the_sdks_answer(bool shown, string line)
    {
        _ads.QueuedInterstitials.Enqueue(shown);

        Press("ShowInterstitialButton");

        Assert.Equal(line, LastInfo);
    }

    [Fact]
    public void The_data_button_stores_the_test_record_as_json_game_data_and_needs_a_user()
    {
        // Pressed before any login on purpose: the save must log an error and no success line.
        Press("SetDataButton");
        Assert.DoesNotContain("Save Data Success", _sdk.Log.Messages(LogLevel.Info));
        Assert.Contains(_sdk.Log.Messages(LogLevel.Error), m => m.Contains("No user record is held", StringComparison.Ordinal));

        Login();
        Press("SetDataButton");
        Press("GetDataButton");

        Assert.True(_sdk.Log.Contains(LogLevel.Info, "Save Data Success"));
        // The coin value of 100,000,000,000 is beyond the 32-bit limit of 2,147,483,647, so it
        // shows that the amount survives as a 64-bit number. Comparing the whole string also fixes
        // the order of the keys.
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
        // Searches the log at all levels, so the full token may not appear in an earlier line
        // either, such as one written during the login.
        Assert.DoesNotContain(token, _sdk.AllLogText, StringComparison.Ordinal);
    }

    /// <summary>
    /// With showing allowed, the 12-character token keeps its last six, "ghijkl". "abc" is shorter
    /// than that tail, so none of it is shown, and null gives its own text instead of a mask.
    /// </summary>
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
        // The fake records each banner call as text, so this checks the arguments and that show
        // came before hide.
        Assert.Equal(["show TOP 'Banner' Default 0x0", "hide"], _ads.Banner);

        Press("ShowNativeAdButton");
        var view = SceneSearch.FindActive(_sdk.Runtime, "NativeAdView").GetComponent<KorvelAdmobNativeAd>()!;
        Assert.Equal(1, view.RequestCount);
    }
}
