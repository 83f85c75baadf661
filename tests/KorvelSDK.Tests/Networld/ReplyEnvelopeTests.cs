using System.Text.Json.Nodes;
using Korvel.Modules;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Xunit;

namespace KorvelSDK.Tests.Networld;

[Collection(BackendCollection.Name)]
public sealed class ReplyEnvelopeTests : IDisposable
{
    private readonly LoopbackBackend _backend;
    private readonly SdkHost _sdk;

    public ReplyEnvelopeTests(LoopbackBackend backend)
    {
        _backend = backend;
        _backend.Reset();
        _sdk = new SdkHost(backend);
    }

    public void Dispose() => _sdk.Dispose();

    [Theory]
    [InlineData("{\"isSuccess\":true}", true, "", "")]
    [InlineData("{\"data\":{\"coin\":1},\"statusCode\":200}", false, "", "")]
    [InlineData("{\"isSuccess\":false,\"success\":{\"code\":\"NOT_FOUND\",\"message\":\"User not found\"}}", false, "NOT_FOUND", "User not found")]
    [InlineData("{\"isSuccess\":true,\"success\":null}", true, "", "")]
    [InlineData("{\"isSuccess\":\"true\",\"success\":{\"code\":5,\"message\":[]}}", false, "", "")]
    public void Parse_reads_the_flag_and_the_outcome_of_an_envelope(string json, bool success, string code, string message)
    {
        var result = KorvelResultRequest.Parse((JsonObject)JsonNode.Parse(json)!);

        Assert.Equal(success, result.isSuccess);
        Assert.Equal(code, result.code);
        Assert.Equal(message, result.message);
        Assert.Equal(-1, result.coin);
        Assert.Equal(-1, result.exp);
    }

    [Fact]
    public void The_result_texts_read_as_one_line()
    {
        Assert.Equal("ResultRequest { isSuccess = False, code = No Token, message = No Token, coin = -1, exp = -1 }",
            KorvelResultRequest.CreateResultFail("No Token").ToString());
        Assert.Equal("ResultRequest { isSuccess = True, code = , message = , coin = -1, exp = -1 }",
            KorvelResultRequest.CreateResultSuccess().ToString());
        var empty = KorvelResultRequest.CreateResultFail("");
        Assert.False(empty.isSuccess);
        Assert.Equal("", empty.code);
    }

    [Theory]
    [InlineData(BackendFault.MalformedJson)]
    [InlineData(BackendFault.NoIsSuccess)]
    [InlineData(BackendFault.ServerError)]
    [InlineData(BackendFault.Drop)]
    public void Every_operation_turns_a_bad_reply_into_a_failed_result(BackendFault fault)
    {
        Assert.True(_sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        var user = KorvelLoginSupport.User!;
        var moneyBefore = user.Money;
        foreach (var path in new[] { "/api/v1/user/login", "/api/v1/user/info", "/api/v1/user/money", "/api/v1/user/win-lose", "/api/v1/user/reward/received" })
        {
            _backend.Inject(path, fault);
        }

        Assert.False(_sdk.Wait(KorvelLoginSupport.LoginUser()).isSuccess);
        Assert.False(_sdk.Wait(KorvelSupport.RefreshUserAsync()).isSuccess);
        Assert.False(_sdk.Wait(user.GetMoneyAsync()).isSuccess);
        Assert.False(_sdk.Wait(user.UseMoneyAsync(10)).isSuccess);
        Assert.False(_sdk.Wait(user.SetWinLoseAsync(true)).isSuccess);
        Assert.False(_sdk.Wait(new Korvel.Ads.KorvelReward(new JsonObject { ["id"] = "r1" }).ReceivedAsync()).isSuccess);
        Assert.Equal(moneyBefore, user.Money);
    }

    [Theory]
    [InlineData("/api/v1/user/login", null)]
    [InlineData("/api/v1/user/login", "[1,2]")]
    [InlineData("/api/v1/user/login", "{\"accessToken\":5}")]
    [InlineData("/api/v1/user/info", null)]
    [InlineData("/api/v1/user/info", "\"user\"")]
    [InlineData("/api/v1/user/money", null)]
    [InlineData("/api/v1/user/money", "\"12\"")]
    [InlineData("/api/v1/user/money", "12.5")]
    public void A_reply_without_data_of_the_right_kind_gives_a_failed_result(string path, string? data)
    {
        Assert.True(_sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        var user = KorvelLoginSupport.User!;
        var token = KorvelHttpSupport.Token;
        _backend.DataOverride[path] = data is null ? null : JsonNode.Parse(data);

        var result = path switch
        {
            "/api/v1/user/login" => _sdk.Wait(KorvelLoginSupport.LoginUser()),
            "/api/v1/user/info" => _sdk.Wait(KorvelLoginSupport.LoadUser()),
            _ => _sdk.Wait(user.GetMoneyAsync()),
        };

        Assert.False(result.isSuccess);
        Assert.Equal(30, user.Money);
        Assert.Equal(token, KorvelHttpSupport.Token);
    }
}
