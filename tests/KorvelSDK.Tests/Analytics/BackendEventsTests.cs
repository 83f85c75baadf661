/*
 * Sends requests and logins through the SDK and compares the exact sequence of events they leave
 * in the analytics library. Each test causes one outcome: accepted, unreachable, server error or
 * refused for want of a login. It then reads Logged, which flattens the library's events into
 * texts. The library is tied to one host, so whoever replaces the host must install a new library
 * as well.
 */
using Korvel.Modules;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Starlane.Platform;
using Starlane.Platform.Analytics;
using Xunit;

namespace KorvelSDK.Tests.Analytics;

/// <summary>The analytics events of the HTTP layer and the login, against the loopback backend.</summary>
[Collection(BackendCollection.Name)]
public sealed class BackendEventsTests : IDisposable
{
    private const string Win = "/api/v1/user/win-lose";
    private readonly LoopbackBackend _backend;
    /// <summary>
    /// Not readonly, because the test without a backend swaps the host and its analytics for new
    /// ones.
    /// </summary>
    private SdkHost _sdk;
    private DesktopAnalytics _analytics;

    public BackendEventsTests(LoopbackBackend backend)
    {
        _backend = backend;
        _backend.Reset();
        _sdk = new SdkHost(backend);
        _analytics = InstallAnalytics();
    }

    private DesktopAnalytics InstallAnalytics()
    {
        // Built on the current host's data path and task runner, so it must run after the host is
        // assigned.
        var analytics = new DesktopAnalytics(_sdk.Runtime.Environment.PersistentDataPath, _sdk.Runtime.Tasks);
        PlatformServices.Analytics = analytics;
        return analytics;
    }

    public void Dispose() => _sdk.Dispose();

    /// <summary>
    /// Gives event name, then parameter=value. "Login Login Success=1" is thus the event Login with
    /// the parameter "Login Success" set to 1.
    /// </summary>
    private string[] Logged => [.. _analytics.Events.Select(e => e.Name + " " + string.Join(" ", e.Parameters.Select(p => p.Name + "=" + p.Value)))];

    [Fact]
    public void An_accepted_login_logs_its_request_and_login_success()
    {
        _sdk.Wait(KorvelSupport.LoginAsync());

        Assert.Equal(["Network Success=Url: " + _backend.Origin + "/api/v1/user/login", "Login Login Success=1"], Logged);
    }

    [Fact]
    public void A_login_without_a_backend_logs_both_error_events_and_login_fail()
    {
        // The old host is taken down before the new one is built, because the SDK keeps static
        // state that two hosts would share.
        _sdk.Dispose();
        _sdk = new SdkHost();
        _analytics = InstallAnalytics();

        var result = _sdk.Wait(KorvelSupport.LoginAsync());

        // One failed request gives two Network events, the address first and the error text
        // second, and only then does the login report its own failure.
        Assert.Equal(["Network Error=Url: http://127.0.0.1:9/api/v1/user/login", "Network Error=Error: " + result.message, "Login Login Fail=1"], Logged);
    }

    [Fact]
    public void A_server_error_logs_the_url_then_the_error_text()
    {
        _backend.Inject(Win, BackendFault.ServerError);

        var request = _sdk.Wait(KorvelHttpSupport.SendRequest(Win, "PUT", "{}", 20));

        Assert.Equal(["Network Error=Url: " + _backend.Origin + Win, "Network Error=Error: " + request.error], Logged);
        Assert.Equal("HTTP/1.1 500 Internal Server Error", request.error);
    }

    [Fact]
    public void A_401_logs_two_errors_before_the_re_login_and_the_successful_resend()
    {
        // No login has been made, so the first send is answered with 401 and the HTTP layer logs
        // in and resends by itself. That inner login shows up only as a request: no Login event is
        // expected for it.
        _sdk.Wait(KorvelHttpSupport.SendRequest(Win, "PUT", "{\"result\":true}", 20));

        Assert.Equal(
            [
                "Network Error=Url: " + _backend.Origin + Win,
                "Network Error=Error: HTTP/1.1 401 Unauthorized",
                "Network Success=Url: " + _backend.Origin + "/api/v1/user/login",
                "Network Success=Url: " + _backend.Origin + Win,
            ],
            Logged);
    }
}
