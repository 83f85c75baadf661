using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Starlane.Game;

/// <summary>
/// Parses and formats the progress texts kept in <see cref="PlayerData"/>: unlock flags, upgrade
/// levels and colour choices. A text that does not follow its format is rejected with a reason
/// so the caller can keep the record unchanged instead of crashing on it.
/// </summary>
public static class ProgressTexts
{
    public const int ShipCount = 6;
    public const int AbilityCount = 4;

    /// <summary>The highest level in play of an ability: its default level plus the upgrades bought.</summary>
    public const int MaxAbilityCount = 7;

    private const char ListSeparator = ',';
    private const char GroupSeparator = ':';

    /// <summary>
    /// Reads the unlock text into one flag per ship (1 unlocked), ship 0 always unlocked and the
    /// list padded with locked ships to <see cref="ShipCount"/>. Reads both the current form
    /// (flags joined by ",") and the older one (unlocked indices joined by ":", or one character).
    /// </summary>
    public static bool TryParseUnlocked(string? text, [NotNullWhen(true)] out List<int>? flags, out string error)
    {
        flags = null;
        if (string.IsNullOrEmpty(text))
        {
            error = "The unlock text is empty.";
            return false;
        }

        var olderForm = text.Contains(GroupSeparator, StringComparison.Ordinal) || text.Length == 1;
        if (!TryParseNumbers(text, olderForm ? GroupSeparator : ListSeparator, out var numbers, out error))
        {
            return false;
        }

        if (olderForm)
        {
            if (numbers.Any(index => index is < 0 or >= ShipCount))
            {
                error = $"The unlock text '{text}' names a ship outside 0 to {ShipCount - 1}.";
                return false;
            }

            flags = Enumerable.Range(0, ShipCount).Select(i => i == 0 || numbers.Contains(i) ? 1 : 0).ToList();
            return true;
        }

        if (numbers.Count > ShipCount || numbers.Any(flag => flag is not (0 or 1)))
        {
            error = $"The unlock text '{text}' is not up to {ShipCount} flags of 0 or 1.";
            return false;
        }

        numbers[0] = 1;
        while (numbers.Count < ShipCount)
        {
            numbers.Add(0);
        }

        flags = numbers;
        return true;
    }

    public static string FormatUnlocked(IEnumerable<int> flags) => Join(flags, ListSeparator);

    /// <summary>
    /// Reads the upgrade text into ship index to (ability index to upgrades bought). Only the
    /// ships present in the text get an entry (an empty text gives none, so the caller's cache
    /// stays as it is); each present ship gets all <see cref="AbilityCount"/> abilities, missing
    /// ones at 0. A text that puts an ability, with its default level from
    /// <paramref name="defaultLevel"/> (ship, ability), above <see cref="MaxAbilityCount"/> is rejected.
    /// </summary>
    public static bool TryParseUpgrades(string? text, Func<int, int, int> defaultLevel, [NotNullWhen(true)] out Dictionary<int, Dictionary<int, int>>? levels, out string error)
    {
        ArgumentNullException.ThrowIfNull(defaultLevel);
        levels = [];
        error = string.Empty;
        if (string.IsNullOrEmpty(text))
        {
            return true;
        }

        var groups = text.Split(GroupSeparator);
        if (groups.Length > ShipCount)
        {
            levels = null;
            error = $"The upgrade text '{text}' has more than {ShipCount} ships.";
            return false;
        }

        for (var ship = 0; ship < groups.Length; ship++)
        {
            if (!TryParseNumbers(groups[ship], ListSeparator, out var numbers, out error)
                || numbers.Count > AbilityCount
                || numbers.Any(level => level < 0))
            {
                levels = null;
                error = $"The upgrade text '{text}' has a bad group for ship {ship}. {error}".TrimEnd();
                return false;
            }

            for (var ability = 0; ability < numbers.Count; ability++)
            {
                var inPlay = defaultLevel(ship, ability) + numbers[ability];
                if (inPlay > MaxAbilityCount)
                {
                    levels = null;
                    error = $"The upgrade text '{text}' puts ability {ability} of ship {ship} at level {inPlay}, above the highest, {MaxAbilityCount}.";
                    return false;
                }
            }

            levels[ship] = Enumerable.Range(0, AbilityCount)
                .ToDictionary(ability => ability, ability => ability < numbers.Count ? numbers[ability] : 0);
        }

        return true;
    }

    /// <summary>Writes all ships and abilities in order, 0 where the map has no entry.</summary>
    public static string FormatUpgrades(IReadOnlyDictionary<int, Dictionary<int, int>> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        return string.Join(GroupSeparator, Enumerable.Range(0, ShipCount).Select(ship =>
        {
            levels.TryGetValue(ship, out var abilities);
            return Join(Enumerable.Range(0, AbilityCount).Select(ability => abilities?.GetValueOrDefault(ability) ?? 0), ListSeparator);
        }));
    }

    /// <summary>
    /// Reads a colour text into one colour index per ship. A text never written (null or empty)
    /// means the default colour for every ship; entries past the sixth are ignored.
    /// </summary>
    public static bool TryParseColors(string? text, [NotNullWhen(true)] out List<int>? colors, out string error)
    {
        colors = null;
        if (string.IsNullOrEmpty(text))
        {
            colors = Enumerable.Repeat(0, ShipCount).ToList();
            error = string.Empty;
            return true;
        }

        if (!TryParseNumbers(text, ListSeparator, out var numbers, out error))
        {
            return false;
        }

        if (numbers.Count < ShipCount || numbers.Any(index => index < 0))
        {
            error = $"The colour text '{text}' is not {ShipCount} colour indices.";
            return false;
        }

        colors = numbers.Take(ShipCount).ToList();
        return true;
    }

    public static string FormatColors(IEnumerable<int> colors) => Join(colors, ListSeparator);

    private static bool TryParseNumbers(string text, char separator, out List<int> numbers, out string error)
    {
        var pieces = text.Split(separator);
        numbers = new List<int>(pieces.Length);
        foreach (var piece in pieces)
        {
            if (!int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            {
                error = $"'{piece}' in '{text}' is not a whole number.";
                return false;
            }

            numbers.Add(number);
        }

        error = string.Empty;
        return true;
    }

    private static string Join(IEnumerable<int> numbers, char separator)
    {
        ArgumentNullException.ThrowIfNull(numbers);
        return string.Join(separator, numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)));
    }
}
