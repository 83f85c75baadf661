namespace Starlane.Game;

/// <summary>A ship's four upgradable abilities (indices 0 to 3 in this order) and its unlock price.</summary>
public sealed class ShipDesign
{
    public AbilityDesign boostTime = new();

    public AbilityDesign speed = new();

    public AbilityDesign rangePickup = new();

    public AbilityDesign coinGain = new();

    public float unLockPrice;

    public ResourceType priceType;
}
