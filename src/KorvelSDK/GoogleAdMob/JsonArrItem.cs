namespace Korvel.GoogleAdMob;

/// <summary>One element of "jsonArr" in the test application's game configuration.</summary>
public sealed class JsonArrItem
{
    public int level { get; set; }

    public int hp { get; set; }
}
