namespace Starlane.Desktop.Bench;
internal static class FrameBench
{
    public static int Run(Starlane.Engine.Raylib.Hosting.WindowHostOptions options) => 0;
}
