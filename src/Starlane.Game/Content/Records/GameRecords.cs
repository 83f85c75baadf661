namespace Starlane.Game;

/// <summary>The configuration records the scene is built with, read from "config" under the streaming assets.</summary>
public sealed record GameRecords(GameConfigSO Game, PlayerConfigSO Player, PlayerDesignSO Design)
{
    public const string Folder = "config";

    /// <summary>
    /// Reads and checks the records; a missing, malformed or incomplete record, or one with a
    /// value the game cannot run with, is an error naming the file and the field.
    /// </summary>
    public static GameRecords Load(string streamingAssets)
    {
        var folder = Path.Combine(streamingAssets, Folder);
        return new GameRecords(
            ConfigRecordFile.Read<GameConfigSO>(Path.Combine(folder, nameof(GameConfigSO) + ".json")),
            ConfigRecordFile.Read<PlayerConfigSO>(Path.Combine(folder, nameof(PlayerConfigSO) + ".json")),
            ConfigRecordFile.Read<PlayerDesignSO>(Path.Combine(folder, nameof(PlayerDesignSO) + ".json")));
    }
}
