namespace Starlane.Game;

public enum PlayerDataLoadStatus
{
    Loaded,

    /// <summary>No save file yet: a first start.</summary>
    Missing,

    /// <summary>A file exists but could not be read as the record; it is left as it was.</summary>
    Failed,
}
