namespace Starlane.Game;

/// <summary>
/// The shape of the save file's one class record, shared by the writer and the reader so the
/// two cannot drift apart.
/// </summary>
internal static class PlayerDataLayout
{
    public const string ClassName = "PlayerData";

    /// <summary>Written into the library record; readers accept any library name.</summary>
    public const string LibraryName = "Starlane.Game";

    public const int RootId = 1;
    public const int LibraryId = 2;
    public const int FirstStringId = 3;

    /// <summary>The header id that binary formatters write; readers ignore it.</summary>
    public const int HeaderId = -1;
    public const int MajorVersion = 1;
    public const int MinorVersion = 0;

    public const string UnlockedIndexs = nameof(PlayerData.UnlockedIndexs);
    public const string UpgradeIndexs = nameof(PlayerData.UpgradeIndexs);
    public const string SelectedIndex = nameof(PlayerData.SelectedIndex);
    public const string UserName = nameof(PlayerData.UserName);
    public const string BaseMapIndexs = nameof(PlayerData.BaseMapIndexs);
    public const string EmissionIndexs = nameof(PlayerData.EmissionIndexs);
    public const string Coin = nameof(PlayerData.Coin);

    /// <summary>The members in declaration order, as the class record lists them.</summary>
    public static IReadOnlyList<(string Name, NrbfMemberType Type)> Members { get; } =
    [
        (UnlockedIndexs, NrbfMemberType.String),
        (UpgradeIndexs, NrbfMemberType.String),
        (SelectedIndex, NrbfMemberType.Int32),
        (UserName, NrbfMemberType.String),
        (BaseMapIndexs, NrbfMemberType.String),
        (EmissionIndexs, NrbfMemberType.String),
        (Coin, NrbfMemberType.Single),
    ];
}
