/*
 * Starts the real executable without a display and checks its exit code and both output streams.
 * Help must leave with 0 and write only to standard output, a refused value with 64 and only to
 * standard error. DesktopRun starts the child process and collects the results.
 */
using System.Diagnostics;
using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>The executable's answer to its command line, before any display is asked for.</summary>
public sealed class CommandLineExitTests : IDisposable
{
    private readonly DesktopRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Changes only the child's environment. With DISPLAY gone, DesktopRun also starts no virtual
    /// screen for the run.
    /// </summary>
    private static void WithoutDisplay(ProcessStartInfo start)
    {
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_prints_the_usage_and_exits_0(string option)
    {
        var (code, output, errors) = _run.Run([option], WithoutDisplay);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        // DesktopRun appends its own --data-dir after the option, and the output must still be
        // exactly the usage.
        Assert.Equal(DesktopArguments.Usage, output);
        Assert.Equal("", errors);
    }

    [Theory]
    [InlineData("--seed", "99999999999", "--seed wants a whole number from -2147483648 to 2147483647, not '99999999999'.")]
    [InlineData("--frames", "99999999999", "--frames wants a whole number from 1 to 2147483647, not '99999999999'.")]
    [InlineData("--size", "100000x100000", "--size wants WxH with W from 90 to 8192 and H from 160 to 8192, not '100000x100000'.")]
    public void A_value_out_of_range_exits_64_naming_the_option_and_its_range_then_the_usage(string option, string value, string error)
    {
        var (code, output, errors) = _run.Run([option, value], WithoutDisplay);

        Assert.True(code == 64, $"exit {code}\n{output}\n{errors}");
        // The whole stream is compared, so an extra warning line would fail the test.
        Assert.Equal($"Starlane: {error}{Environment.NewLine}{DesktopArguments.Usage}", errors);
        Assert.Equal("", output);
    }
}
