using System.Text.Json.Nodes;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Diagnostics;
using Xunit;

namespace KorvelSDK.Tests.Networld;

public sealed class KorvelUserTests : IDisposable
{
    private readonly SdkHost _sdk = new();

    public void Dispose() => _sdk.Dispose();

    private static JsonObject Json(string text) => (JsonObject)JsonNode.Parse(text)!;

    [Fact]
    public void A_reply_of_only_id_and_coin_leaves_the_rest_empty_and_keeps_earlier_key_records()
    {
        var user = new KorvelUser(Json("{\"id\":\"u1\",\"coin\":3,\"money\":8,\"fyber\":{\"appId\":\"f1\"},\"adsCountdown\":{}}"));
        var reloads = 0;
        user.onReLoadUser += () => reloads++;

        user.LoadUser(Json("{\"id\":\"u2\",\"coin\":5}"));

        Assert.Equal("u2", user.Id);
        Assert.Equal(5, user.Coin);
        Assert.Equal(0, user.Money);
        Assert.Equal("f1", user.fyber!.appId);
        Assert.True(_sdk.Log.Contains(LogLevel.Error, "adsCountdown not found"));
        Assert.Equal(0, DataSave.GetInt("Money", -1));
        Assert.Equal(0, DataSave.GetInt("FirstRewardAd", -1));
        Assert.Equal(1, reloads);
    }

    [Fact]
    public void A_value_of_the_wrong_type_stops_the_reading_at_its_key()
    {
        var user = new KorvelUser(Json("{\"id\":\"u1\",\"coin\":3,\"money\":8,\"adsCountdown\":{}}"));
        var reloads = 0;
        user.onReLoadUser += () => reloads++;
        _sdk.Log.Clear();

        user.LoadUser(Json("{\"id\":\"u2\",\"locked\":true,\"coin\":null,\"money\":1}"));

        Assert.Equal("u2", user.Id);
        Assert.True(user.locked);
        Assert.Equal(3, user.Coin);
        Assert.Equal(8, user.Money);
        Assert.Equal(0, reloads);
        Assert.Single(_sdk.Log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData("{\"platform\":1}", "IOS", "")]
    [InlineData("{\"gameData\":\"YWJj\"}", "Android", "abc")]
    [InlineData("{\"gameData\":\"%%\"}", "Android", "")]
    [InlineData("{\"gameData\":null}", "Android", "")]
    public void Platform_and_game_data_are_read_from_their_transport_forms(string json, string platform, string gameData)
    {
        var user = new KorvelUser(Json(json));

        Assert.Equal(platform, user.platform.ToString());
        Assert.Equal(gameData, user.GameData);
    }

    [Fact]
    public void A_local_record_seeds_an_empty_store_and_reads_it_back()
    {
        var first = new KorvelUser();
        Assert.True(first.isLocalData);
        var second = new KorvelUser();

        Assert.Equal(0, second.Coin);
        Assert.Equal("", second.GameData);
        Assert.Equal(0, second.Money);
        Assert.True(_sdk.Log.Contains(LogLevel.Info, "GET MONEY: 0"));
        var store = DataSave.Decrypt(_sdk.Runtime.Settings.GetString(DataSave.StoreKey), Korvel.Modules.KorvelSettings.Current.StoreKey);
        Assert.Equal(7, Json(store).Count);
    }

    [Fact]
    public void A_local_record_on_the_emulation_state_reads_zeros_and_writes_nothing()
    {
        DataSave.SetInt("__coin", 200);
        var entry = _sdk.Runtime.Settings.GetString(DataSave.StoreKey);

        var user = new KorvelUser();

        Assert.Equal(0, user.Coin);
        Assert.Equal(entry, _sdk.Runtime.Settings.GetString(DataSave.StoreKey));
    }

    [Fact]
    public void Writing_the_current_value_again_still_mirrors_saves_and_notifies()
    {
        var user = new KorvelUser();
        var fired = new List<int>();
        user.onChangeHighRecord += fired.Add;

        user.HighRecord = 0;

        Assert.Equal([0], fired);
        Assert.True(user.isRunAutoSave);
        Assert.Equal("0", DataSave.GetString("HighRecord", null));
    }

    [Fact]
    public void The_debug_text_of_a_fresh_local_record()
    {
        Assert.Equal("User { id = , gamePackageId = , gameId = 0, deviceId = , adsId = , platform = Android, gameConfig = , locked = False, " +
            "coin = 0, exp = 0, levelMapCurrent = 0, gameData = , tapJoy = , ironSource =  }", new KorvelUser().ToString());
    }

    [Fact]
    public void Key_records_come_from_the_reply_by_field_name()
    {
        var user = new KorvelUser(Json("""
            {"ironSource":{"banner":"b","interstitial":"i","reward":"r","appId":"a","extra":1},
             "tapJoy":{"key":"t"},"adMob":{"openId":"o","minimumAdCountdown":12,"firstRewardAdStatus":true}}
            """));

        Assert.Equal("banner = b,interstitial = i,reward = rappId = a", user.ironSource!.ToString());
        Assert.Equal("key = t", user.tapJoy!.ToString());
        Assert.Equal(12, user.adMob!.minimumAdCountdown);
        Assert.True(user.FirstRewardAdStatus);
    }
}
