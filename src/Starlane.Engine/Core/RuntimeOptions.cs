namespace Starlane.Engine.Core;

/// <summary>How a host sets up its runtime.</summary>
public sealed record RuntimeOptions
{
    public string ApplicationId { get; init; } = "com.starlane.game";

    /// <summary>The persistent-data folder; null picks the user's data folder for the application id.</summary>
    public string? PersistentDataPath { get; init; }

    public string StreamingAssetsPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public int Seed { get; init; } = Environment.TickCount;

    public bool LogToConsole { get; init; }

    /// <summary>Log file path; null writes no log file.</summary>
    public string? LogFilePath { get; init; }

    /// <summary>At most this many physics steps run in one frame, so a long frame cannot spiral.</summary>
    public int MaxPhysicsStepsPerFrame { get; init; } = 8;

    /// <summary>How the settings file is written off the main thread; null is the atomic replace. Tests slow it down.</summary>
    internal Action<string, byte[]>? WriteSettingsFile { get; init; }
}
