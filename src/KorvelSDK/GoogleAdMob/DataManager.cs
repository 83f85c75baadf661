using System.Globalization;

namespace Korvel.GoogleAdMob;

/// <summary>The test record that the ad test screen's data-write button stores as game data.</summary>
public sealed class DataManager
{
    public string? name;
    public long coin;
    public int exp;
    public int level;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "name = {0}, coin = {1}, exp = {2}, level = {3}", name, coin, exp, level);
}
