namespace Starlane.Game;

/// <summary>What loading the save file gave: the record when <see cref="Status"/> is Loaded, else why not.</summary>
public sealed record PlayerDataLoadResult(PlayerDataLoadStatus Status, PlayerData? Data, string Error)
{
    public static PlayerDataLoadResult Loaded(PlayerData data) => new(PlayerDataLoadStatus.Loaded, data, string.Empty);

    public static PlayerDataLoadResult Missing(string path) => new(PlayerDataLoadStatus.Missing, null, $"No save file at {path}.");

    public static PlayerDataLoadResult Failed(string error) => new(PlayerDataLoadStatus.Failed, null, error);
}
