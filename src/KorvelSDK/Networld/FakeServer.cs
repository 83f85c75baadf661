using System.Text.Json.Nodes;
using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Platform;
using Starlane.Platform.Offerwalls;

namespace Korvel.Networld;

/// <summary>
/// The offline emulation of the backend: answers the SDK's paths with replies in the backend's
/// envelope and keeps a small server state in the encrypted store, under keys beginning "__".
/// It never answers with a failure; a body it cannot read fails to the HTTP layer.
/// </summary>
public sealed class FakeServer
{
    public const string UserId = "34ca40a2b85fe8680af75bed";
    public const string InfoAdsId = "4bqswb";
    public const string OfflineTapjoyKey = "starlane-offline-tapjoy";
    public const string OfflineFyberAppId = "starlane-offline-fyber";

    private const string CoinKey = "__coin";
    private const string MoneyKey = "__money";
    private const string ExpKey = "__exp";
    private const string LevelKey = "__levelMapCurrent";
    private const string HighRecordKey = "__highRecord";
    private const string GameDataKey = "__gameData";
    private const string WinKey = "__win";
    private const string LoseKey = "__lose";

    public static FakeServer Instance => KorvelState.Current.FakeServer ??= new FakeServer();

    /// <summary>The reply text for a path, or null for a path the emulation does not serve.</summary>
    public string? GetFakeUrl(string path, string body, string method = "POST") => path switch
    {
        KorvelConstants.Http.Login => Reply(LoginData(Read(body)), "LOGIN_SUCCESS", "Login success "),
        KorvelConstants.Http.Info => Reply(LoginData(InfoRequest()), "LOGIN_SUCCESS", "Login success "),
        "/api/v1/user/coin" => Updated(new JsonObject { ["coin"] = Add(CoinKey, JsonReads.Int(Read(body), "coin")) }),
        "/api/v1/user/exp" => Updated(new JsonObject { ["exp"] = Add(ExpKey, JsonReads.Int(Read(body), "exp")) }),
        "/api/v1/user/level-map-current" => Updated(new JsonObject { ["levelMapCurrent"] = Add(LevelKey, JsonReads.Int(Read(body), "levelMapCurrent")) }),
        KorvelConstants.Http.Money => Money(method, body),
        KorvelConstants.Http.WinLose => WinLose(Read(body)),
        KorvelConstants.Http.SaveData => Sync(Read(body)),
        KorvelConstants.Http.User => SaveAll(Read(body)),
        KorvelConstants.Http.Reward => Reward(),
        KorvelConstants.Http.Received => Updated(new JsonObject { ["coin"] = 1, ["money"] = 701 }),
        KorvelConstants.Http.tapjoyClick or KorvelConstants.Http.fyberClick => Updated(new JsonObject()),
        _ => null,
    };

    private static JsonObject InfoRequest() => new()
    {
        ["adsId"] = InfoAdsId,
        ["gamePackageId"] = PlatformServices.Device.PackageId,
        ["deviceId"] = PlatformServices.Device.DeviceUniqueIdentifier,
        ["platform"] = 0,
    };

    private static JsonObject LoginData(JsonObject request)
    {
        var configText = KorvelConfig.Instance.gameConfig;
        var gameConfig = string.IsNullOrEmpty(configText)
            ? new JsonObject()
            : JsonNode.Parse(configText) as JsonObject ?? throw new InvalidOperationException("KorvelConfig.gameConfig is not a JSON object.");
        return new JsonObject
        {
            ["accessToken"] = KorvelSettings.Current.FakeServerToken,
            ["timeExpired"] = "2027-04-28T09:31:01.003Z",
            ["gamePackageId"] = JsonReads.Text(request, "gamePackageId"),
            ["gameId"] = 0,
            ["deviceId"] = JsonReads.Text(request, "deviceId"),
            ["adsId"] = JsonReads.Text(request, "adsId"),
            ["platform"] = JsonReads.Int(request, "platform"),
            ["gameConfig"] = gameConfig,
            ["locked"] = false,
            ["coin"] = DataSave.GetInt(CoinKey, 0),
            ["money"] = DataSave.GetInt(MoneyKey, 0),
            ["exp"] = DataSave.GetInt(ExpKey, 0),
            ["levelMapCurrent"] = DataSave.GetInt(LevelKey, 0),
            ["highRecord"] = DataSave.GetInt(HighRecordKey, 0),
            ["gameData"] = DataSave.GetString(GameDataKey, null),
            ["win"] = DataSave.GetInt(WinKey, 0),
            ["lose"] = DataSave.GetInt(LoseKey, 0),
            // The desktop ad stand-in takes its unit ids from here, so ads load with no server.
            ["adMob"] = KorvelSettings.Current.FakeServerAdMob.DeepClone(),
            // And the desktop offerwalls their keys, so both open offline.
            ["tapJoy"] = new JsonObject { ["key"] = OfflineTapjoyKey },
            ["fyber"] = new JsonObject { ["appId"] = OfflineFyberAppId },
            ["_id"] = UserId,
            ["createdAt"] = "2024-08-01T09:31:00.922Z",
            ["lastLogin"] = "2024-08-01T09:31:01.003Z",
            ["__v"] = 0,
            ["id"] = UserId,
        };
    }

