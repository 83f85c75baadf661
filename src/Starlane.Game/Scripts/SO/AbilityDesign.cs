namespace Starlane.Game;

/// <summary>An ability's starting level and the price of one upgrade.</summary>
public sealed class AbilityDesign
{
    public int defaultValue;

    public float price;

    /// <summary>
    /// The level in play never passes <see cref="ProgressTexts.MaxAbilityCount"/>, so neither may the
    /// starting level. The price is not bounded: the garage floors a negative one at 0.
    /// </summary>
    public void Check(RecordCheck check, string field)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.InRange($"{field}.{nameof(defaultValue)}", defaultValue, 0, ProgressTexts.MaxAbilityCount);
        check.Finite($"{field}.{nameof(price)}", price);
    }
}
