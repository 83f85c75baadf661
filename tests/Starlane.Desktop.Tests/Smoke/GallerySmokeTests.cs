using System.Numerics;
using Starlane.Desktop.Gallery;
using Starlane.Engine.Drawing;
using Starlane.Engine.Hosting;
using Starlane.Engine.UI;
using Starlane.Game;
using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>
/// The widget gallery drawn by the desktop executable, checked pixel by pixel at the places a
/// headless layout of the same gallery gives.
/// </summary>
public sealed class GallerySmokeTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly Vector3 Background = Rgb("#1B1D33");

    private readonly DesktopRun _run = new();
    private readonly HeadlessHost _layout = new();
    private readonly UiCanvas _gallery;

    public GallerySmokeTests()
    {
        _layout.Runtime.Input.ScreenSize = new Vector2(Width, Height);
        UiCanvas? gallery = null;
        _layout.Runtime.Scenes.Load("Gallery", _ => gallery = WidgetGallery.Build(_layout.Runtime));
        _gallery = gallery!;
        _layout.Step();
        UiSystem.Of(_layout.Runtime).UpdateLayout();
    }

    public void Dispose()
    {
        _layout.Dispose();
        _run.Dispose();
    }

    [DisplayFact]
    public void The_gallery_draws_its_widgets_where_the_layout_puts_them()
    {
        var file = _run.FileIn("gallery.png");
        var (code, output, errors) = _run.Run(["--gallery", "--frames", "5", "--screenshot", file, "--size", $"{Width}x{Height}"]);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var shot = new Screenshot(file);

        // Button states: the tint of each shows beside its label.
        AssertColour(shot, At("Normal", 0.06f, 0.5f), Vector3.One, "normal button");
        AssertColour(shot, At("Pressed", 0.06f, 0.5f), Rgb("#8FA3D9"), "pressed button");
        AssertColour(shot, At("Selected", 0.06f, 0.5f), Rgb("#FFE08A"), "selected button");

        // A horizontal fill of 70 %: filled on the left, the background beyond.
        AssertColour(shot, At("Horizontal", 0.4f, 0.5f), Rgb("#4FD8F0"), "filled part");
        AssertColour(shot, At("Horizontal", 0.9f, 0.5f), Background, "unfilled part");

        // A radial fill of 30 % from the top, clockwise: the upper right is drawn, the left is not.
        Assert.True(Distance(shot.Mean(At("Radial0.3", 0.65f, 0.8f), 2), Background) > 0.3f, "radial fill missing");
        AssertColour(shot, At("Radial0.3", 0.2f, 0.5f), Background, "left of the radial fill");

        // A 9-sliced frame: filled inside, its rounded corner leaves the very corner empty.
        AssertColour(shot, At("Wide", 0.5f, 0.5f), Rgb("#FF7AA8"), "frame centre");
        AssertColour(shot, Corner("Wide"), Background, "frame corner", radius: 0);

        // The clip: the oversized gem shows inside and is cut at the clip's right edge.
        var clip = Rect("Clip");
        var y = clip.Y + clip.Height * 0.5f;
        Assert.True(Distance(shot.Mean(new Vector2(clip.XMax - 6, Height - y), 2), Rgb("#2E3150")) > 0.2f, "clipped gem missing");
        AssertColour(shot, new Vector2(clip.XMax + 4, Height - y), Background, "beside the clip", radius: 1);

        // Two model previews at once, each with its own model.
        var box = shot.Mean(At("BoxPreview", 0.5f, 0.5f));
        var sphere = shot.Mean(At("SpherePreview", 0.5f, 0.5f));
        Assert.True(box.X > 1.5f * box.Y && box.X > 0.3f, $"box preview {box}");
        Assert.True(sphere.Y > 1.5f * sphere.X && sphere.Y > 0.3f, $"sphere preview {sphere}");

        // The raw image: its gradient runs from green-black at the top left to magenta at the bottom right.
        AssertColour(shot, At("RawImage", 0.05f, 0.92f), new Vector3(0.05f, 0.3f, 0.05f), "raw image top left", tolerance: 0.12f);
        AssertColour(shot, At("RawImage", 0.95f, 0.08f), new Vector3(0.95f, 0.3f, 0.95f), "raw image bottom right", tolerance: 0.12f);

        // Text in the title's band.
        var title = Rect("Title");
        var inked = 0;
        for (var py = (int)(Height - title.YMax); py < (int)(Height - title.Y); py++)
        {
            for (var px = (int)title.X; px < (int)title.XMax; px++)
            {
                inked += Screenshot.Brightness(shot.At(px, py)) > 0.7f ? 1 : 0;
            }
        }
        Assert.InRange(inked, 200, 8_000);
    }

    /// <summary>A point of a widget as fractions of its rectangle from the bottom-left, in screenshot pixels (top-left origin).</summary>
    private Vector2 At(string name, float fx, float fy)
    {
        var r = Rect(name);
        return new Vector2(r.X + r.Width * fx, Height - (r.Y + r.Height * fy));
    }

    private Vector2 Corner(string name)
    {
        var r = Rect(name);
        return new Vector2(r.X + 1, Height - r.YMax + 1);
    }

    private RectF Rect(string name) => SceneSearch.Find<Engine.UI.Layout.UiRect>(_gallery.Transform, name).WorldRect;

    private static void AssertColour(Screenshot shot, Vector2 at, Vector3 expected, string what, float tolerance = 0.06f, int radius = 2)
    {
        var actual = shot.Mean(at, radius);
        Assert.True(Distance(actual, expected) <= tolerance, $"{what} at {at}: {actual}, expected {expected}");
    }

    private static float Distance(Vector3 a, Vector3 b) => MathF.Max(MathF.Abs(a.X - b.X), MathF.Max(MathF.Abs(a.Y - b.Y), MathF.Abs(a.Z - b.Z)));

    private static Vector3 Rgb(string hex)
    {
        var c = Color.FromHex(hex);
        return new Vector3(c.R, c.G, c.B);
    }
}
