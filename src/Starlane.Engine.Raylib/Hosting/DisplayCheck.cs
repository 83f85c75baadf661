using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Starlane.Engine.Raylib.Hosting;

/// <summary>
/// Whether a window can open. Raylib's window set-up ends the process when the display is
/// missing or does not answer, so hosts connect to it first and fail with a message. Raylib's
/// GLFW is built for X11 only: on a Wayland session the window needs XWayland.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "No display: neither DISPLAY nor WAYLAND_DISPLAY names a display that answers. Run under a desktop session or a virtual screen (xvfb-run).";

    private const string X11Library = "libX11.so.6";

    private static nint s_display;

    public static bool HasDisplay => Problem() is null;

    /// <summary>Why no window can open, or null when the X11 display answers.</summary>
    public static string? Problem()
    {
        if (X11Answers())
        {
            return null;
        }
        return WaylandSocket() is { } socket && WaylandAnswers(socket)
            ? $"No display: the Wayland display at {socket} answers, but the window opens through X11; run XWayland (set DISPLAY) or a virtual screen (xvfb-run)."
            : NoDisplayMessage;
    }

    /// <summary>
    /// Opens a connection to $DISPLAY and keeps it for the life of the process: when a server's
    /// last client leaves it resets, and a window opened during the reset fails. Without libX11
    /// there is no display to use.
    /// </summary>
    private static unsafe bool X11Answers()
    {
        if (s_display != 0)
        {
            return true;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !NativeLibrary.TryLoad(X11Library, out var library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open))
        {
            return false;
        }
        s_display = ((delegate* unmanaged<nint, nint>)open)(0);
        return s_display != 0;
    }

    /// <summary>The socket WAYLAND_DISPLAY names: an absolute path, or a name in XDG_RUNTIME_DIR.</summary>
    private static string? WaylandSocket()
    {
        var name = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        if (Path.IsPathRooted(name))
        {
            return name;
        }
        var folder = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return string.IsNullOrEmpty(folder) ? null : Path.Combine(folder, name);
    }

    private static bool WaylandAnswers(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            // A stale socket file refuses, a missing one is not found; a path too long is no socket.
            return false;
        }
    }
}
