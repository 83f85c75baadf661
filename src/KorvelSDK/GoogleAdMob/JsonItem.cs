namespace Korvel.GoogleAdMob;

/// <summary>The object under "jsonItem" of the test application's game configuration.</summary>
public sealed class JsonItem
{
    public int number1 { get; set; }

    public double number2 { get; set; }
}
