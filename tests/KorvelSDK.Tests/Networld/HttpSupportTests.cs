using System.Text.Json.Nodes;
using Korvel.Modules;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Diagnostics;
using Xunit;

namespace KorvelSDK.Tests.Networld;

[Collection(BackendCollection.Name)]
public sealed class HttpSupportTests : IDisposable
{
    private const string Win = "/api/v1/user/win-lose";
    private readonly LoopbackBackend _backend;
    private readonly SdkHost _sdk;

    public HttpSupportTests(LoopbackBackend backend)
    {
        _backend = backend;
        _backend.Reset();
        _sdk = new SdkHost(backend);
    }

    public void Dispose() => _sdk.Dispose();

    [Fact]
    public void A_login_stores_the_token_and_later_requests_carry_it_as_a_json_body()
    {
        var result = _sdk.Wait(KorvelSupport.LoginAsync());

        Assert.True(result.isSuccess);
        Assert.Equal(_backend.LastToken, KorvelHttpSupport.Token);
        _sdk.Wait(KorvelLoginSupport.User!.SetWinLoseAsync(true));
        var sent = Assert.Single(_backend.To(Win));
        Assert.Equal("PUT", sent.Method);
        Assert.Equal("Bearer " + _backend.LastToken, sent.Authorization);
        Assert.Equal("application/json", sent.ContentType);
        Assert.Equal("{\"result\":true}", sent.Body);
    }

    [Fact]
    public void Without_a_token_the_request_goes_out_with_a_bare_bearer_header()
    {
        _backend.Inject(Win, BackendFault.ServerError);
        _sdk.Wait(KorvelHttpSupport.SendRequest(Win, "PUT", "{}", 20));

        // HTTP trims the trailing space of "Bearer ".
        Assert.Equal("Bearer", _backend.To(Win).First().Authorization.TrimEnd());
        Assert.Empty(_backend.To("/api/v1/user/login"));
    }

    [Fact]
    public void A_401_logs_in_once_and_resends_the_same_request_with_the_new_token()
    {
        var request = _sdk.Wait(KorvelHttpSupport.SendRequest(Win, "PUT", "{\"result\":false}", 20));

        Assert.Equal(WebRequest.Success, request.result);
        Assert.Single(_backend.To("/api/v1/user/login"));
        var attempts = _backend.To(Win).ToList();
        Assert.Equal(2, attempts.Count);
        Assert.All(attempts, a => Assert.Equal("{\"result\":false}", a.Body));
        Assert.Equal("Bearer " + _backend.LastToken, attempts[1].Authorization);
    }

    [Fact]
    public void A_request_answered_401_every_time_logs_in_once_and_returns_the_last_failure()
    {
        _backend.Inject(Win, BackendFault.Unauthorized);

        var request = _sdk.Wait(KorvelHttpSupport.SendRequest(Win, "PUT", "{}", 20));

        Assert.Equal(WebRequest.ProtocolError, request.result);
        Assert.Equal("HTTP/1.1 401 Unauthorized", request.error);
        Assert.Null(request.text);
        Assert.Single(_backend.To("/api/v1/user/login"));
        Assert.Equal(2, _backend.To(Win).Count());
    }

    [Fact]
    public void A_login_answered_401_does_not_log_in_again()
    {
        _backend.Inject("/api/v1/user/login", BackendFault.Unauthorized);

        var result = _sdk.Wait(KorvelLoginSupport.LoginUser());

        Assert.False(result.isSuccess);
        Assert.Single(_backend.To("/api/v1/user/login"));
    }

    [Fact]
    public void An_expired_token_is_refreshed_by_a_login_before_the_request()
    {
        KorvelHttpSupport.Token = _backend.IssueToken(TimeSpan.FromSeconds(-30));

        var request = _sdk.Wait(KorvelHttpSupport.SendRequest(Win, "PUT", "{\"result\":true}", 20));

        Assert.Equal(WebRequest.Success, request.result);
        Assert.True(_sdk.Log.Contains(LogLevel.Info, "Token Expired"));
        Assert.Equal(["/api/v1/user/login", Win], _backend.Requests.Select(r => r.Path));
        Assert.Equal("Bearer " + _backend.LastToken, _backend.To(Win).Single().Authorization);
    }

    [Fact]
    public void A_token_that_cannot_be_decoded_counts_as_expired_and_is_replaced()
    {
        KorvelHttpSupport.Token = "not-a-token";

        _sdk.Wait(KorvelHttpSupport.SendRequest(Win, "PUT", "{\"result\":true}", 20));

        Assert.True(_sdk.Log.Contains(LogLevel.Info, "Token Expired"));
        Assert.Equal(_backend.LastToken, KorvelHttpSupport.Token);
    }

