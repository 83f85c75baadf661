using System.Globalization;
using Korvel.TestScreens;

namespace Starlane.Desktop;

/// <summary>The executable's command line.</summary>
public sealed record DesktopArguments
{
    public const string Usage = """
        Usage: Starlane.Desktop [--frames N] [--screenshot FILE] [--seed N] [--size WxH] [--data-dir DIR] [--showcase] [--gallery] [--panel ID] [--bench] [--bench-run] [--write-constants DIR] [--test-scene NAME]
          --frames N         run N frames, then exit 0
          --screenshot FILE  write the last frame to FILE (PNG); with --frames
          --seed N           seed the game's random numbers
          --size WxH         window size in pixels (default 540x960)
          --data-dir DIR     persistent-data folder (settings, log); default the user's data folder
          --showcase         show the drawing showcase instead of the game
          --bench            measure the frame time against a bare raylib loop and print it
          --bench-run        measure the game as played: launch to first frame, memory at the menu, then the
                             frame rate (uncapped) and the allocations per frame in flight; print them
          --gallery          show every UI widget in its states
          --panel ID         show one panel on its own after the login: UIShop (with a looping coin flight),
                             UINotEnoughResource, UIDisconnect or UIAirdropPopup
          --write-constants DIR  write the source file of the game's constants into DIR, then exit (no window)
          --test-scene NAME  open one of the SDK's test screens instead of the game: ads, selftest, analytics, fyber, tapjoy
        """;

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public int? Seed { get; init; }

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string? DataDirectory { get; init; }

    public bool Bench { get; init; }

    public bool Gallery { get; init; }

    public bool BenchRun { get; init; }

    /// <summary>A developer's request to write the constants' source file into this folder instead of running.</summary>
    public string? ConstantsFolder { get; init; }

    /// <summary>One of the SDK's test scenes to open instead of the game.</summary>
    public string? TestScene { get; init; }

    /// <summary>Shows the drawing showcase, which the window host's smoke tests look at, instead of the game.</summary>
    public bool Showcase { get; init; }

    /// <summary>The id of a panel to show on its own instead of starting the run.</summary>
    public string? Panel { get; init; }

    /// <summary>The arguments, or an error message.</summary>
    public static (DesktopArguments? Arguments, string? Error) Parse(IReadOnlyList<string> args)
    {
        var result = new DesktopArguments();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{name} needs a value.");
            try
            {
                result = name switch
                {
                    "--frames" => result with { Frames = PositiveInt(Value(), name) },
                    "--screenshot" => result with { ScreenshotPath = Value() },
                    "--seed" => result with { Seed = int.Parse(Value(), CultureInfo.InvariantCulture) },
                    "--size" => WithSize(result, Value()),
                    "--data-dir" => result with { DataDirectory = Value() },
                    "--bench" => result with { Bench = true },
                    "--gallery" => result with { Gallery = true },
                    "--showcase" => result with { Showcase = true },
                    "--panel" => result with { Panel = Value() },
                    "--bench-run" => result with { BenchRun = true },
                    "--write-constants" => result with { ConstantsFolder = Value() },
                    "--test-scene" => result with { TestScene = TestSceneName(Value()) },
                    _ => throw new FormatException($"Unknown option {name}."),
                };
            }
            catch (FormatException e)
            {
                return (null, e.Message);
            }
        }
        if (result.ScreenshotPath is not null && result.Frames is null)
        {
            return (null, "--screenshot needs --frames.");
        }
        return (result, null);
    }

    private static DesktopArguments WithSize(DesktopArguments result, string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length != 2)
        {
            throw new FormatException($"--size wants WxH, not '{value}'.");
        }
        return result with { Width = PositiveInt(parts[0], "--size"), Height = PositiveInt(parts[1], "--size") };
    }

    private static string TestSceneName(string value) =>
        KorvelTestScenes.Names.Contains(value)
            ? value
            : throw new FormatException($"--test-scene wants one of {string.Join(", ", KorvelTestScenes.Names)}, not '{value}'.");

    private static int PositiveInt(string value, string name) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new FormatException($"{name} wants a positive whole number, not '{value}'.");
}
