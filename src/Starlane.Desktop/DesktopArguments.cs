/*
 * Turns the raw argument list into an immutable record, or into one line of error text. Parse
 * walks the list once and builds a changed copy of the record for each option, while the private
 * helpers check values and report a bad one by throwing FormatException. Parse catches that
 * exception and returns its message, so a caller gets either a record or an error, never both.
 * Conflicts between options are not looked for, apart from the screenshot needing a frame count.
 */
using System.Globalization;
using Korvel.TestScreens;
using Starlane.Desktop.Gallery;
using Starlane.Engine.Raylib.Hosting;

namespace Starlane.Desktop;

/// <summary>The executable's command line.</summary>
public sealed record DesktopArguments
{
    /// <summary>
    /// The limits, the default size, the panel ids and the test scene names are typed out here by
    /// hand, while Parse takes them from constants and lists elsewhere, so a change there needs the
    /// same change in this text. The blank line before the closing quotes makes the text end in a
    /// line break.
    /// </summary>
    public const string Usage = """
        Usage: Starlane.Desktop [--frames N] [--screenshot FILE] [--seed N] [--size WxH] [--data-dir DIR] [--showcase] [--gallery] [--panel ID] [--bench] [--bench-run] [--bench-garage] [--bench-scenes] [--write-constants DIR] [--test-scene NAME] [--help]
          --frames N         run N frames (1 to 2147483647), then exit 0
          --screenshot FILE  write the last frame to FILE (PNG); with --frames
          --seed N           seed the game's random numbers (-2147483648 to 2147483647)
          --size WxH         window size in pixels, from 90x160 to 8192x8192 (default 540x960)
          --data-dir DIR     persistent-data folder (settings, log); default the user's data folder
          --showcase         show the drawing showcase instead of the game
          --bench            measure the frame time against a bare raylib loop and print it
          --bench-run        measure the game as played: launch to first frame, memory at the menu, then the
                             frame rate (uncapped) and the allocations per frame in flight; print them
          --bench-garage     measure the frame time of the garage with nine ship previews, uncapped, and print it
          --bench-scenes     measure what the menu, the garage, an ad and the run each cost in empty frames
                             (--frames N pairs per scene; --screenshot FILE also writes FILE-SCENE.png)
          --gallery          show every UI widget in its states
          --panel ID         show one panel on its own after the login: UIShop (with a looping coin flight),
                             UINotEnoughResource, UIDisconnect or UIAirdropPopup
          --write-constants DIR  write the source file of the game's constants into DIR, then exit (no window)
          --test-scene NAME  open one of the SDK's test screens instead of the game: ads, selftest, analytics, fyber, tapjoy
          -h, --help         print this text, then exit 0

        """;

    /// <summary>
    /// Null means not given, which Parse relies on to refuse a lone --screenshot; a parsed value is
    /// at least 1.
    /// </summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Null keeps "no seed given" apart from 0, which is a valid seed.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>
    /// The default size does not pass through WithSize, so a new default has to be kept within the
    /// limits by hand.
    /// </summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string? DataDirectory { get; init; }

    /// <summary>
    /// This and the other mode switches are independent flags: Parse accepts several on one line
    /// and leaves the choice between them to its caller.
    /// </summary>
    public bool Bench { get; init; }

    public bool Gallery { get; init; }

    public bool BenchRun { get; init; }

    public bool BenchGarage { get; init; }
    public bool BenchScenes { get; init; }

    /// <summary>A developer's request to write the constants' source file into this folder instead of running.</summary>
    public string? ConstantsFolder { get; init; }

    /// <summary>One of the SDK's test scenes to open instead of the game.</summary>
    public string? TestScene { get; init; }

    /// <summary>Shows the drawing showcase, which the window host's smoke tests look at, instead of the game.</summary>
    public bool Showcase { get; init; }

    /// <summary>The id of a panel to show on its own instead of starting the run.</summary>
    public string? Panel { get; init; }

    /// <summary>Asks for the usage text and nothing else; what follows it on the line is not read.</summary>
    public bool Help { get; init; }

