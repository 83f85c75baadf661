using System.Globalization;
using System.Text.Json.Nodes;

namespace Korvel.Networld;

/// <summary>The result of an SDK call, reduced from the backend's reply envelope or a failure.</summary>
public sealed class KorvelResultRequest
{
    public bool isSuccess;
    public string code = "";
    public string message = "";

    /// <summary>Coins granted by the call; -1 when none reported.</summary>
    public int coin = -1;

    /// <summary>Experience granted by the call; -1 when none reported.</summary>
    public int exp = -1;

    /// <summary>
    /// Reads the envelope's "isSuccess" and the "code" and "message" of "success". A value of the
    /// wrong kind reads as absent, so a strange reply fails instead of throwing.
    /// </summary>
    public static KorvelResultRequest Parse(JsonObject envelope)
    {
        var result = new KorvelResultRequest
        {
            isSuccess = envelope["isSuccess"] is JsonValue flag && flag.TryGetValue<bool>(out var success) && success,
        };
        if (envelope["success"] is JsonObject outcome)
        {
            result.code = TextOf(outcome["code"]);
            result.message = TextOf(outcome["message"]);
        }
        return result;
    }

    public static KorvelResultRequest CreateResultFail(string? error) => new() { code = error ?? "", message = error ?? "" };

    public static KorvelResultRequest CreateResultSuccess() => new() { isSuccess = true };

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"ResultRequest {{ isSuccess = {isSuccess}, code = {code}, message = {message}, coin = {coin}, exp = {exp} }}");

    private static string TextOf(JsonNode? node) => node is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";
}
