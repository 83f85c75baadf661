using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.UI.Widgets;

namespace Korvel.TestScreens;

/// <summary>
/// Shows the log's last lines on a test screen, so a developer sees each outcome without
/// opening the log file. It listens from wake to destroy.
/// </summary>
public sealed class LogTail : Behaviour
{
    public const int DefaultCapacity = 10;

    /// <summary>Longer lines (a whole user record) are cut here so the others stay on screen.</summary>
    public const int MaxLineLength = 100;

    private readonly Queue<string> _lines = new();

    public int Capacity { get; set; } = DefaultCapacity;

    /// <summary>The label the lines are written into.</summary>
    public UiText? Label { get; set; }

    public IReadOnlyCollection<string> Lines => _lines;

    protected override void OnWake() => Log.LineWritten += Record;

    protected override void OnDestroyed() => Log.LineWritten -= Record;

    private void Record(LogLine line)
    {
        var text = line.Level switch
        {
            LogLevel.Error => "[error] " + line.Message,
            LogLevel.Warning => "[warning] " + line.Message,
            _ => line.Message,
        };
        text = text.ReplaceLineEndings(" ");
        _lines.Enqueue(text.Length > MaxLineLength ? text[..(MaxLineLength - 1)] + "…" : text);
        while (_lines.Count > Math.Max(1, Capacity))
        {
            _lines.Dequeue();
        }
        if (Label is not null)
        {
            Label.Text = string.Join("\n", _lines);
        }
    }
}
