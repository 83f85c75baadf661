using System.Diagnostics;
using Starlane.Desktop.Tests.Support;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>Synthetic mouse input to the game's window on the X display, through xdotool.</summary>
public sealed class WindowMouse(string title)
{
    private string? _window;

    public static bool IsInstalled => InstalledProgram.Exists("xdotool");

    /// <summary>Moves the pointer to a point of the window (pixels from its top left) and presses the left button.</summary>
    public void Down(int x, int y) => Xdotool("mousemove", "--window", Window, x.ToString(), y.ToString(), "mousedown", "1");

    public void Up() => Xdotool("mouseup", "1");

    private string Window => _window ??= Xdotool("search", "--sync", "--name", "^" + title + "$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    private static string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed: {errors}");
        }
        return output;
    }
}
