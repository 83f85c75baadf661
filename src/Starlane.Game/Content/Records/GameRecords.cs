namespace Starlane.Game;

/// <summary>The configuration records the scene is built with, read from "config" under the streaming assets.</summary>
public sealed record GameRecords(GameConfigSO Game, PlayerConfigSO Player, PlayerDesignSO Design)
{
    public const string Folder = "config";

    /// <summary>Reads and checks the records; a missing, malformed or incomplete record is an error naming the file.</summary>
    public static GameRecords Load(string streamingAssets)
    {
        var folder = Path.Combine(streamingAssets, Folder);
        var designPath = Path.Combine(folder, nameof(PlayerDesignSO) + ".json");
        var records = new GameRecords(
            ConfigRecordFile.Read<GameConfigSO>(Path.Combine(folder, nameof(GameConfigSO) + ".json")),
            ConfigRecordFile.Read<PlayerConfigSO>(Path.Combine(folder, nameof(PlayerConfigSO) + ".json")),
            ConfigRecordFile.Read<PlayerDesignSO>(designPath));
        var ships = records.Design.playerData;
        if (ships.Count < UserLocalData.NUMBER_OF_SHIP)
        {
            throw new InvalidDataException($"'{designPath}' has {ships.Count} ships; the game has {UserLocalData.NUMBER_OF_SHIP}.");
        }
        var missing = ships.FindIndex(s => s.design is null);
        if (missing >= 0)
        {
            throw new InvalidDataException($"Ship {missing} in '{designPath}' has no design.");
        }
        return records;
    }
}
