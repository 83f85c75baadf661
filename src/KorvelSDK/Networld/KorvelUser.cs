/*
 * Keeps a player's values in step between the fields, the DataSave store and the backend. The
 * setters write field and store, call AutoSave and then raise the change event; the delayed save
 * reads the properties when its wait ends, so one request carries the changes made until then.
 * LoadUser goes the other way: it fills the fields straight from a reply without using the
 * setters, so reading a reply schedules no automatic save and raises none of the per-value events.
 * The constructor used fixes isLocalData, which decides whether Money and the reward flag are
 * answered from the store or from the fields.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Starlane.Engine.Core;

namespace Korvel.Networld;

/// <summary>
/// The logged-in player's server-side record, mirrored in the encrypted store. Made from a
/// login or info reply, or from the mirror when the backend cannot be reached; later replies
/// are read into it in place.
/// </summary>
public sealed partial class KorvelUser : IDisposable
{
    /// <summary>
    /// TapJoyKey, for one, holds its value in a public field, which System.Text.Json skips by
    /// default; without this option the key would stay null.
    /// </summary>
    private static readonly JsonSerializerOptions s_keyRecordOptions = new() { IncludeFields = true };

    public string? _id;
    public string? gamePackageId;
    public int gameId;
    public string? deviceId;
    public string? adsId;
    public Platform platform;
    public JsonObject? gameConfig;
    public bool locked;
    private int _coin;
    private int _money;
    private int _exp;
    private int _win;
    private int _lose;
    private int _levelMapCurrent;
    private int _highRecord;
    public TapJoyKey? tapJoy;
    public FyberKey? fyber;
    public IronSourceKey? ironSource;
    public AdsMobKey? adMob;
    public AdCooldownHelper adCooldownHelper = new();
    private string _gameData = "";
    public bool isRunAutoSave;
    private bool _hasGotFirstRewardAd;
    /// <summary>
    /// Stays true even after LoadUser has read a backend reply into a local record, so Money and
    /// HasGotFistRewardAd go on reading the store, where LoadUser writes both.
    /// </summary>
    public readonly bool isLocalData;
    /// <summary>
    /// Holds the values of the last accepted save, game data in its base64 form, for SaveAllAsync
    /// to compare with before it sends.
    /// </summary>
    public CacheKorvelUserSyncServer CacheDataSyncServer = new();

    /// <summary>The server constructor: reads the reply's user object and starts a save.</summary>
    public KorvelUser(JsonObject data)
    {
        isLocalData = false;
        LoadUser(data);
        // Has to follow LoadUser: SaveAllAsync runs synchronously up to its first await, so it
        // takes its values from the properties before the constructor returns.
        Runtime.Current.Tasks.Forget(SaveAllAsync());
    }

    /// <summary>The local constructor: values from the encrypted mirror, which it seeds when empty.</summary>
    public KorvelUser()
    {
        isLocalData = true;
        if (!DataSave.IsFileExists)
        {
            // The fields still hold their defaults here, so the store starts with zeros and an
            // empty text, and the early return leaves both sides equal.
            DataSave.SetString("GameData", _gameData);
            DataSave.SetInt("HighRecord", _highRecord);
            DataSave.SetInt("LevelMapCurrent", _levelMapCurrent);
            DataSave.SetInt("Exp", _exp);
            DataSave.SetInt("Coin", _coin);
            DataSave.SetInt("Money", _money);
            DataSave.SetInt("FirstRewardAd", 0);
            return;
        }
        _gameData = DataSave.GetString("GameData", "") ?? "";
        _highRecord = DataSave.GetInt("HighRecord", 0);
        _levelMapCurrent = DataSave.GetInt("LevelMapCurrent", 0);
        _exp = DataSave.GetInt("Exp", 0);
        _coin = DataSave.GetInt("Coin", 0);
        _money = DataSave.GetInt("Money", 0);
        // Stored as 1 or 0; a missing entry reads as false.
        _hasGotFirstRewardAd = DataSave.GetInt("FirstRewardAd", 0) == 1;
    }

    public event Action<int>? onChangeCoin;
    public event Action<int>? onChangeMoney;
    public event Action<int>? onChangeExp;
    public event Action<int>? onChangeLevelMapCurrent;
    public event Action<string>? onChangeGameData;
    public event Action<int>? onChangeHighRecord;
    public event Action? onReLoadUser;

    public string? Id => _id;

    public int Coin
    {
        get => _coin;
        // Equal values are not filtered out: setting 100 over 100 still writes, schedules a save
        // and raises the event.
        set
        {
            _coin = value;
            DataSave.SetInt("Coin", value);
            // With no save pending and Coin at 100, adding 50 now and changing Exp 30 seconds
            // later gives one save after 60 seconds, with Coin 150 and the new Exp.
            AutoSave();
            // Raised last, so a handler reading Coin or the store sees the new value, and one that
            // throws leaves the change stored and scheduled.
            onChangeCoin?.Invoke(_coin);
        }
    }

    /// <summary>
    /// Has no setter, so assigning it can't bypass the backend; LoadUser, GetMoneyAsync and
    /// ChangeMoney write _money directly.
    /// </summary>
    public int Money
    {
        get
        {
            if (!isLocalData)
            {
                return _money;
            }
            var money = DataSave.GetInt("Money", 0);
            Runtime.Current.Log.Info(string.Create(CultureInfo.InvariantCulture, $"GET MONEY: {money}"));
            return money;
        }
    }

    public int Exp
    {
        get => _exp;
        set
        {
            _exp = value;
            DataSave.SetInt("Exp", value);
            AutoSave();
            onChangeExp?.Invoke(_exp);
        }
    }

    public int LevelMapCurrent
    {
        get => _levelMapCurrent;
        set
        {
            _levelMapCurrent = value;
            DataSave.SetInt("LevelMapCurrent", value);
            AutoSave();
            onChangeLevelMapCurrent?.Invoke(_levelMapCurrent);
        }
    }

    public int HighRecord
    {
        get => _highRecord;
        set
        {
            _highRecord = value;
            DataSave.SetInt("HighRecord", value);
            AutoSave();
            onChangeHighRecord?.Invoke(_highRecord);
        }
    }

    public string GameData
    {
        get => _gameData;
        set
        {
            _gameData = value;
            DataSave.SetString("GameData", value);
            AutoSave();
            onChangeGameData?.Invoke(_gameData);
        }
    }

    public int Win => _win;

    public int Lose => _lose;

    public bool HasGotFistRewardAd => isLocalData ? DataSave.GetInt("FirstRewardAd", 0) == 1 : _hasGotFirstRewardAd;

    public bool FirstRewardAdStatus => adMob is not null && adMob.firstRewardAdStatus;

    public string GetData() => GameData;

    /// <summary>Stops the cooldown countdown of this record.</summary>
    public void Dispose() => adCooldownHelper.Dispose();

    /// <summary>
    /// Reads a login or info reply's user object. One guarded block: an error stops the reading
    /// at its key, keeps what was read, and skips the mirror writes and the reload event.
    /// </summary>
    internal void LoadUser(JsonObject data)
    {
        try
        {
            // The order decides what a bad reply still delivers: an error at ironSource leaves the
            // ids and counters updated, while the keys after it, gameData included, keep their
            // former values.
            _id = JsonReads.Text(data, "id");
            gamePackageId = JsonReads.Text(data, "gamePackageId");
            gameId = JsonReads.Int(data, "gameId");
            deviceId = JsonReads.Text(data, "deviceId");
            adsId = JsonReads.Text(data, "adsId");
            platform = (Platform)JsonReads.Int(data, "platform");
            gameConfig = JsonReads.Object(data, "gameConfig");
            locked = JsonReads.Flag(data, "locked");
            _coin = JsonReads.Int(data, "coin");
            _money = JsonReads.Int(data, "money");
            _exp = JsonReads.Int(data, "exp");
            _levelMapCurrent = JsonReads.Int(data, "levelMapCurrent");
            _win = JsonReads.Int(data, "win");
            _lose = JsonReads.Int(data, "lose");
            _highRecord = JsonReads.Int(data, "highRecord");
            _hasGotFirstRewardAd = JsonReads.Flag(data, "firstRewardAd");
            ironSource = KeyRecord(data, "ironSource", ironSource);
            tapJoy = KeyRecord(data, "tapJoy", tapJoy);
            fyber = KeyRecord(data, "fyber", fyber);
            adMob = KeyRecord(data, "adMob", adMob);
            // A missing countdown is logged and reading goes on to gameData; an exception from
            // AssignData would end the reading here.
            if (data.ContainsKey("adsCountdown"))
            {
                adCooldownHelper.AssignData(JsonReads.Object(data, "adsCountdown")!);
            }
            else
            {
                Runtime.Current.Log.Error("adsCountdown not found");
            }
            _gameData = ConvertFromBase64(JsonReads.Text(data, "gameData"));
        }
#pragma warning disable CA1031 // A reply the reader cannot follow is logged; the values read so far stay.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Runtime.Current.Log.Exception(e);
            return;
        }
        // Neither value has a setter that writes the store, so both are mirrored here.
        DataSave.SetInt("FirstRewardAd", _hasGotFirstRewardAd ? 1 : 0);
        DataSave.SetInt("Money", _money);
        // Nobody can have subscribed while the server constructor runs, so handlers hear about
        // later reloads.
        onReLoadUser?.Invoke();
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"User {{ id = {_id}, gamePackageId = {gamePackageId}, gameId = {gameId}, deviceId = {deviceId}, adsId = {adsId}, " +
        $"platform = {platform}, gameConfig = {gameConfig?.ToJsonString()}, locked = {locked}, " +
        $"coin = {_coin}, exp = {_exp}, levelMapCurrent = {_levelMapCurrent}, gameData = {_gameData}, " +
        $"tapJoy = {tapJoy}, ironSource = {ironSource} }}");

    /// <summary>
    /// An absent key keeps the current record, so a partial reply does not erase it. A null record
    /// throws instead, which LoadUser catches and treats as the end of the reading.
    /// </summary>
    private static T? KeyRecord<T>(JsonObject data, string key, T? current) where T : class
    {
        if (!data.ContainsKey(key))
        {
            return current;
        }
        var record = JsonReads.Object(data, key) ?? throw new JsonException($"\"{key}\" is null.");
        return record.Deserialize<T>(s_keyRecordOptions) ?? throw new JsonException($"\"{key}\" could not be read.");
    }

    private static string ConvertToBase64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Reverses ConvertToBase64: "SGk=" gives "Hi". Null or undecodable input gives an empty text
    /// rather than an exception, so it doesn't stop LoadUser.
    /// </summary>
    private static string ConvertFromBase64(string? text)
    {
        if (text is null)
        {
            return "";
        }
        try
        {
            // Strict decoding: "/w==" holds the single byte 0xFF, which is not valid UTF-8, so it
            // throws and yields an empty text instead of a replacement character.
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Convert.FromBase64String(text));
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException)
        {
            return "";
        }
    }
}
