using System.Numerics;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.DrawList;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Widgets;
using Xunit;

namespace Starlane.Engine.Tests.UI;

/// <summary>
/// Checks what parents impose on their children: group alpha, touch blocking and interactability,
/// the positions given by vertical and horizontal layouts, and clipping by masks. Each test builds
/// its tree under the fixture's root, runs a layout pass, a draw list build or a frame step, and
/// then reads placed rectangles, commands or raycast hits. One canvas unit is one pixel here, so
/// sizes can be added directly to screen positions.
/// </summary>
public sealed class GroupAndLayoutTests : IDisposable
{
    /// <summary>
    /// Middle of the 1080 by 1920 screen, and so the centre of widgets placed with UiPlace.Centered
    /// directly under the root.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Nested_group_alphas_multiply_into_the_drawn_colour()
    {
        var outer = UiBuilder.Group(_ui.Root, "outer", UiPlace.Fill, alpha: 0.5f);
        var inner = UiBuilder.Group(outer.Transform, "inner", UiPlace.Fill, alpha: 0.5f);
        // Drawn alpha is 0.8 * 0.5 * 0.5 = 0.2; the red channel must stay at 1, since groups scale
        // alpha alone.
        UiBuilder.Image(inner.Transform, "image", UiPlace.Fill, null, new Color(1, 0, 0, 0.8f));

        var quad = Assert.Single(_ui.Ui.BuildDrawList().Commands.ToArray());

        Assert.Equal(0.2f, quad.Color.A, 5);
        Assert.Equal(1f, quad.Color.R);
    }

    [Fact]
    public void A_group_at_alpha_zero_draws_nothing_but_still_blocks_touches()
    {
        var group = UiBuilder.Group(_ui.Root, "group", UiPlace.Fill, alpha: 0f);
        var image = UiBuilder.Blocker(group.Transform, "image", Color.White);

        // Being invisible removes the command but not the hit area, so a fully faded group still
        // has to turn off BlocksRaycasts to let touches through.
        Assert.Equal(0, _ui.Ui.BuildDrawList().Count);
        Assert.Same(image, _ui.Ui.Raycast(Centre));
    }

    [Fact]
    public void An_outer_group_that_lets_touches_through_overrides_an_inner_one_that_blocks()
    {
        var under = UiBuilder.Blocker(_ui.Root, "under", Color.White);
        var outer = UiBuilder.Group(_ui.Root, "outer", UiPlace.Fill);
        var inner = UiBuilder.Group(outer.Transform, "inner", UiPlace.Fill);
        UiBuilder.Blocker(inner.Transform, "over", Color.White);

        // Blocking needs the consent of both groups: the inner true cannot win back what the outer
        // false gave up, and the touch reaches the widget underneath.
        outer.BlocksRaycasts = false;
        inner.BlocksRaycasts = true;
        _ui.Ui.UpdateLayout();

        Assert.Same(under, _ui.Ui.Raycast(Centre));
    }

    [Fact]
    public void A_group_that_is_not_interactable_disables_the_buttons_below_it()
    {
        var group = UiBuilder.Group(_ui.Root, "group", UiPlace.Fill);
        var button = UiBuilder.Button<UiButton>(group.Transform, "button", UiPlace.Centered(200, 100), null);
        var clicks = 0;
        button.Clicked += () => clicks++;

        group.Interactable = false;
        _ui.Tap(Centre);

        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(0, clicks);
        group.Interactable = true;
        // The button's state is read after a frame has run with the group interactable again.
        _ui.Host.Step();
        Assert.NotEqual(SelectionState.Disabled, button.State);
    }

