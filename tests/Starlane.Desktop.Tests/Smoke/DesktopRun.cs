using System.Diagnostics;
using Starlane.Desktop.Tests.Support;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>
/// Runs the desktop executable as a child process in a temporary folder of its own. A run that
/// would draw on the tests' display draws on a virtual screen of its own instead, so runs go on
/// side by side; without Xvfb they take the tests' display one at a time.
/// </summary>
public sealed class DesktopRun : IDisposable
{
    private static readonly object s_sharedDisplay = new();

    private VirtualScreen? _screen;

    public DesktopRun() => Directory.CreateDirectory(Folder);

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "starlane-smoke-" + Guid.NewGuid().ToString("N"));

    public string FileIn(string name) => Path.Combine(Folder, name);

    public (int ExitCode, string Output, string Errors) Run(IEnumerable<string> arguments, Action<ProcessStartInfo>? adjust = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Starlane.Desktop.dll"));
        var given = arguments.ToList();
        // The run's own data folder unless the test names one.
        foreach (var argument in given.Contains("--data-dir") ? given : given.Concat(["--data-dir", FileIn("data")]))
        {
            start.ArgumentList.Add(argument);
        }
        adjust?.Invoke(start);
        if (!DrawsOnTheTestsDisplay(start))
        {
            return RunToEnd(start);
        }
        if (VirtualScreen.IsInstalled)
        {
            _screen ??= VirtualScreen.Start();
            start.Environment["DISPLAY"] = _screen.Display;
            return RunToEnd(start);
        }
        lock (s_sharedDisplay)
        {
            return RunToEnd(start);
        }
    }

    /// <summary>True unless the test took the display away or named another.</summary>
    private static bool DrawsOnTheTestsDisplay(ProcessStartInfo start) =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display
        && start.Environment.TryGetValue("DISPLAY", out var given) && given == display;

    private static (int ExitCode, string Output, string Errors) RunToEnd(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The desktop executable did not finish.");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    public void Dispose()
    {
        _screen?.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file cleaning.
        }
    }
}
