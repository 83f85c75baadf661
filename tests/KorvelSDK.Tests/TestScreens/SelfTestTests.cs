/*
 * Runs the UnitTestAdsMob script from start to end and compares the lines it logs with PassRun,
 * the exact sequence of a fully passing run. Scene starts the host on the offline emulation or the
 * loopback backend, with ad settings that a test may alter first. RunScript then taps the button,
 * waits for the last configuration line and returns only the script's own lines. One test adds the
 * script to a host without the self-test scene and starts it directly, to check that stored
 * settings are kept there.
 */
using System.Text.Json.Nodes;
using Korvel.GoogleAdMob;
using Korvel.Modules;
using Korvel.Networld;
using Korvel.TestScreens;
using KorvelSDK.Tests.GoogleAdMob;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Platform;
using Starlane.Platform.AdNetwork;
using Xunit;

namespace KorvelSDK.Tests.TestScreens;

/// <summary>The self-test script run from its scene's button, on the offline emulation and on the loopback backend.</summary>
[Collection(BackendCollection.Name)]
public sealed class SelfTestTests : IDisposable
{
    private const float Frame = 0.1f;

    private static readonly string[] Round =
    [
        "TestAddCoin pass", "TestAddExp pass", "TestAddMoney pass", "TestSetLevelMapCurrentAync pass",
        "TestSetHighRecord pass", "TestSetWin pass", "TestSetLose pass",
    ];

    private static readonly string[] ConfigKeys =
        ["number1", "number2", "number3", "number4", "number5", "str1", "str", "isBool1", "isBool2", "jsonArr", "numberArr", "strArr", "jsonItem"];

    /// <summary>
    /// Static fields are initialised in the order they are written, so Round and ConfigKeys must
    /// stay above this one; below it they would still be null here. The texts are compared letter
    /// by letter, spelling included, and Round occurs twice, each time after an expired-token
    /// login. The full run has 44 lines, the last 13 of them from ConfigKeys.
    /// </summary>
    private static readonly string[] PassRun =
    [
        "Self-test: deleting every stored setting, the SDK's own included.",
        "TestLogin pass", "TestLogin with Token", "TestLogin pass", "TestLogin with Token Expried", "TestLogin pass",
        "TestShowVideo Normal pass", "TestShowVideo Shop pass", "TestShowInterstitial pass", "LoadBanner pass",
        "TestAddCoin pass", "TestLogin with Token Expried", .. Round, "TestLogin with Token Expried", .. Round,
        "TestSetData pass", "TestLogin with Token Expried", "TestSetData pass",
        "ParseGameConfigToObject pass", .. ConfigKeys.Select(k => "GameConfig " + k + " pass"),
    ];

    private readonly LoopbackBackend _backend;
    private SdkHost? _sdk;

    public SelfTestTests(LoopbackBackend backend)
    {
        _backend = backend;
        _backend.Reset();
    }

    public void Dispose() => _sdk?.Dispose();

    /// <summary>
    /// Separates the script's lines from those the SDK logs in between. A new kind of script line
    /// needs its prefix here, or the comparisons will not see it.
    /// </summary>
    private static bool IsScriptLine(string message) =>
        message.StartsWith("Test", StringComparison.Ordinal) || message.StartsWith("LoadBanner", StringComparison.Ordinal)
        || message.StartsWith("ParseGameConfig", StringComparison.Ordinal) || message.StartsWith("GameConfig ", StringComparison.Ordinal)
        || message.StartsWith("Self-test", StringComparison.Ordinal);

    private SdkHost Scene(LoopbackBackend? backend, AdNetworkSettings? ads = null)
    {
        // A null backend selects the offline emulation; otherwise the host talks to the loopback
        // backend.
        _sdk = new SdkHost(backend, fakeServer: backend is null,
            adNetwork: runtime => new DesktopAdNetwork(runtime, ads ?? AdModHost.QuickFill, new AutoClosingAdPresenter(runtime)),
            install: runtime => KorvelTestScenes.Install(runtime, KorvelTestScenes.SelfTest));
        return _sdk;
    }

