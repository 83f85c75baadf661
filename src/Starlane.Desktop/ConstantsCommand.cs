/*
 * Runs the constants generator as a component on a headless runtime and turns the outcome into an
 * exit code, 0 after writing and 1 when the file system or the path refuses.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Game;

namespace Starlane.Desktop;

/// <summary>--write-constants: runs the constants generator on a host without a window and exits.</summary>
internal static class ConstantsCommand
{
    public static int Run(string folder)
    {
        using var host = new HeadlessHost(new RuntimeOptions { LogToConsole = true });
        var generator = new SceneObject(nameof(ConstantsFileGenerator)).AddComponent(new ConstantsFileGenerator { folderPath = folder });
        try
        {
            generator.GenerateConstantsFile();
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Exception types outside the filter still propagate, so only file and path failures
            // become a message.
            Console.Error.WriteLine($"Starlane: the constants file could not be written to '{folder}': {e.Message}");
            return 1;
        }
    }
}
