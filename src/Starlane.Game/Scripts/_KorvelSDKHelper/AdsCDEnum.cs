namespace Starlane.Game;

/// <summary>The game's rewarded-ad cooldown kinds; <see cref="AdsConstanst.GetAdsCdType"/> names their cooldowns.</summary>
public enum AdsCDEnum
{
    NONE = 0,
    ITEM_STORE = 1,
    DOUBLE_REWARDS = 2,
    GAME_OVER = 3,
    EARN_COINS = 4,
    EARN_GEM = 5,
    GAMEPLAY = 6,
    REWARD_POPUP = 7,
}