    /// <summary>Presses the script's button and runs until its last configuration line, or an error report ends it.</summary>
    private List<LogLine> RunScript(SdkHost sdk)
    {
        new InputDriver(sdk.Host, Frame).Tap("TestButton");
        // The prefix leaves out the outcome, so a run whose last key fails also ends here. The
        // limit is 20,000 frames of 0.1 s, or 2,000 simulated seconds.
        Assert.True(FrameCode.RunUntil(sdk.Host, () => sdk.Log.Lines.Any(l => l.Message.StartsWith("GameConfig jsonItem", StringComparison.Ordinal)),
            maxFrames: 20_000, deltaTime: Frame), "The script did not reach its last step:\n" + sdk.AllLogText);
        return [.. sdk.Log.Lines.Where(l => IsScriptLine(l.Message))];
    }

    [Fact]
    public void On_the_offline_emulation_every_step_passes_in_order_and_the_connectivity_handlers_stay()
    {
        var sdk = Scene(null);

        var lines = RunScript(sdk);

        // Compared inside Assert.True so that a mismatch prints the whole log, not just the first
        // differing line.
        Assert.True(PassRun.SequenceEqual(lines.Select(l => l.Message)), sdk.AllLogText);
        Assert.All(lines, l => Assert.Equal(LogLevel.Info, l.Level));
        Assert.Equal(UnitTestAdsMob.HighRecordTestValue, KorvelLoginSupport.User!.HighRecord);
        // Called by hand after the run: the handlers the script set must still be there, and a
        // null one would throw.
        KorvelSupport.onInternetConnected!();
        KorvelSupport.onInternetDisconnected!();
        Assert.True(sdk.Log.Contains("On Internet Conected Pass"));
        Assert.True(sdk.Log.Contains("On Internet Disconected Pass"));
    }

    [Fact]
    public void On_a_backend_holding_the_test_configuration_every_step_passes_and_each_change_is_pushed_before_the_new_login()
    {
        _backend.SetUser("gameConfig", JsonNode.Parse(UnitTestAdsMob.TestApplicationGameConfig));
        // A node that already has a parent can't be placed in another object, so the setting is
        // cloned; this also keeps the current settings unchanged.
        _backend.SetUser("adMob", KorvelSettings.Current.FakeServerAdMob.DeepClone());
        var sdk = Scene(_backend);

        var lines = RunScript(sdk);

        Assert.Equal(PassRun, lines.Select(l => l.Message));
        // Each local change reached the backend before the login that checks it: no automatic save was waited for.
        var paths = _backend.Requests.Select(r => r.Method + " " + r.Path).ToList();
        var firstSave = paths.IndexOf("PUT /api/v1/user");
        // The search starts at the first save, so an earlier login does not count. If no login
        // follows, IndexOf gives -1 and the comparison fails.
        Assert.True(firstSave >= 0 && paths.IndexOf("POST /api/v1/user/login", firstSave) > firstSave);
        Assert.Equal(UnitTestAdsMob.HighRecordTestValue, _backend.UserValue("highRecord")!.GetValue<int>());
    }

    [Fact]
    public void The_wipe_empties_the_stored_settings_and_the_sdk_stores_loaded_values_so_nothing_old_is_written_back()
    {
        var sdk = Scene(null);
        // One value goes into each of the two stores, the runtime's settings and DataSave, because
        // the wipe has to empty both.
        sdk.Runtime.Settings.SetInt("isMusic", 1);
        DataSave.SetString("marker", "old");

        RunScript(sdk);

        // Checked after the whole script and not right after the wipe, so a later save that wrote
        // the old value back would be caught.
        Assert.False(sdk.Runtime.Settings.HasKey("isMusic"));
        Assert.Null(DataSave.GetString("marker", null));
    }

