/*
 * Subscribes to a log when built and keeps later lines in order in one list, which the queries
 * scan.
 */
namespace Starlane.Engine.Diagnostics;

/// <summary>Keeps every line a log writes, for tests and the debug console.</summary>
public sealed class LogRecorder
{
    private readonly List<LogLine> _lines = [];

    public LogRecorder(Log log) => log.LineWritten += _lines.Add;

    public IReadOnlyList<LogLine> Lines => _lines;

    /// <summary>
    /// Evaluated lazily: each enumeration filters the list as it stands then.
    /// </summary>
    public IEnumerable<string> Messages(LogLevel level) => _lines.Where(l => l.Level == level).Select(l => l.Message);

    public bool Contains(string message) => _lines.Any(l => l.Message == message);

    public bool Contains(LogLevel level, string message) => _lines.Any(l => l.Level == level && l.Message == message);

    public void Clear() => _lines.Clear();
}
