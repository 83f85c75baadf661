/*
 * Runs the desktop executable through DesktopRun and checks the exit code and error text of a
 * start that must be refused: 2 for the display, 73 for the data folder. Each test passes Run its
 * arguments and a callback that edits the ProcessStartInfo, so the environment changes reach the
 * child process and not the test's own. xUnit builds a new instance for each case, so no two cases
 * share a run or its folder.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Starlane.Engine.Raylib.Hosting;
using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>
/// The executable's checks before its window opens: a display that is missing or does not
/// answer, and a data folder it cannot write, each end with one line and an exit code.
/// </summary>
public sealed class StartUpCheckTests : IDisposable
{
    private readonly DesktopRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The child would otherwise inherit the test machine's own display variables, and a real
    /// display could answer. Tests clear both first, then set only what they are about.
    /// </summary>
    private static void WithoutDisplay(ProcessStartInfo start)
    {
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
    }

    /// <summary>A socket file nobody listens on any more, as a crashed compositor leaves behind.</summary>
    private string StaleSocket()
    {
        var path = _run.FileIn("wayland-stale");
        var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        listener.Bind(new UnixDomainSocketEndPoint(path));
        listener.Close();
        return path;
    }

    [Theory]
    [InlineData("neither variable set")]
    [InlineData("DISPLAY names no X server")]
    [InlineData("WAYLAND_DISPLAY is a stale socket")]
    [InlineData("WAYLAND_DISPLAY names no socket in XDG_RUNTIME_DIR")]
    public void A_display_that_is_missing_or_does_not_answer_ends_with_the_message_and_code_2(string display)
    {
        var stale = display == "WAYLAND_DISPLAY is a stale socket" ? StaleSocket() : null;
        // One frame bounds the run: if the display check wrongly passed, the window would close by
        // itself instead of staying open.
        var (code, output, errors) = _run.Run(["--frames", "1"], start =>
        {
            WithoutDisplay(start);
            // The "neither variable set" case matches no label and keeps the cleared environment.
            switch (display)
            {
                case "DISPLAY names no X server":
                    start.Environment["DISPLAY"] = ":93";
                    break;
                case "WAYLAND_DISPLAY is a stale socket":
                    start.Environment["WAYLAND_DISPLAY"] = stale;
                    break;
                case "WAYLAND_DISPLAY names no socket in XDG_RUNTIME_DIR":
                    start.Environment["WAYLAND_DISPLAY"] = "wayland-93";
                    // A relative WAYLAND_DISPLAY is looked up in XDG_RUNTIME_DIR, so this points
                    // the lookup at the run's folder, where the test creates no such socket.
                    start.Environment["XDG_RUNTIME_DIR"] = _run.Folder;
                    break;
            }
        });
        Assert.True(code == 2, $"exit {code}\n{output}\n{errors}");
        Assert.Equal($"Starlane: {DisplayCheck.NoDisplayMessage}", errors.Trim());
    }

    [Fact]
    public void A_wayland_display_without_x11_is_named_and_ends_with_code_2()
    {
        var path = _run.FileIn("wayland-live");
        using var compositor = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        compositor.Bind(new UnixDomainSocketEndPoint(path));
        // Listening is enough for a client's connect to succeed; the kernel queues it without an
        // Accept. The socket must stay open until Run returns.
        compositor.Listen(4);
        var (code, output, errors) = _run.Run(["--frames", "1"], start =>
        {
            WithoutDisplay(start);
            start.Environment["WAYLAND_DISPLAY"] = path;
        });
        Assert.True(code == 2, $"exit {code}\n{output}\n{errors}");
        Assert.StartsWith($"Starlane: No display: the Wayland display at {path} answers, but the window opens through X11", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_ends_with_one_line_naming_it_before_any_display_is_asked_for()
    {
        var file = _run.FileIn("not-a-folder");
        File.WriteAllText(file, "x");
        // The display variables are removed too, so code 73 rather than 2 shows that the folder is
        // checked first.
        var (code, output, errors) = _run.Run(["--frames", "1", "--data-dir", file], WithoutDisplay);
        Assert.True(code == 73, $"exit {code}\n{output}\n{errors}");
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Starlane: cannot use the data folder '{file}': ", line, StringComparison.Ordinal);
        // The file in the folder's place must be left as it was.
        Assert.Equal("x", File.ReadAllText(file));
    }
}
