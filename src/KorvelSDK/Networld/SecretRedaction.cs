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

    private const int MinHuntedLength = 8;

    private static readonly string[] s_secretKeys = ["accessToken"];

    // The log is read by people: keep the placeholder and non-ASCII text as they are.
    private static readonly JsonSerializerOptions s_logText = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The body with every "accessToken" value masked, in JSON or in text that only looks like
    /// it, and with each such value, the current bearer token and the store key masked wherever
    /// else they appear. A login reply is logged before its token becomes the current one, so
    /// the reply's own token values are what mask its other copies.
    /// </summary>
    public static string Redact(string body)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        var text = RedactJson(body, found) ?? RedactText(body, found);
        // A few characters cut from a broken body occur everywhere; they are masked at their key only.
        found.RemoveWhere(s => s.Length < MinHuntedLength);
        found.Add(KorvelHttpSupport.Token ?? "");
        found.Add(KorvelSettings.Current.StoreKey);
        // Longest first, so a secret that holds a shorter one is masked whole.
        foreach (var secret in found.Where(s => s.Length > 0).OrderByDescending(s => s.Length))
        {
            text = text.Replace(secret, Placeholder, StringComparison.Ordinal);
        }
        return text;
    }

    /// <summary>The body rewritten with its secret keys masked, the body itself when it has none, or null when it is not JSON.</summary>
    private static string? RedactJson(string body, HashSet<string> found)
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
        if (root is null || !MaskKeys(root, found))
        {
            return body;
        }
        return root.ToJsonString(s_logText);
    }

    private static string RedactText(string body, HashSet<string> found)
    {
        foreach (Match match in AccessTokenText().Matches(body))
        {
            found.Add(match.Groups["value"].Value);
        }
        return AccessTokenText().Replace(body, "\"accessToken\":\"" + Placeholder + "\"");
    }

    [GeneratedRegex("\"accessToken\"\\s*:\\s*\"(?<value>(?:[^\"\\\\]|\\\\.)*)\"?", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex AccessTokenText();

    /// <summary>Masks the values of secret keys and collects the strings they held.</summary>
    private static bool MaskKeys(JsonNode node, HashSet<string> found)
    {
        var changed = false;
        switch (node)
        {
            case JsonObject obj:
                foreach (var key in obj.Select(pair => pair.Key).ToArray())
                {
                    if (s_secretKeys.Contains(key, StringComparer.OrdinalIgnoreCase))
                    {
                        if (obj[key] is JsonValue value && value.TryGetValue<string>(out var secret))
                        {
                            found.Add(secret);
                        }
                        obj[key] = Placeholder;
                        changed = true;
                    }
                    else if (obj[key] is { } child)
                    {
                        changed |= MaskKeys(child, found);
                    }
                }
                break;
            case JsonArray array:
                foreach (var item in array)
                {
                    if (item is not null)
                    {
                        changed |= MaskKeys(item, found);
                    }
                }
                break;
        }
        return changed;
    }
}