    [Fact]
    public void Outside_the_self_test_scene_the_script_keeps_the_stored_settings_and_says_so()
    {
        // No scene is installed here, and the configuration is passed in so that the script can
        // still reach its last key.
        _sdk = new SdkHost(fakeServer: true, gameConfig: UnitTestAdsMob.TestApplicationGameConfig);
        _sdk.Runtime.Settings.SetInt("isMusic", 1);
        var script = new SceneObject("UnitTestAdsMob", runtime: _sdk.Runtime).AddComponent<UnitTestAdsMob>();

        // Test is only started here; the frames run below carry it forward. The 0 is just the
        // result the delegate has to return.
        _sdk.StartAsGameCode(() => { script.Test(); return 0; });
        Assert.True(FrameCode.RunUntil(_sdk.Host, () => _sdk.Log.Lines.Any(l => l.Message.StartsWith("GameConfig jsonItem", StringComparison.Ordinal)),
            maxFrames: 20_000, deltaTime: Frame));

        Assert.True(_sdk.Log.Contains(LogLevel.Warning, "Self-test: the stored settings are deleted only in the self-test scene; they are kept."));
        Assert.False(_sdk.Log.Contains("Self-test: deleting every stored setting, the SDK's own included."));
        Assert.Equal(1, _sdk.Runtime.Settings.GetInt("isMusic"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_banner_that_fails_or_never_answers_gives_the_fail_line_within_the_bound_and_the_script_goes_on(bool answers)
    {
        var ads = AdModHost.QuickFill;
        // With true the load is answered with no fill. With false it would take 3,600 seconds,
        // longer than the 2,000 that RunScript allows, so the fail line can only come from the
        // script's own time limit.
        var banner = answers
            ? ads.For(AdFormat.Banner) with { Fill = false }
            : ads.For(AdFormat.Banner) with { LoadLatencySeconds = 3600f };
        var sdk = Scene(null, ads.With(AdFormat.Banner, banner));

        var lines = RunScript(sdk);

        var fail = Assert.Single(lines, l => l.Message.StartsWith("LoadBanner", StringComparison.Ordinal));
        Assert.Equal(new LogLine(LogLevel.Info, "LoadBanner fail"), fail);
        // With the banner line taken out on both sides the rest must match in order, so the
        // banner's failure neither skips nor changes another step.
        Assert.Equal(PassRun.Where(l => l != "LoadBanner pass"), lines.Where(l => l != fail).Select(l => l.Message));
    }

    /// <summary>
    /// The unreadable configuration is listed twice because one run writes two failure lines, and
    /// each case checks one.
    /// </summary>
    [Theory]
    [InlineData("interstitial without fill", LogLevel.Info, "TestShowInterstitial fail")]
    [InlineData("unreadable game configuration", LogLevel.Error, "ParseGameConfigToObject fail")]
    [InlineData("unreadable game configuration", LogLevel.Error, "GameConfig number1 fail")]
    public void A_failing_step_writes_its_fail_line_at_its_level(string situation, LogLevel level, string line)
    {
        var ads = AdModHost.QuickFill;
        if (situation == "interstitial without fill")
        {
            ads = ads.With(AdFormat.Interstitial, ads.For(AdFormat.Interstitial) with { Fill = false });
        }
        else
        {
            // A text in number1 is what makes the configuration unreadable. The ad settings are
            // still supplied, so the ad steps before the check have what they need.
            _backend.SetUser("gameConfig", new JsonObject { ["number1"] = "one" });
            _backend.SetUser("adMob", KorvelSettings.Current.FakeServerAdMob.DeepClone());
        }
        var sdk = Scene(situation == "unreadable game configuration" ? _backend : null, ads);

        var lines = RunScript(sdk);

        // The line is found by its text alone and must occur once; comparing the whole LogLine
        // then checks its level.
        Assert.Equal(new LogLine(level, line), Assert.Single(lines, l => l.Message == line));
    }

    [Fact]
    public void A_failed_video_writes_the_misspelt_fail_line_as_an_error()
    {
        var ads = AdModHost.QuickFill;
        var sdk = Scene(null, ads.With(AdFormat.Rewarded, ads.For(AdFormat.Rewarded) with { Fill = false }));

        var lines = RunScript(sdk);

        // The script shows two videos, Normal and Shop, and both failures write the same text
        // without the position, hence a count of 2.
        Assert.Equal(2, lines.Count(l => l == new LogLine(LogLevel.Error, "TestShowVideo fali")));
        // The space after TestShowVideo is part of the prefix; neither position may report a pass.
        Assert.DoesNotContain(lines, l => l.Message.StartsWith("TestShowVideo ", StringComparison.Ordinal) && l.Message.EndsWith(" pass", StringComparison.Ordinal));
    }
}
