namespace Starlane.Engine.Diagnostics;

/// <summary>
/// The engine's log: plain lines at three levels, written to the console (optional) and a
/// log file (optional), and handed to listeners so tests can assert exact lines.
/// </summary>
public sealed class Log : IDisposable
{
    private readonly List<Action<LogLine>> _listeners = [];
    private readonly StreamWriter? _file;
    private readonly bool _console;

    public Log(bool console = false, string? filePath = null)
    {
        _console = console;
        if (filePath is null)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file '{filePath}' could not be opened: {e.Message}");
        }
    }

    public event Action<LogLine> LineWritten
    {
        add => _listeners.Add(value);
        remove => _listeners.Remove(value);
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    public void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message);
        if (_console)
        {
            var writer = level == LogLevel.Info ? Console.Out : Console.Error;
            writer.WriteLine(Format(line));
        }
        _file?.WriteLine($"{DateTime.UtcNow:O} {Format(line)}");
        for (var i = _listeners.Count - 1; i >= 0; i--)
        {
            _listeners[i](line);
        }
    }

    public void Dispose() => _file?.Dispose();

    private static string Format(LogLine line) => line.Level switch
    {
        LogLevel.Warning => "[warning] " + line.Message,
        LogLevel.Error => "[error] " + line.Message,
        _ => line.Message,
    };
}
