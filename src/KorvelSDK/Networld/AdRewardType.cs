namespace Korvel.Networld;

/// <summary>The cooldown names that the backend and the game use.</summary>
public static class AdRewardType
{
    public const string shopGemRewardCD = "shopGemRewardCD";
    public const string doubleRewardCD = "doubleRewardCD";
    public const string levelUpCD = "levelUpCD";
    public const string unlockSkinCD = "unlockSkinCD";
    public const string shopCoinRewardCD = "shopCoinRewardCD";
    public const string gameplayCD = "gameplayCD";
    public const string adRewardPopUpCD = "adRewardPopUpCD";
}
