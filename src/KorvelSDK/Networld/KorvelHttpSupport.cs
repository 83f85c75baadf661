using System.Text;
using Korvel.Analytics;
using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Engine.Tasks;
using Starlane.Engine.Web;

namespace Korvel.Networld;

/// <summary>
/// The SDK's one door to its backend: keeps the bearer token fresh, sends JSON with it, logs in
/// again once on 401, and hands back a <see cref="WebRequest"/> instead of throwing. In
/// fake-server mode the offline emulation answers instead of the network.
/// </summary>
public sealed class KorvelHttpSupport : Behaviour
{
    public const string TimeoutError = "Request timeout";
    public const float PollIntervalSeconds = 5f;
    public const int ProbeTimeoutSeconds = 5;

    /// <summary>
    /// The longest backend reply read: well above the largest the backend sends (a user record
    /// with its game data); a longer one fails as "Response too large".
    /// </summary>
    public const int MaxReplyBytes = 1024 * 1024;

    /// <summary>Raised by the connectivity poll when the probe succeeds after a failure.</summary>
    public Action? onInternetConnected;

    /// <summary>Raised by the connectivity poll when the probe fails after a success.</summary>
    public Action? onInternetDisconnected;

    public bool isInternetConnected;

    public static KorvelHttpSupport? Instance { get => KorvelState.Current.Http; private set => KorvelState.Current.Http = value; }

    /// <summary>The backend's base URL, from the SDK's settings file.</summary>
    public static string domain => KorvelSettings.Current.BackendBaseUrl;

    /// <summary>The bearer token of the logged-in device; in memory only, never logged.</summary>
    public static string? Token
    {
        get => KorvelState.Current.Token;
        set => KorvelState.Current.Token = value;
    }

    /// <summary>Sends one backend request and waits for its outcome; never throws.</summary>
    public static async Task<WebRequest> SendRequest(string url, string method, string jsonData, int timeout)
    {
        await RefreshToken();
        var instance = Instance;
        if (instance is null || instance.IsDestroyed)
        {
            return WebRequest.Failed(WebRequest.DataProcessingError, "The SDK's HTTP layer is not running");
        }
        try
        {
            return await instance.RunRequest(url, method, jsonData, timeout);
        }
#pragma warning disable CA1031 // Whatever goes wrong inside, the caller gets a failed exchange, not a request left pending.
        catch (Exception e)
#pragma warning restore CA1031
        {
            instance.Log.Exception(e);
            return WebRequest.Failed(WebRequest.DataProcessingError, e.Message);
        }
    }

    /// <summary>Logs in again first when the token has expired.</summary>
    public static async Task RefreshToken()
    {
        try
        {
            if (string.IsNullOrEmpty(Token) || !JwtUtility.IsTokenExpired(Token))
            {
                return;
            }
            Runtime.Current.Log.Info("Token Expired");
            Token = null;
            await KorvelLoginSupport.LoginUser();
        }
#pragma warning disable CA1031 // A failed refresh is logged; the request goes on and meets the backend's answer.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Runtime.Current.Log.Exception(e);
        }
    }

    /// <summary>One-shot probe of the probe URL; the emulation counts as reachable.</summary>
    public async Task<bool> CheckInternetConnection()
    {
        if (KorvelConfig.Instance.isFakeServer)
        {
            return true;
        }
        var response = await Runtime.Web.SendAsync(new WebRequestOptions
        {
            Method = "HEAD",
            Url = KorvelSettings.Current.ProbeUrl,
            TimeoutSeconds = ProbeTimeoutSeconds,
            RedirectLimit = 1,
        });
        return response.Outcome == WebOutcome.Success;
    }

    /// <summary>
    /// The connectivity poll: probes every 5 s of real time and raises the two events on a
    /// change, until this object is destroyed. Nothing in the SDK starts it.
    /// </summary>
    public async Task CheckInternet()
    {
        while (!IsDestroyed)
        {
            bool reachable;
            if (KorvelConfig.Instance.isFakeServer)
            {
                reachable = true;
            }
            else
            {
                var response = await Runtime.Web.SendAsync(new WebRequestOptions { Url = KorvelSettings.Current.ProbeUrl, ReadBody = false });
                reachable = response.Error is null;
            }
            if (!reachable && isInternetConnected)
            {
                onInternetDisconnected?.Invoke();
                isInternetConnected = false;
            }
            else if (reachable && !isInternetConnected)
            {
                onInternetConnected?.Invoke();
                isInternetConnected = true;
            }
            await Runtime.Tasks.Delay(PollIntervalSeconds, TimeKind.Real);
        }
    }

    protected override void OnWake()
    {
        Instance = this;
        isInternetConnected = true;
    }

    private async Task<WebRequest> RunRequest(string path, string method, string jsonData, int timeout)
    {
        var config = KorvelConfig.Instance;
        if (config.isFakeServer)
        {
            await Runtime.Tasks.NextFrame();
            var reply = FakeServer.Instance.GetFakeUrl(path, jsonData, method);
            if (config.isDebugMode && reply is not null)
            {
                Log.Info(SecretRedaction.Redact(reply));
            }
            return new WebRequest { result = WebRequest.Success, text = reply };
        }
        var url = domain + path;
        // The login's own 401 cannot be mended by logging in, and each re-login may be answered
        // with 401 again: one re-login per request, then the caller gets the last failure.
        var reloginsLeft = path == KorvelConstants.Http.Login ? 0 : 1;
        while (true)
        {
            var response = await Runtime.Web.SendAsync(Build(url, method, jsonData, timeout));
            var request = new WebRequest { result = (int)response.Outcome };
            if (response.Outcome is WebOutcome.ConnectionError or WebOutcome.ProtocolError)
            {
                KorvelSupport.Analytics.LogEvent(KorvelAnalytics.NetworkEvent, KorvelAnalytics.NetworkError, "Url: " + url);
                KorvelSupport.Analytics.LogEvent(KorvelAnalytics.NetworkEvent, KorvelAnalytics.NetworkError, "Error: " + response.Error);
                if (response.ResponseCode == 401 && reloginsLeft-- > 0)
                {
                    await RunLogin();
                    continue;
                }
                var error = response.Error ?? "";
                Log.Error(error == TimeoutError ? "Error: " + TimeoutError : "Error: " + error + url);
                request.error = error;
                return request;
            }
            KorvelSupport.Analytics.LogEvent(KorvelAnalytics.NetworkEvent, KorvelAnalytics.NetworkSuccess, "Url: " + url);
            request.text = response.Text;
            if (config.isDebugMode && response.Text is not null)
            {
                Log.Info(SecretRedaction.Redact(response.Text));
            }
            return request;
        }
    }

    private static async Task RunLogin()
    {
        try
        {
            await KorvelLoginSupport.LoginUser();
        }
#pragma warning disable CA1031 // The resend goes out whatever became of the login.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Runtime.Current.Log.Exception(e);
        }
    }

    private static WebRequestOptions Build(string url, string method, string jsonData, int timeout) => new()
    {
        Method = method,
        Url = url,
        // Read anew for every attempt, so a resend after a re-login carries the new token.
        Headers = [new("Authorization", "Bearer " + Token), new("Content-Type", "application/json")],
        Body = Encoding.UTF8.GetBytes(jsonData),
        TimeoutSeconds = timeout,
        MaxResponseBytes = MaxReplyBytes,
    };
}
