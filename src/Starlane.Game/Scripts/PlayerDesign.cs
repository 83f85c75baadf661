using System.Text.Json;
using Starlane.Engine.Core;
using Starlane.Engine.Services;
using Starlane.Engine.UI.Sprites;

namespace Starlane.Game;

/// <summary>Reads the player-configuration file from the streaming-assets folder on first use.</summary>
public static class PlayerDesign
{
    public const string fileName = "playerConfig.json";

    /// <summary>The file's record, or null while the file is missing or unreadable (the next read tries again).</summary>
    public static PlayerConfig? Config
    {
        get
        {
            var state = GameState.Current;
            if (state.PlayerConfig is { } config)
            {
                return config;
            }
            var runtime = Runtime.Current;
            var path = Path.Combine(runtime.Environment.StreamingAssetsPath, fileName);
            var read = BoundedFile.Read(path, ConfigRecordFile.MaxFileBytes);
            switch (read.Status)
            {
                case FileReadStatus.Missing:
                    runtime.Log.Error("Player config file not found!");
                    return null;
                case not FileReadStatus.Read:
                    runtime.Log.Error($"Player config file '{path}' could not be read: {read.Problem}.");
                    return null;
            }
            try
            {
                state.PlayerConfig = ConfigRecordFile.Parse<PlayerConfig>(read.Text());
            }
            catch (JsonException e)
            {
                runtime.Log.Error($"Player config file '{path}' is not valid: {e.Message}");
            }
            return state.PlayerConfig;
        }
    }

    public static ShipJson? GetShipDesign(int id) =>
        Config is { } c && id >= 0 && id < c.shipData.Count ? c.shipData[id] : null;

    /// <summary>The medal sprite of a rank, loaded from "Medals/" once and kept, also when there is none.</summary>
    internal static Sprite? GetRankSprite(int id, string rankName)
    {
        var cache = GameState.Current.RankSprites;
        if (!cache.TryGetValue(id, out var sprite))
        {
            sprite = Runtime.Current.Resources.Load<Sprite>("Medals/" + rankName);
            cache[id] = sprite;
        }
        return sprite;
    }
}
