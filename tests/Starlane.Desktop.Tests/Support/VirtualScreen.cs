using System.Diagnostics;

namespace Starlane.Desktop.Tests.Support;

/// <summary>
/// A virtual X screen (Xvfb) of one run's own: runs drawing at the same time then neither cover
/// each other's windows nor take each other's focus.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);

    private readonly Process _server;

    private VirtualScreen(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    /// <summary>The value of DISPLAY that reaches this screen.</summary>
    public string Display { get; }

    public static bool IsInstalled { get; } = InstalledProgram.Exists("Xvfb");

    /// <summary>Starts a server on the first free display number and returns once it takes connections.</summary>
    public static VirtualScreen Start()
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The server picks the display number and writes it to standard output once it is ready.
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }
        var server = Process.Start(start)!;
        var errors = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartLimit) || !int.TryParse(line.Result, out var number))
        {
            Stop(server);
            throw new InvalidOperationException($"Xvfb did not start: {(errors.IsCompleted ? errors.Result : "no answer")}");
        }
        return new VirtualScreen(server, ":" + number);
    }

    public void Dispose() => Stop(_server);

    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }
}
