using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.DrawList;
using Starlane.Engine.UI.Widgets;
using Xunit;

namespace Starlane.Engine.Tests.UI;

/// <summary>
/// Builds small widget trees, turns them into a draw list and checks the commands in it:
/// rectangles, source crops, text lines, order, clips and previews. Widgets are placed in canvas
/// units while commands carry screen pixels, so most expected numbers are the placed ones halved.
/// Radial and sliced images stay single commands, and the tests expand them with the fan and
/// nine-slice helpers. Two tests measure allocated bytes, and the last two check what may be
/// skipped because something opaque covers it or because a preview is drawn live.
/// </summary>
public sealed class DrawListTests : IDisposable
{
    /// <summary>
    /// The screen is half the canvas in both directions, so a 400 by 200 rectangle centred at (400,
    /// 1000) is drawn 200 by 100 with its lower left corner at (100, 450).
    /// </summary>
    private readonly UiFixture _ui = new(new Vector2(540, 960));

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Half of the 200 by 100 quad is kept, at the left or bottom for origin 0 and at the right or
    /// top for origin 1. Screen Y grows upwards and source Y downwards, so the bottom half on
    /// screen takes the source rows starting at 12 of 24.
    /// </summary>
    [Theory]
    [InlineData(UiFillMethod.Horizontal, 0, 100, 450, 100, 100, 0, 0, 32, 24)]
    [InlineData(UiFillMethod.Horizontal, 1, 200, 450, 100, 100, 32, 0, 32, 24)]
    [InlineData(UiFillMethod.Vertical, 0, 100, 450, 200, 50, 0, 12, 64, 12)]
    [InlineData(UiFillMethod.Vertical, 1, 100, 500, 200, 50, 0, 0, 64, 12)]
    public void Linear_fills_crop_the_quad_and_its_source(UiFillMethod method, int origin, float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        var gauge = TestSprites.Gauge;
        var image = UiBuilder.Image(_ui.Root, "fill", UiPlace.At(UiAnchor.BottomLeft, new Vector2(400, 1000)).Sized(400, 200), gauge);
        image.Type = UiImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.5f;

        // The crop is already applied in the command, to rectangle and source alike; cutting one
        // without the other would squash the picture instead of revealing part of it.
        var quad = _ui.Ui.BuildDrawList()[0];

        Assert.Equal(new RectF(x, y, w, h), quad.Rect);
        Assert.Equal(new RectF(gauge.Rect.X + sx, gauge.Rect.Y + sy, sw, sh), quad.Source);
        Assert.Same(TestSprites.Atlas, quad.Texture);
    }

