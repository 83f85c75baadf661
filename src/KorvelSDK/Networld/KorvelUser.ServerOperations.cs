using System.Text.Json.Nodes;
using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Engine.Tasks;

namespace Korvel.Networld;

/// <summary>
/// The record's asynchronous operations. Coin, exp, map level, high record and game data change
/// locally and reach the backend with the automatic whole-record save; money changes only when
/// the backend confirms it.
/// </summary>
public sealed partial class KorvelUser
{
    public const string UpdateDuplicate = "UPDATE_DUPLICATE";
    public const float AutoSaveDelaySeconds = 60f;

    private static int Timeout => KorvelSettings.Current.RequestTimeoutSeconds;

    public Task<KorvelResultRequest> AddCoinAsync(int coin) => Local(() => Coin += coin, withMessage: true);

    public Task<KorvelResultRequest> AddExpAsync(int exp) => Local(() => Exp += exp, withMessage: true);

    public Task<KorvelResultRequest> SetHighRecordAsync(int highRecord) => Local(() => HighRecord = highRecord, withMessage: false);

    /// <summary>Adds to the map level; it does not replace it.</summary>
    public Task<KorvelResultRequest> SetLevelMapCurrentAsync(int levelMapCurrent) => Local(() => LevelMapCurrent += levelMapCurrent, withMessage: false);

    public Task<KorvelResultRequest> SaveDataAsync(string data) => Local(() => GameData = data, withMessage: false);

    public async Task<KorvelResultRequest> AddMoneyAsync(int money)
    {
        if (money < 0)
        {
            Runtime.Current.Log.Error("money không thể truyền số âm");
            return new KorvelResultRequest();
        }
        return await ChangeMoney(money);
    }

    public async Task<KorvelResultRequest> UseMoneyAsync(int money)
    {
        if (_money < money)
        {
            Runtime.Current.Log.Error("Không đủ money");
            return new KorvelResultRequest();
        }
        if (money < 0)
        {
            Runtime.Current.Log.Error("money không thể truyền số âm");
            return new KorvelResultRequest();
        }
        return await ChangeMoney(-money);
    }

    /// <summary>Refreshes money from the backend; applied only from a successful reply whose "data" is a whole number.</summary>
    public async Task<KorvelResultRequest> GetMoneyAsync()
    {
        var request = await KorvelHttpSupport.SendRequest(KorvelConstants.Http.Money, "GET", "", Timeout);
        var result = KorvelReply.Read(request, out var envelope);
        if (!result.isSuccess)
        {
            return result;
        }
        if (envelope!["data"] is not JsonValue data || !data.TryGetValue<int>(out var money))
        {
            return KorvelResultRequest.CreateResultFail("Money reply has no whole-number data");
        }
        _money = money;
        onChangeMoney?.Invoke(_money);
        return result;
    }

    public async Task<KorvelResultRequest> SetWinLoseAsync(bool isWin)
    {
        var body = new JsonObject { ["result"] = isWin }.ToJsonString();
        var request = await KorvelHttpSupport.SendRequest(KorvelConstants.Http.WinLose, "PUT", body, Timeout);
        return KorvelReply.Read(request, out _);
    }

    /// <summary>Spends all money on the backend and zeroes the local values, then saves.</summary>
    public async Task ResetData()
    {
        await UseMoneyAsync(Money);
        Coin = 0;
        Exp = 0;
        LevelMapCurrent = 0;
        GameData = "";
        await SaveAllAsync();
    }

    /// <summary>Sends the pending values now rather than when the automatic save's wait ends.</summary>
    internal Task<KorvelResultRequest> SaveNowAsync() => SaveAllAsync();

    /// <summary>
    /// Sends the whole record unless the backend already holds these values. The sync cache
    /// changes only once the backend has accepted the save, so a failed save is retried by the
    /// next one instead of being taken for done.
    /// </summary>
    private async Task<KorvelResultRequest> SaveAllAsync()
    {
        try
        {
            int coin = Coin, exp = Exp, highRecord = HighRecord, levelMapCurrent = LevelMapCurrent;
            var gameData = ConvertToBase64(GameData);
            if (CacheDataSyncServer.Matches(coin, exp, highRecord, levelMapCurrent, gameData))
            {
                return new KorvelResultRequest { isSuccess = true, code = UpdateDuplicate, coin = coin, exp = exp };
            }
            var body = new JsonObject
            {
                ["coin"] = coin,
                ["exp"] = exp,
                ["levelMapCurrent"] = levelMapCurrent,
                ["highRecord"] = highRecord,
                ["gameData"] = gameData,
            }.ToJsonString();
            var request = await KorvelHttpSupport.SendRequest(KorvelConstants.Http.User, "PUT", body, Timeout);
            var result = KorvelReply.Read(request, out _);
            if (result.isSuccess)
            {
                CacheDataSyncServer.Update(coin, exp, highRecord, levelMapCurrent, gameData);
            }
            return result;
        }
#pragma warning disable CA1031 // A save that cannot be built or read is a failed result, not a crash.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Runtime.Current.Log.Exception(e);
            return KorvelResultRequest.CreateResultFail(e.Message);
        }
    }

    /// <summary>At most one pending save: the first change starts a 60 s wait in real time, later ones join it.</summary>
    private void AutoSave()
    {
        if (isRunAutoSave)
        {
            return;
        }
        isRunAutoSave = true;
        Runtime.Current.Tasks.Forget(RunAutoSave());
    }

    private async Task RunAutoSave()
    {
        try
        {
            await Runtime.Current.Tasks.Delay(AutoSaveDelaySeconds, TimeKind.Real);
            await SaveAllAsync();
        }
        finally
        {
            isRunAutoSave = false;
        }
    }

    private async Task<KorvelResultRequest> ChangeMoney(int amount)
    {
        try
        {
            var result = await AddCurrency("money", amount);
            if (result.isSuccess)
            {
                _money += amount;
                onChangeMoney?.Invoke(_money);
            }
            return result;
        }
#pragma warning disable CA1031 // Reported as a failed result, as the other money failures are.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Runtime.Current.Log.Exception(e);
            return new KorvelResultRequest();
        }
    }

    private static async Task<KorvelResultRequest> AddCurrency(string currency, int amount)
    {
        var paths = new Dictionary<string, string>
        {
            ["coin"] = "coin",
            ["money"] = "money",
            ["exp"] = "exp",
            ["levelMapCurrent"] = "level-map-current",
            ["highRecord"] = "high-record",
        };
        var body = new JsonObject { [currency] = amount }.ToJsonString();
        var request = await KorvelHttpSupport.SendRequest(KorvelConstants.Http.User + "/" + paths[currency], "PUT", body, Timeout);
        return KorvelReply.Read(request, out _);
    }

    private static Task<KorvelResultRequest> Local(Action change, bool withMessage)
    {
        try
        {
            change();
            return Task.FromResult(KorvelResultRequest.CreateResultSuccess());
        }
#pragma warning disable CA1031 // Local operations report failure as a result.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Runtime.Current.Log.Exception(e);
            return Task.FromResult(withMessage ? KorvelResultRequest.CreateResultFail(e.Message) : new KorvelResultRequest());
        }
    }
}
