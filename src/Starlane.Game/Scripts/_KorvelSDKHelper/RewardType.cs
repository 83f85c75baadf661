namespace Starlane.Game;

/// <summary>What a reward-popup button gives.</summary>
public enum RewardType
{
    Gem = 0,
    Coin = 1,
}
