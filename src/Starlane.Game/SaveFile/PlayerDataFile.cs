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
        FileRead read;
        try
        {
            AtomicFile.RemoveLeftovers(path);
            read = BoundedFile.Read(path, PlayerDataReader.MaxPayloadBytes);
        }
        catch (Exception exception)
        {
            return PlayerDataLoadResult.Failed($"Could not read {path}: {exception.Message}");
        }

        // Something other than a file in the way is a failure, not a first start.
        switch (read.Status)
        {
            case FileReadStatus.Missing:
                return PlayerDataLoadResult.Missing(path);
            case FileReadStatus.Read:
                break;
            default:
                return PlayerDataLoadResult.Failed($"Could not read {path}: {read.Problem}.", read);
        }

        return PlayerDataReader.TryRead(read.Bytes, out var data, out var error)
            ? PlayerDataLoadResult.Loaded(data)
            : PlayerDataLoadResult.Failed($"{path}: {error}", read);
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
}
