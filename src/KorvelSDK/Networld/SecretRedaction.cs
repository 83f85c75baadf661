using System.Text.Json;
using System.Text.Json.Nodes;

namespace Korvel.Networld;

/// <summary>Masks secrets in reply bodies before they reach the log.</summary>
internal static class SecretRedaction
{
    public const string Placeholder = "<redacted>";

    private static readonly string[] s_secretKeys = ["accessToken"];

    /// <summary>The body with every secret value masked; a body that is not JSON is left as it is.</summary>
    public static string Redact(string body)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(body);
        }
        catch (JsonException)
        {
            return body;
        }
        if (root is null || !Mask(root))
        {
            return body;
        }
        return root.ToJsonString();
    }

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