    /// <summary>
    /// The offerwall service's server callback for a completed offer: as the backend does, its
    /// gems are credited to the money, which reaches the game with the next user refresh.
    /// </summary>
    public static void OfferCompleted(OfferwallOffer offer)
    {
        var money = Add(MoneyKey, offer.Gems);
        Runtime.Current.Log.Info($"Offline emulation: offerwall offer credited {offer.Gems} gems, money now {money}.");
    }

    /// <summary>GET reads the money as a plain number, the shape the refresh expects; PUT applies the change.</summary>
    private static string Money(string method, string body)
    {
        if (string.Equals(method, "GET", StringComparison.OrdinalIgnoreCase))
        {
            return Reply(DataSave.GetInt(MoneyKey, 0), "GET_SUCCESS", "Get data success.");
        }
        return Updated(new JsonObject { ["money"] = Add(MoneyKey, JsonReads.Int(Read(body), "money")) });
    }

    /// <summary>The granted reward; as the backend does, its amount is credited to the money, which the SDK then refreshes.</summary>
    private static string Reward()
    {
        const int amount = 1;
        Add(MoneyKey, amount);
        return Reply(new JsonObject
        {
            ["amount"] = amount,
            ["isSuccess"] = true,
            ["user"] = "66a9fbccf224ee151e6c428e",
            ["id"] = "66aa0a0b9e003c04f151ce06",
        }, "GET_SUCCESS", "Get data success.");
    }

    private static string WinLose(JsonObject request)
    {
        if (JsonReads.Flag(request, "result"))
        {
            Add(WinKey, 1);
        }
        else
        {
            Add(LoseKey, 1);
        }
        return Updated(new JsonObject { ["win"] = DataSave.GetInt(WinKey, 0), ["lose"] = DataSave.GetInt(LoseKey, 0) });
    }

    private static string Sync(JsonObject request)
    {
        DataSave.SetString(GameDataKey, JsonReads.Text(request, "gameData"));
        return Updated(new JsonObject());
    }

    private static string SaveAll(JsonObject request)
    {
        DataSave.SetInt(CoinKey, JsonReads.Int(request, "coin"));
        DataSave.SetInt(ExpKey, JsonReads.Int(request, "exp"));
        DataSave.SetInt(LevelKey, JsonReads.Int(request, "levelMapCurrent"));
        DataSave.SetInt(HighRecordKey, JsonReads.Int(request, "highRecord"));
        DataSave.SetString(GameDataKey, JsonReads.Text(request, "gameData"));
        return Updated(new JsonObject());
    }

    private static int Add(string key, int amount)
    {
        var value = DataSave.GetInt(key, 0) + amount;
        DataSave.SetInt(key, value);
        return value;
    }

    private static JsonObject Read(string body) =>
        JsonNode.Parse(body) as JsonObject ?? throw new InvalidOperationException("The request body is not a JSON object.");

    private static string Updated(JsonObject data) => Reply(data, "UPDATE_SUCCESS", "Update success.");

    private static string Reply(JsonNode data, string code, string message) => new JsonObject
    {
        ["data"] = data,
        ["isSuccess"] = true,
        ["statusCode"] = 200,
        ["success"] = new JsonObject { ["code"] = code, ["message"] = message },
    }.ToJsonString();
}
