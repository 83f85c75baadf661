namespace Starlane.Engine.UI.DrawList;

/// <summary>Cuts a sliced quad into its (up to) nine plain quads: corners keep their size, edges and centre stretch.</summary>
public static class UiNineSlice
{
    public const int MaxPieces = 9;

    /// <summary>
    /// Fills <paramref name="sources"/> (texture pixels, top-left origin) and <paramref name="dests"/>
    /// (screen pixels, bottom-left origin) and returns how many pieces there are.
    /// </summary>
    public static int Split(in UiDrawCommand command, Span<RectF> sources, Span<RectF> dests)
    {
        var s = command.Source;
        var sb = command.SourceBorder;
        var d = command.Rect;
        var db = command.DestBorder;
        Span<float> sx = [s.X, s.X + sb.Left, s.XMax - sb.Right, s.XMax];
        // Texture rows run downward: the top band comes first.
        Span<float> sy = [s.Y, s.Y + sb.Top, s.YMax - sb.Bottom, s.YMax];
        Span<float> dx = [d.X, d.X + db.Left, d.XMax - db.Right, d.XMax];
        Span<float> dy = [d.YMax, d.YMax - db.Top, d.Y + db.Bottom, d.Y];
        var count = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var destWidth = dx[column + 1] - dx[column];
                var destHeight = dy[row] - dy[row + 1];
                if (destWidth <= 0f || destHeight <= 0f)
                {
                    continue;
                }
                sources[count] = new RectF(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
                dests[count] = new RectF(dx[column], dy[row + 1], destWidth, destHeight);
                count++;
            }
        }
        return count;
    }
}
