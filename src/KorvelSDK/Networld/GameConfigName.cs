namespace Korvel.Networld;

/// <summary>Names of the game-configuration keys that the SDK defines.</summary>
public static class GameConfigName
{
    public static readonly string ShopDiamondScale = "rate";
    public static readonly string IntersitialRewardDiamondScale = "rateRewardedInterstitial";
    public static readonly string DelayLoading = "delayLoading";
    public static readonly string FirstRewardAdStatus = "firstRewardAdStatus";
}
