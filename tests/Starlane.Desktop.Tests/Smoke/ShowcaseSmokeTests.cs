/*
 * Runs the desktop executable as a separate process and judges it by its exit code, its printed
 * output and the files it writes. The picture tests go through Render, which saves a screenshot of
 * the showcase scene at a given size, and most then sample it where Project says a point of
 * ShowcaseLayout must appear. Expected positions therefore come from the layout's own constants
 * and move with them, whereas the letter-box tests use fixed pixels. The remaining tests start the
 * bench and constants modes through the same DesktopRun, which xUnit creates anew for every test
 * and disposes afterwards.
 */
using System.Numerics;
using Starlane.Desktop.Showcase;
using Starlane.Engine.Raylib.Drawing;
using Starlane.Engine.Raylib.Hosting;
using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

public sealed class ShowcaseSmokeTests : IDisposable
{
    private readonly DesktopRun _run = new();

    public void Dispose() => _run.Dispose();

    private Screenshot Render(int width, int height)
    {
        var file = _run.FileIn("x.png");
        var (code, output, errors) = _run.Run(["--showcase", "--frames", "10", "--screenshot", file, "--seed", "1", "--size", $"{width}x{height}"]);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var shot = new Screenshot(file);
        // Pixel positions are worked out from the requested size, so a picture of another size
        // would make the later samples land in the wrong places.
        Assert.Equal((width, height), (shot.Width, shot.Height));
        return shot;
    }

    /// <summary>
    /// Maps a world point to screenshot pixels through the showcase camera. The width and height
    /// must be those given to Render, since they set both the aspect ratio and the pixel scale.
    /// </summary>
    private static Vector2 Project(Vector3 world, int width, int height)
    {
        var view = GameView.View(ShowcaseLayout.CameraPosition, ShowcaseLayout.CameraRotation);
        var projection = GameView.Projection(ShowcaseLayout.FieldOfView, width / (float)height, 0.3f, 1000f);
        return GameView.WorldToPicture(world, view, projection, width, height)!.Value;
    }

    [DisplayFact]
    public void The_face_turned_to_the_light_is_brighter_than_the_face_turned_away()
    {
        var shot = Render(540, 960);
        var lit = Screenshot.Brightness(shot.Mean(Project(ShowcaseLayout.LitFaceCentre, 540, 960)));
        var shaded = Screenshot.Brightness(shot.Mean(Project(ShowcaseLayout.ShadedFaceCentre, 540, 960)));
        Assert.True(lit > shaded + 0.25f, $"lit {lit:0.00}, shaded {shaded:0.00}");
    }

    [DisplayFact]
    public void Positive_x_is_drawn_on_the_right_of_the_screen()
    {
        var shot = Render(540, 960);
        // Half a box towards negative z moves the sample point from the box's middle to its front
        // face, the surface whose colour is read.
        var front = new Vector3(0f, 0f, -ShowcaseLayout.SideBoxSize / 2f);
        var leftAt = Project(ShowcaseLayout.LeftBoxPosition + front, 540, 960);
        var rightAt = Project(ShowcaseLayout.RightBoxPosition + front, 540, 960);
        Assert.True(leftAt.X < 270 && rightAt.X > 270);
        var red = shot.Mean(leftAt);
        var green = shot.Mean(rightAt);
        // The ratio tests the hue whatever the lighting, and the 0.3 floor rejects near-black
        // pixels, where 0.02 against 0.005 would pass the ratio alone. A mirrored picture would
        // swap the two colours and fail here.
        Assert.True(red.X > 2f * red.Y && red.X > 0.3f, $"left box colour {red}");
        Assert.True(green.Y > 2f * green.X && green.Y > 0.3f, $"right box colour {green}");
    }

    [DisplayFact]
    public void The_spheres_emission_map_glows_brighter_than_its_lit_colour_could()
    {
        var shot = Render(540, 960);
        var centre = Project(ShowcaseLayout.GlowSpherePosition, 540, 960);
        var glowing = 0;
        for (var y = (int)centre.Y - 40; y <= (int)centre.Y + 40; y++)
        {
            for (var x = (int)centre.X - 40; x <= (int)centre.X + 40; x++)
            {
                // The sphere's own dark blue, fully lit, stays below 0.3 green; the stripes are cyan.
                var c = shot.At(x, y);
                glowing += c.Y > 0.6f && c.Z > 0.6f && c.X < 0.5f ? 1 : 0;
            }
        }
        // The window scanned is 81 by 81, or 6561 pixels, so about an eighth of it must glow.
        Assert.True(glowing > 800, $"{glowing} glowing pixels");
    }

