/*
 * Holds one reward copied field by field out of a backend JSON object, and confirms it over HTTP.
 * The confirmation sends only the id; what it grants lands in the returned result, not in this
 * object, whose sole change is the received flag.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Korvel.Modules;
using Korvel.Networld;

namespace Korvel.Ads;

/// <summary>One backend reward, and its receipt with the backend.</summary>
public sealed class KorvelReward
{
    private static readonly JsonSerializerOptions s_bodyOptions = new() { WriteIndented = true };

    public string? id;
    public int amount;
    public bool isReceived;
    public string? user;
    public bool isSuccess;

    public KorvelReward(JsonObject data)
    {
        id = JsonReads.Text(data, "id");
        amount = JsonReads.Int(data, "amount");
        isReceived = JsonReads.Flag(data, "isReceived");
        user = JsonReads.Text(data, "user");
        isSuccess = JsonReads.Flag(data, "isSuccess");
    }

    /// <summary>Tells the backend the reward arrived; the reply may grant "coin" or else "exp".</summary>
    public async Task<KorvelResultRequest> ReceivedAsync()
    {
        // A null id is still sent, as a JSON null.
        var body = new JsonObject { ["rewardId"] = id }.ToJsonString(s_bodyOptions);
        var request = await KorvelHttpSupport.SendRequest(KorvelConstants.Http.Received, "POST", body, KorvelSettings.Current.RequestTimeoutSeconds);
        var result = KorvelReply.Read(request, out var envelope);
        if (!result.isSuccess)
        {
            return result;
        }
        // The `!` relies on a successful read having produced an envelope.
        if (envelope!["data"] is JsonObject data)
        {
            // A coin that fits an int wins: coin 5 with exp 9 sets only coin, while coin 2.5 falls
            // through to exp.
            if (data["coin"] is JsonValue coin && coin.TryGetValue<int>(out var coins))
            {
                result.coin = coins;
            }
            else if (data["exp"] is JsonValue exp && exp.TryGetValue<int>(out var experience))
            {
                result.exp = experience;
            }
        }
        // Set only after a successful reply, even one without data, so a refused receipt leaves
        // the flag as it was.
        isReceived = true;
        return result;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"AdReward {{ id = {id}, amount = {amount}, isReceived = {isReceived}, user = {user} }}");
}
