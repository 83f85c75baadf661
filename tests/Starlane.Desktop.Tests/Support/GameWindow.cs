using Starlane.Engine.Core;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Game;

namespace Starlane.Desktop.Tests.Support;

/// <summary>
/// Opens the window host as the executable does, its window services installed before any
/// scene, at the executable's default size, with its data in a temporary folder of the test's own.
/// Each frame is a sixtieth of a second on the host's clock, drawn as fast as the machine can.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    public const double FrameSeconds = 1.0 / 60;

    public string Folder { get; } = Directory.CreateTempSubdirectory("starlane-window-").FullName;

    public string FileIn(string name) => Path.Combine(Folder, name);

    /// <param name="frames">Frames to run before the window closes.</param>
    /// <param name="screenshot">Where the last frame's picture is written, or none.</param>
    /// <param name="data">The data folder's name in the folder.</param>
    /// <param name="seed">The random source's seed; a fresh one when empty.</param>
    public WindowHost Open(int frames, string? screenshot = null, string data = "data", int? seed = 1)
    {
        var runtime = new RuntimeOptions { PersistentDataPath = FileIn(data) };
        var host = new WindowHost(new WindowHostOptions
        {
            Width = Width,
            Height = Height,
            Frames = frames,
            FixedFrameSeconds = FrameSeconds,
            ScreenshotPath = screenshot,
            Runtime = seed is { } fixedSeed ? runtime with { Seed = fixedSeed } : runtime,
        });
        WindowServices.Install(host.Runtime);
        return host;
    }

    /// <summary>Opens the window with the game installed in it, as the executable starts it.</summary>
    public WindowHost OpenGame(int frames, string? screenshot = null, string data = "data")
    {
        var host = Open(frames, screenshot, data);
        GameInstaller.Install(host.Runtime);
        return host;
    }

    public void Dispose()
    {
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
