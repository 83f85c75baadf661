using System.Text.Json;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.Services;
using Starlane.Engine.UI.Sprites;

namespace Starlane.Game;

/// <summary>Reads the player-configuration file from the streaming-assets folder on first use.</summary>
public static class PlayerDesign
{
    public const string fileName = "playerConfig.json";

    private static PlayerConfig? config;

    private static readonly Dictionary<int, Sprite?> _cacheRankSprite = [];

    static PlayerDesign() => HostReset.Register(() =>
    {
        config = null;
        _cacheRankSprite.Clear();
    });

    /// <summary>The file's record, or null while the file is missing or unreadable (the next read tries again).</summary>
    public static PlayerConfig? Config
    {
        get
        {
            if (config is not null)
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
                config = ConfigRecordFile.Parse<PlayerConfig>(read.Text());
            }
            catch (JsonException e)
            {
                runtime.Log.Error($"Player config file '{path}' is not valid: {e.Message}");
            }
            return config;
        }
    }

    public static ShipJson? GetShipDesign(int id) =>
        Config is { } c && id >= 0 && id < c.shipData.Count ? c.shipData[id] : null;

    /// <summary>The medal sprite of a rank, loaded from "Medals/" once and kept, also when there is none.</summary>
    internal static Sprite? GetRankSprite(int id, string rankName)
    {
        if (!_cacheRankSprite.TryGetValue(id, out var sprite))
        {
            sprite = Runtime.Current.Resources.Load<Sprite>("Medals/" + rankName);
            _cacheRankSprite[id] = sprite;
        }
        return sprite;
    }
}
