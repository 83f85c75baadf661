/*
 * Checks the SDK's test screens by the pixels they draw. The theory runs the executable once per
 * scene and reads its exit code, output and picture, while the two facts host the ad scene in this
 * process so that they can press buttons at chosen frames. Either way the picture is loaded after
 * the run has ended, and Count looks for colours in fixed rectangles. Those rectangles are
 * measured at 540 by 960, so a change of window size or layout means measuring them again.
 */
using System.Numerics;
using Korvel.TestScreens;
using Starlane.Desktop;
using Starlane.Engine.Core;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Engine.UI.Widgets;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.Smoke;

/// <summary>Each of the SDK's test scenes opened by the executable: its gold title, its buttons and the log's lines on screen.</summary>
[Collection(WindowCollection.Name)]
public sealed class TestSceneSmokeTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly DesktopRun _run = new();

    public void Dispose() => _run.Dispose();

    private static bool IsGold(Vector3 c) => c.X > 0.8f && c.Y > 0.6f && c.Z < 0.45f;

    /// <summary>
    /// Matches a dark blue by its blue and red channels alone; green is left free. The upper limit
    /// on blue keeps white label text and bright cyan out of the count.
    /// </summary>
    private static bool IsButtonFace(Vector3 c) => c.Z > 0.2f && c.Z < 0.4f && c.X < 0.2f;

    /// <summary>
    /// The mean of the channels separates white text from saturated colours: white gives 1, while
    /// pure cyan (0, 1, 1) gives 0.67 and fails.
    /// </summary>
    private static bool IsLight(Vector3 c) => Screenshot.Brightness(c) > 0.7f;

    /// <summary>
    /// The right and bottom edges are excluded, so rectangles that share an edge never count a
    /// pixel twice.
    /// </summary>
    private static int Count(Screenshot shot, int x0, int y0, int x1, int y1, Func<Vector3, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                n += test(shot.At(x, y)) ? 1 : 0;
            }
        }
        return n;
    }

    [DisplayTheory]
    [InlineData("ads")]
    [InlineData("selftest")]
    [InlineData("analytics")]
    [InlineData("fyber")]
    [InlineData("tapjoy")]
    public void A_test_scene_shows_its_title_its_buttons_and_the_logs_last_lines(string scene)
    {
        var file = _run.FileIn(scene + ".png");
        var (code, output, errors) = _run.Run(["--test-scene", scene, "--frames", "90", "--screenshot", file, "--size", $"{Width}x{Height}"]);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
        // The SDK's start-up hooks ran in the test scene as in the game.
        Assert.Contains("Korvel SDK 1.0.0 started on the offline emulation.", output, StringComparison.Ordinal);
        var shot = new Screenshot(file);
        var title = Count(shot, 100, 20, 440, 90, IsGold);
        Assert.True(title > 300, $"title pixels {title}");
        // The first row of buttons, left and right.
        var left = Count(shot, 30, 120, 250, 160, IsButtonFace);
        var right = Count(shot, 290, 120, 510, 160, IsButtonFace);
        Assert.True(left > 3000, $"left button pixels {left}");
        // The analytics and fyber scenes are held to the left button only; the other three must
        // fill the right half of the row as well.
        if (scene is not ("analytics" or "fyber"))
        {
            Assert.True(right > 3000, $"right button pixels {right}");
        }
        // The log card's lines near its foot: the SDK's start-up line at least.
        var log = Count(shot, 25, 860, 515, 930, IsLight);
        Assert.True(log > 150, $"log text pixels {log}");
    }

    [DisplayFact]
    public void The_ad_test_screen_shows_the_outcome_of_its_buttons_in_its_log_card()
    {
        var file = _run.FileIn("ads-pressed.png");
        using var host = new WindowHost(new WindowHostOptions
        {
            Width = Width,
            Height = Height,
            Frames = 240,
            ScreenshotPath = file,
            Runtime = new RuntimeOptions { PersistentDataPath = _run.FileIn("data") },
        });
        WindowServices.Install(host.Runtime);
        KorvelTestScenes.Install(host.Runtime, KorvelTestScenes.Ads);
        host.Run(_ =>
        {
            // Each frame number comes up once, so each press is made once. The 90 frames between
            // the two cases give the login time to finish, and the 120 after the second let its
            // lines reach the picture.
            switch (host.FramesRun)
            {
                case 30:
                    // The user is shown before the login and again at frame 120, so the log gets
                    // an entry for each state.
                    Press(host.Runtime, "ShowUserButton");
                    Press(host.Runtime, "LoginButton");
                    break;
                case 120:
                    Press(host.Runtime, "ShowUserButton");
                    Press(host.Runtime, "ShowTokenButton");
                    break;
            }
        });

        var shot = new Screenshot(file);
        // Several lines of text stacked in the log card, the user record's wrapped over two.
        var rows = Enumerable.Range(0, 14).Count(i => Count(shot, 25, 600 + i * 24, 515, 624 + i * 24, IsLight) > 40);
        // The fourteen bands are 24 pixels high and run from row 600 to row 936. A band counts as
        // text with more than 40 light pixels, and a line lying across two bands can count in
        // both.
        Assert.True(rows >= 5, $"text rows {rows}");
    }

    [DisplayFact]
    public void The_ad_test_screens_native_card_shows_the_test_ad_after_a_login()
    {
        var file = _run.FileIn("ads-native.png");
        using var host = new WindowHost(new WindowHostOptions
        {
            Width = Width,
            Height = Height,
            Frames = 240,
            ScreenshotPath = file,
            Runtime = new RuntimeOptions { PersistentDataPath = _run.FileIn("data") },
        });
        WindowServices.Install(host.Runtime);
        KorvelTestScenes.Install(host.Runtime, KorvelTestScenes.Ads);
        host.Run(_ =>
        {
            switch (host.FramesRun)
            {
                // The login has to come first, well ahead of the native ad button at frame 120,
                // because the card is checked as it looks after a login.
                case 30:
                    Press(host.Runtime, "LoginButton");
                    break;
                case 120:
                    Press(host.Runtime, "ShowNativeAdButton");
                    break;
            }
        });

        var shot = new Screenshot(file);
        // The card sits between the buttons and the log: the headline's light text on the left, the cyan call to action on the right.
        var headline = Count(shot, 80, 506, 330, 530, IsLight);
        // The rectangle holds 105 by 33 pixels, 3465 in all, so a little under half must be cyan,
        // which leaves room for the button's words.
        var callToAction = Count(shot, 385, 512, 490, 545, c => c.Z > 0.8f && c.Y > 0.7f && c.X < 0.4f);
        Assert.True(headline > 150, $"headline pixels {headline}");
        Assert.True(callToAction > 1500, $"call-to-action pixels {callToAction}");
    }

    /// <summary>
    /// Calls the button directly without the mouse, so neither window position nor pointer matters.
    /// The name must belong to an active object carrying a UiButton, otherwise the test stops with
    /// an exception here.
    /// </summary>
    private static void Press(Runtime runtime, string name) =>
        SceneSearch.FindActive(runtime, name).GetComponent<UiButton>()!.Press();
}
