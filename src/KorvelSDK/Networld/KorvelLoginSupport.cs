using System.Text.Json;
using System.Text.Json.Nodes;
using Korvel.Analytics;
using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Platform;

namespace Korvel.Networld;

/// <summary>
/// Logs the device into the backend and holds the outcome: the token (kept by the HTTP layer),
/// the one user record and the logged-in flag. Without a backend the record comes from the
/// encrypted mirror, so the game goes on offline.
/// </summary>
public static class KorvelLoginSupport
{
    public const string NoToken = "No Token";
    public const string TokenExpired = "Token Expired";

    private const string AdModeKey = "adMode";

    private static readonly JsonSerializerOptions s_bodyOptions = new() { WriteIndented = true };

    /// <summary>The ad mode announced at login; the ad-network manager and every login set it to Admob.</summary>
    public static AdMode adMode { get => KorvelState.Current.AdMode; internal set => KorvelState.Current.AdMode = value; }

    public static bool IsLoggeds { get => KorvelState.Current.IsLoggeds; private set => KorvelState.Current.IsLoggeds = value; }

    public static KorvelUser? User { get => KorvelState.Current.User; private set => KorvelState.Current.User = value; }

    private static int Timeout => KorvelSettings.Current.RequestTimeoutSeconds;

    public static async Task<KorvelResultRequest> LoginAsync()
    {
        var result = await LoginUser();
        KorvelSupport.Analytics.LogEvent(KorvelAnalytics.LoginEvent, result.isSuccess ? KorvelAnalytics.LoginSuccess : KorvelAnalytics.LoginFail, 1);
        return result;
    }

    /// <summary>The login exchange; every failure comes back as a failed result.</summary>
    public static async Task<KorvelResultRequest> LoginUser()
    {
        string body;
        try
        {
            body = await BuildBody();
        }
#pragma warning disable CA1031 // A failed id lookup is a failed login, not a crash.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Runtime.Current.Log.Exception(e);
            return KorvelResultRequest.CreateResultFail(e.Message);
        }
        var request = await KorvelHttpSupport.SendRequest(KorvelConstants.Http.Login, "POST", body, Timeout);
        if (!request.IsSuccess)
        {
            User ??= new KorvelUser();
            IsLoggeds = false;
            return KorvelReply.Read(request, out _);
        }
        var result = KorvelReply.Read(request, out var envelope);
        if (!result.isSuccess)
        {
            return result;
        }
        if (envelope!["data"] is not JsonObject data || data["accessToken"] is not JsonValue tokenValue
            || !tokenValue.TryGetValue<string>(out var accessToken) || accessToken.Length == 0)
        {
            return KorvelResultRequest.CreateResultFail("Login reply has no access token");
        }
        // Set before the record is made, so the record's first save already carries it.
        KorvelHttpSupport.Token = accessToken;
        TakeUser(data);
        IsLoggeds = true;
        KorvelSupport.Init();
        return result;
    }

    /// <summary>Reloads the user record from the backend.</summary>
    public static async Task<KorvelResultRequest> LoadUser()
    {
        var token = KorvelHttpSupport.Token;
        if (string.IsNullOrEmpty(token))
        {
            return KorvelResultRequest.CreateResultFail(NoToken);
        }
        if (JwtUtility.IsTokenExpired(token))
        {
            KorvelHttpSupport.Token = null;
            return KorvelResultRequest.CreateResultFail(TokenExpired);
        }
        var request = await KorvelHttpSupport.SendRequest(KorvelConstants.Http.Info, "GET", "", Timeout);
        var result = KorvelReply.Read(request, out var envelope);
        if (!result.isSuccess)
        {
            return result;
        }
        if (envelope!["data"] is not JsonObject data)
        {
            return KorvelResultRequest.CreateResultFail("User reply has no data");
        }
        TakeUser(data);
        IsLoggeds = true;
        return result;
    }

    private static void TakeUser(JsonObject data)
    {
        if (User is null)
        {
            User = new KorvelUser(data);
        }
        else
        {
            User.LoadUser(data);
        }
    }

    private static async Task<string> BuildBody()
    {
        var adsId = await GetAdsID();
        var device = PlatformServices.Device;
        adMode = AdMode.Admob;
        var body = new JsonObject
        {
            ["adsId"] = adsId,
            ["gamePackageId"] = device.PackageId,
            ["deviceId"] = device.DeviceUniqueIdentifier,
            ["platform"] = (int)Platform.Android,
            ["version"] = KorvelConfig.Instance.version,
            [AdModeKey] = true,
        };
        return body.ToJsonString(s_bodyOptions);
    }

    private static async Task<string?> GetAdsID()
    {
        var manager = AdvertiseIdManager.Instance
            ?? throw new InvalidOperationException("No active AdvertiseIdManager in the loaded scenes; the SDK's KorvelPlugin object carries one.");
        return await manager.GetAdvertisingIdForAndroid();
    }
}