    [Fact]
    public void A_radial_fill_is_left_to_the_drawer_as_a_fan_that_covers_the_filled_share()
    {
        var image = UiBuilder.Image(_ui.Root, "pie", UiPlace.At(UiAnchor.BottomLeft, new Vector2(540, 960)).Sized(200, 200), null);
        image.Type = UiImageType.Filled;
        image.FillMethod = UiFillMethod.Radial360;
        image.FillAmount = 0.25f;
        // With origin 2 the fan starts at the top middle, as the second expected point shows.
        image.FillOrigin = 2;

        var quad = _ui.Ui.BuildDrawList()[0];
        Span<Vector2> points = stackalloc Vector2[UiRadialFan.MaxPoints];
        Span<Vector2> uvs = stackalloc Vector2[UiRadialFan.MaxPoints];
        // The caller owns both buffers and sizes them by MaxPoints; the entries from count onwards
        // are not part of the fan, hence the slice below.
        var count = UiRadialFan.Build(quad, points, uvs);

        Assert.True(quad.IsRadial);
        // Centre, top middle, top-right corner, right middle: a quarter turn clockwise from the top.
        Assert.Equal([new(270, 480), new(270, 530), new(320, 530), new(320, 480)], points[..count].ToArray());
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_at_the_canvas_scale_and_splits_into_nine()
    {
        var frame = TestSprites.Frame;
        var image = UiBuilder.Image(_ui.Root, "frame", UiPlace.At(UiAnchor.BottomLeft, new Vector2(540, 960)).Sized(400, 300), frame);
        // The type was not set here: building an image from this sprite made it sliced.
        Assert.Equal(UiImageType.Sliced, image.Type);

        var quad = _ui.Ui.BuildDrawList()[0];
        Span<RectF> sources = stackalloc RectF[UiNineSlice.MaxPieces];
        Span<RectF> dests = stackalloc RectF[UiNineSlice.MaxPieces];
        var pieces = UiNineSlice.Split(quad, sources, dests);

        // The 24 pixel source corner is drawn 12 pixels wide because of the half scale, whatever
        // size the image is stretched to.
        Assert.Equal(UiBorder.Uniform(12), quad.DestBorder);
        Assert.Equal(9, pieces);
        // The first piece is the top left corner. The quad is 200 by 150 around (270, 480), so its
        // left edge is 170 and its top 555, and the piece begins 12 below that.
        Assert.Equal(new RectF(170, 480 + 75 - 12, 12, 12), dests[0]);
        Assert.Equal(new RectF(frame.Rect.X, frame.Rect.Y, 24, 24), sources[0]);
    }

    [Fact]
    public void Text_is_wrapped_aligned_and_given_in_screen_pixels_line_by_line()
    {
        var style = new UiTextStyle(20, new Color(0, 1, 0, 0.5f), UiAlignment.UpperCenter) { Weight = FontWeight.Bold };
        // The whole string would be 13 * 10 = 130 units wide in a box of 100, so it has to break
        // before "three".
        UiBuilder.Text(_ui.Root, "label", UiPlace.At(UiAnchor.BottomLeft, new Vector2(540, 960)).Sized(100, 100), "one two three", style);

        var lines = _ui.Ui.BuildDrawList().Commands.ToArray();

        // 10 units per character: "one two" is 70 wide, "three" 50; lines are 25 tall; half scale.
        Assert.Equal(["one two", "three"], lines.Select(l => l.Text.ToString()));
        // The box is 50 pixels high around 480, so its top is at 505 and the first line hangs 12.5
        // below it. Each line is centred by its own width: 70 units become 35 pixels, so it starts
        // 17.5 left of 270.
        Assert.Equal(new RectF(270 - 17.5f, 480 + 25 - 12.5f, 35, 12.5f), lines[0].Rect);
        Assert.Equal(new RectF(270 - 12.5f, 480 + 25 - 25, 25, 12.5f), lines[1].Rect);
        Assert.Equal(10f, lines[0].FontSize);
        Assert.Equal(0.5f, lines[0].Color.A);
        Assert.All(lines, l => Assert.Equal(FontWeight.Bold, l.Weight));
    }

    /// <summary>
    /// Ten characters fit across 100 units, so the 15 letter word is cut after the tenth. Two lines
    /// need 50 units of height: at 40, Truncate drops the second and Overflow keeps it. A line
    /// break in the text counts even with wrapping off.
    /// </summary>
    [Theory]
    [InlineData("one two three", true, UiTextOverflow.Overflow, 100, "one two|three")]
    [InlineData("one two three", false, UiTextOverflow.Overflow, 100, "one two three")]
    [InlineData("one two three", true, UiTextOverflow.Truncate, 40, "one two")]
    [InlineData("one two three", true, UiTextOverflow.Overflow, 40, "one two|three")]
    [InlineData("abcdefghijklmno", true, UiTextOverflow.Overflow, 100, "abcdefghij|klmno")]
    [InlineData("top\nbottom", false, UiTextOverflow.Truncate, 100, "top|bottom")]
    public void Labels_wrap_at_spaces_cut_long_words_and_truncate_what_does_not_fit(string text, bool wrap, UiTextOverflow overflow, float height, string expected)
    {
        var place = UiPlace.At(UiAnchor.BottomLeft, new Vector2(540, 960)).Sized(100, height);
        var label = UiBuilder.Text(_ui.Root, "label", place, text.Replace("\\n", "\n", StringComparison.Ordinal), new UiTextStyle(20, Color.White, Wrap: wrap));
        label.VerticalOverflow = overflow;

        var lines = _ui.Ui.BuildDrawList().Commands.ToArray().Select(c => c.Text.ToString());

        Assert.Equal(expected.Split('|'), lines);
    }

    /// <summary>
    /// Sixteen characters need 160 units at size 20, so a width of 100 gives 20 * 100 / 160 = 12.5,
    /// while "abc" fits and keeps 20. Two lines need 50 units, so a height of 40 gives 16; there
    /// the full text is still 13 * 8 = 104 wide and wraps as before.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijklmnop", false, 100f, 100f, 12.5f, "abcdefghijklmnop")]
    [InlineData("abc", false, 100f, 100f, 20f, "abc")]
    [InlineData("one two three", true, 100f, 40f, 16f, "one two|three")]
    public void A_label_that_shrinks_to_fit_draws_its_text_inside_its_rectangle_and_no_larger_than_its_size(string text, bool wrap, float width, float height, float drawnSize, string expected)
    {
        var place = UiPlace.At(UiAnchor.BottomLeft, new Vector2(540, 960)).Sized(width, height);
        var label = UiBuilder.Text(_ui.Root, "label", place, text, new UiTextStyle(20, Color.White, Wrap: wrap) { ShrinkToFit = true });

        var lines = _ui.Ui.BuildDrawList().Commands.ToArray();

        Assert.Equal(expected, string.Join('|', lines.Select(l => l.Text.ToString().TrimEnd())));
        var box = label.Rect.WorldRect;
        // The hundredth of a pixel of slack absorbs rounding from the shrunken size; a line really
        // outside the box still fails.
        Assert.All(lines, l => Assert.True(l.Rect.X >= box.X - 0.01f && l.Rect.X + l.Rect.Width <= box.X + box.Width + 0.01f && l.Rect.Y >= box.Y - 0.01f && l.Rect.Y + l.Rect.Height <= box.Y + box.Height + 0.01f, $"{l.Rect} is outside {box}"));
        // Half scale at 540 by 960.
        Assert.All(lines, l => Assert.Equal(drawnSize / 2f, l.FontSize, 3));
    }

    [Fact]
    public void Text_set_from_a_span_is_copied_and_every_change_is_laid_out_again()
    {
        var label = UiBuilder.Text(_ui.Root, "label", UiPlace.At(UiAnchor.BottomLeft, new Vector2(540, 960)).Sized(100, 100), string.Empty, UiTextStyle.Default with { Size = 20 });
        Span<char> source = stackalloc char[16];
        var shown = new List<string>();

        // The texts grow, shrink and end empty, so characters or lines left over from a longer
        // text would show up in the result. The longest has 15 characters and fits the buffer of
        // 16.
        foreach (var text in new[] { "7", "4242", "123 456 789 000", "8", "" })
        {
            text.CopyTo(source);
            label.SetText(source[..text.Length]);
            // The label keeps its own copy.
            source.Fill('x');
            shown.Add(string.Join('|', _ui.Ui.BuildDrawList().Commands.ToArray().Select(c => c.Text.ToString())) + "=" + label.Text);
        }
        label.SetText("9");
        // Null is taken as empty text, which replaces the "9" and leaves no command in the list.
        label.Text = null!;

        // 10 units per character, so the long number wraps at its middle space.
        Assert.Equal(["7=7", "4242=4242", "123 456|789 000=123 456 789 000", "8=8", "="], shown);
        Assert.Equal(string.Empty, label.Text);
        Assert.Equal(0, _ui.Ui.BuildDrawList().Count);
    }

    [Fact]
    public void A_label_counting_through_a_span_every_frame_allocates_nothing()
    {
        var label = UiBuilder.Text(_ui.Root, "counter", UiPlace.At(UiAnchor.BottomLeft, new Vector2(540, 960)).Sized(300, 100), string.Empty, UiTextStyle.Default);
        Span<char> digits = stackalloc char[16];
        // A warm-up with numbers of the same length, so that first-call compilation and buffer
        // growth are over before bytes are counted.
        for (var i = 1000; i < 1100; i++)
        {
            Count(label, digits, i);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 2000; i < 2100; i++)
        {
            Count(label, digits, i);
        }
        // Read before the assertions, because they and the ToString call below allocate on this
        // thread too.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("2099", _ui.Ui.BuildDrawList()[0].Text.ToString());
    }

    [Fact]
    public void Canvases_draw_in_sort_order_and_previews_are_listed_in_place()
    {
        // The popup is filled before the panel is added to the root canvas, yet the panel's quad
        // comes first: the sort order decides, not the order of creation.
        var popup = UiBuilder.Canvas(_ui.Runtime, "Popup", sortOrder: 5);
        var preview = UiBuilder.ModelPreview(popup.Transform, "preview", UiPlace.At(UiAnchor.BottomLeft, new Vector2(100, 100)).Sized(100, 100), new SceneObject("Model"));
        // A preview without a model still takes its place in the list.
        var second = UiBuilder.ModelPreview(popup.Transform, "second", UiPlace.At(UiAnchor.BottomLeft, new Vector2(300, 100)).Sized(100, 100), null);
        UiBuilder.Image(_ui.Root, "panel", UiPlace.Fill, null);

        var commands = _ui.Ui.BuildDrawList().Commands.ToArray();

        Assert.Equal([UiDrawKind.Quad, UiDrawKind.ModelPreview, UiDrawKind.ModelPreview], commands.Select(c => c.Kind));
        Assert.Same(preview, commands[1].Preview);
        Assert.Same(second, commands[2].Preview);
    }

    [Fact]
    public void A_steady_frame_builds_its_draw_list_without_allocating()
    {
        var frameSprite = TestSprites.Frame;
        for (var i = 0; i < 20; i++)
        {
            var image = UiBuilder.Image(_ui.Root, "i" + i, UiPlace.At(UiAnchor.BottomLeft, new Vector2(20 + i * 20, 500)).Sized(40, 40), frameSprite);
            UiBuilder.Text(image.Transform, "t" + i, UiPlace.At(UiAnchor.BottomLeft).Sized(40, 40), "label " + i, UiTextStyle.Default);
        }
        // The first build may allocate while storage grows; the ten measured ones repeat it with
        // nothing changed in the tree.
        _ui.Ui.BuildDrawList();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            _ui.Ui.BuildDrawList();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("opaque", true)]
    [InlineData("translucent", false)]
    [InlineData("sprite", false)]
    [InlineData("short of an edge", false)]
    [InlineData("in a clip", false)]
    [InlineData("in a fading group", false)]
    public void Only_a_plain_opaque_quad_over_the_whole_screen_hides_what_is_drawn_before_it(string cover, bool hides)
    {
        UiBuilder.Image(_ui.Root, "under", UiPlace.Centered(100, 100), null);
        var parent = _ui.Root;
        if (cover == "in a clip")
        {
            // The mask's own image is half transparent, so it cannot be the quad that hides the
            // rest; the case then depends on the cover inside the clip.
            var mask = UiBuilder.Image(_ui.Root, "mask", UiPlace.Fill, null, Color.White.WithAlpha(0.5f));
            mask.Owner.AddComponent<UiMask>();
            parent = mask.Transform;
        }
        else if (cover == "in a fading group")
        {
            var group = UiBuilder.Rect(_ui.Root, "group", UiPlace.Fill);
            // An alpha of 0.99 on the group is enough to stop an opaque child from counting as a
            // cover.
            group.Owner.AddComponent(new UiGroupAlpha { Alpha = 0.99f });
            parent = group.Transform;
        }
        // The inset takes one unit off the top, half a pixel on this screen, and even that gap
        // disqualifies the cover.
        UiBuilder.Image(parent, "cover", cover == "short of an edge" ? UiPlace.Inset(new UiBorder(0, 0, 0, 1)) : UiPlace.Fill,
            cover == "sprite" ? TestSprites.Frame : null, cover == "translucent" ? new Color(0, 0, 0, 0.94f) : Color.Black);
        UiBuilder.Image(_ui.Root, "over", UiPlace.Centered(50, 50), null);

        var list = _ui.Ui.BuildDrawList();

        Assert.Equal(hides, list.CoversScreen);
        // Shown starts at the cover when there is one, and at the first command otherwise. Widths
        // identify the quads: 50 is the one under, 540 the cover or the mask, 25 the one over.
        var shown = list.Shown.ToArray().Where(c => c.Kind == UiDrawKind.Quad).Select(c => c.Rect.Width).ToArray();
        // The cover and the quad over it, or everything from the quad under it on (the clip has its own quad).
        Assert.Equal(hides ? [540f, 25f] : cover == "in a clip" ? [50f, 540f, 540f, 25f] : [50f, 540f, 25f], shown);
    }

    [Fact]
    public void A_picture_is_wanted_unless_every_preview_of_it_draws_every_frame_and_is_hidden_or_live()
    {
        // Creation order is draw order here, so the first two previews lie under the black
        // backdrop and the last two above it.
        var hidden = UiBuilder.ModelPreview(_ui.Root, "hidden", UiPlace.Centered(100, 100), new SceneObject("Ship"));
        var still = UiBuilder.ModelPreview(_ui.Root, "still", UiPlace.Centered(100, 100), new SceneObject("Rock"));
        still.RedrawEveryFrame = false;
        var backdrop = UiBuilder.Image(_ui.Root, "backdrop", UiPlace.Fill, null, Color.Black);
        var live = UiBuilder.ModelPreview(_ui.Root, "live", UiPlace.Centered(100, 100), new SceneObject("Box"));
        var tinted = UiBuilder.ModelPreview(_ui.Root, "tinted", UiPlace.Centered(100, 100), new SceneObject("Cone"));
        tinted.Color = Color.White.WithAlpha(0.5f);
        var previews = new[] { hidden, still, live, tinted };

        var list = _ui.Ui.BuildDrawList();
        // Covered and redrawn every frame, the first needs no picture, nor does the live one. The
        // still preview needs one even though it is covered, and so does the half transparent one,
        // which cannot be drawn live.
        Assert.Equal([false, true, false, true], previews.Select(p => list.WantsPicture(p.Target)));
        // Being live depends on the preview's own settings, not on what covers it, so the first
        // one is marked live even behind the backdrop.
        Assert.Equal([true, false, true, false], list.Commands.ToArray().Where(c => c.Kind == UiDrawKind.ModelPreview).Select(c => c.IsLivePreview));
        // A picture no preview shows is someone else's.
        Assert.True(list.WantsPicture(new RenderTextureTarget(8, 8)));

        // Over a backdrop that lets it show, the first preview is live too.
        backdrop.Color = Color.Black.WithAlpha(0.5f);
        // A slight tint at full alpha already rules out live drawing, and the backdrop no longer
        // hides this preview, so its picture is wanted until the colour is white again.
        hidden.Color = new Color(1f, 0.9f, 0.9f);
        list = _ui.Ui.BuildDrawList();
        Assert.True(list.WantsPicture(hidden.Target));
        hidden.Color = Color.White;
        list = _ui.Ui.BuildDrawList();
        Assert.False(list.WantsPicture(hidden.Target));
    }

    /// <summary>
    /// Formats into the caller's span and passes on just the written part, so no string is made on
    /// the way. Building the list each time forces the new text to be laid out within the
    /// measurement.
    /// </summary>
    private void Count(UiText label, Span<char> digits, int value)
    {
        value.TryFormat(digits, out var written, provider: System.Globalization.CultureInfo.InvariantCulture);
        label.SetText(digits[..written]);
        _ui.Ui.BuildDrawList();
    }
}