    /// <summary>The arguments, or an error message naming the option and what it takes.</summary>
    public static (DesktopArguments? Arguments, string? Error) Parse(IReadOnlyList<string> args)
    {
        // Starts from the defaults and is replaced by a copy per option, so when an option is
        // repeated the last value wins.
        var result = new DesktopArguments();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h")
            {
                // A fresh record drops what was read before. Order matters against errors: "--help
                // --frames 0" gives help, while "--frames 0 --help" stops at the bad number.
                return (new DesktopArguments { Help = true }, null);
            }
            // Moves the loop's own index on, so the value is not read again as an option. It takes
            // the next argument whatever it looks like: "--data-dir --bench" makes "--bench" the
            // folder. Call it once per option and inside the try, which turns its exception into
            // the error text.
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{name} needs a value.");
            try
            {
                // Just the matching arm is evaluated, so switches without a value leave the index
                // alone.
                result = name switch
                {
                    "--frames" => result with { Frames = WholeNumber(Value(), name, 1, int.MaxValue) },
                    "--screenshot" => result with { ScreenshotPath = PathText(Value(), name, "a file") },
                    "--seed" => result with { Seed = WholeNumber(Value(), name, int.MinValue, int.MaxValue) },
                    "--size" => WithSize(result, Value()),
                    "--data-dir" => result with { DataDirectory = PathText(Value(), name, "a folder") },
                    "--bench" => result with { Bench = true },
                    "--gallery" => result with { Gallery = true },
                    "--showcase" => result with { Showcase = true },
                    "--panel" => result with { Panel = OneOf(Value(), name, PanelScene.PanelIds) },
                    "--bench-run" => result with { BenchRun = true },
                    "--bench-garage" => result with { BenchGarage = true },
                    "--bench-scenes" => result with { BenchScenes = true },
                    "--write-constants" => result with { ConstantsFolder = PathText(Value(), name, "a folder") },
                    "--test-scene" => result with { TestScene = OneOf(Value(), name, KorvelTestScenes.Names) },
                    _ => throw new FormatException($"Unknown option {name}."),
                };
            }
            catch (FormatException e)
            {
                // The first bad option ends the parse, and the options already read are not
                // returned.
                return (null, e.Message);
            }
        }
        // Checked after the loop so that the two options may come in either order.
        if (result.ScreenshotPath is not null && result.Frames is null)
        {
            return (null, "--screenshot needs --frames.");
        }
        return (result, null);
    }

    private static DesktopArguments WithSize(DesktopArguments result, string value)
    {
        // "540x960" gives two parts. "540" gives one and "1x2x3" three, which the count rejects;
        // "x960" gives an empty first part, which fails as a number.
        var parts = value.Split('x', 'X');
        var max = WindowHostOptions.MaximumSide;
        if (parts.Length != 2
            || !TryWholeNumber(parts[0], WindowHostOptions.MinimumWidth, max, out var width)
            || !TryWholeNumber(parts[1], WindowHostOptions.MinimumHeight, max, out var height))
        {
            throw new FormatException(string.Create(CultureInfo.InvariantCulture,
                $"--size wants WxH with W from {WindowHostOptions.MinimumWidth} to {max} and H from {WindowHostOptions.MinimumHeight} to {max}, not '{value}'."));
        }
        return result with { Width = width, Height = height };
    }

    /// <summary>
    /// The comparison is exact and case-sensitive, so "uishop" is refused where "UIShop" is
    /// accepted.
    /// </summary>
    private static string OneOf(string value, string name, IReadOnlyList<string> names) =>
        names.Contains(value)
            ? value
            : throw new FormatException($"{name} wants one of {string.Join(", ", names)}, not '{value}'.");

    /// <summary>
    /// Rejects just the empty text; whether the path exists or can be written is not examined here.
    /// </summary>
    private static string PathText(string value, string name, string what) =>
        value.Length > 0 ? value : throw new FormatException($"{name} wants {what} path, not an empty text.");

    private static int WholeNumber(string value, string name, int min, int max) =>
        TryWholeNumber(value, min, max, out var n)
            ? n
            : throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"{name} wants a whole number from {min} to {max}, not '{value}'."));

    /// <summary>
    /// Both ends of the range are included. The integer style allows a leading sign and surrounding
    /// spaces but no decimals or group separators, and a number too large for an int fails like any
    /// other bad text.
    /// </summary>
    private static bool TryWholeNumber(string value, int min, int max, out int n) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out n) && n >= min && n <= max;
}
