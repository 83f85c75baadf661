/*
 * Checks that a window position is turned into the picture position of what is drawn there when
 * bars surround a 9:16 picture. The click test sends converted points through a headless host to a
 * real button; the other checks the arithmetic of `ToPicture` alone.
 */
using System.Numerics;
using Starlane.Engine.Hosting;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.UI;

public sealed class LetterboxPointerTests
{
    [Theory]
    [InlineData(800, 800)]
    [InlineData(540, 1200)]
    [InlineData(1920, 1080)]
    public void A_click_in_the_window_reaches_the_widget_drawn_under_it(int windowWidth, int windowHeight)
    {
        using var host = new HeadlessHost();
        var box = Letterbox.Fit(windowWidth, windowHeight, 9, 16);
        // The input works in picture pixels, so its screen is the letterboxed picture and not the
        // window.
        host.Runtime.Input.ScreenSize = new Vector2(box.Width, box.Height);
        var canvas = UiBuilder.Canvas(host.Runtime, "Canvas");
        // A button in the top-right corner of the reference canvas.
        var button = UiBuilder.Button<UiButton>(canvas.Transform, "Corner", UiPlace.At(UiAnchor.TopRight, new Vector2(-100, -100)).Sized(200, 200), null);
        var clicks = 0;
        button.Clicked += () => clicks++;

        // 100 reference pixels in from the picture's top-right corner, in window pixels.
        var scale = box.Width / 1080f;
        // Window y grows downwards. At 800x800 the picture is 450 wide from x = 175, so the point
        // is about (583.3, 41.7), the button's centre.
        var window = new Vector2(box.X + box.Width - 100 * scale, box.Y + 100 * scale);
        Tap(host, box.ToPicture(window));
        Assert.Equal(1, clicks);

        // The same spot mirrored to the left lies on nothing.
        Tap(host, box.ToPicture(new Vector2(box.X + 100 * scale, window.Y)));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Window_points_become_picture_pixels_from_the_bottom_left()
    {
        var box = new Letterbox(175, 0, 450, 800);
        Assert.Equal(new Vector2(0, 800), box.ToPicture(new Vector2(175, 0)));
        Assert.Equal(new Vector2(450, 0), box.ToPicture(new Vector2(625, 800)));
        // Points on the bars are not clamped: 100 - 175 gives -75.
        Assert.Equal(new Vector2(-75, 400), box.ToPicture(new Vector2(100, 400)));
    }

    private static void Tap(HeadlessHost host, Vector2 at)
    {
        new InputDriver(host, HeadlessHost.DefaultDeltaTime).Tap(at);
        host.Step();
    }
}
