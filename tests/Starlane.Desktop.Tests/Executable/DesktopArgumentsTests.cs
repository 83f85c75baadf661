/*
 * Pins down how DesktopArguments.Parse turns a command line into either settings or an error text.
 * Parse returns a pair: on success the arguments are set and the error is null, on refusal it is
 * the other way round. The tests go from accepted options and their defaults to refused values,
 * the ends of the ranges, help and the usage text. Refusals are compared word for word in one
 * theory, so a changed range or wording has to be changed here too.
 */
using Starlane.Engine.Raylib.Hosting;
using Xunit;

namespace Starlane.Desktop.Tests.Executable;

public sealed class DesktopArgumentsTests
{
    [Fact]
    public void The_smoke_options_are_read()
    {
        // The seed -4 starts with a dash but is still read as the value of --seed, not as another
        // option.
        var (arguments, error) = DesktopArguments.Parse(["--frames", "30", "--screenshot", "out/x.png", "--seed", "-4", "--size", "800x600"]);
        Assert.Null(error);
        Assert.Equal((30, "out/x.png", -4, 800, 600, false), (arguments!.Frames, arguments.ScreenshotPath, arguments.Seed, arguments.Width, arguments.Height, arguments.Bench));
    }

    [Fact]
    public void Without_options_the_window_is_540_by_960_and_runs_until_closed()
    {
        // The defaults hold for an empty argument list: a null frame count stands for no limit,
        // and a null seed shows that none was given. The casts give the bare nulls a type inside
        // the tuple.
        var (arguments, _) = DesktopArguments.Parse([]);
        Assert.Equal((540, 960, (int?)null, (int?)null), (arguments!.Width, arguments.Height, arguments.Frames, arguments.Seed));
    }

    [Fact]
    public void The_gallery_option_asks_for_the_widget_gallery()
    {
        // A refused command line would leave Arguments null and end this line in an exception, so
        // the test also shows that the option is accepted by itself.
        Assert.True(DesktopArguments.Parse(["--gallery"]).Arguments!.Gallery);
        Assert.False(DesktopArguments.Parse([]).Arguments!.Gallery);
    }

    [Fact]
    public void The_panel_option_names_the_panel_to_show_on_its_own()
    {
        Assert.Equal("UIShop", DesktopArguments.Parse(["--panel", "UIShop"]).Arguments!.Panel);
        Assert.Null(DesktopArguments.Parse([]).Arguments!.Panel);
        // An option at the end of the line has no value to take. That is reported as an error and
        // not treated as if the option were absent, which gives a null Panel.
        Assert.Equal("--panel needs a value.", DesktopArguments.Parse(["--panel"]).Error);
    }

    [Fact]
    public void Without_a_scene_option_the_game_runs_and_the_showcase_and_the_benches_are_asked_for_by_name()
    {
        // One parse result serves the four flags, and the joined condition fails as soon as one of
        // them is set.
        var plain = DesktopArguments.Parse([]).Arguments!;
        Assert.False(plain.Showcase || plain.BenchRun || plain.BenchGarage || plain.BenchScenes);
        Assert.True(DesktopArguments.Parse(["--showcase"]).Arguments!.Showcase);
        Assert.True(DesktopArguments.Parse(["--bench-run", "--frames", "600"]).Arguments!.BenchRun);
        Assert.True(DesktopArguments.Parse(["--bench-garage", "--frames", "600"]).Arguments!.BenchGarage);
        Assert.True(DesktopArguments.Parse(["--bench-scenes", "--frames", "600"]).Arguments!.BenchScenes);
    }

    [Fact]
    public void The_constants_option_names_the_folder_to_write_into()
    {
        Assert.Equal("gen/Scripts", DesktopArguments.Parse(["--write-constants", "gen/Scripts"]).Arguments!.ConstantsFolder);
        Assert.Null(DesktopArguments.Parse([]).Arguments!.ConstantsFolder);
    }

