using System.Text.Json.Nodes;
using Starlane.Engine.Services;
using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>
/// Keeps the player's progress record in memory and in the save file, and converts it to and
/// from the game data object that the backend keeps. Every change goes through the
/// <see cref="PlayerData"/> setter, which notifies listeners and rewrites the file at once.
/// </summary>
public static class SaveLoadManager
{
    public const string UNLOCKED_INDEXS = GameData.UnlockedIndexsKey;
    public const string UPGRADED_INDEXS = GameData.UpgradedIndexsKey;
    public const string COIN = GameData.CoinKey;
    public const string BASEMAP_INDEXS = "Basemap_Indexs";
    public const string EMISSION_INDEXS = "Emission_Indexs";

    private const string FileName = "/playerdata.json";

    /// <summary>Raised with the record on every write through the setter, before the file is written.</summary>
    public static event Action<PlayerData>? OnDataChange { add => GameState.Current.DataChanged += value; remove => GameState.Current.DataChanged -= value; }

    /// <summary>The save file; fixed for the life of the host.</summary>
    public static string FILE_PATH => GameState.Current.SaveFilePath ??= Runtime.Current.Environment.PersistentDataPath + FileName;

    /// <summary>The record in memory, loaded on first read.</summary>
    public static PlayerData PlayerData
    {
        get => GameState.Current.CachedPlayerData ??= LoadPlayerData();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var state = GameState.Current;
            state.CachedPlayerData = value;
            state.RaiseDataChanged(value);
            SavePlayerData(value);
        }
    }

    /// <summary>The backend's copy of the cached record: unlocks, upgrades and coins.</summary>
    public static JsonObject JObjectData
    {
        get => JsonNode.Parse(GameData.FromPlayerData(PlayerData).ToJson())!.AsObject();
        set => Merge(value);
    }

    /// <summary>
    /// Reads the save file, or creates and saves the default record on a first start. A file
    /// that cannot be read as the record is kept aside where the next save cannot overwrite it,
    /// and the default record is used, so the server's copy can restore the progress it holds.
    /// Does not fill the cache.
    /// </summary>
    public static PlayerData LoadPlayerData()
    {
        var path = FILE_PATH;
        var result = PlayerDataFile.Load(path);
        switch (result.Status)
        {
            case PlayerDataLoadStatus.Loaded:
                Runtime.Current.Log.Info("Player data loaded from " + path);
                return result.Data!;
            case PlayerDataLoadStatus.Missing:
                var created = new PlayerData();
                SavePlayerData(created);
                return created;
            default:
                // The start loads the file twice; the same failure is said and kept aside once.
                var state = GameState.Current;
                if (result.Error != state.ReportedSaveFailure)
                {
                    state.ReportedSaveFailure = result.Error;
                    Runtime.Current.Log.Error("Player data could not be loaded; starting from a new record. " + result.Error);
                    if (result.File is { } file)
                    {
                        UnreadableFile.KeepAside(file, "player data", Runtime.Current.Log);
                    }
                }
                return new PlayerData();
        }
    }

    /// <summary>
    /// Deletes every file and folder in the persistent-data folder and forgets the record in
    /// memory, so the next read loads the folder as it is now.
    /// </summary>
    public static void ClearData()
    {
        GameState.Current.CachedPlayerData = null;
        UserLocalData.ClearCaches();
        var log = Runtime.Current.Log;
        var folder = new DirectoryInfo(Runtime.Current.Environment.PersistentDataPath);
        if (!folder.Exists)
        {
            log.Warning("Persistent data path does not exist.");
            log.Warning(folder.FullName);
            return;
        }

        try
        {
            foreach (var file in folder.GetFiles())
            {
                file.Delete();
            }

            foreach (var subfolder in folder.GetDirectories())
            {
                subfolder.Delete(recursive: true);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"Persistent data could not be cleared completely: {exception.Message}");
            return;
        }

        log.Info("Persistent data cleared.");
    }

    private static void SavePlayerData(PlayerData data)
    {
        var path = FILE_PATH;
        if (PlayerDataFile.TrySave(path, data, out var error))
        {
            Runtime.Current.Log.Info("Player data saved to " + path);
        }
        else
        {
            Runtime.Current.Log.Error(error);
        }
    }

    private static void Merge(JsonObject? serverObject)
    {
        if (!GameDataMerge.TryRead(serverObject, out var server, out var error))
        {
            Runtime.Current.Log.Error("Server game data not merged: " + error);
            return;
        }

        var merged = PlayerData.Clone();
        if (!GameDataMerge.Apply(merged, server))
        {
            return;
        }

        PlayerData = merged;
        Runtime.Current.Tasks.Forget(AdsManager.StartSaveData(callback: null));
    }
}
