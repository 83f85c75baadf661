using System.Numerics;
using Starlane.Desktop.Tests.Support;
using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>Each of the SDK's test scenes opened by the executable: its gold title, its buttons and the log's lines on screen.</summary>
public sealed class TestSceneSmokeTests : IDisposable
{
    private readonly DesktopRun _run = new();

    public void Dispose() => _run.Dispose();

    private static bool IsButtonFace(Vector3 c) => c.Z > 0.2f && c.Z < 0.4f && c.X < 0.2f;

    private static bool IsLight(Vector3 c) => Screenshot.Brightness(c) > 0.7f;

    [DisplayTheory]
    [InlineData("ads")]
    [InlineData("selftest")]
    [InlineData("analytics")]
    [InlineData("fyber")]
    [InlineData("tapjoy")]
    public void A_test_scene_shows_its_title_its_buttons_and_the_logs_last_lines(string scene)
    {
        var file = _run.FileIn(scene + ".png");
        var (code, output, errors) = _run.Run(["--test-scene", scene, "--frames", "90", "--screenshot", file, "--size", $"{GameWindow.Width}x{GameWindow.Height}"]);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
        // The SDK's start-up hooks ran in the test scene as in the game.
        Assert.Contains("Korvel SDK 1.0.0 started on the offline emulation.", output, StringComparison.Ordinal);
        var shot = new Screenshot(file);
        var title = shot.Count(100, 20, 440, 90, Screenshot.IsGold);
        Assert.True(title > 300, $"title pixels {title}");
        // The first row of buttons, left and right.
        var left = shot.Count(30, 120, 250, 160, IsButtonFace);
        var right = shot.Count(290, 120, 510, 160, IsButtonFace);
        Assert.True(left > 3000, $"left button pixels {left}");
        if (scene is not ("analytics" or "fyber"))
        {
            Assert.True(right > 3000, $"right button pixels {right}");
        }
        // The log card's lines near its foot: the SDK's start-up line at least.
        var log = shot.Count(25, 860, 515, 930, IsLight);
        Assert.True(log > 150, $"log text pixels {log}");
    }
}
