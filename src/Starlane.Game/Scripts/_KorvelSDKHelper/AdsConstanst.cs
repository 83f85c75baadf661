namespace Starlane.Game;

/// <summary>Ad placement names, and the backend's cooldown name of each cooldown kind.</summary>
public static class AdsConstanst
{
    public static readonly string ITEM_STORE = "Item_Store";
    public static readonly string DOUBLE_REWARDS = "Double_Rewards";
    public static readonly string EARN_COINS = "Earn_Coins";
    public static readonly string EARN_GEM = "Earn_Gem";
    public static readonly string GAME_OVER = "Game_Over";

    // Indexed by the kind's number minus 1; the game-over kind has no cooldown of its own.
    private static readonly string[] s_cooldownNames =
    [
        "unlockSkinCD",
        "doubleRewardCD",
        "",
        "shopCoinRewardCD",
        "shopGemRewardCD",
        "gameplayCD",
        "adRewardPopUpCD",
    ];

    /// <summary>The cooldown name of <paramref name="kind"/>; empty for <see cref="AdsCDEnum.NONE"/>, <see cref="AdsCDEnum.GAME_OVER"/> and unknown numbers.</summary>
    public static string GetAdsCdType(AdsCDEnum kind)
    {
        var index = (int)kind - 1;
        return index >= 0 && index < s_cooldownNames.Length ? s_cooldownNames[index] : string.Empty;
    }
}
