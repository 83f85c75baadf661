/*
 * Checks the layout arithmetic of UI rectangles: anchors, pivot, offset and size, canvas scaling,
 * local scale, and the link between a rectangle and its transform. Tests build rectangles under
 * the fixture's canvas, change them and compare screen results. Coordinates start at the bottom
 * left with y pointing up.
 */
using System.Numerics;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Xunit;

namespace Starlane.Engine.Tests.UI;

public sealed class UiRectLayoutTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The anchors span a part of the parent, the size delta is added to that span, and the pivot
    /// is placed at the position. In the last row the span is 540 × 960 from (270, 0); adding (10,
    /// -60) gives 550 × 900, and the offset (5, 5) moves the corner to (275, 5).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectF> Anchorings => new()
    {
        // anchor min, anchor max, pivot, anchored position, size delta => screen rectangle
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 200), new(490, 860, 100, 200) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new(10, 20, 100, 50) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(100, 50), new(970, 1850, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-100, -200), new(50, 100, 980, 1720) },
        { new(0, 1), Vector2.One, new(0.5f, 1), new(0, -10), new(0, 100), new(0, 1810, 1080, 100) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 1), Vector2.Zero, new(200, 100), new(540, 860, 200, 100) },
        { new(0.25f, 0), new(0.75f, 0.5f), Vector2.Zero, new(5, 5), new(10, -60), new(275, 5, 550, 900) },
    };

    [Theory]
    [MemberData(nameof(Anchorings))]
    public void A_rectangle_is_placed_from_its_anchors_pivot_position_and_size(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, RectF expected)
    {
        var rect = UiBuilder.Rect(_ui.Root, "r", UiPlace.Fill);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;

        // WorldRect must be right before any layout has run; Placed is checked after the update
        // and must agree.
        AssertRect(expected, rect.WorldRect);
        _ui.Ui.UpdateLayout();
        AssertRect(expected, rect.Placed.WorldRect);
    }

    /// <summary>
    /// A match of 0 follows the width and 1 the height. On 1080 × 1080 these scales are 1080 / 1080
    /// = 1 and 1080 / 1920 = 0.5625; halfway gives their geometric mean, the square root of 0.5625
    /// = 0.75, not the average 0.78125.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1080, 1080, 0f, 1f)]
    [InlineData(1080, 1080, 1f, 0.5625f)]
    [InlineData(1080, 1080, 0.5f, 0.75f)]
    public void The_canvas_scales_the_reference_resolution_to_the_screen(int width, int height, float match, float expectedScale)
    {
        _ui.Runtime.Input.ScreenSize = new Vector2(width, height);
        _ui.Canvas.MatchWidthOrHeight = match;
        var box = UiBuilder.Rect(_ui.Root, "box", UiPlace.At(UiAnchor.BottomLeft, new Vector2(100, 100)).Sized(200, 100));

        Assert.Equal(expectedScale, _ui.Canvas.ScaleFactor, 4);
        // The box has its pivot in the middle, so its corner lies half of 200 × 100 away, with
        // position and size both scaled.
        var pivot = new Vector2(100, 100) * expectedScale;
        AssertRect(new RectF(pivot.X - 100 * expectedScale, pivot.Y - 50 * expectedScale, 200 * expectedScale, 100 * expectedScale), box.WorldRect);
    }

    [Fact]
    public void Local_scale_multiplies_down_and_world_position_moves_the_anchored_position()
    {
        var parent = UiBuilder.Rect(_ui.Root, "parent", UiPlace.Centered(400, 400));
        parent.LocalScale = new Vector2(2, 2);
        var child = UiBuilder.Rect(parent.Transform, "child", UiPlace.At(UiAnchor.Center, new Vector2(50, 0)).Sized(100, 100));

        // The parent's scale doubles both the child's offset (50 to 100) and its size (100 to
        // 200), so its centre is at x 640 and its left edge at 540.
        AssertRect(new RectF(540 + 100 - 100, 960 - 100, 200, 200), child.WorldRect);
        Span<Vector2> corners = stackalloc Vector2[4];
        child.GetWorldCorners(corners);
        // Corner 0 is the bottom left and corner 2 the top right.
        Assert.Equal(new Vector2(540, 860), corners[0]);
        Assert.Equal(new Vector2(740, 1060), corners[2]);

        // This is the parent's centre, where the child is anchored, so the offset must come back
        // as zero.
        child.WorldPosition = new Vector2(540, 960);
        Assert.Equal(Vector2.Zero, child.AnchoredPosition);
    }

    [Fact]
    public void Set_width_keeps_the_height_and_the_anchors()
    {
        var bar = UiBuilder.Rect(_ui.Root, "bar", UiPlace.Fill);
        bar.AnchorMin = new Vector2(0.25f, 0.5f);
        bar.AnchorMax = new Vector2(0.75f, 0.5f);
        bar.SizeDelta = new Vector2(0, 40);

        bar.SetWidth(300);

        Assert.Equal(new Vector2(300, 40), bar.Size);
        Assert.Equal(new Vector2(0.25f, 0.5f), bar.AnchorMin);
        // The anchors already span half of 1080, which is 540, so a width of 300 needs a delta of
        // 300 - 540 = -240.
        Assert.Equal(-240f, bar.SizeDelta.X);
    }

    [Fact]
    public void Layout_writes_the_pivot_into_the_transform_and_a_transform_move_moves_the_rectangle()
    {
        var box = UiBuilder.Rect(_ui.Root, "box", UiPlace.At(UiAnchor.Center, new Vector2(100, 50)).Sized(10, 10));
        _ui.Ui.UpdateLayout();
        // The canvas centre (540, 960) plus the offset (100, 50).
        Assert.Equal(new Vector3(640, 1010, 0), box.Transform.Position);

        // The link works the other way too: a move written to the transform is read back as a new
        // anchored position.
        box.Transform.Position = new Vector3(540, 960, 0);

        Assert.Equal(Vector2.Zero, box.AnchoredPosition);
        Assert.Equal(new Vector2(540, 960), box.WorldPosition);
    }

    /// <summary>
    /// Compares to three decimals, since scaled and anchored floats need not be exact.
    /// </summary>
    private static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
