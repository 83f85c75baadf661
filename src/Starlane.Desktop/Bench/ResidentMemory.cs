using System.Globalization;

namespace Starlane.Desktop.Bench;

/// <summary>The process's resident memory as the kernel counts it (VmRSS), which includes what the GL driver holds for us.</summary>
internal static class ResidentMemory
{
    private const string StatusFile = "/proc/self/status";

    /// <summary>Resident bytes, or null where the kernel does not report them.</summary>
    public static long? Bytes()
    {
        if (!File.Exists(StatusFile))
        {
            return null;
        }
        foreach (var line in File.ReadLines(StatusFile))
        {
            // "VmRSS:    312340 kB"
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                var kilobytes = line["VmRSS:".Length..].Trim().Split(' ')[0];
                return long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024;
            }
        }
        return null;
    }
}
