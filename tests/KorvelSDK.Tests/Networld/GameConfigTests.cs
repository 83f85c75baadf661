using System.Text.Json.Nodes;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Diagnostics;
using Xunit;

namespace KorvelSDK.Tests.Networld;

public sealed class GameConfigTests : IDisposable
{
    private const string Config = """
        {"delayLoading":5,"number3":999999999999,"number2":2.2,"isBool1":true,"strArr":["a","b","c"],
         "items":[{"level":1,"hp":10},{"level":2,"hp":20}],"notNumber":"x","nothing":null}
        """;

    private readonly SdkHost _sdk = new();
    private readonly KorvelUser _user;

    public GameConfigTests() => _user = new KorvelUser((JsonObject)JsonNode.Parse("{\"gameConfig\":" + Config + ",\"adsCountdown\":{}}")!);

    public void Dispose()
    {
        _user.Dispose();
        _sdk.Dispose();
    }

#pragma warning disable CS0649 // Filled by the JSON reader.
    private sealed class Item
    {
        public int level;
        public int hp;
    }

    private sealed class Tuning
    {
        public int delayLoading;
        public double number2;
        public List<string>? strArr;
        public string? missing;
    }
#pragma warning restore CS0649

    [Fact]
    public void Typed_reads_convert_each_value()
    {
        Assert.Equal(5, _user.GetConfig<int>(GameConfigName.DelayLoading));
        Assert.Equal(999999999999L, _user.GetConfig<long>("number3"));
        Assert.Equal(2.2, _user.GetConfig<double>("number2"));
        Assert.True(_user.GetConfig<bool>("isBool1"));
        Assert.Equal(["a", "b", "c"], _user.GetConfig<List<string>>("strArr"));
        Assert.Equal([10, 20], _user.GetConfig<List<Item>>("items")!.Select(i => i.hp));
        Assert.Empty(_sdk.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void An_absent_key_gives_the_empty_value_without_a_log_line()
    {
        Assert.Equal(0, _user.GetConfig<int>("absent"));
        Assert.False(_user.GetConfig<bool>("absent"));
        Assert.Null(_user.GetConfig<string>("absent"));
        Assert.Empty(_sdk.Log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData("notNumber")]
    [InlineData("nothing")]
    [InlineData("strArr")]
    public void A_value_that_does_not_convert_gives_the_empty_value_and_one_error_line(string key)
    {
        Assert.Equal(0, _user.GetConfig<int>(key));
        Assert.Single(_sdk.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_whole_configuration_converts_to_a_record_by_field_name()
    {
        var tuning = _user.ParseGameConfigToObject<Tuning>()!;

        Assert.Equal(5, tuning.delayLoading);
        Assert.Equal(2.2, tuning.number2);
        Assert.Equal(3, tuning.strArr!.Count);
        Assert.Null(tuning.missing);
    }

    [Fact]
    public void A_local_record_has_no_configuration_and_logs_each_read()
    {
        using var local = new KorvelUser();
        _sdk.Log.Clear();

        Assert.Equal(0, local.GetConfig<int>(GameConfigName.DelayLoading));
        Assert.Equal(0, local.GetConfig<int>(GameConfigName.ShopDiamondScale));
        Assert.Null(local.ParseGameConfigToObject<Tuning>());
        Assert.Equal(3, _sdk.Log.Messages(LogLevel.Error).Count());
    }

    [Fact]
    public void An_empty_configuration_gives_a_record_with_every_field_empty()
    {
        using var user = new KorvelUser((JsonObject)JsonNode.Parse("{\"gameConfig\":{},\"adsCountdown\":{}}")!);

        var tuning = user.ParseGameConfigToObject<Tuning>()!;

        Assert.Equal(0, tuning.delayLoading);
        Assert.Null(tuning.strArr);
    }

    [Fact]
    public void Reads_follow_the_latest_reply()
    {
        _user.LoadUser((JsonObject)JsonNode.Parse("{\"gameConfig\":{\"delayLoading\":9},\"adsCountdown\":{}}")!);

        Assert.Equal(9, _user.GetConfig<int>(GameConfigName.DelayLoading));
    }
}
