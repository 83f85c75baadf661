using Starlane.Desktop.Tests.Support;
using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>The executable as it launches: the SDK on its offline emulation and the app-open test ad over the menu.</summary>
public sealed class LaunchSmokeTests : IDisposable
{
    private readonly DesktopRun _run = new();

    public void Dispose() => _run.Dispose();

    [DisplayFact]
    public void The_executable_launches_with_the_sdk_on_its_offline_emulation_and_shows_its_app_open_test_ad()
    {
        var file = _run.FileIn("launch.png");
        var (code, output, errors) = _run.Run(["--frames", "400", "--screenshot", file, "--seed", "1", "--size", $"{GameWindow.Width}x{GameWindow.Height}"]);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
        var log = File.ReadAllText(Path.Combine(_run.FileIn("data"), "logs", "starlane.log"));
        Assert.Contains("Korvel SDK 1.0.0 started on the offline emulation.", log, StringComparison.Ordinal);
        // Nobody closes the start-up app-open ad: its gold "TEST AD" title covers the menu.
        var shot = new Screenshot(file);
        var title = shot.Count(150, 190, 390, 250, Screenshot.IsGold);
        Assert.True(title > 300, $"ad title pixels {title}");
    }
}
