using System.Runtime.InteropServices;

namespace Starlane.Engine.Raylib.Audio;

/// <summary>
/// Keeps ALSA's own error lines off the console while raylib opens the audio device: with no
/// sound card ALSA prints a dozen lines about cards it cannot find, and the host's one warning
/// says all that matters. Elsewhere than Linux, or without ALSA, it does nothing.
/// </summary>
public static unsafe class AlsaErrors
{
    private static readonly delegate* unmanaged<nint, int> s_setHandler = Find();

    /// <summary>Runs <paramref name="action"/> with ALSA's error printing switched off, then restores it.</summary>
    public static void Quiet(Action action)
    {
        if (s_setHandler == null)
        {
            action();
            return;
        }
        s_setHandler((nint)(delegate* unmanaged<nint, int, nint, int, nint, void>)&Ignore);
        try
        {
            action();
        }
        finally
        {
            // A null handler puts back ALSA's default, which prints to stderr.
            s_setHandler(0);
        }
    }

    // ALSA's handler is variadic; one that ignores the arguments after the format may be declared without them.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    private static delegate* unmanaged<nint, int> Find()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
        {
            return null;
        }
        return (delegate* unmanaged<nint, int>)export;
    }
}
