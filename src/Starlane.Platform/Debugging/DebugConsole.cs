using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Resources;

namespace Starlane.Platform.Debugging;

/// <summary>
/// The in-game debug console: keeps the last log lines for an overlay to draw. It listens from
/// wake to destroy.
/// </summary>
public sealed class DebugConsole : Behaviour
{
    public const string TemplateName = "DebugConsole";
    public const int DefaultCapacity = 200;

    private readonly Queue<LogLine> _lines = new();

    public int Capacity { get; set; } = DefaultCapacity;

    public IReadOnlyCollection<LogLine> Lines => _lines;

    /// <summary>The console's template: one persistent object carrying the console.</summary>
    public static Template CreateTemplate() => new(TemplateName, context =>
    {
        var root = new SceneObject(TemplateName, context.Parent, context.Runtime);
        root.AddComponent<DebugConsole>();
        return root;
    });

    protected override void OnWake()
    {
        Owner.KeepAcrossScenes();
        Log.LineWritten += Record;
    }

    protected override void OnDestroyed() => Log.LineWritten -= Record;

    private void Record(LogLine line)
    {
        _lines.Enqueue(line);
        while (_lines.Count > Math.Max(1, Capacity))
        {
            _lines.Dequeue();
        }
    }
}
