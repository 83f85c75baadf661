using Korvel.Ads;
using Microsoft.AspNetCore.Builder;
using Korvel.Modules;
using Korvel.Networld;
using KorvelSDK.Tests.Ads;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Testing;
using Xunit;

namespace KorvelSDK.Tests.Networld;

/// <summary>A backend reply longer than the bound fails its request like any other failure.</summary>
[Collection(BackendCollection.Name)]
public sealed class ReplyBoundTests : IDisposable
{
    private const string Login = "/api/v1/user/login";
    private const string Save = "/api/v1/user";
    private const string Reward = "/api/v1/user/reward";
    private const string Win = "/api/v1/user/win-lose";
    private const int OverBound = KorvelHttpSupport.MaxReplyBytes + 1;

    private readonly LoopbackBackend _backend;
    private readonly SdkHost _sdk;

    public ReplyBoundTests(LoopbackBackend backend)
    {
        _backend = backend;
        _backend.Reset();
        _sdk = new SdkHost(backend);
    }

    public void Dispose() => _sdk.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void A_reply_of_the_bound_is_read_and_a_byte_more_fails_the_request_naming_the_cause(int overBound, bool chunked)
    {
        Assert.True(_sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        _backend.Pad(Win, KorvelHttpSupport.MaxReplyBytes + overBound, chunked);

        var request = _sdk.Wait(KorvelHttpSupport.SendRequest(Win, "PUT", "{\"result\":true}", 20));

        if (overBound == 0)
        {
            Assert.Equal(WebRequest.Success, request.result);
            Assert.Equal(KorvelHttpSupport.MaxReplyBytes, request.text!.Length);
            Assert.True(_sdk.Wait(KorvelLoginSupport.User!.SetWinLoseAsync(true)).isSuccess);
            return;
        }
        Assert.Equal((WebRequest.ConnectionError, (string?)null, "Response too large"), (request.result, request.text, request.error));
        Assert.True(_sdk.Log.Contains(LogLevel.Error, "Error: Response too large" + _backend.Origin + Win));
        Assert.False(_sdk.Wait(KorvelLoginSupport.User!.SetWinLoseAsync(true)).isSuccess);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_oversized_login_reply_is_a_failed_login_and_the_next_one_logs_in(bool chunked)
    {
        _backend.Pad(Login, OverBound, chunked, times: 1);

        var failed = _sdk.Wait(KorvelLoginSupport.LoginUser());

        Assert.Equal((false, "Response too large"), (failed.isSuccess, failed.code));
        Assert.Null(KorvelHttpSupport.Token);
        Assert.True(_sdk.Wait(KorvelLoginSupport.LoginUser()).isSuccess);
        Assert.Equal(_backend.LastToken, KorvelHttpSupport.Token);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_record_sync_with_an_oversized_reply_counts_as_not_sent_and_goes_out_again(bool chunked)
    {
        Assert.True(_sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        var user = KorvelSupport.GetUser()!;
        _backend.Pad(Save, OverBound, chunked, times: 1);
        user.Coin = 9;
        SaveAfterAMinute(user, 1);

        // A save taken for done would leave these same values unsent.
        user.Coin = 9;
        SaveAfterAMinute(user, 2);
        Assert.Equal(9, _backend.UserValue("coin")!.GetValue<int>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_oversized_reward_reply_is_a_try_without_the_reward_and_the_poll_goes_on(bool chunked)
    {
        Assert.True(_sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        var ads = new SceneObject("Scripted ads", null, _sdk.Runtime).AddComponent<ScriptedAds>();
        ads.DuringHook = a => a.RewardedOnAdSuccess!();
        _backend.Pad(Reward, OverBound, chunked, times: 1);

        var show = _sdk.StartAsGameCode(() => ads.ShowVideoRewardAsync(RewardAdsPosition.Normal, AdRewardType.doubleRewardCD, "Double_Rewards"));
        // The poll waits in real time between its tries.
        Assert.True(_sdk.Host.RunUntilWithIo(() => show.IsCompleted, deltaTime: 0.25f));

        Assert.True(_sdk.Wait(show).isSuccess);
        Assert.Equal(2, _backend.To(Reward).Count());
        Assert.True(_sdk.Log.Contains(LogLevel.Error, "Error: Response too large" + _backend.Origin + Reward));
    }

    [Fact]
    public async Task The_connectivity_poll_takes_only_the_status_of_a_probe_page_longer_than_the_bound()
    {
        await using var site = await LoopbackHost.StartAsync(app => app.MapGet("/", () => new string('a', OverBound)));
        KorvelSettings.Current = KorvelSettings.Current with { ProbeUrl = site.Origin + "/" };
        var http = KorvelHttpSupport.Instance!;
        var disconnected = 0;
        http.onInternetDisconnected += () => disconnected++;
        http.isInternetConnected = true;

        var poll = _sdk.StartAsGameCode(http.CheckInternet);
        Assert.Equal(1, _sdk.Runtime.Web.OpenExchanges);
        _sdk.Settle();

        Assert.False(poll.IsCompleted);
        Assert.Equal(0, disconnected);
        Assert.True(http.isInternetConnected);
    }

    private void SaveAfterAMinute(KorvelUser user, int saves)
    {
        _sdk.Host.AdvanceRealTime(KorvelUser.AutoSaveDelaySeconds);
        _sdk.Host.Step();
        Assert.True(_sdk.Host.RunUntilWithIo(() => _backend.To(Save).Count() >= saves && !user.isRunAutoSave));
        _sdk.Settle();
        Assert.Equal(saves, _backend.To(Save).Count());
    }
}
