namespace Starlane.Desktop.Tests.Support;

/// <summary>Whether a program the window tests start is found on the PATH, as the process start will look for it.</summary>
public static class InstalledProgram
{
    public static bool Exists(string name) => (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, name)));
}
