/*
 * Checks the text forms in which ProgressTexts reads and writes unlock flags, upgrade levels and
 * colour indices. Accepted text goes through a TryParse method and back through the matching
 * Format method, so each expected string is the full, padded form. Rejected text must leave the
 * parsed value null and give a non-empty error. Upgrade parsing also takes a function for default
 * levels, which count towards the highest level allowed.
 */
namespace Starlane.Game.Tests;

public class ProgressTextsTests
{
    private static readonly Func<int, int, int> NoDefaults = (_, _) => 0;

    /// <summary>
    /// Text with commas is read as flags by position, other text as ship indices split by colons,
    /// and flag 0 comes out set either way. "0:2:5" sets flags 0, 2 and 5, "3" sets 0 and 3, and
    /// "0,0,1" is padded to "1,0,1,0,0,0".
    /// </summary>
    [Theory]
    [InlineData("0", "1,0,0,0,0,0")]
    [InlineData("3", "1,0,0,1,0,0")]
    [InlineData("0:2:5", "1,0,1,0,0,1")]
    [InlineData("0:4", "1,0,0,0,1,0")]
    [InlineData("2:2", "1,0,1,0,0,0")]
    [InlineData("0,1,0,0,0,1", "1,1,0,0,0,1")]
    [InlineData("0,0,0,1,0,0", "1,0,0,1,0,0")]
    [InlineData("1,1", "1,1,0,0,0,0")]
    [InlineData("0,0,1", "1,0,1,0,0,0")]
    public void Unlock_text_reads_as_six_flags(string text, string expected)
    {
        Assert.True(ProgressTexts.TryParseUnlocked(text, out var flags, out var error), error);
        Assert.Equal(expected, ProgressTexts.FormatUnlocked(flags));
    }

    /// <summary>
    /// Indices run from 0 to 5, so "0:6" fails, as do a flag of 2, a seventh flag and a leading
    /// space. Null and empty text are errors here, whereas upgrades and colours read them as zeros.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("1,,0")]
    [InlineData("0:")]
    [InlineData("0:x")]
    [InlineData("0:6")]
    [InlineData("0:-1")]
    [InlineData("1,2,0,0,0,0")]
    [InlineData("1,0,0,0,0,0,0")]
    [InlineData(" 1,0")]
    [InlineData("1.0,0")]
    public void Malformed_unlock_text_is_rejected(string? text)
    {
        Assert.False(ProgressTexts.TryParseUnlocked(text, out var flags, out var error));
        Assert.Null(flags);
        Assert.NotEmpty(error);
    }

    /// <summary>
    /// Colons split ships and commas split abilities. Formatting fills up to six ships of four
    /// abilities, so "1,2" becomes "1,2,0,0" followed by five groups of zeros.
    /// </summary>
    [Theory]
    [InlineData("1,0,0,2:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0", "1,0,0,2:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0")]
    [InlineData("0,0,0,0:0,0,0,0:0,0,1,0", "0,0,0,0:0,0,0,0:0,0,1,0:0,0,0,0:0,0,0,0:0,0,0,0")]
    [InlineData("1,2", "1,2,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0")]
    [InlineData("7,7,7,0", "7,7,7,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0")]
    [InlineData("", "0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0")]
    [InlineData(null, "0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0")]
    public void Upgrade_text_reads_padded(string? text, string expected)
    {
        Assert.True(ProgressTexts.TryParseUpgrades(text, NoDefaults, out var levels, out var error), error);
        Assert.Equal(expected, ProgressTexts.FormatUpgrades(levels));
    }

    [Fact]
    public void Upgrade_text_gives_entries_only_for_the_ships_it_holds()
    {
        Assert.True(ProgressTexts.TryParseUpgrades("1,0,0,2:0,3", NoDefaults, out var levels, out _));

        // The padding to six ships belongs to formatting: two groups parse to keys 0 and 1 alone.
        // Within a ship the four abilities are filled in, so "0,3" gives 0, 3, 0, 0.
        Assert.Equal([0, 1], levels.Keys.Order());
        Assert.Equal(new Dictionary<int, int> { [0] = 0, [1] = 3, [2] = 0, [3] = 0 }, levels[1]);
        Assert.True(ProgressTexts.TryParseUpgrades("", NoDefaults, out var none, out _));
        Assert.Empty(none);
    }

    [Theory]
    [InlineData("1,0,0,0:")]
    [InlineData("1,0,x,0")]
    [InlineData("1,,0,0")]
    [InlineData("1,0,0,0,0")]
    [InlineData("0,0,0,-1")]
    [InlineData("0:0:0:0:0:0:0")]
    [InlineData("9,7,8,0")]
    [InlineData("0,0,0,0:0,8")]
    public void Malformed_upgrade_text_is_rejected(string text)
    {
        Assert.False(ProgressTexts.TryParseUpgrades(text, NoDefaults, out var levels, out var error));
        Assert.Null(levels);
        Assert.NotEmpty(error);
    }

    /// <summary>Ship 1's speed starts at level 2: five upgrades reach the highest level in play, six pass it.</summary>
    [Theory]
    [InlineData("0,0,0,0:0,5", true)]
    [InlineData("0,0,0,0:0,6", false)]
    [InlineData("0,0,0,0:6,0", true)]
    [InlineData("0,6,0,0", true)]
    public void The_highest_level_counts_the_default_level(string text, bool accepted)
    {
        // A default of 2 applies to this one pair, so 6 upgrades still pass for ability 0 of ship
        // 1 and for ability 1 of ship 0.
        static int Defaults(int ship, int ability) => ship == 1 && ability == 1 ? 2 : 0;

        Assert.Equal(accepted, ProgressTexts.TryParseUpgrades(text, Defaults, out _, out var error));
        Assert.Equal(accepted, error.Length == 0);
        if (!accepted)
        {
            Assert.Contains("ability 1 of ship 1 at level 8, above the highest, 7", error, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Upgrades_format_in_ship_then_ability_order_with_missing_entries_as_zero()
    {
        // Ships and abilities are inserted out of order, so output in insertion order would fail.
        var levels = new Dictionary<int, Dictionary<int, int>> { [2] = new() { [2] = 1 }, [0] = new() { [3] = 2, [0] = 1 } };

        Assert.Equal("1,0,0,2:0,0,0,0:0,0,1,0:0,0,0,0:0,0,0,0:0,0,0,0", ProgressTexts.FormatUpgrades(levels));
    }

    /// <summary>
    /// Surplus indices are dropped, so eight come out as the first six, while too few are an error
    /// unless the text is null or empty.
    /// </summary>
    [Theory]
    [InlineData(null, "0,0,0,0,0,0")]
    [InlineData("", "0,0,0,0,0,0")]
    [InlineData("1,2,3,4,5,6", "1,2,3,4,5,6")]
    [InlineData("1,2,3,4,5,6,7,8", "1,2,3,4,5,6")]
    public void Colour_text_reads_as_six_indices(string? text, string expected)
    {
        Assert.True(ProgressTexts.TryParseColors(text, out var colors, out var error), error);
        Assert.Equal(expected, ProgressTexts.FormatColors(colors));
    }

    [Theory]
    [InlineData("1,2,3")]
    [InlineData("1,2,3,4,5,")]
    [InlineData("1,2,3,4,5,x")]
    [InlineData("1:2:3:4:5:6")]
    [InlineData("1,2,3,4,5,-6")]
    public void Malformed_colour_text_is_rejected(string text)
    {
        Assert.False(ProgressTexts.TryParseColors(text, out var colors, out var error));
        Assert.Null(colors);
        Assert.NotEmpty(error);
    }
}
