using System.Text.Json.Nodes;
using Korvel.Modules;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Xunit;

namespace KorvelSDK.Tests.Networld;

public sealed class FakeServerTests : IDisposable
{
    private const string Login = "/api/v1/user/login";
    private const string LoginBody = "{\"adsId\":\"ads-1\",\"gamePackageId\":\"com.starlane.game\",\"deviceId\":\"device-1\",\"platform\":0}";

    private SdkHost _sdk = new(fakeServer: true);

    public void Dispose() => _sdk.Dispose();

    /// <summary>One request through the HTTP layer; the emulation answers it.</summary>
    private JsonObject Send(string path, string method, string body)
    {
        var request = _sdk.Wait(KorvelHttpSupport.SendRequest(path, method, body, 20));
        Assert.Equal(WebRequest.Success, request.result);
        return (JsonObject)JsonNode.Parse(request.text!)!;
    }

    private JsonObject LoginData() => (JsonObject)Send(Login, "POST", LoginBody)["data"]!;

    [Fact]
    public void The_reply_comes_one_frame_later_in_the_backends_envelope_without_the_network()
    {
        var frame = _sdk.Host.FrameCount;
        var task = _sdk.StartAsGameCode(() => KorvelHttpSupport.SendRequest("/api/v1/user/reward/received", "POST", "", 20));

        Assert.False(task.IsCompleted);
        _sdk.Host.Step();
        Assert.True(task.IsCompleted);
        Assert.Equal(frame + 1, _sdk.Host.FrameCount);
        Assert.Equal(
            "{\"data\":{\"coin\":1,\"money\":701},\"isSuccess\":true,\"statusCode\":200,\"success\":{\"code\":\"UPDATE_SUCCESS\",\"message\":\"Update success.\"}}",
            _sdk.Wait(task).text);
    }

    [Fact]
    public void A_first_login_reports_an_empty_user_with_an_unexpired_token_and_the_ad_keys_of_the_settings_file()
    {
        var reply = Send(Login, "POST", LoginBody);
        var data = (JsonObject)reply["data"]!;

        Assert.Equal("LOGIN_SUCCESS", reply["success"]!["code"]!.GetValue<string>());
        Assert.Equal("Login success ", reply["success"]!["message"]!.GetValue<string>());
        Assert.False(JwtUtility.IsTokenExpired(data["accessToken"]!.GetValue<string>()));
        foreach (var key in new[] { "coin", "money", "exp", "levelMapCurrent", "win", "lose" })
        {
            Assert.Equal(0, data[key]!.GetValue<int>());
        }
        Assert.Null(data["gameData"]);
        Assert.Equal("{}", data["gameConfig"]!.ToJsonString());
        Assert.Equal("device-1", data["deviceId"]!.GetValue<string>());
        Assert.Equal("ads-1", data["adsId"]!.GetValue<string>());
        Assert.Equal(FakeServer.UserId, data["id"]!.GetValue<string>());
        Assert.Equal(KorvelSettings.Current.FakeServerAdMob.ToJsonString(), data["adMob"]!.ToJsonString());
    }

    [Fact]
    public void The_login_reply_carries_the_configured_game_configuration()
    {
        _sdk.Dispose();
        _sdk = new SdkHost(fakeServer: true, gameConfig: "{\"delayLoading\":5}");

        Assert.Equal(5, LoginData()["gameConfig"]!["delayLoading"]!.GetValue<int>());
    }

