/*
 * Opens real windows through `WindowHost` and checks the fonts behind the text by counting loads,
 * reading glyph data and measuring drawn letters. The drawing tests share one path: a scene of
 * "Hg" labels is loaded, `Run` plays a fixed number of frames and writes a screenshot, and
 * `InkHeight` then counts the bright rows inside a label's rectangle. Heights are judged against a
 * second label in the same picture, so no expected pixel count depends on the font's own
 * proportions. The picture can be read only after `Run` has returned.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Engine.Raylib.Text;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Widgets;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.Text;

/// <summary>
/// Text of every size comes from the atlases made when the window opens: a panel that grows
/// from nothing loads no font, and text between two atlas sizes is drawn at its own size. A
/// taller picture raises the ladder before its first frame is drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FontCacheTests : IDisposable
{
    /// <summary>
    /// A 9:16 window, the same shape as the 1080x1920 reference, so the picture fills it and label
    /// rectangles map to screenshot pixels without an offset.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;
    private const int Frames = 80;
    /// <summary>
    /// Must stay below `Frames`: the panel is at full scale from frame 50, which leaves 30 frames
    /// before the run ends, so the text is measured at its final size.
    /// </summary>
    private const int GrowFrames = 50;

    // The canvas scales its 1080x1920 reference by a half here: 128 units draw at the 64 px
    // atlas's own size, 94 units at 47 px from the same atlas.
    private const float AtlasUnits = 128f;
    private const float BetweenUnits = 94f;

    /// <summary>What the default window's fonts may take.</summary>
    private const long TextureBudget = 16L * 1024 * 1024;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so screenshots and saved data of
    /// one case never meet those of another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("starlane-fonts-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its `using` host is already disposed.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The result moves in steps and is held at both ends: 160 still gives 64, 1280 and 1350 both
    /// give 90, and 4000 gives no more than 128.
    /// </summary>
    [Theory]
    [InlineData(160, 64)]
    [InlineData(711, 64)]
    [InlineData(960, 64)]
    [InlineData(1280, 90)]
    [InlineData(1350, 90)]
    [InlineData(1920, 128)]
    [InlineData(4000, 128)]
    public void The_ladder_reaches_the_largest_text_of_the_picture_and_never_below_the_measuring_size(int pictureHeight, int top) =>
        Assert.Equal(top, FontCache.TopFor(pictureHeight));

    [DisplayFact]
    public void A_panel_growing_from_nothing_loads_no_font_after_the_first_frame_and_draws_text_at_its_size()
    {
        var shot = Path.Combine(_folder, "fonts.png");
        using var host = OpenWindow(Frames, shot);
        UiRect? panel = null;
        UiText? atAtlas = null, between = null;
        // The builder callback fills `panel`, `atAtlas` and `between`, and the frame callback
        // relies on that when it uses `panel!`, so the scene has to be loaded before `Run`.
        host.Runtime.Scenes.Load("Fonts", _ =>
        {
            var canvas = UiBuilder.Canvas(host.Runtime, "Canvas");
            UiBuilder.Image(canvas.Transform, "Background", UiPlace.Fill, null, Color.Black);
            panel = UiBuilder.Rect(canvas.Transform, "Panel", UiPlace.Fill);
            atAtlas = Label(panel, "AtAtlas", AtlasUnits, 300f);
            between = Label(panel, "Between", BetweenUnits, -100f);
            // One label is bold so that both weights are in use while the panel grows. A bold font
            // loaded late would show in the final count.
            Label(panel, "Bold", 60f, -400f).Weight = FontWeight.Bold;
        });

        int? afterFirstFrame = null;
        host.Run(_ =>
        {
            // `??=` stores the count on the first callback only. Later loads leave it unchanged
            // and are caught by comparing it with the final count.
            afterFirstFrame ??= host.Fonts.Loads;
            // Grows as a panel opening from nothing does, through every text size on the way.
            panel!.Transform.LocalScale = Vector3.One * MathF.Min(1f, host.FramesRun / (float)GrowFrames);
        });

        // Twice the number of sizes, because each size is loaded in regular and in bold. For the
        // 960 px window the sizes counted are those up to 64.
        Assert.Equal(FontCache.AtlasSizes.Count(pixels => pixels <= FontCache.TopFor(Height)) * 2, afterFirstFrame);
        Assert.Equal(afterFirstFrame, host.Fonts.Loads);
        Assert.True(host.Fonts.TextureBytes <= TextureBudget, $"font textures {host.Fonts.TextureBytes} B");
        var picture = new Screenshot(shot);
        var reference = InkHeight(picture, atAtlas!);
        var drawn = InkHeight(picture, between!);
        // Ink height should follow the font size in proportion: a 64 px label with 60 rows of ink
        // predicts 60 * 94 / 128, about 44 rows, for the 47 px one.
        var expected = reference * BetweenUnits / AtlasUnits;
        // Both heights are whole rows, so rounding at the letter edges can move them slightly; two
        // pixels allow for that.
        Assert.True(Math.Abs(drawn - expected) <= 2f, $"ink {drawn} px tall, expected {expected:0.0} (the 64 px line is {reference} px)");
    }

    /// <summary>
    /// Goes through both weights at each size the window needs, so a glyph lost or misplaced in a
    /// single atlas is reported with its code point and size.
    /// </summary>
    [DisplayFact]
    public void Every_size_holds_every_code_point_in_its_own_place_on_the_texture()
    {
        using var host = OpenWindow(frames: 1, screenshot: null);
        foreach (var weight in new[] { FontWeight.Regular, FontWeight.Bold })
        {
            foreach (var pixels in FontCache.AtlasSizes.Where(p => p <= FontCache.TopFor(Height)))
            {
                var font = host.Fonts.Get(pixels, weight);
                // Proves that `Get` returned the atlas of exactly this size and not a neighbouring
                // one.
                Assert.Equal(pixels, font.BaseSize);
                Assert.Equal(Codepoints.All.Length, font.GlyphCount);
                foreach (var codepoint in Codepoints.All)
                {
                    // raylib answers an unknown code point with a fallback glyph instead of
                    // failing, so the returned value has to be compared with the one asked for.
                    Assert.Equal(codepoint, Raylib_cs.Raylib.GetGlyphInfo(font, codepoint).Value);
                    var rec = Raylib_cs.Raylib.GetGlyphAtlasRec(font, codepoint);
                    // The padding must fit on all four sides too. A glyph touching the texture's
                    // edge would fail even though its own pixels are inside.
                    Assert.True(rec.X >= GlyphAtlas.Padding && rec.Y >= GlyphAtlas.Padding
                        && rec.X + rec.Width + GlyphAtlas.Padding <= font.Texture.Width && rec.Y + rec.Height + GlyphAtlas.Padding <= font.Texture.Height,
                        $"U+{codepoint:X4} at {pixels} px lies outside the {font.Texture.Width}x{font.Texture.Height} texture");
                }
            }
        }
    }

    [DisplayFact]
    public void A_taller_window_raises_the_ladder_before_its_first_frame_and_draws_large_text_at_its_size()
    {
        const int GrowAt = 5;
        var shot = Path.Combine(_folder, "tall.png");
        // Twenty frames leave time after the resize at frame 5 for the taller picture to be drawn
        // before the run ends.
        using var host = OpenWindow(frames: 20, screenshot: shot);
        UiText? large = null, reference = null;
        host.Runtime.Scenes.Load("Fonts", _ =>
        {
            var canvas = UiBuilder.Canvas(host.Runtime, "Canvas");
            UiBuilder.Image(canvas.Transform, "Background", UiPlace.Fill, null, Color.Black);
            var panel = UiBuilder.Rect(canvas.Transform, "Panel", UiPlace.Fill);
            // At 1280 px the canvas scale is 2/3: 126 units draw at 84 px from the new 90 px
            // size, 63 units at 42 px from the 45 px one.
            large = Label(panel, "Large", 126f, 300f);
            reference = Label(panel, "Reference", 63f, -200f);
        });
        var loads = new List<int>();
        host.Run(_ =>
        {
            // Recorded before the resize is requested in the same callback, so the entry for that
            // frame still holds the old count.
            loads.Add(host.Fonts.Loads);
            if (host.FramesRun == GrowAt)
            {
                Raylib_cs.Raylib.SetWindowSize(720, 1280);
            }
        });

        var before = FontCache.AtlasSizes.Count(pixels => pixels <= FontCache.TopFor(Height)) * 2;
        var after = FontCache.AtlasSizes.Count(pixels => pixels <= FontCache.TopFor(1280)) * 2;
        // The fifth entry is taken no later than the resize, so it must still match the ladder for
        // 960 px.
        Assert.Equal(before, loads[GrowAt - 1]);
        Assert.Equal(after, loads[^1]);
        // Raised once, in the frame that first drew the taller picture.
        Assert.Equal(2, loads.Distinct().Count());
        var picture = new Screenshot(shot);
        // Confirms that the window really took the new size; the row arithmetic in `InkHeight`
        // below depends on 1280.
        Assert.Equal((720, 1280), (picture.Width, picture.Height));
        var drawn = InkHeight(picture, large!, 1280);
        // 84 px is twice 42 px. Doubling the measured reference also doubles its rounding error,
        // hence the wider tolerance of three pixels.
        var expected = InkHeight(picture, reference!, 1280) * 2f;
        Assert.True(Math.Abs(drawn - expected) <= 3f, $"ink {drawn} px tall, expected {expected:0.0}");
    }

    /// <summary>
    /// Saved data goes under the test's own folder, so `Dispose` removes it with the screenshots. A
    /// null `screenshot` is for tests that look at no picture.
    /// </summary>
    private WindowHost OpenWindow(int frames, string? screenshot) => new(new WindowHostOptions
    {
        Width = Width,
        Height = Height,
        Frames = frames,
        FrameCap = 0,
        VSync = false,
        ScreenshotPath = screenshot,
        Runtime = new RuntimeOptions { PersistentDataPath = Path.Combine(_folder, "data") },
    });

    /// <summary>
    /// "Hg" reaches from the top of a capital to the bottom of a descender, so its ink spans nearly
    /// the full height of a line.
    /// </summary>
    private static UiText Label(UiRect parent, string name, float size, float y)
    {
        return UiBuilder.Text(parent.Transform, name, UiPlace.At(UiAnchor.Center, new Vector2(0f, y)).Sized(600f, 260f), "Hg",
            new UiTextStyle(size, Color.White, UiAlignment.MiddleCenter));
    }

    /// <summary>Rows of the label's rectangle with any bright pixel, from the first to the last.</summary>
    private static int InkHeight(Screenshot picture, UiText label, int height = Height)
    {
        var rect = label.Rect.WorldRect;
        int first = -1, last = -1;
        // The rectangle's y grows upwards while picture rows count down from the top, so the
        // limits are flipped. In a 960-row picture a rectangle from 565 to 695 is scanned from row
        // 265 through row 394.
        for (var y = (int)(height - rect.YMax); y < (int)(height - rect.Y); y++)
        {
            for (var x = (int)rect.X; x < (int)rect.XMax; x++)
            {
                if (Screenshot.Brightness(picture.At(x, y)) > 0.5f)
                {
                    // `first` is set once and `last` moves on with each inked row, so blank rows
                    // between them count as height. One bright pixel settles a row, which is why
                    // the inner loop stops there.
                    first = first < 0 ? y : first;
                    last = y;
                    break;
                }
            }
        }
        // Without this check a label that drew nothing would return -1 - -1 + 1 = 1, a believable
        // height.
        Assert.True(first >= 0, $"no ink in {label.Owner.Name}");
        return last - first + 1;
    }
}
