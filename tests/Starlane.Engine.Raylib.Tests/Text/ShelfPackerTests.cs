/*
 * Checks `ShelfPacker.Pack`, which places rectangles in a strip of fixed width and returns their
 * positions, in input order, with the height used. One test compares the rectangles pair by pair;
 * the others pin the row filling and the width limit.
 */
using Starlane.Engine.Raylib.Text;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.Text;

public sealed class ShelfPackerTests
{
    /// <summary>
    /// The generated set has widths from 4 to 26 and heights from 6 to 24.
    /// </summary>
    public static TheoryData<string, (int, int)[], int> Sets => new()
    {
        { "one", [(10, 12)], 64 },
        { "a row exactly full", [(16, 8), (16, 8), (32, 8)], 64 },
        { "mixed heights over several rows", [(7, 3), (20, 30), (64, 1), (5, 5), (33, 12), (31, 12), (2, 40), (10, 10), (60, 2)], 64 },
        { "empty glyphs among real ones", [(0, 0), (12, 14), (0, 0), (3, 3)], 16 },
        { "many glyph-like cells", [.. Enumerable.Range(0, 500).Select(i => (4 + i * 7 % 23, 6 + i * 5 % 19))], 128 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Rectangles_lie_inside_the_strip_and_never_overlap(string name, (int, int)[] sizes, int width)
    {
        var (places, height) = ShelfPacker.Pack(sizes, width);
        Assert.Equal(sizes.Length, places.Length);
        for (var i = 0; i < sizes.Length; i++)
        {
            var (w, h) = sizes[i];
            var (x, y) = places[i];
            Assert.True(x >= 0 && y >= 0 && x + w <= width && y + h <= height, $"{name}: #{i} at ({x}, {y}) leaves the {width}x{height} strip");
            for (var j = 0; j < i; j++)
            {
                var (ow, oh) = sizes[j];
                var (ox, oy) = places[j];
                // Strict comparisons let rectangles share an edge: one ending at x = 16 does not
                // overlap one starting there.
                var overlap = x < ox + ow && ox < x + w && y < oy + oh && oy < y + h;
                Assert.False(overlap, $"{name}: #{i} overlaps #{j}");
            }
        }
        // Never taller than one rectangle per row.
        Assert.True(height <= sizes.Sum(s => s.Item2), $"{name}: {height} px tall");
    }

    [Fact]
    public void Rows_of_equal_heights_fill_the_strip_before_a_new_row_starts()
    {
        var (_, height) = ShelfPacker.Pack([.. Enumerable.Repeat((10, 8), 12)], 40);
        // Four rectangles of width 10 fill a row of 40, so twelve need three rows of height 8.
        Assert.Equal(24, height);
    }

    [Fact]
    public void A_rectangle_wider_than_the_strip_is_refused() =>
        Assert.Throws<ArgumentException>(() => ShelfPacker.Pack([(65, 4)], 64));
}
