using System.Numerics;

namespace Starlane.Engine.UI.DrawList;

/// <summary>
/// The outline of a radially filled quad as a triangle fan: the centre first, then points on
/// the rectangle's edge from the start direction around by the fill amount.
/// </summary>
public static class UiRadialFan
{
    /// <summary>Centre, start, four corners at most, end.</summary>
    public const int MaxPoints = 7;

    /// <summary>
    /// Fills screen positions (bottom-left origin) and texture coordinates (texture pixels,
    /// top-left origin); returns the number of points.
    /// </summary>
    public static int Build(in UiDrawCommand command, Span<Vector2> positions, Span<Vector2> texCoords)
    {
        var amount = Math.Clamp(command.FillAmount, 0f, 1f);
        var sweep = amount * MathF.Tau;
        var direction = command.FillClockwise ? -1f : 1f;
        var start = StartAngle(command.FillOrigin);
        var count = 0;
        Emit(command, Vector2.Zero, positions, texCoords, ref count);
        Emit(command, EdgePoint(start), positions, texCoords, ref count);

        Span<float> corners = stackalloc float[4];
        for (var i = 0; i < 4; i++)
        {
            var corner = MathF.PI / 4f + i * MathF.PI / 2f;
            var along = (corner - start) * direction % MathF.Tau;
            corners[i] = along < 0f ? along + MathF.Tau : along;
        }
        corners.Sort();
        foreach (var along in corners)
        {
            if (along < sweep)
            {
                Emit(command, EdgePoint(start + direction * along), positions, texCoords, ref count);
            }
        }
        Emit(command, EdgePoint(start + direction * sweep), positions, texCoords, ref count);
        return count;
    }

    private static float StartAngle(int origin) => origin switch
    {
        1 => 0f,
        2 => MathF.PI / 2f,
        3 => MathF.PI,
        _ => -MathF.PI / 2f,
    };

    /// <summary>Where a ray from the centre at this angle leaves the square from -1 to 1.</summary>
    private static Vector2 EdgePoint(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var reach = 1f / MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        return new Vector2(cos * reach, sin * reach);
    }

    private static void Emit(in UiDrawCommand command, Vector2 unit, Span<Vector2> positions, Span<Vector2> texCoords, ref int count)
    {
        var r = command.Rect;
        var s = command.Source;
        var u = (unit.X + 1f) * 0.5f;
        var v = (unit.Y + 1f) * 0.5f;
        positions[count] = new Vector2(r.X + u * r.Width, r.Y + v * r.Height);
        texCoords[count] = new Vector2(s.X + u * s.Width, s.Y + (1f - v) * s.Height);
        count++;
    }
}
