/*
 * Stores a name and a point value as JSON and reads them back, at a path fixed when the object is
 * built, so Runtime.Current must be ready by then. Saving writes the object passed in, but to the
 * path of the instance it is called on. Loading leaves that instance unchanged and returns a new
 * one, which holds the defaults when the file is missing or unreadable.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Starlane.Engine.Core;
using Starlane.Engine.Services;

namespace Starlane.Game;

/// <summary>A name and a point value kept in "/userData.json" of the persistent-data folder.</summary>
public sealed class UserData
{
    public const string FileName = "/userData.json";
    public const string DefaultName = "New Player";

    /// <summary>A name and a number; a file far larger holds something else.</summary>
    public const int MaxFileBytes = 4 * 1024;

    /// <summary>
    /// Name and Point are fields, which the serializer skips by default; without this option they
    /// would be left out of the file and loading would not find them.
    /// </summary>
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public string Name;

    public double Point;

    [JsonIgnore]
    public string filePath;

    public UserData(string name, int point)
    {
        filePath = FilePathIn(Runtime.Current.Environment.PersistentDataPath);
        Name = name;
        Point = point;
    }

    /// <summary>
    /// FileName begins with a slash, so plain joining is needed; Path.Combine would take it as
    /// rooted and drop the folder.
    /// </summary>
    public static string FilePathIn(string persistentDataPath) => persistentDataPath + FileName;

    public void SaveUserData(UserData data)
    {
        File.WriteAllText(filePath, JsonSerializer.Serialize(data, s_json));
        Runtime.Current.Log.Info("User data saved: " + filePath);
    }

    public UserData LoadUserData()
    {
        var log = Runtime.Current.Log;
        var read = BoundedFile.Read(filePath, MaxFileBytes);
        if (read.Status == FileReadStatus.Missing)
        {
            log.Warning("No user data file found. Creating new user data.");
            return new UserData(DefaultName, 0);
        }
        if (read.Status != FileReadStatus.Read)
        {
            log.Error($"User data '{filePath}' could not be read and starts anew: {read.Problem}.");
            // Runs before the defaults are returned, because a later save writes to this same
            // path.
            UnreadableFile.KeepAside(read, "user data", log);
            return new UserData(DefaultName, 0);
        }
        using var json = JsonDocument.Parse(read.Text());
        var root = json.RootElement;
        // The constructor takes a whole number, so 0 holds the place until the initializer sets
        // the stored double; 12.5 keeps its fraction.
        var data = new UserData(root.GetProperty(nameof(Name)).GetString() ?? string.Empty, 0)
        {
            Point = root.GetProperty(nameof(Point)).GetDouble(),
        };
        log.Info("User data loaded");
        return data;
    }
}
