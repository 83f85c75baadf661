using Starlane.Engine.Raylib.Hosting;

namespace Starlane.Desktop.Tests.Support;

/// <summary>Opens the window host as the executable does: its window services installed before any scene.</summary>
public static class GameWindow
{
    public static WindowHost Open(WindowHostOptions options)
    {
        var host = new WindowHost(options);
        WindowServices.Install(host.Runtime);
        return host;
    }
}
