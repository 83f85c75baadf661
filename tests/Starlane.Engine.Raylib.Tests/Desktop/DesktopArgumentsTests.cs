/*
 * Pins what DesktopArguments.Parse makes of a command line, without opening a window. Parse
 * returns a pair: in the cases here a good line gives arguments and a bad one gives null arguments
 * with an error text. Options left out show up as defaults, as null or as false, which several
 * tests check by parsing an empty line next to the one with the option.
 */
using Starlane.Desktop;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.Desktop;

public sealed class DesktopArgumentsTests
{
    [Fact]
    public void The_smoke_options_are_read()
    {
        // The seed shows that a value may itself start with a dash: "-4" is read as the number,
        // not as another option.
        var (arguments, error) = DesktopArguments.Parse(["--frames", "30", "--screenshot", "out/x.png", "--seed", "-4", "--size", "800x600"]);
        Assert.Null(error);
        Assert.Equal((30, "out/x.png", -4, 800, 600, false), (arguments!.Frames, arguments.ScreenshotPath, arguments.Seed, arguments.Width, arguments.Height, arguments.Bench));
    }

    [Fact]
    public void Without_options_the_window_is_540_by_960_and_runs_until_closed()
    {
        var (arguments, _) = DesktopArguments.Parse([]);
        // Null frames means no frame limit, and null seed means none was given.
        Assert.Equal((540, 960, (int?)null, (int?)null), (arguments!.Width, arguments.Height, arguments.Frames, arguments.Seed));
    }

    [Fact]
    public void The_gallery_option_asks_for_the_widget_gallery()
    {
        Assert.True(DesktopArguments.Parse(["--gallery"]).Arguments!.Gallery);
        Assert.False(DesktopArguments.Parse([]).Arguments!.Gallery);
    }

    [Fact]
    public void The_panel_option_names_the_panel_to_show_on_its_own()
    {
        Assert.Equal("UIShop", DesktopArguments.Parse(["--panel", "UIShop"]).Arguments!.Panel);
        Assert.Null(DesktopArguments.Parse([]).Arguments!.Panel);
        // An option that ends the line has no value to take, and the error names that option.
        Assert.Equal("--panel needs a value.", DesktopArguments.Parse(["--panel"]).Error);
    }

    [Fact]
    public void Without_a_scene_option_the_game_runs_and_the_showcase_and_run_bench_are_asked_for_by_name()
    {
        var plain = DesktopArguments.Parse([]).Arguments!;
        Assert.False(plain.Showcase || plain.BenchRun);
        Assert.True(DesktopArguments.Parse(["--showcase"]).Arguments!.Showcase);
        Assert.True(DesktopArguments.Parse(["--bench-run", "--frames", "600"]).Arguments!.BenchRun);
    }

    [Fact]
    public void The_constants_option_names_the_folder_to_write_into()
    {
        Assert.Equal("gen/Scripts", DesktopArguments.Parse(["--write-constants", "gen/Scripts"]).Arguments!.ConstantsFolder);
        Assert.Null(DesktopArguments.Parse([]).Arguments!.ConstantsFolder);
    }

    [Theory]
    [InlineData("ads")]
    [InlineData("selftest")]
    [InlineData("analytics")]
    [InlineData("fyber")]
    [InlineData("tapjoy")]
    public void The_test_scene_option_names_one_of_the_sdks_test_scenes(string scene)
    {
        Assert.Equal(scene, DesktopArguments.Parse(["--test-scene", scene]).Arguments!.TestScene);
        Assert.Null(DesktopArguments.Parse([]).Arguments!.TestScene);
    }

    /// <summary>
    /// The rows cover an unknown scene name, missing values, zero or unreadable numbers, a size
    /// without its second part and an unknown option. "--screenshot" fails on its own here, though
    /// the first test accepts it together with "--frames".
    /// </summary>
    [Theory]
    [InlineData("--test-scene", "game")]
    [InlineData("--test-scene")]
    [InlineData("--write-constants")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--size", "540")]
    [InlineData("--size", "0x960")]
    [InlineData("--seed", "x")]
    [InlineData("--screenshot", "x.png")]
    [InlineData("--frames")]
    [InlineData("--fullscreen")]
    public void A_bad_command_line_is_an_error(params string[] args)
    {
        var (arguments, error) = DesktopArguments.Parse(args);
        // A bad line yields no half-filled arguments, so a caller can't go on with them by
        // mistake.
        Assert.Null(arguments);
        Assert.False(string.IsNullOrEmpty(error));
    }
}
