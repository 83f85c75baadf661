/*
 * Turns shapes into a coverage from 0 to 1 per pixel and hands each pixel to Apply, which paints
 * or erases. Circles, rings, rounded rectangles and capsules each supply a signed distance,
 * negative inside and positive outside, and share the loop in FillByDistance. Polygons, including
 * those made by RegularPoints, count grid samples that pass Contains instead. Shapes take effect
 * in call order, so a hole must be cut after the shape it goes through.
 */
using System.Numerics;
using Starlane.Engine.Drawing;

namespace Starlane.Engine.UI.Sprites;

/// <summary>
/// Fills shapes into a <see cref="PixelCanvas"/> with anti-aliased edges. Round shapes use
/// their distance to the edge (a pixel half inside is half covered); polygons sample each pixel
/// on a 4×4 grid. Coordinates are pixels from the top-left; a pixel's centre is at +0.5.
/// A clear colour cuts the shape out instead of painting it.
/// </summary>
public static class ShapeRasterizer
{
    private const int Samples = 4;

    public static void FillCircle(PixelCanvas canvas, float cx, float cy, float radius, Color color) =>
        FillByDistance(canvas, cx - radius, cy - radius, cx + radius, cy + radius, color,
            (x, y) => Vector2.Distance(new Vector2(x, y), new Vector2(cx, cy)) - radius);

    /// <summary>
    /// The larger of two distances keeps only points inside the outer circle and outside the inner
    /// one. With outer 10 and inner 6, a point 8 from the centre gives -2 (filled), and one 5 away
    /// gives 1 (empty).
    /// </summary>
    public static void FillRing(PixelCanvas canvas, float cx, float cy, float outer, float inner, Color color) =>
        FillByDistance(canvas, cx - outer, cy - outer, cx + outer, cy + outer, color, (x, y) =>
        {
            var d = Vector2.Distance(new Vector2(x, y), new Vector2(cx, cy));
            return MathF.Max(d - outer, inner - d);
        });

    public static void FillRoundedRect(PixelCanvas canvas, float x, float y, float width, float height, float radius, Color color)
    {
        var half = new Vector2(width, height) * 0.5f;
        var centre = new Vector2(x, y) + half;
        // A radius above half the shorter side would make the corner arcs overlap, so it is capped
        // there, which gives fully round ends.
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        FillByDistance(canvas, x, y, x + width, y + height, color, (px, py) =>
        {
            // Abs folds the four corners into one, and q is then measured from the centre of that
            // corner's arc. Both parts positive means the corner region, where the length of q
            // counts; otherwise the nearest straight edge decides. For a 20 by 10 rectangle with
            // radius 4, the middle has q = (-6, -1) and a result of -1 - 4 = -5, its distance to
            // the nearest edge.
            var q = Vector2.Abs(new Vector2(px, py) - centre) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        });
    }

    /// <summary>A thick line with round ends.</summary>
    public static void FillCapsule(PixelCanvas canvas, Vector2 a, Vector2 b, float radius, Color color)
    {
        var min = Vector2.Min(a, b) - new Vector2(radius);
        var max = Vector2.Max(a, b) + new Vector2(radius);
        var ab = b - a;
        // The floor avoids dividing zero by zero when both ends coincide; the shape is then a
        // plain circle.
        var lengthSquared = MathF.Max(ab.LengthSquared(), 1e-6f);
        FillByDistance(canvas, min.X, min.Y, max.X, max.Y, color, (x, y) =>
        {
            var p = new Vector2(x, y);
            // The position of the nearest point along the line, 0 at a and 1 at b. Clamping it
            // makes points beyond an end measure to that end, which rounds it.
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - radius;
        });
    }

    /// <summary>A polygon of any shape, filled by the even-odd rule.</summary>
    public static void FillPolygon(PixelCanvas canvas, ReadOnlySpan<Vector2> points, Color color)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var x0 = Math.Max(0, (int)MathF.Floor(min.X));
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y));
        var x1 = Math.Min(canvas.Width - 1, (int)MathF.Ceiling(max.X));
        var y1 = Math.Min(canvas.Height - 1, (int)MathF.Ceiling(max.Y));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var inside = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        // Samples sit at the centres of the grid cells, at offsets 0.125, 0.375,
                        // 0.625 and 0.875, so coverage moves in steps of 1/16.
                        var sample = new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples);
                        if (Contains(points, sample))
                        {
                            inside++;
                        }
                    }
                }
                Apply(canvas, x, y, color, inside / (float)(Samples * Samples));
            }
        }
    }

    /// <summary>A regular polygon (or star, with <paramref name="innerRadius"/>) about a centre; angle 0 points up.</summary>
    public static Vector2[] RegularPoints(float cx, float cy, int corners, float radius, float? innerRadius = null, float rotation = 0f)
    {
        // A star has twice the points, with outer ones at even indexes and inner ones at odd: five
        // corners give ten points, 36 degrees apart.
        var star = innerRadius is not null;
        var count = star ? corners * 2 : corners;
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var r = star && i % 2 == 1 ? innerRadius!.Value : radius;
            var angle = rotation + i * MathF.Tau / count;
            // Cosine is subtracted because y grows downward, so angle 0 points up and growing
            // angles, in radians, turn clockwise.
            points[i] = new Vector2(cx + MathF.Sin(angle) * r, cy - MathF.Cos(angle) * r);
        }
        return points;
    }

    /// <summary>
    /// Casts a ray from p towards larger x and flips the answer at each edge crossed, so an area
    /// enclosed twice counts as outside. The index j trails i and starts at the last point, which
    /// closes the outline.
    /// </summary>
    private static bool Contains(ReadOnlySpan<Vector2> points, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            // The first test demands ends on different sides of p's height, so a horizontal edge
            // is skipped before the division by its zero height. Treating an end exactly at that
            // height as not above it stops a shared corner from counting twice.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }

    private static void FillByDistance(PixelCanvas canvas, float minX, float minY, float maxX, float maxY, Color color, Func<float, float, float> distance)
    {
        // The box grows by a pixel because coverage reaches half a pixel beyond the edge, and is
        // clipped to the canvas.
        var x0 = Math.Max(0, (int)MathF.Floor(minX) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        var x1 = Math.Min(canvas.Width - 1, (int)MathF.Ceiling(maxX) + 1);
        var y1 = Math.Min(canvas.Height - 1, (int)MathF.Ceiling(maxY) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // Distance is taken at the pixel's centre: 0 gives half coverage, -0.5 or less
                // gives full, 0.25 gives a quarter, and 0.5 or more gives none.
                Apply(canvas, x, y, color, Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0f, 1f));
            }
        }
    }

    /// <summary>
    /// Only alpha selects erasing, whatever the other channels hold; partial coverage removes a
    /// partial share, so holes get smooth edges too.
    /// </summary>
    private static void Apply(PixelCanvas canvas, int x, int y, Color color, float coverage)
    {
        if (color.A <= 0f)
        {
            canvas.Erase(x, y, coverage);
        }
        else
        {
            canvas.Paint(x, y, color, coverage);
        }
    }
}
