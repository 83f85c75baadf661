/*
 * Gives a test its own copy of the game's JSON records so that it can spoil or change single
 * fields without touching the shipped ones. The constructor copies the files, Set edits one value
 * on disk, and the code under test then loads from Root. Edits must be made before that load, and
 * Dispose deletes the folder with all its contents.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Starlane.Game.Tests.Run;

/// <summary>A temporary streaming-assets folder holding a copy of the shipped records, to be edited field by field.</summary>
internal sealed class RecordFolder : IDisposable
{
    /// <summary>
    /// Strict parsing would reject comments and trailing commas; comments are skipped, so they are
    /// gone once Set has written a file back.
    /// </summary>
    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public RecordFolder()
    {
        Root = Directory.CreateTempSubdirectory("starlane-records-").FullName;
        var config = Directory.CreateDirectory(Path.Combine(Root, GameRecords.Folder)).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", GameRecords.Folder), "*.json"))
        {
            File.Copy(file, Path.Combine(config, Path.GetFileName(file)));
        }
    }

    /// <summary>The streaming-assets folder to load from.</summary>
    public string Root { get; }

    public string PathOf(string record) => Path.Combine(Root, GameRecords.Folder, record + ".json");

    /// <summary>Sets the value at a path such as "playerData[2].design.speed.defaultValue"; a null value writes JSON null.</summary>
    public void Set(string record, string field, JsonNode? value)
    {
        var path = PathOf(record);
        var root = JsonNode.Parse(File.ReadAllText(path), documentOptions: ReadOptions)!;
        // A dot is put before each bracket so that an index becomes a step of its own:
        // playerData[2].design splits into playerData, [2] and design.
        var steps = field.Replace("[", ".[", StringComparison.Ordinal).Split('.');
        var node = root;
        // The walk stops one step early, since the value has to be assigned on the container that
        // holds the last step.
        for (var i = 0; i < steps.Length - 1; i++)
        {
            node = Step(node, steps[i]);
        }
        var last = steps[^1];
        if (last.StartsWith('['))
        {
            node.AsArray()[Index(last)] = value;
        }
        else
        {
            // A property that does not exist yet is added here, whereas the list branch can only
            // replace an element already there.
            node.AsObject()[last] = value;
        }
        File.WriteAllText(path, root.ToJsonString());
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    /// <summary>
    /// A missing or null value on the way throws with the name of the step, so a mistyped path
    /// fails the test.
    /// </summary>
    private static JsonNode Step(JsonNode node, string step) =>
        (step.StartsWith('[') ? node.AsArray()[Index(step)] : node.AsObject()[step]) ?? throw new InvalidOperationException($"No value at {step}.");

    /// <summary>
    /// Cuts off the two brackets, so [2] gives 2.
    /// </summary>
    private static int Index(string step) => int.Parse(step.AsSpan(1, step.Length - 2), System.Globalization.CultureInfo.InvariantCulture);
}