    [Fact]
    public void A_500_fails_with_the_engine_error_and_the_url_in_the_log()
    {
        _backend.Inject(Win, BackendFault.ServerError);

        var request = _sdk.Wait(KorvelHttpSupport.SendRequest(Win, "PUT", "{}", 20));

        Assert.Equal(WebRequest.ProtocolError, request.result);
        Assert.Null(request.text);
        Assert.True(_sdk.Log.Contains(LogLevel.Error, "Error: HTTP/1.1 500 Internal Server Error" + _backend.Origin + Win));
    }

    [Fact]
    public void A_dropped_connection_fails_as_a_connection_error()
    {
        _backend.Inject(Win, BackendFault.Drop);

        var request = _sdk.Wait(KorvelHttpSupport.SendRequest(Win, "PUT", "{}", 20));

        Assert.Equal(WebRequest.ConnectionError, request.result);
        Assert.False(string.IsNullOrEmpty(request.error));
    }

    [Fact]
    public void A_request_past_its_time_out_fails_with_request_timeout()
    {
        using var sdk = RestartWithTimeout(1);
        _backend.Inject(Win, BackendFault.Slow);

        var request = sdk.Wait(KorvelHttpSupport.SendRequest(Win, "PUT", "{}", KorvelSettings.Current.RequestTimeoutSeconds));

        Assert.Equal(WebRequest.ConnectionError, request.result);
        Assert.Equal("Request timeout", request.error);
        Assert.Null(request.text);
        Assert.True(sdk.Log.Contains(LogLevel.Error, "Error: Request timeout"));
    }

    [Fact]
    public void The_sdk_operations_use_the_time_out_of_the_settings_file()
    {
        Assert.Equal(20, KorvelSettings.LoadBuiltIn().RequestTimeoutSeconds);
        using var sdk = RestartWithTimeout(1);
        _backend.Inject("/api/v1/user/login", BackendFault.Slow);

        var result = sdk.Wait(KorvelLoginSupport.LoginUser());

        Assert.Equal("Request timeout", result.code);
    }

    [Fact]
    public void An_exception_inside_the_request_completes_it_as_failed()
    {
        using var sdk = new SdkHost(fakeServer: true);

        // The emulation cannot read an empty body on the coin path and throws.
        var request = sdk.Wait(KorvelHttpSupport.SendRequest("/api/v1/user/coin", "PUT", "", 20));

        Assert.Equal(WebRequest.DataProcessingError, request.result);
        Assert.False(string.IsNullOrEmpty(request.error));
        Assert.Null(request.text);
    }

    [Fact]
    public void In_debug_mode_bodies_are_logged_without_the_access_token()
    {
        using var sdk = new SdkHost(_backend, debugMode: true);

        sdk.Wait(KorvelSupport.LoginAsync());
        sdk.Wait(KorvelLoginSupport.User!.SetWinLoseAsync(true));

        var token = KorvelHttpSupport.Token!;
        Assert.DoesNotContain(token, sdk.AllLogText, StringComparison.Ordinal);
        Assert.DoesNotContain(KorvelSettings.Current.StoreKey, sdk.AllLogText, StringComparison.Ordinal);
        var loginBody = sdk.Log.Messages(LogLevel.Info).Where(m => m.StartsWith('{')).Select(m => JsonNode.Parse(m) as JsonObject).First(o => o?["data"]?["id"] is not null);
        Assert.Equal("<redacted>", loginBody!["data"]!["accessToken"]!.GetValue<string>());
    }

    [Fact]
    public void In_debug_mode_a_token_that_the_login_reply_repeats_under_another_key_is_masked_there_too()
    {
        using var sdk = new SdkHost(_backend, debugMode: true);
        var token = _backend.IssueToken(TimeSpan.FromHours(1));
        _backend.DataOverride["/api/v1/user/login"] = new JsonObject
        {
            ["id"] = "u1",
            ["accessToken"] = token,
            ["session"] = new JsonObject { ["bearer"] = token, ["note"] = "Bearer " + token },
        };

        Assert.True(sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);

        Assert.Equal(token, KorvelHttpSupport.Token);
        Assert.DoesNotContain(token, sdk.AllLogText, StringComparison.Ordinal);
        var loginBody = sdk.Log.Messages(LogLevel.Info).Where(m => m.StartsWith('{')).Select(m => JsonNode.Parse(m) as JsonObject).First(o => o?["data"]?["session"] is not null);
        var session = loginBody!["data"]!["session"]!;
        Assert.Equal("<redacted>", session["bearer"]!.GetValue<string>());
        Assert.Equal("Bearer <redacted>", session["note"]!.GetValue<string>());
    }

    private SdkHost RestartWithTimeout(int seconds)
    {
        _sdk.Dispose();
        return new SdkHost(_backend, timeoutSeconds: seconds);
    }
}
