using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Starlane.Engine.Core;

namespace Korvel.Networld;

/// <summary>
/// Readers of the backend's bearer token (a JWT whose payload carries "exp"), an HS256 maker and
/// a persistent device id. Signatures are never verified: the client only wants the expiry.
/// </summary>
public static class JwtUtility
{
    public const string DeviceIdKey = "DeviceId";

    /// <summary>The payload's JSON text, or null when the token does not have three parts.</summary>
    public static string? DecodeJwt(string token)
    {
        var parts = token.Split('.');
        if (parts.Length != 3)
        {
            Runtime.Current.Log.Error("Invalid JWT token");
            return null;
        }
        var payload = Base64UrlDecode(parts[1]);
        using (JsonDocument.Parse(payload))
        {
            // Parsed once so a payload that is not JSON fails here.
        }
        return payload;
    }

    /// <summary>
    /// Whether "exp" lies before the current second. "exp" is a number of seconds and may carry
    /// a fraction. A token from which no "exp" can be read counts as expired, so the caller logs
    /// in again instead of sending a token it cannot judge.
    /// </summary>
    public static bool IsTokenExpired(string jwt)
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        try
        {
            var payload = DecodeJwt(jwt);
            if (payload is null || JsonNode.Parse(payload) is not JsonObject claims || claims["exp"] is not JsonValue value)
            {
                return true;
            }
            if (value.TryGetValue<long>(out var seconds))
            {
                return seconds < now;
            }
            return !value.TryGetValue<double>(out var fractional) || !double.IsFinite(fractional) || fractional < now;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or DecoderFallbackException)
        {
            return true;
        }
    }

    public static string EncodeJwt(object payload, string secret)
    {
        var header = Base64UrlEncode(Encoding.UTF8.GetBytes("{\"alg\":\"HS256\",\"typ\":\"JWT\"}"));
        var body = Base64UrlEncode(JsonSerializer.SerializeToUtf8Bytes(payload, payload.GetType()));
        var signature = CreateSignature(header + "." + body, secret);
        return header + "." + body + "." + signature;
    }

    /// <summary>A random id made once and kept in the stored settings.</summary>
    public static string GetDeviceId()
    {
        var settings = Runtime.Current.Settings;
        if (settings.HasKey(DeviceIdKey))
        {
            return settings.GetString(DeviceIdKey);
        }
        var id = Guid.NewGuid().ToString("D");
        settings.SetString(DeviceIdKey, id);
        // Written now, not at the end of the frame: a crash before then would change the device.
        settings.Save();
        return id;
    }

    internal static string Base64UrlEncode(byte[] bytes)
    {
        var text = Convert.ToBase64String(bytes);
        var padding = text.IndexOf('=', StringComparison.Ordinal);
        if (padding >= 0)
        {
            text = text[..padding];
        }
        return text.Replace('+', '-').Replace('/', '_');
    }

    internal static string Base64UrlDecode(string text)
    {
        var base64 = text.Replace('-', '+').Replace('_', '/');
        switch (base64.Length % 4)
        {
            case 2:
                base64 += "==";
                break;
            case 3:
                base64 += "=";
                break;
        }
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Convert.FromBase64String(base64));
    }

    private static string CreateSignature(string stringToSign, string secret) =>
        Base64UrlEncode(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(stringToSign)));
}
