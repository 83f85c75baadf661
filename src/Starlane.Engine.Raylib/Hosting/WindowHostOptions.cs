using Starlane.Engine.Core;

namespace Starlane.Engine.Raylib.Hosting;

/// <summary>How the window host opens and runs.</summary>
public sealed record WindowHostOptions
{
    public const int PictureAspectWidth = 9;
    public const int PictureAspectHeight = 16;

    /// <summary>The smallest window: the host opens none smaller and lets none be shrunk below it.</summary>
    public const int MinimumWidth = 90;

    public const int MinimumHeight = 160;

    /// <summary>The longest side of a window, well inside what X11 and the GPU's framebuffers take.</summary>
    public const int MaximumSide = 8192;

    public string Title { get; init; } = "Starlane";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>Frames a second at most; 0 leaves the loop uncapped.</summary>
    public int FrameCap { get; init; } = 60;

    public bool VSync { get; init; } = true;

    /// <summary>Game time one frame may advance at most, in seconds.</summary>
    public float MaxDeltaTime { get; init; } = 0.1f;

    /// <summary>
    /// When set, every frame advances exactly this many seconds of game and real time, and frames
    /// follow one another without waiting (no cap, no vertical sync): what a run does then hangs
    /// on its frames alone, not on the machine's speed, and a test's minute of play takes only as
    /// long as its frames take to draw.
    /// </summary>
    public double? FixedFrameSeconds { get; init; }

    /// <summary>Runs this many frames, then returns; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>A PNG written from the last frame, when given.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Folder of the fonts; by default the assets next to the executable.</summary>
    public string FontFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public RuntimeOptions Runtime { get; init; } = new();
}
