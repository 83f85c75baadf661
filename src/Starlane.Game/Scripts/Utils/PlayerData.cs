namespace Starlane.Game;

/// <summary>
/// The player's local progress record. Field order and names are those of the save file's
/// class record, so they must not be renamed or reordered.
/// </summary>
public sealed class PlayerData
{
    /// <summary>Unlock flags per ship, in the text form that <see cref="ProgressTexts"/> reads.</summary>
    public string? UnlockedIndexs = "0";

    /// <summary>Upgrade levels per ship and ability, in the text form that <see cref="ProgressTexts"/> reads.</summary>
    public string? UpgradeIndexs = "";

    public int SelectedIndex;

    public string? UserName = "YOUR NAME";

    /// <summary>Base colour index per ship; null until the player first picks a colour.</summary>
    public string? BaseMapIndexs;

    /// <summary>Glow colour index per ship; null until the player first picks a colour.</summary>
    public string? EmissionIndexs;

    /// <summary>Coins; below 0 means the player was never credited.</summary>
    public float Coin = -1f;

    public PlayerData Clone() => (PlayerData)MemberwiseClone();
}
