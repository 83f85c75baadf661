/*
 * Supplies analytics event names as compile-time constants, which lets AdsManager build further
 * constants from them.
 */
namespace Starlane.Game;

/// <summary>Analytics event names of the game.</summary>
public static class TrackingConstant
{
    /// <summary>
    /// Also the stem of "ad_reward_success" and "ad_reward_fail", so changing it renames those too.
    /// </summary>
    public const string ADS_REWARD = "ad_reward";
    /// <summary>
    /// RewardPopupButton logs this for coin rewards, ADS_REWARD for gems.
    /// </summary>
    public const string COIN_ADS_REWARD = "coin_ads";
    public const string DAILY_REWARD_ADS = "daily_reward_ads";
    public const string REVIVE_ADS = "revive_ads";
    public const string UPDATE_SKILL_ADS = "update_skill_ads";
    public const string UNLOCK_SKIN_ADS = "unlock_skin_ads";
    public const string BONUS_REWARD_ADS = "bonus_reward_ads";
    public const string ENDGAME_ADS = "endgame_ads";
    public const string OPEN_SHOP = "open_shop";
    public const string PASS_LEVEL = "pass_level";
}
