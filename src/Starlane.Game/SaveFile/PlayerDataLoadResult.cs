using Starlane.Engine.Services;

namespace Starlane.Game;

/// <summary>
/// What loading the save file gave: the record when <see cref="Status"/> is Loaded, else why not;
/// <see cref="File"/> is what a failed load found, to be kept aside.
/// </summary>
public sealed record PlayerDataLoadResult(PlayerDataLoadStatus Status, PlayerData? Data, string Error, FileRead? File = null)
{
    public static PlayerDataLoadResult Loaded(PlayerData data) => new(PlayerDataLoadStatus.Loaded, data, string.Empty);

    public static PlayerDataLoadResult Missing(string path) => new(PlayerDataLoadStatus.Missing, null, $"No save file at {path}.");

    public static PlayerDataLoadResult Failed(string error, FileRead? file = null) => new(PlayerDataLoadStatus.Failed, null, error, file);
}
