using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Korvel.Networld;

/// <summary>
/// Reads a backend exchange into a result: a failed exchange gives its error text, a reply that
/// is not a JSON object gives "Invalid reply", and a reply is parsed as the envelope.
/// </summary>
internal static class KorvelReply
{
    public const string InvalidReply = "Invalid reply";

    public static KorvelResultRequest Read(WebRequest request, out JsonObject? envelope)
    {
        envelope = null;
        if (!request.IsSuccess)
        {
            return KorvelResultRequest.CreateResultFail(request.error ?? string.Create(CultureInfo.InvariantCulture, $"Request ended with result {request.result}"));
        }
        envelope = ParseObject(request.text);
        return envelope is null ? KorvelResultRequest.CreateResultFail(InvalidReply) : KorvelResultRequest.Parse(envelope);
    }

    public static JsonObject? ParseObject(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
