using System.Globalization;

namespace Starlane.Game;

/// <summary>Number texts of the panels.</summary>
public static class NumberTexts
{
    /// <summary>The general format of a 32-bit float: up to seven significant digits, whole values without a point, the device's culture.</summary>
    public static string General(float value) => value.ToString("G7", CultureInfo.CurrentCulture);
}
