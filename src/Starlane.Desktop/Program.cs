/*
 * Turns the command line into one run of a tool, a bench or the game window, and each outcome into
 * a process exit code. Main is a chain of early returns: bad arguments, help and the constants
 * command finish before the data folder and display are checked, and the bench modes finish before
 * Play is reached. Play opens the host, installs services, loads one scene and runs the host until
 * it returns. HostOptions builds the settings that the benches and Play share, so the data folder
 * has to be settled before it is called.
 */
using Korvel.TestScreens;
using Starlane.Desktop.Bench;
using Starlane.Desktop.Showcase;
using Starlane.Engine.Core;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Engine.Services;
using Starlane.Desktop.Gallery;
using Starlane.Game;

namespace Starlane.Desktop;

internal static class Program
{
    private const string ApplicationId = "com.starlane.game";

    private static int Main(string[] args)
    {
        var (arguments, error) = DesktopArguments.Parse(args);
        if (arguments is null)
        {
            Console.Error.WriteLine($"Starlane: {error}");
            Console.Error.Write(DesktopArguments.Usage);
            return 64;
        }
        if (arguments.Help)
        {
            Console.Out.Write(DesktopArguments.Usage);
            return 0;
        }
        if (arguments.ConstantsFolder is { } constantsFolder)
        {
            return ConstantsCommand.Run(constantsFolder);
        }
        var dataFolder = arguments.DataDirectory ?? AppEnvironment.UserDataFolder(ApplicationId);
        // Checked before the options are built, since both the saved data and the log file live
        // under this folder.
        if (DataFolderCheck.Problem(dataFolder) is { } badFolder)
        {
            Console.Error.WriteLine($"Starlane: {badFolder}");
            return 73;
        }
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            // Raylib would end the process inside its window set-up.
            Console.Error.WriteLine($"Starlane: {noDisplay}");
            return 2;
        }
        var options = HostOptions(arguments, dataFolder);
        if (arguments.Bench)
        {
            // The with expression makes a copy, so only this bench drops the frame cap and vsync,
            // which would otherwise hide the true cost of a frame. The other benches get the
            // options as built.
            return FrameBench.Run(options with { FrameCap = 0, VSync = false });
        }
        if (arguments.BenchRun)
        {
            return RunBench.Run(options);
        }
        if (arguments.BenchGarage)
        {
            return GarageFrameRate.Run(options);
        }
        if (arguments.BenchScenes)
        {
            return SceneFrameCost.Run(options);
        }
        // The handlers cover Play alone. Its using declaration disposes the host while the
        // exception unwinds, before the message is printed.
        try
        {
            return Play(arguments, options);
        }
        catch (InvalidDataException e)
        {
            // A content record the game cannot use.
            Console.Error.WriteLine($"Starlane: {e.Message}");
            return 3;
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidOperationException)
        {
            // The window opened but a font or the lighting shader could not be set up.
            Console.Error.WriteLine($"Starlane: {e.Message}");
            return 1;
        }
    }

    private static int Play(DesktopArguments arguments, WindowHostOptions options)
    {
        using var host = new WindowHost(options);
        WindowServices.Install(host.Runtime);
        // The first match wins, so Gallery outranks Showcase, then a test scene, then a panel. The
        // game itself is loaded only when none of them is set.
        if (arguments.Gallery)
        {
            host.Runtime.Scenes.Load("Gallery", _ => WidgetGallery.Build(host.Runtime));
        }
        else if (arguments.Showcase)
        {
            ShowcaseScene.Load(host);
        }
        else if (arguments.TestScene is { } testScene)
        {
            KorvelTestScenes.Install(host.Runtime, testScene);
        }
        else if (arguments.Panel is { } panel)
        {
            PanelScene.Install(host.Runtime, panel);
        }
        else
        {
            GameInstaller.Install(host.Runtime);
        }
        return host.Run() ? 0 : 1;
    }

    private static WindowHostOptions HostOptions(DesktopArguments arguments, string data)
    {
        var runtime = new RuntimeOptions
        {
            ApplicationId = ApplicationId,
            PersistentDataPath = data,
            LogToConsole = true,
            LogFilePath = Path.Combine(data, "logs", "starlane.log"),
        };
        // Only null fails this pattern, so a seed of 0 still counts as given. Without one,
        // RuntimeOptions keeps its own default.
        if (arguments.Seed is { } seed)
        {
            runtime = runtime with { Seed = seed };
        }
        return new WindowHostOptions
        {
            Width = arguments.Width,
            Height = arguments.Height,
            Frames = arguments.Frames,
            ScreenshotPath = arguments.ScreenshotPath,
            Runtime = runtime,
        };
    }
}
