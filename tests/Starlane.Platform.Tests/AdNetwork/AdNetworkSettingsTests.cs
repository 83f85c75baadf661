/*
 * Checks how ad network settings are read from a folder: malformed JSON, unknown or null fields,
 * out-of-range numbers and unsuitable files must all end in an InvalidDataException. Each test
 * writes the settings file under a temporary folder, calls AdNetworkSettings.LoadFrom on that
 * folder, and inspects either the error text or the parsed values. The theories take their rows
 * from the static data methods, so a new bad input usually needs only a new row there. The error
 * wording is part of what is checked, so changing a message in the settings code means changing
 * the expected text here.
 */
using Starlane.Platform.AdNetwork;
using Starlane.Testing;
using Xunit;

namespace Starlane.Platform.Tests.AdNetwork;

/// <summary>The data folder's ad network settings, as a tester or a damaged folder may leave them.</summary>
public sealed class AdNetworkSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each row works in its own folder and no
    /// settings file leaks from one case into the next; Dispose removes the folder with whatever
    /// the case left in it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("starlane-adnetwork-").FullName;

    private string FilePath => Path.Combine(_folder, AdNetworkSettings.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>file content, what the error says after the file's name.</summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { "{ \"rewarded\": ", "field 'rewarded' is not valid" },
        { "null", "hold null, not an object of formats" },
        { new string('[', 5000) + new string(']', 5000), "the file is not valid" },
        { """{ "rewarded": { "fill": "yes" } }""", "field 'rewarded.fill' is not valid" },
        { """{ "rewarded": { "fil": false } }""", "field 'rewarded.fil' is not valid" },
        { """{ "rewarded": { "rewardTiming": 2 } }""", "field 'rewarded.rewardTiming' is not valid" },
        { """{ "rewarded": null }""", "field 'rewarded' is not valid" },
        { """{ "rewarded": { "loadError": null } }""", "field 'rewarded.loadError' is not valid" },
        { """{ "banner": {}, "banner": {} }""", "field 'banner' is not valid" },
        { """{ "rewarded": { "fill": { "a": { "b": { "c": {} } } } } }""", "field 'rewarded.fill' is not valid" },
        { """{ "initializationLatencySeconds": 1e400 }""", "field 'initializationLatencySeconds' must be a finite number of seconds, at least 0; it is Infinity." },
        { """{ "interstitial": { "countdownSeconds": -1 } }""", "field 'interstitial.countdownSeconds' must be a finite number of seconds, at least 0; it is -1." },
        { """{ "appOpen": { "countdownSeconds": 1e400 } }""", "field 'appOpen.countdownSeconds' must be a finite number of seconds, at least 0; it is Infinity." },
        { """{ "banner": { "loadLatencySeconds": -0.5 } }""", "field 'banner.loadLatencySeconds' must be a finite number of seconds, at least 0; it is -0.5." },
        { """{ "rewarded": { "rewardAfterCloseDelaySeconds": -2 } }""", "field 'rewarded.rewardAfterCloseDelaySeconds' must be a finite number of seconds, at least 0; it is -2." },
        { """{ "rewarded": { "rewardAmount": -5 } }""", "field 'rewarded.rewardAmount' must be a finite amount of at least 0; it is -5." },
        { """{ "rewardedInterstitial": { "rewardAmount": 1e400 } }""", "field 'rewardedInterstitial.rewardAmount' must be a finite amount of at least 0; it is Infinity." },
        { """{ "native": { "paidValueMicros": -1 } }""", "field 'native.paidValueMicros' must be at least 0; it is -1." },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_the_network_cannot_run_with_is_a_configuration_error_naming_the_file_and_the_field(string content, string expected)
    {
        // The folder holds nothing but this file, so the error can only come from the row's
        // content.
        File.WriteAllText(FilePath, content);

        var error = Assert.Throws<InvalidDataException>(() => AdNetworkSettings.LoadFrom(_folder));

        // The start must carry the full path so that a tester can find the file; the rest is
        // matched with Contains because a row holds only the part of the message that identifies
        // the fault.
        Assert.StartsWith($"Ad network settings '{FilePath}'", error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_value_out_of_range_is_named_in_one_error()
    {
        // Two formats are wrong at once, which fails if checking stops at the first bad value
        // instead of collecting them.
        File.WriteAllText(FilePath, """{ "interstitial": { "countdownSeconds": -1 }, "rewarded": { "rewardAmount": -1 } }""");

        var error = Assert.Throws<InvalidDataException>(() => AdNetworkSettings.LoadFrom(_folder));

        Assert.Contains("'interstitial.countdownSeconds'", error.Message, StringComparison.Ordinal);
        Assert.Contains("'rewarded.rewardAmount'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Zero_values_and_large_finite_ones_are_accepted()
    {
        // Zero is the lowest value the range allows, and 3e38 lies just under the largest float
        // (about 3.4e38), so it stays finite where the 1e400 of the bad rows turns into Infinity.
        File.WriteAllText(FilePath, """{ "initializationLatencySeconds": 0, "rewarded": { "countdownSeconds": 0, "loadLatencySeconds": 3e38, "rewardAmount": 0 } }""");

        var settings = AdNetworkSettings.LoadFrom(_folder);

        Assert.Equal((0f, 0f, 3e38f, 0d), (settings.InitializationLatencySeconds, settings.Rewarded.CountdownSeconds, settings.Rewarded.LoadLatencySeconds, settings.Rewarded.RewardAmount));
    }

    /// <summary>
    /// The extra kind is made by the test itself, since it is an ordinary file that is only too
    /// long; the other kinds are passed to HostileFile.Make.
    /// </summary>
    public static TheoryData<string> HostileFiles() => [.. HostileFile.Kinds, "over the bound"];

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void A_file_that_is_not_a_regular_file_or_is_over_the_bound_is_refused_naming_it(string kind)
    {
        if (kind == "over the bound")
        {
            // Two characters of valid JSON plus MaxFileBytes - 1 spaces make MaxFileBytes + 1
            // bytes, one over the bound. The content would otherwise parse as an empty object, so
            // only the size can cause the refusal.
            File.WriteAllText(FilePath, "{}" + new string(' ', AdNetworkSettings.MaxFileBytes - 1));
        }
        else
        {
            HostileFile.Make(kind, FilePath);
        }

        var error = Assert.Throws<InvalidDataException>(() => AdNetworkSettings.LoadFrom(_folder));

        var problem = kind == "over the bound" ? $"larger than the {AdNetworkSettings.MaxFileBytes} bytes allowed" : "not a regular file";
        // The whole message is compared, so a refused file must be reported with its path and this
        // one reason and nothing more.
        Assert.Equal($"Ad network settings '{FilePath}' could not be read: {problem}.", error.Message);
    }
}