    [Fact]
    public void A_vertical_layout_closes_up_around_a_hidden_child()
    {
        var list = UiBuilder.Rect(_ui.Root, "list", UiPlace.Centered(400, 600)).Owner.AddComponent<UiVerticalLayout>();
        list.Spacing = 10;
        // The border's order is left, bottom, right, top: 20 moves the rows right and 30 moves
        // them down.
        list.Padding = new UiBorder(20, 0, 0, 30);
        var rows = Enumerable.Range(0, 3)
            .Select(i => UiBuilder.Image(list.Transform, "row" + i, UiPlace.At(UiAnchor.BottomLeft).Sized(100, 100), null))
            .ToArray();
        _ui.Ui.UpdateLayout();
        // The list is 600 high around 960, so its inner top is 1230. Row 0 starts 100 below that,
        // and row 1 another 10 of spacing and 100 of height lower, hence 210.
        var top = 960 + 300 - 30;
        Assert.Equal(new RectF(340 + 20, top - 100, 100, 100), rows[0].Rect.Placed.WorldRect);
        Assert.Equal(new RectF(360, top - 210, 100, 100), rows[1].Rect.Placed.WorldRect);

        // A hidden row gives up its spacing along with its height; keeping the gap would put the
        // last row 10 units too low.
        rows[1].Owner.SetActive(false);
        _ui.Ui.UpdateLayout();

        Assert.Equal(new RectF(360, top - 210, 100, 100), rows[2].Rect.Placed.WorldRect);
    }

    [Fact]
    public void A_centred_horizontal_layout_can_stretch_its_children_across()
    {
        var row = UiBuilder.Rect(_ui.Root, "row", UiPlace.Centered(500, 100)).Owner.AddComponent<UiHorizontalLayout>();
        row.ChildAlignment = UiAlignment.MiddleCenter;
        row.Spacing = 20;
        // Across the row the children take its full height, 100 instead of their own 10, while
        // their widths are kept.
        row.ControlCrossSize = true;
        var a = UiBuilder.Image(row.Transform, "a", UiPlace.At(UiAnchor.BottomLeft).Sized(100, 10), null);
        var b = UiBuilder.Image(row.Transform, "b", UiPlace.At(UiAnchor.BottomLeft).Sized(60, 10), null);

        _ui.Ui.UpdateLayout();

        // 100 + 20 + 60 = 180 wide, centred in 500: starts 160 in from the left edge at 290.
        Assert.Equal(new RectF(450, 910, 100, 100), a.Rect.Placed.WorldRect);
        Assert.Equal(new RectF(570, 910, 60, 100), b.Rect.Placed.WorldRect);
    }

    [Fact]
    public void A_mask_clips_drawing_and_touches_and_nested_clips_intersect()
    {
        var outer = UiBuilder.Image(_ui.Root, "outer", UiPlace.Centered(400, 400), null, catchesPointer: true);
        outer.Owner.AddComponent<UiMask>();
        // The inner mask spans 540 to 940 and the outer one 340 to 740, so the clip pushed for the
        // inner is the shared 540 to 740.
        var inner = UiBuilder.Image(outer.Transform, "inner", UiPlace.At(UiAnchor.Center, new Vector2(200, 0)).Sized(400, 400), null, catchesPointer: true);
        inner.Owner.AddComponent<UiMask>();
        var child = UiBuilder.Image(inner.Transform, "child", UiPlace.Centered(600, 600), null, catchesPointer: true);

        var kinds = _ui.Ui.BuildDrawList().Commands.ToArray();

        Assert.Equal([UiDrawKind.Quad, UiDrawKind.PushClip, UiDrawKind.Quad, UiDrawKind.PushClip, UiDrawKind.Quad, UiDrawKind.PopClip, UiDrawKind.PopClip],
            kinds.Select(c => c.Kind));
        Assert.Equal(new RectF(540, 760, 200, 400), kinds[3].Rect);
        // Leaving the inner mask has to bring back the outer rectangle, which the command carries;
        // leaving the outermost one has no clip to return to.
        Assert.True(kinds[5].RestoreClip);
        Assert.Equal(new RectF(340, 760, 400, 400), kinds[5].Rect);
        Assert.False(kinds[6].RestoreClip);
        // At 760 the point is inside the inner mask and the child but past the outer mask's edge
        // at 740, so nothing is hit.
        Assert.Null(_ui.Ui.Raycast(new Vector2(760, 960)));
        Assert.Same(child, _ui.Ui.Raycast(new Vector2(700, 960)));
    }
}
