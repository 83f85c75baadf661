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

    /// <summary>The ability stored under <paramref name="index"/>: 0 boost time, 1 speed, 2 pickup range, 3 coin gain.</summary>
    public AbilityDesign Ability(int index) => index switch
    {
        0 => boostTime,
        1 => speed,
        2 => rangePickup,
        3 => coinGain,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "A ship has abilities 0 to 3."),
    };

    public void Check(RecordCheck check, string field)
    {
        ArgumentNullException.ThrowIfNull(check);
        string[] names = [nameof(boostTime), nameof(speed), nameof(rangePickup), nameof(coinGain)];
        for (var i = 0; i < names.Length; i++)
        {
            var ability = $"{field}.{names[i]}";
            if (check.Present(ability, Ability(i)))
            {
                Ability(i).Check(check, ability);
            }
        }
        check.Finite($"{field}.{nameof(unLockPrice)}", unLockPrice);
        check.Defined($"{field}.{nameof(priceType)}", priceType);
    }
}
