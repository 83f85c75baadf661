/*
 * Checks that UiBuilder turns its short descriptions into the right widgets: places into anchors
 * and rectangles, sprites into image types, styles into label settings. It also checks which built
 * widgets stop the pointer, by raycasting and tapping through the fixture. The theories take their
 * rows from the static Places and Faces properties, and sprites come from TestSprites.
 */
using System.Numerics;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Sprites;
using Starlane.Engine.UI.Widgets;
using Xunit;

namespace Starlane.Engine.Tests.UI;

public sealed class UiBuilderTests : IDisposable
{
    private static readonly Vector2 Centre = new(540, 960);
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Offsets run from the anchor to the pivot, with y pointing up and the pivot in the middle
    /// unless Pivoted changes it. For the Top row the pivot is at (540, 1920 - 120) = (540, 1800);
    /// taking off half of 520 × 150 gives the corner (280, 1725). The last row is 1080 - 10 - 30 =
    /// 1040 wide and 1920 - 20 - 40 = 1860 high.
    /// </summary>
    public static TheoryData<UiPlace, RectF> Places => new()
    {
        // place => screen rectangle on the 1080 × 1920 canvas
        { UiPlace.Centered(200, 100), new(440, 910, 200, 100) },
        { UiPlace.At(UiAnchor.Top, new Vector2(0, -120)).Sized(520, 150), new(280, 1725, 520, 150) },
        { UiPlace.At(UiAnchor.BottomRight, new Vector2(-200, 320)).Sized(260, 260), new(750, 190, 260, 260) },
        { UiPlace.At(UiAnchor.TopLeft, new Vector2(10, -10)).Sized(100, 50).Pivoted(UiAnchor.TopLeft), new(10, 1860, 100, 50) },
        { UiPlace.At(UiAnchor.Left).Sized(14, 1200).Pivoted(UiAnchor.Right), new(-14, 360, 14, 1200) },
        { UiPlace.Fill, new(0, 0, 1080, 1920) },
        { UiPlace.Inset(20), new(20, 20, 1040, 1880) },
        { UiPlace.Inset(new UiBorder(Left: 10, Bottom: 20, Right: 30, Top: 40)).Pivoted(UiAnchor.TopLeft), new(10, 20, 1040, 1860) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_place_reads_back_from_the_rectangle_as_it_was_given(UiPlace place, RectF expected)
    {
        var rect = UiBuilder.Rect(_ui.Root, "rect", place);

        Assert.Equal(place.Pivot, rect.Pivot);
        // A filling place stretches between the corners (0, 0) and (1, 1); any other place has
        // both anchors on one point.
        Assert.Equal(place.Fills ? Vector2.Zero : place.Anchor, rect.AnchorMin);
        Assert.Equal(place.Fills ? Vector2.One : place.Anchor, rect.AnchorMax);
        // A filling place takes its size from the parent and its insets, so offset and size are
        // compared for the other places alone.
        if (!place.Fills)
        {
            Assert.Equal(place.Offset, rect.AnchoredPosition);
            Assert.Equal(place.Size, rect.Size);
        }
        Assert.Equal(expected, rect.WorldRect);
    }

    /// <summary>
    /// Asking for a size on a filling place throws at once instead of ignoring one of the two.
    /// </summary>
    [Fact]
    public void A_place_that_fills_its_parent_takes_no_size_of_its_own() =>
        Assert.Throws<InvalidOperationException>(() => UiPlace.Inset(10).Sized(10, 10));

    [Fact]
    public void Images_and_labels_let_the_pointer_through_to_the_button_under_them_and_a_blocker_stops_it()
    {
        var button = UiBuilder.Button<UiButton>(_ui.Root, "button", UiPlace.Centered(300, 120), TestSprites.Frame);
        var clicks = 0;
        button.Clicked += () => clicks++;
        // The icon and label are built after the button and cover its centre, but without
        // catchesPointer they must not take the touch.
        UiBuilder.Image(_ui.Root, "icon", UiPlace.Centered(200, 200), TestSprites.Dot);
        UiBuilder.Text(_ui.Root, "label", UiPlace.Fill, "Over everything", UiTextStyle.Default);

        Assert.Same(button.TargetGraphic, Hit(Centre));
        _ui.Tap(Centre);
        Assert.Equal(1, clicks);

        var catcher = UiBuilder.Image(_ui.Root, "catcher", UiPlace.Centered(50, 50), null, catchesPointer: true);
        // Built after the catcher, so it lies on top of it and is hit first. With the blocker
        // inactive the catcher is next, still ahead of the button.
        var blocker = UiBuilder.Blocker(_ui.Root, "blocker", Color.Clear);
        Assert.Same(blocker, Hit(Centre));
        _ui.Tap(Centre);
        Assert.Equal(1, clicks);
        blocker.Owner.SetActive(false);
        Assert.Same(catcher, Hit(Centre));
    }

    [Fact]
    public void Toggles_and_input_fields_take_the_pointer_on_their_face()
    {
        var toggle = UiBuilder.Toggle(_ui.Root, "toggle", UiPlace.At(UiAnchor.BottomLeft, new Vector2(300, 960)).Sized(120, 120), TestSprites.Frame);
        toggle.Checkmark = UiBuilder.Image(toggle.Transform, "check", UiPlace.Centered(80, 80), TestSprites.Dot);
        var field = UiBuilder.InputField(_ui.Root, "field", UiPlace.At(UiAnchor.BottomLeft, new Vector2(800, 960)).Sized(300, 100), null, Color.Black);

        _ui.Tap(new Vector2(300, 960));
        _ui.Tap(new Vector2(800, 960));

        Assert.True(toggle.IsOn);
        Assert.True(field.IsFocused);
        // The face that takes the touch is the image on the toggle's own object, not the checkmark
        // child.
        Assert.Same(toggle.Owner.GetComponent<UiImage>(), toggle.TargetGraphic);
        Assert.Equal(Color.Black, Assert.IsType<UiImage>(field.TargetGraphic).Color);
    }

    /// <summary>
    /// Frame has a 24-unit border and is sliced; Dot has none. A missing sprite counts as having no
    /// border.
    /// </summary>
    public static TheoryData<Sprite?, UiImageType> Faces => new()
    {
        { TestSprites.Frame, UiImageType.Sliced },
        { TestSprites.Dot, UiImageType.Simple },
        { null, UiImageType.Simple },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void A_sprite_with_a_border_is_sliced_and_one_without_is_simple(Sprite? sprite, UiImageType expected)
    {
        var color = new Color(0.2f, 0.4f, 0.6f, 0.8f);

        var image = UiBuilder.Image(_ui.Root, "image", UiPlace.Centered(100, 100), sprite, color);

        Assert.Equal(expected, image.Type);
        Assert.Same(sprite, image.Sprite);
        // Assert.Single also proves that the canvas adds no draw command of its own to the image's
        // one.
        Assert.Equal(color, Assert.Single(_ui.Ui.BuildDrawList().Commands.ToArray()).Color);
    }

    [Fact]
    public void A_label_takes_its_style()
    {
        // The values are chosen to be told apart in the comparison below, which checks all of them
        // in one tuple.
        var style = new UiTextStyle(48, Color.Black, UiAlignment.MiddleRight, Wrap: false) { Weight = FontWeight.Bold };

        var label = UiBuilder.Text(_ui.Root, "label", UiPlace.Centered(300, 80), "Score", style);

        Assert.Equal(("Score", 48f, Color.Black, UiAlignment.MiddleRight, false, FontWeight.Bold),
            (label.Text, label.FontSize, label.Color, label.Alignment, label.Wrap, label.Weight));
        Assert.False(label.RaycastTarget);
    }

    /// <summary>
    /// Lays out first, because the tests call this right after building widgets, with no frame run
    /// in between. Null means nothing was hit.
    /// </summary>
    private UiGraphic? Hit(Vector2 at)
    {
        _ui.Ui.UpdateLayout();
        return _ui.Ui.Raycast(at);
    }
}
