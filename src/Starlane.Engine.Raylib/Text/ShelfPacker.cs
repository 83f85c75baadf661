namespace Starlane.Engine.Raylib.Text;

/// <summary>
/// Places rectangles in rows across a strip of fixed width, tallest first, so glyphs of one
/// size share rows and little height is lost; the strip is as tall as the rows need.
/// </summary>
public static class ShelfPacker
{
    /// <summary>The top-left corner of each rectangle, in the order given, and the strip's height.</summary>
    public static ((int X, int Y)[] Places, int Height) Pack(IReadOnlyList<(int Width, int Height)> sizes, int width)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        var places = new (int X, int Y)[sizes.Count];
        int x = 0, y = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w > width)
            {
                throw new ArgumentException($"A {w} px wide rectangle does not fit a {width} px strip.", nameof(sizes));
            }
            if (x + w > width)
            {
                y += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            places[i] = (x, y);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        return (places, y + rowHeight);
    }
}
