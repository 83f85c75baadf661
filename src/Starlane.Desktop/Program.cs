namespace Starlane.Desktop;

internal static class Program
{
    private static int Main()
    {
        Console.Error.WriteLine("Starlane: the window host is not built yet.");
        return 2;
    }
}
