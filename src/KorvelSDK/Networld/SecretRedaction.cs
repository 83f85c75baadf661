using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Korvel.Modules;

namespace Korvel.Networld;

/// <summary>Masks secrets in reply bodies before they reach the log.</summary>
internal static partial class SecretRedaction
{
    public const string Placeholder = "<redacted>";

    private static readonly string[] s_secretKeys = ["accessToken"];

    // The log is read by people: keep the placeholder and non-ASCII text as they are.
    private static readonly JsonSerializerOptions s_logText = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The body with every "accessToken" value masked, in JSON or in text that only looks like
    /// it, and with the current bearer token and the store key masked wherever they appear.
    /// </summary>
    public static string Redact(string body)
    {
        var text = RedactJson(body) ?? AccessTokenText().Replace(body, "\"accessToken\":\"" + Placeholder + "\"");
        text = MaskValue(text, KorvelHttpSupport.Token);
        return MaskValue(text, KorvelSettings.Current.StoreKey);
    }

    private static string MaskValue(string text, string? secret) =>
        string.IsNullOrEmpty(secret) ? text : text.Replace(secret, Placeholder, StringComparison.Ordinal);

    /// <summary>The body rewritten with its secret keys masked, the body itself when it has none, or null when it is not JSON.</summary>
    private static string? RedactJson(string body)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(body);
        }
        catch (JsonException)
        {
            return null;
        }
        if (root is null || !Mask(root))
        {
            return body;
        }
        return root.ToJsonString(s_logText);
    }

    [GeneratedRegex("\"accessToken\"\\s*:\\s*\"(?:[^\"\\\\]|\\\\.)*\"?", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex AccessTokenText();

    private static bool Mask(JsonNode node)
    {
        var changed = false;
        switch (node)
        {
            case JsonObject obj:
                foreach (var key in obj.Select(pair => pair.Key).ToArray())
                {
                    if (s_secretKeys.Contains(key, StringComparer.OrdinalIgnoreCase))
                    {
                        obj[key] = Placeholder;
                        changed = true;
                    }
                    else if (obj[key] is { } child)
                    {
                        changed |= Mask(child);
                    }
                }
                break;
            case JsonArray array:
                foreach (var item in array)
                {
                    if (item is not null)
                    {
                        changed |= Mask(item);
                    }
                }
                break;
        }
        return changed;
    }
}
