using System.Diagnostics.CodeAnalysis;
using Starlane.Engine.Services;

namespace Starlane.Game;

/// <summary>
/// Loads and saves the save file at a full path. Saving replaces the file atomically, so a crash
/// or a full disk mid-save leaves the previous save intact. Loading never writes the file; it
/// removes the temporary files that a save killed midway left beside it.
/// </summary>
public static class PlayerDataFile
{
    public static PlayerDataLoadResult Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        byte[] payload;
        try
        {
            AtomicFile.RemoveLeftovers(path);

            // Something other than a file in the way is a failure, not a first start.
            if (!File.Exists(path) && !Directory.Exists(path))
            {
                return PlayerDataLoadResult.Missing(path);
            }

            if (!TryReadBounded(path, out var bytes, out var sizeError))
            {
                return PlayerDataLoadResult.Failed(sizeError);
            }

            payload = bytes;
        }
        catch (Exception exception)
        {
            return PlayerDataLoadResult.Failed($"Could not read {path}: {exception.Message}");
        }

        return PlayerDataReader.TryRead(payload, out var data, out var error)
            ? PlayerDataLoadResult.Loaded(data)
            : PlayerDataLoadResult.Failed($"{path}: {error}");
    }

    public static bool TrySave(string path, PlayerData data, out string error)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(data);
        try
        {
            AtomicFile.WriteAllBytes(path, PlayerDataWriter.ToBytes(data));
            error = string.Empty;
            return true;
        }
        catch (Exception exception)
        {
            error = $"Could not save {path}: {exception.Message}";
            return false;
        }
    }

    private static bool TryReadBounded(string path, [NotNullWhen(true)] out byte[]? payload, out string error)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > PlayerDataReader.MaxPayloadBytes)
        {
            payload = null;
            error = $"{path} is {stream.Length} bytes, more than the {PlayerDataReader.MaxPayloadBytes} a save file may have.";
            return false;
        }

        // Read to the end rather than trusting Length, which a growing or special file may misreport.
        var buffer = new byte[PlayerDataReader.MaxPayloadBytes + 1];
        var total = 0;
        int read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0)
        {
            total += read;
        }

        if (total > PlayerDataReader.MaxPayloadBytes)
        {
            payload = null;
            error = $"{path} is more than the {PlayerDataReader.MaxPayloadBytes} bytes a save file may have.";
            return false;
        }

        payload = buffer[..total];
        error = string.Empty;
        return true;
    }
}
