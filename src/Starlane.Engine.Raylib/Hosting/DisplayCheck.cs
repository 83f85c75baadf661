namespace Starlane.Engine.Raylib.Hosting;

/// <summary>
/// Whether a window can open. Raylib's window set-up ends the process when there is no display,
/// so hosts ask first and fail with a message.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "No display: neither DISPLAY nor WAYLAND_DISPLAY is set. Run under a desktop session or a virtual screen (xvfb-run).";

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
