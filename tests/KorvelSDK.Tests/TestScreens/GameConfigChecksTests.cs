/*
 * Runs UnitTestAdsMob.TestGameConfig on variants of the test application's configuration and
 * compares its log line for each key. Config makes a variant with at most one change, the host's
 * fake server serves it, and a login must load it before the script runs. Without that login the
 * script throws before it writes a line.
 */
using System.Text.Json.Nodes;
using Korvel.GoogleAdMob;
using Korvel.Modules;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Xunit;

namespace KorvelSDK.Tests.TestScreens;

/// <summary>The key-by-key configuration checks on configurations that differ from the test application's in one key.</summary>
public sealed class GameConfigChecksTests : IDisposable
{
    /// <summary>
    /// The order counts: the expected lines are built from this list and compared as a sequence.
    /// </summary>
    private static readonly string[] Keys =
        ["number1", "number2", "number3", "number4", "number5", "str1", "str", "isBool1", "isBool2", "jsonArr", "numberArr", "strArr", "jsonItem"];

    private SdkHost? _sdk;

    public void Dispose() => _sdk?.Dispose();

    /// <summary>
    /// Pairs a change with the key that must fail; null means that every key passes, which also
    /// holds when isBool2 is removed.
    /// </summary>
    public static TheoryData<string, string?> Changes => new()
    {
        { "", null },
        { "number4=9999999999", "number4" },
        { "str=abc,abc,abc,abc,abc,abc,abc,abc", "str" },
        { "isBool2", null },
        { "jsonArr=2", "jsonArr" },
        { "numberArr=3", "numberArr" },
    };

    private static string Config(string change)
    {
        var config = (JsonObject)JsonNode.Parse(UnitTestAdsMob.TestApplicationGameConfig)!;
        // "number4=9999999999" splits into a name and a value, "isBool2" into one part. The empty
        // change matches no case and leaves the configuration as it is.
        switch (change.Split('='))
        {
            case ["isBool2"]:
                config.Remove("isBool2");
                break;
            case ["number4", var value]:
                // 9999999999 is above the int limit of 2147483647, so it has to be parsed as a
                // long.
                config["number4"] = long.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
                break;
            case ["str", var value]:
                config["str"] = value;
                break;
            // Matches any two parts, so it must stay below the number4 and str cases.
            case [var list, var count]:
                var items = (JsonArray)config[list]!;
                while (items.Count > int.Parse(count, System.Globalization.CultureInfo.InvariantCulture))
                {
                    items.RemoveAt(items.Count - 1);
                }
                while (items.Count < int.Parse(count, System.Globalization.CultureInfo.InvariantCulture))
                {
                    // A JSON node can have only one parent, so the first item is cloned; adding it
                    // directly would throw.
                    items.Add(items[0]!.DeepClone());
                }
                break;
        }
        return config.ToJsonString();
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_the_changed_key_fails_as_an_error_in_the_tables_order(string change, string? failing)
    {
        _sdk = new SdkHost(fakeServer: true, gameConfig: Config(change));
        Assert.True(_sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        var script = new SceneObject("UnitTestAdsMob", runtime: _sdk.Runtime).AddComponent<UnitTestAdsMob>();

        script.TestGameConfig();

        var expected = Keys.Select(k => k == failing ? new LogLine(LogLevel.Error, "GameConfig " + k + " fail") : new LogLine(LogLevel.Info, "GameConfig " + k + " pass"));
        Assert.Equal(expected, _sdk.Log.Lines.Where(l => l.Message.StartsWith("GameConfig ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_user_record_the_checks_end_at_the_first_key()
    {
        _sdk = new SdkHost(fakeServer: true);
        var script = new SceneObject("UnitTestAdsMob", runtime: _sdk.Runtime).AddComponent<UnitTestAdsMob>();

        Assert.Throws<InvalidOperationException>(script.TestGameConfig);
        // The exception must come before the first key's line, not after some of the keys were
        // reported.
        Assert.DoesNotContain(_sdk.Log.Lines, l => l.Message.StartsWith("GameConfig ", StringComparison.Ordinal));
    }
}