    [DisplayFact]
    public void The_caption_is_drawn_in_its_band()
    {
        var shot = Render(540, 960);
        var top = (int)(960 * ShowcaseLayout.CaptionTop);
        var bottom = top + (int)(960 * ShowcaseLayout.CaptionSize);
        var inked = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                inked += Screenshot.Brightness(shot.At(x, y)) > 0.7f ? 1 : 0;
            }
        }
        // The caption's strokes; the sky behind it is dark.
        Assert.InRange(inked, 400, 20_000);
    }

    [DisplayFact]
    public void A_square_window_shows_the_picture_between_black_bars()
    {
        var shot = Render(800, 800);
        var box = Letterbox.Fit(800, 800, 9, 16);
        // At full height a 9:16 picture is 800 * 9 / 16 = 450 wide, which leaves (800 - 450) / 2 =
        // 175 on either side.
        Assert.Equal(new Letterbox(175, 0, 450, 800), box);
        for (var y = 0; y < 800; y += 20)
        {
            // Columns 174 and 625 are the bar pixels touching the picture, so a picture one pixel
            // too wide or shifted is caught.
            foreach (var x in new[] { 0, 80, box.X - 1, box.X + box.Width, 720, 799 })
            {
                Assert.True(shot.At(x, y) == Vector3.Zero, $"bar pixel ({x}, {y}) is {shot.At(x, y)}");
            }
        }
        // Without this an entirely black screenshot would satisfy the bar checks.
        Assert.True(Screenshot.Brightness(shot.Mean(new Vector2(400, 40))) > 0.02f, "the sky of the picture is not drawn");
    }

    [DisplayFact]
    public void A_letter_boxed_picture_shows_the_colours_of_the_same_picture_filling_its_window()
    {
        // An 800 by 800 window holds a 450 by 800 picture at x 175: the size of a window of its own.
        var boxed = Render(800, 800);
        // At this size the pictures match pixel for pixel, (311, 661) here being (486, 661) in the
        // boxed one. Both renders write the same file name, and boxed is sampled after the second.
        var whole = Render(450, 800);
        // The ground under the preview's half-dark frame, and the open ground beside it.
        foreach (var (x, y) in new[] { (311, 661), (200, 700) })
        {
            var inBox = boxed.Mean(new Vector2(175 + x, y));
            var alone = whole.Mean(new Vector2(x, y));
            Assert.True(Vector3.Distance(inBox, alone) < 0.02f, $"({x}, {y}): {inBox} letter-boxed, {alone} filling the window");
        }
    }

    [DisplayFact]
    public void The_bench_prints_the_frame_times_of_the_host_and_the_bare_loop_and_their_ratio()
    {
        var (code, output, errors) = _run.Run(["--bench", "--frames", "20"]);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("20 host frames and 20 bare frames", output, StringComparison.Ordinal);
        Assert.Matches(@"ratio host/bare: \d+\.\d{3}", output);
    }

    [DisplayFact]
    public void The_scene_bench_prints_each_screens_cost_in_empty_frames_and_photographs_it()
    {
        var shots = _run.FileIn("scene.png");
        var (code, output, errors) = _run.Run(["--bench-scenes", "--frames", "5", "--screenshot", shots]);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        foreach (var scene in new[] { "menu", "garage", "ad", "run" })
        {
            // Doubled braces are literal ones in an interpolated string, and (?m) ties the anchors
            // to a single line. A matching row is "menu 1.234 (1.200) 0.500 (0.480) 2.47 (2.50)".
            Assert.Matches($@"(?m)^{scene} +\d+\.\d{{3}} \(\d+\.\d{{3}}\) +\d+\.\d{{3}} \(\d+\.\d{{3}}\) +\d+\.\d{{2}} \(\d+\.\d{{2}}\)$", output);
            Assert.True(File.Exists(_run.FileIn($"scene-{scene}.png")), $"no screenshot of the {scene}");
        }
        Assert.Matches(@"garage/run: \d+\.\d{2}", output);
    }

    /// <summary>
    /// A plain Fact, because this mode has to work where there is no display.
    /// </summary>
    [Fact]
    public void The_constants_file_is_written_without_a_window_and_without_a_display()
    {
        var folder = _run.FileIn(Path.Combine("gen", "Scripts"));
        var (code, output, errors) = _run.Run(["--write-constants", folder], start =>
        {
            // Only the child process loses these variables, so it has no display to open a window
            // on even when the tests run on a desktop.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        });
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var file = Path.Combine(folder, "Constants.cs");
        Assert.Contains("Constants file generated at: " + file, output, StringComparison.Ordinal);
        Assert.Contains("\tpublic const int LEVEL_2 = 101;", File.ReadAllText(file), StringComparison.Ordinal);
    }
}
