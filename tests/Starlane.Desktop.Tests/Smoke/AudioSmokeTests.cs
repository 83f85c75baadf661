using System.Diagnostics;
using System.Runtime.InteropServices;
using Starlane.Engine.Raylib.Hosting;
using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>
/// The showcase's music stream and burst sounds through a real audio device and through none.
/// ALSA is pointed at a configuration of the test's own: a null device (it takes the samples
/// and plays nothing), or no device at all, whatever sound card the machine has.
/// </summary>
public sealed class AudioSmokeTests : IDisposable
{
    private const string NoDeviceWarning = "No audio device could be opened";

    private readonly DesktopRun _run = new();

    public void Dispose() => _run.Dispose();

    private (int ExitCode, string All) RunWithAlsa(string configuration)
    {
        var config = _run.FileIn("alsa.conf");
        File.WriteAllText(config, configuration);
        var (code, output, errors) = _run.Run(["--showcase", "--frames", "100", "--seed", "3"], start => WithAlsa(start, config));
        return (code, output + errors);
    }

    private static void WithAlsa(ProcessStartInfo start, string config)
    {
        start.Environment["ALSA_CONFIG_PATH"] = config;
        // No sound server either, so ALSA is the only way out.
        start.Environment["PULSE_SERVER"] = "unix:/nonexistent/pulse";
        start.Environment["JACK_NO_START_SERVER"] = "1";
    }

    [DisplayFact]
    public void Without_a_sound_device_the_host_warns_once_and_runs_silent()
    {
        var (code, all) = RunWithAlsa("");
        Assert.True(code == 0, all);
        Assert.Equal(1, Occurrences(all, NoDeviceWarning));
        Assert.DoesNotContain("ALSA lib", all, StringComparison.Ordinal);
    }

    [AlsaFact]
    public void With_a_sound_device_the_music_streams_and_the_bursts_sound_without_raylib_warnings()
    {
        var (code, all) = RunWithAlsa("pcm.!default {\n  type null\n}\n");
        Assert.True(code == 0, all);
        Assert.DoesNotContain(NoDeviceWarning, all, StringComparison.Ordinal);
        Assert.DoesNotContain("WARNING", all, StringComparison.Ordinal);
    }

    private static int Occurrences(string text, string part)
    {
        var n = 0;
        for (var i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal))
        {
            n++;
        }
        return n;
    }
}

/// <summary>A test that needs a display and ALSA's library: skipped, with the reason, without either.</summary>
public sealed class AlsaFactAttribute : FactAttribute
{
    public AlsaFactAttribute()
    {
        if (!DisplayCheck.HasDisplay)
        {
            Skip = DisplayFactAttribute.NoDisplayReason;
        }
        else if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out _))
        {
            Skip = "ALSA (libasound.so.2) is not installed; the null sound device needs it.";
        }
    }
}