    /// <summary>
    /// These five names are also listed in the refusal message for --test-scene further down, so a
    /// change to the set of scenes touches both places.
    /// </summary>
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
    /// The cases mix unknown names, missing values, unusable values and an unknown option. The
    /// value x.png is not itself at fault: --screenshot is refused here on its own, while the smoke
    /// options above pass it together with --frames.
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
        // Both halves of the pair are checked, so a refusal can neither hand back half-read
        // settings nor come without a message.
        var (arguments, error) = DesktopArguments.Parse(args);
        Assert.Null(arguments);
        Assert.False(string.IsNullOrEmpty(error));
    }

    /// <summary>
    /// Numbers too large for an int, such as 99999999999, get the same message as text that is no
    /// number. The size cases step just outside one limit while the other side stays valid: 89x960
    /// fails on the width alone, 540x159 on the height alone. A third part, as in 540x960x2, is
    /// refused and not ignored.
    /// </summary>
    [Theory]
    [InlineData("--seed", "99999999999", "--seed wants a whole number from -2147483648 to 2147483647, not '99999999999'.")]
    [InlineData("--seed", "-2147483649", "--seed wants a whole number from -2147483648 to 2147483647, not '-2147483649'.")]
    [InlineData("--seed", "4.5", "--seed wants a whole number from -2147483648 to 2147483647, not '4.5'.")]
    [InlineData("--seed", "", "--seed wants a whole number from -2147483648 to 2147483647, not ''.")]
    [InlineData("--frames", "99999999999", "--frames wants a whole number from 1 to 2147483647, not '99999999999'.")]
    [InlineData("--frames", "0", "--frames wants a whole number from 1 to 2147483647, not '0'.")]
    [InlineData("--frames", "-3", "--frames wants a whole number from 1 to 2147483647, not '-3'.")]
    [InlineData("--frames", "many", "--frames wants a whole number from 1 to 2147483647, not 'many'.")]
    [InlineData("--size", "89x960", "--size wants WxH with W from 90 to 8192 and H from 160 to 8192, not '89x960'.")]
    [InlineData("--size", "540x159", "--size wants WxH with W from 90 to 8192 and H from 160 to 8192, not '540x159'.")]
    [InlineData("--size", "8193x960", "--size wants WxH with W from 90 to 8192 and H from 160 to 8192, not '8193x960'.")]
    [InlineData("--size", "540x8193", "--size wants WxH with W from 90 to 8192 and H from 160 to 8192, not '540x8193'.")]
    [InlineData("--size", "99999999999x960", "--size wants WxH with W from 90 to 8192 and H from 160 to 8192, not '99999999999x960'.")]
    [InlineData("--size", "540x960x2", "--size wants WxH with W from 90 to 8192 and H from 160 to 8192, not '540x960x2'.")]
    [InlineData("--size", "540", "--size wants WxH with W from 90 to 8192 and H from 160 to 8192, not '540'.")]
    [InlineData("--panel", "UIShip", "--panel wants one of UIShop, UINotEnoughResource, UIDisconnect, UIAirdropPopup, not 'UIShip'.")]
    [InlineData("--test-scene", "game", "--test-scene wants one of ads, selftest, analytics, fyber, tapjoy, not 'game'.")]
    [InlineData("--screenshot", "", "--screenshot wants a file path, not an empty text.")]
    [InlineData("--data-dir", "", "--data-dir wants a folder path, not an empty text.")]
    [InlineData("--write-constants", "", "--write-constants wants a folder path, not an empty text.")]
    public void A_value_outside_its_range_is_refused_naming_the_option_and_the_range(string option, string value, string error) =>
        Assert.Equal(((DesktopArguments?)null, error), DesktopArguments.Parse([option, value]));

    /// <summary>
    /// Counterpart to the refusals above: 89 is too narrow but 90 is taken, and 0 frames are
    /// refused but 1 is taken. The seed ends are the limits of an int. 8192X8192 also shows that a
    /// capital X separates the two sides.
    /// </summary>
    [Theory]
    [InlineData("--frames", "1")]
    [InlineData("--frames", "2147483647")]
    [InlineData("--seed", "-2147483648")]
    [InlineData("--seed", "2147483647")]
    [InlineData("--size", "90x160")]
    [InlineData("--size", "8192X8192")]
    [InlineData("--panel", "UIAirdropPopup")]
    public void The_ends_of_each_range_are_taken(string option, string value)
    {
        var (arguments, error) = DesktopArguments.Parse([option, value]);
        Assert.Null(error);
        Assert.NotNull(arguments);
    }

    /// <summary>
    /// In the third case the seed read before -h is dropped, since the expected value has only Help
    /// set, and the invalid --frames 0 after it raises no error. The comparison relies on
    /// DesktopArguments being equal by value.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--seed", "1", "-h", "--frames", "0")]
    public void Help_asks_for_the_usage_and_nothing_after_it_is_read(params string[] args) =>
        Assert.Equal((new DesktopArguments { Help = true }, (string?)null), DesktopArguments.Parse(args));

    [Fact]
    public void The_usage_ends_with_one_newline_and_gives_the_window_sizes_the_host_takes()
    {
        // Line endings are made uniform first, so the check holds whether the text has \r\n or \n.
        // A blank line after the last one would fail it.
        Assert.EndsWith("exit 0\n", DesktopArguments.Usage.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        // The limits are taken from WindowHostOptions, so a usage text that falls behind the host
        // fails here. The range messages above spell out 90, 160 and 8192 instead.
        Assert.Contains($"from {WindowHostOptions.MinimumWidth}x{WindowHostOptions.MinimumHeight} to {WindowHostOptions.MaximumSide}x{WindowHostOptions.MaximumSide}",
            DesktopArguments.Usage, StringComparison.Ordinal);
    }
}
