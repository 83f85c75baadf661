namespace Starlane.Game;

/// <summary>The project's shared integer constants; <see cref="ConstantsFileGenerator"/> writes the same table out as source.</summary>
public static class Constants
{
    // Music Constants: the track indices AudioManager.PlayMusic takes.
    public const int MUSIC_MAIN_MENU = 0;
    public const int MUSIC_GAMEPLAY = 1;
    public const int MUSIC_VICTORY = 2;
    public const int MUSIC_DEFEAT = 3;

    // Item Constants
    public const int ITEM_SWORD = 10;
    public const int ITEM_SHIELD = 11;

    // Level Constants
    public const int LEVEL_1 = 100;
    public const int LEVEL_2 = 101;
}
