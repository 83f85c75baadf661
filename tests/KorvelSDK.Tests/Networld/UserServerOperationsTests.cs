using System.Text.Json.Nodes;
using Korvel.Modules;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Diagnostics;
using Xunit;

namespace KorvelSDK.Tests.Networld;

[Collection(BackendCollection.Name)]
public sealed class UserServerOperationsTests : IDisposable
{
    private const string Save = "/api/v1/user";
    private readonly LoopbackBackend _backend;
    private readonly SdkHost _sdk;
    private readonly KorvelUser _user;

    public UserServerOperationsTests(LoopbackBackend backend)
    {
        _backend = backend;
        _backend.Reset();
        _sdk = new SdkHost(backend);
        Assert.True(_sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        _user = KorvelSupport.GetUser()!;
    }

    public void Dispose() => _sdk.Dispose();

    private void PassRealTime(double seconds)
    {
        _sdk.Host.AdvanceRealTime(seconds);
        _sdk.Host.Step();
    }

    private void RunUntilSaves(int count)
    {
        Assert.True(_sdk.Host.RunUntilWithIo(() => _backend.To(Save).Count() >= count && !_user.isRunAutoSave));
        _sdk.Settle();
    }

    [Fact]
    public void A_record_made_from_a_reply_saves_at_once_unless_every_value_is_empty()
    {
        Assert.Empty(_backend.To(Save));

        _sdk.Dispose();
        _backend.SetUser("coin", 4);
        using var sdk = new SdkHost(_backend);
        sdk.Wait(KorvelSupport.LoginAsync());

        Assert.True(sdk.Host.RunUntilWithIo(() => _backend.To(Save).Any()));
        sdk.Settle();
        Assert.Equal(4, JsonNode.Parse(_backend.To(Save).Single().Body)!["coin"]!.GetValue<int>());
    }

    [Fact]
    public void Changes_within_a_minute_go_out_in_one_save_60_s_after_the_first()
    {
        _user.Coin = 1;
        PassRealTime(5);
        _user.Coin = 2;
        _user.SaveDataAsync("x");
        PassRealTime(54.5);
        Assert.Empty(_backend.To(Save));

        PassRealTime(1);
        RunUntilSaves(1);

        var body = JsonNode.Parse(Assert.Single(_backend.To(Save)).Body)!;
        Assert.Equal("{\"coin\":2,\"exp\":0,\"levelMapCurrent\":0,\"highRecord\":0,\"gameData\":\"eA==\"}", body.ToJsonString());
        Assert.Equal(2, _backend.UserValue("coin")!.GetValue<int>());
    }

    [Fact]
    public void A_change_after_a_save_waits_for_a_new_minute()
    {
        _user.Coin = 1;
        PassRealTime(60);
        RunUntilSaves(1);

        _user.Exp = 4;
        PassRealTime(59);
        Assert.Single(_backend.To(Save));
        PassRealTime(1);
        RunUntilSaves(2);
    }

    [Fact]
    public void A_failed_save_leaves_the_values_to_be_sent_again()
    {
        _backend.Inject(Save, BackendFault.ServerError, times: 1);
        _user.Coin = 9;
        PassRealTime(60);
        RunUntilSaves(1);

        _user.Coin = 9;
        PassRealTime(60);
        RunUntilSaves(2);

        Assert.Equal(9, _backend.UserValue("coin")!.GetValue<int>());
        _user.Coin = 9;
        PassRealTime(60);
        _sdk.Host.RunUntilWithIo(() => !_user.isRunAutoSave);
        _sdk.Settle();
        Assert.Equal(2, _backend.To(Save).Count());
    }

    [Fact]
    public void Local_operations_change_values_at_once()
    {
        Assert.True(_sdk.Wait(_user.SetLevelMapCurrentAsync(3)).isSuccess);
        Assert.True(_sdk.Wait(_user.SetLevelMapCurrentAsync(4)).isSuccess);
        Assert.True(_sdk.Wait(_user.AddCoinAsync(-5)).isSuccess);

        Assert.Equal(7, _user.LevelMapCurrent);
        Assert.Equal(-5, _user.Coin);
        Assert.Empty(_backend.To(Save));
    }

    [Theory]
    [InlineData(50, "Không đủ money")]
    [InlineData(-5, "money không thể truyền số âm")]
    public void A_spend_the_record_refuses_sends_nothing(int amount, string line)
    {
        var result = _sdk.Wait(_user.UseMoneyAsync(amount));

        Assert.False(result.isSuccess);
        Assert.Equal("", result.message);
        Assert.True(_sdk.Log.Contains(LogLevel.Error, line));
        Assert.Empty(_backend.To("/api/v1/user/money"));
    }

    [Fact]
    public void A_spend_applies_when_the_backend_confirms_it()
    {
        var changes = new List<int>();
        _user.onChangeMoney += changes.Add;

        var result = _sdk.Wait(_user.UseMoneyAsync(10));

        Assert.True(result.isSuccess);
        Assert.Equal("{\"money\":-10}", _backend.To("/api/v1/user/money").Single().Body);
        Assert.Equal(20, _user.Money);
        Assert.Equal([20], changes);
    }

    [Fact]
    public void A_refused_spend_keeps_the_money()
    {
        _backend.SetUser("money", 0);

        var result = _sdk.Wait(_user.UseMoneyAsync(10));

        Assert.False(result.isSuccess);
        Assert.Equal("NOT_ENOUGH_MONEY", result.code);
        Assert.Equal(30, _user.Money);
    }

    [Fact]
    public void A_refresh_takes_the_backends_money()
    {
        _backend.SetUser("money", 77);
        var changes = new List<int>();
        _user.onChangeMoney += changes.Add;

        Assert.True(_sdk.Wait(_user.GetMoneyAsync()).isSuccess);

        Assert.Equal(77, _user.Money);
        Assert.Equal([77], changes);
        Assert.Equal("", _backend.To("/api/v1/user/money").Single().Body);
    }

    [Fact]
    public void A_win_or_lose_report_on_a_connection_error_carries_the_error_text()
    {
        _backend.Inject("/api/v1/user/win-lose", BackendFault.Drop);

        var result = _sdk.Wait(_user.SetWinLoseAsync(true));

        Assert.False(result.isSuccess);
        Assert.False(string.IsNullOrEmpty(result.code));
        Assert.Equal(result.code, result.message);
    }
}