    [Fact]
    public void The_info_reply_is_the_login_reply_of_this_device_with_the_fixed_advertising_id()
    {
        var data = (JsonObject)Send("/api/v1/user/info", "GET", "")["data"]!;

        Assert.Equal(FakeServer.InfoAdsId, data["adsId"]!.GetValue<string>());
        Assert.Equal(SdkHost.PackageId, data["gamePackageId"]!.GetValue<string>());
        Assert.Equal("device-1", data["deviceId"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("/api/v1/user/coin", "coin")]
    [InlineData("/api/v1/user/exp", "exp")]
    [InlineData("/api/v1/user/level-map-current", "levelMapCurrent")]
    public void The_single_value_paths_add_and_the_next_login_reports_the_sum(string path, string key)
    {
        Send(path, "PUT", $"{{\"{key}\":100}}");
        var second = Send(path, "PUT", $"{{\"{key}\":100}}");

        Assert.Equal(200, second["data"]![key]!.GetValue<int>());
        Assert.Equal("UPDATE_SUCCESS", second["success"]!["code"]!.GetValue<string>());
        Assert.Equal(200, LoginData()[key]!.GetValue<int>());
    }

    [Fact]
    public void Money_reads_as_a_whole_number_and_changes_are_kept()
    {
        Assert.Equal(0, Send("/api/v1/user/money", "GET", "")["data"]!.GetValue<int>());

        Assert.Equal(50, Send("/api/v1/user/money", "PUT", "{\"money\":50}")["data"]!["money"]!.GetValue<int>());
        Send("/api/v1/user/money", "PUT", "{\"money\":-20}");

        Assert.Equal(30, Send("/api/v1/user/money", "GET", "")["data"]!.GetValue<int>());
        Assert.Equal(30, LoginData()["money"]!.GetValue<int>());
    }

    [Fact]
    public void Each_granted_reward_credits_its_amount_to_the_money()
    {
        var reward = (JsonObject)Send("/api/v1/user/reward", "GET", "")["data"]!;
        Send("/api/v1/user/reward", "GET", "");

        Assert.Equal(1, reward["amount"]!.GetValue<int>());
        Assert.Equal(2, Send("/api/v1/user/money", "GET", "")["data"]!.GetValue<int>());
        Assert.Equal(2, LoginData()["money"]!.GetValue<int>());
    }

    [Fact]
    public void Win_and_lose_are_counted()
    {
        Assert.Equal("{\"win\":1,\"lose\":0}", Send("/api/v1/user/win-lose", "PUT", "{\"result\":true}")["data"]!.ToJsonString());
        Assert.Equal("{\"win\":1,\"lose\":1}", Send("/api/v1/user/win-lose", "PUT", "{\"result\":false}")["data"]!.ToJsonString());
    }

    [Fact]
    public void The_whole_record_and_the_sync_path_store_the_values_that_the_next_login_reports()
    {
        Send("/api/v1/user", "PUT", "{\"coin\":5,\"exp\":6,\"levelMapCurrent\":7,\"highRecord\":8,\"gameData\":\"eA==\"}");
        var data = LoginData();
        Assert.Equal("{\"coin\":5,\"exp\":6,\"levelMapCurrent\":7,\"highRecord\":8,\"gameData\":\"eA==\"}",
            new JsonObject { ["coin"] = data["coin"]!.DeepClone(), ["exp"] = data["exp"]!.DeepClone(), ["levelMapCurrent"] = data["levelMapCurrent"]!.DeepClone(),
                ["highRecord"] = data["highRecord"]!.DeepClone(), ["gameData"] = data["gameData"]!.DeepClone() }.ToJsonString());

        Assert.Equal("{}", Send("/api/v1/user/sync", "PUT", "{\"gameData\":\"eQ==\"}")["data"]!.ToJsonString());
        Assert.Equal("eQ==", LoginData()["gameData"]!.GetValue<string>());
    }

    [Fact]
    public void The_reward_path_grants_one_reward()
    {
        var reply = Send("/api/v1/user/reward", "GET", "");

        Assert.Equal("{\"amount\":1,\"isSuccess\":true,\"user\":\"66a9fbccf224ee151e6c428e\",\"id\":\"66aa0a0b9e003c04f151ce06\"}", reply["data"]!.ToJsonString());
        Assert.Equal("GET_SUCCESS", reply["success"]!["code"]!.GetValue<string>());
        Assert.Equal("Get data success.", reply["success"]!["message"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("/api/v1/user/tapjoy-click")]
    [InlineData("/api/v1/user/fyber-click")]
    public void The_offerwall_click_reports_are_answered_with_success(string path)
    {
        var reply = Send(path, "PUT", "");

        Assert.True(reply["isSuccess"]!.GetValue<bool>());
        Assert.Equal("{}", reply["data"]!.ToJsonString());
        Assert.Equal("UPDATE_SUCCESS", reply["success"]!["code"]!.GetValue<string>());
    }

    [Fact]
    public void The_login_hands_out_offerwall_keys_so_both_offerwalls_open_offline()
    {
        var data = LoginData();

        Assert.Equal(FakeServer.OfflineTapjoyKey, data["tapJoy"]!["key"]!.GetValue<string>());
        Assert.Equal(FakeServer.OfflineFyberAppId, data["fyber"]!["appId"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("/api/v1/user/type-ads")]
    [InlineData("/api/v1/user/high-record")]
    public void Paths_without_a_handler_get_no_reply_text(string path)
    {
        var request = _sdk.Wait(KorvelHttpSupport.SendRequest(path, "PUT", "{}", 20));

        Assert.Equal(WebRequest.Success, request.result);
        Assert.Null(request.text);
    }

    [Fact]
    public void The_sdk_runs_offline_on_the_emulation()
    {
        Assert.True(_sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        var user = KorvelSupport.GetUser()!;

        Assert.True(KorvelSupport.IsLoggeds);
        Assert.True(KorvelSupport.IsHasAds);
        Assert.Equal("starlane-test-rewarded", user.adMob!.rewardedId);
        Assert.True(_sdk.Wait(user.AddMoneyAsync(40)).isSuccess);
        Assert.True(_sdk.Wait(user.UseMoneyAsync(15)).isSuccess);
        Assert.True(_sdk.Wait(user.GetMoneyAsync()).isSuccess);
        Assert.Equal(25, user.Money);
        user.SetHighRecordAsync(12);
        user.SaveDataAsync("x");
        _sdk.Host.AdvanceRealTime(60);
        Assert.True(_sdk.Host.RunUntil(() => !user.isRunAutoSave));
        _sdk.Settle();

        Assert.True(_sdk.Wait(KorvelSupport.RefreshUserAsync()).isSuccess);
        Assert.Equal(12, user.HighRecord);
        Assert.Equal("x", user.GameData);
        Assert.Equal(25, user.Money);
        Assert.DoesNotContain(_sdk.Log.Lines, line => line.Message == "Token Expired");
    }

    [Fact]
    public void The_connectivity_checks_find_the_emulation_reachable()
    {
        var http = KorvelHttpSupport.Instance!;
        var disconnected = 0;
        http.onInternetDisconnected += () => disconnected++;

        Assert.True(_sdk.Wait(http.CheckInternetConnection()));
        var poll = http.CheckInternet();
        _sdk.Host.AdvanceRealTime(12);
        _sdk.Host.StepFrames(3);

        Assert.False(poll.IsCompleted);
        Assert.Equal(0, disconnected);
        Assert.True(KorvelSupport.IsInternetConnected);
    }
}
