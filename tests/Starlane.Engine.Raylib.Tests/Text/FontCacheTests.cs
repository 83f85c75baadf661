using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Engine.Raylib.Tests.Smoke;
using Starlane.Engine.Raylib.Text;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Widgets;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.Text;

/// <summary>
/// Text of every size comes from the atlases made when the window opens: a panel that grows
/// from nothing loads no font, and text between two atlas sizes is drawn at its own size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FontCacheTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Frames = 80;
    private const int GrowFrames = 50;

    // The canvas scales its 1080x1920 reference by a half here: 128 units draw at the 64 px
    // atlas's own size, 94 units at 47 px from the same atlas.
    private const float AtlasUnits = 128f;
    private const float BetweenUnits = 94f;

    private readonly string _folder = Directory.CreateTempSubdirectory("starlane-fonts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void A_panel_growing_from_nothing_loads_no_font_after_the_first_frame_and_draws_text_at_its_size()
    {
        var shot = Path.Combine(_folder, "fonts.png");
        using var host = new WindowHost(new WindowHostOptions
        {
            Width = Width,
            Height = Height,
            Frames = Frames,
            FrameCap = 0,
            VSync = false,
            ScreenshotPath = shot,
            Runtime = new RuntimeOptions { PersistentDataPath = Path.Combine(_folder, "data") },
        });
        UiRect? panel = null;
        UiText? atAtlas = null, between = null;
        host.Runtime.Scenes.Load("Fonts", _ =>
        {
            var canvas = UiBuilder.Canvas(host.Runtime, "Canvas");
            UiBuilder.Image(canvas.Transform, "Background", UiPlace.Fill, null, Color.Black);
            panel = UiBuilder.Rect(canvas.Transform, "Panel", UiPlace.Fill);
            atAtlas = Label(panel, "AtAtlas", AtlasUnits, 300f);
            between = Label(panel, "Between", BetweenUnits, -100f);
            Label(panel, "Bold", 60f, -400f).Weight = FontWeight.Bold;
        });

        int? afterFirstFrame = null;
        host.Run(_ =>
        {
            afterFirstFrame ??= host.Fonts.Loads;
            // Grows as a panel opening from nothing does, through every text size on the way.
            panel!.Transform.LocalScale = Vector3.One * MathF.Min(1f, host.FramesRun / (float)GrowFrames);
        });

        Assert.Equal(FontCache.AtlasSizes.Count * 2, afterFirstFrame);
        Assert.Equal(afterFirstFrame, host.Fonts.Loads);
        var picture = new Screenshot(shot);
        var reference = InkHeight(picture, atAtlas!);
        var drawn = InkHeight(picture, between!);
        var expected = reference * BetweenUnits / AtlasUnits;
        Assert.True(Math.Abs(drawn - expected) <= 2f, $"ink {drawn} px tall, expected {expected:0.0} (the 64 px line is {reference} px)");
    }

    private static UiText Label(UiRect parent, string name, float size, float y)
    {
        return UiBuilder.Text(parent.Transform, name, UiPlace.At(UiAnchor.Center, new Vector2(0f, y)).Sized(600f, 260f), "Hg",
            new UiTextStyle(size, Color.White, UiAlignment.MiddleCenter));
    }

    /// <summary>Rows of the label's rectangle with any bright pixel, from the first to the last.</summary>
    private static int InkHeight(Screenshot picture, UiText label)
    {
        var rect = label.Rect.WorldRect;
        int first = -1, last = -1;
        for (var y = (int)(Height - rect.YMax); y < (int)(Height - rect.Y); y++)
        {
            for (var x = (int)rect.X; x < (int)rect.XMax; x++)
            {
                if (Screenshot.Brightness(picture.At(x, y)) > 0.5f)
                {
                    first = first < 0 ? y : first;
                    last = y;
                    break;
                }
            }
        }
        Assert.True(first >= 0, $"no ink in {label.Owner.Name}");
        return last - first + 1;
    }
}
