namespace Starlane.Game;

/// <summary>An ability's starting level and the price of one upgrade.</summary>
public sealed class AbilityDesign
{
    public int defaultValue;

    public float price;
}
