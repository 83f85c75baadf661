using System.Text.Json;
using Korvel.Networld;

namespace Starlane.Game;

/// <summary>
/// The game's one bridge to the SDK. It owns the game's view of connectivity and the logged-in
/// user record, and keeps the record's game data in step with the local progress.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    private static readonly JsonSerializerOptions s_indented = new() { WriteIndented = true };

    /// <summary>The logged-in user record; empty until a login hands it over.</summary>
    internal KorvelUser? userData;

    /// <summary>True from the first successful connectivity probe until the next failed one.</summary>
    internal bool isConnected;

    /// <summary>
    /// Pushes the local progress to the server as the user record's game data. Offline, or
    /// before a user record is held, nothing is sent and the callback is not called.
    /// </summary>
    public async Task SaveDataAsync(Action<bool>? callback)
    {
        if (!isConnected || userData is null)
        {
            return;
        }

        KorvelResultRequest result;
        try
        {
            var text = SaveLoadManager.JObjectData.ToJsonString(s_indented);
            userData.GameData = text;
            result = await userData.SaveDataAsync(text);
        }
        catch (Exception exception)
        {
            // A record that throws while taking the data has not taken it.
            Log.Exception(exception);
            result = KorvelResultRequest.CreateResultFail(exception.Message);
        }

        if (result.isSuccess)
        {
            callback?.Invoke(true);
            Log.Info("Updated Game Data");
        }
        else
        {
            Log.Warning("Updated Game Data Failed");
            callback?.Invoke(false);
        }
    }

    /// <summary>Starts <see cref="SaveDataAsync"/> on the scene's manager; with none, nothing is sent and nothing answers.</summary>
    internal static Task StartSaveData(Action<bool>? callback) =>
        Instance is { } manager ? manager.SaveDataAsync(callback) : Task.CompletedTask;
}
