namespace Starlane.Engine.Raylib.Text;

/// <summary>
/// The characters baked into each font atlas: Latin with its supplements and extensions A and
/// B, the combining accents, Vietnamese (U+1EA0–U+1EF9) and common punctuation and symbols.
/// </summary>
public static class Codepoints
{
    private static readonly (int First, int Last)[] s_ranges =
    [
        (0x0020, 0x007E),
        (0x00A0, 0x024F),
        (0x0300, 0x0323),
        (0x1EA0, 0x1EF9),
        (0x2010, 0x2027),
        (0x2030, 0x203A),
        (0x20AB, 0x20AC),
        (0x2122, 0x2122),
    ];

    public static int[] All { get; } = [.. s_ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1))];

    public static bool Covers(int codepoint) => Array.BinarySearch(All, codepoint) >= 0;

    public static bool Covers(string text)
    {
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            if (!Covers(char.ConvertToUtf32(text, i)))
            {
                return false;
            }
        }
        return true;
    }
}
