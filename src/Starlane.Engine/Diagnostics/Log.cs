using Starlane.Engine.Services;

namespace Starlane.Engine.Diagnostics;

/// <summary>
/// The engine's log: plain lines at three levels, written to the console (optional) and a
/// log file (optional), and handed to listeners so tests can assert exact lines. A log file that
/// cannot be opened or written (a full disk, a FIFO in its place) is said once on standard
/// error, and the log goes on without it.
/// </summary>
public sealed class Log : IDisposable
{
    private readonly List<Action<LogLine>> _listeners = [];
    private readonly bool _console;
    private readonly string? _filePath;
    private readonly TextWriter _problems;
    private StreamWriter? _file;

    public Log(bool console = false, string? filePath = null)
        : this(console, filePath, Console.Error)
    {
    }

    /// <param name="problems">Where a log file that fails is reported.</param>
    internal Log(bool console, string? filePath, TextWriter problems)
    {
        _console = console;
        _filePath = filePath;
        _problems = problems;
        if (filePath is not null)
        {
            _file = Open(filePath);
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
        WriteToFile(line);
        for (var i = _listeners.Count - 1; i >= 0; i--)
        {
            _listeners[i](line);
        }
    }

    public void Dispose() => _file?.Dispose();

    private StreamWriter? Open(string filePath)
    {
        try
        {
            // A device such as /dev/null is the user's choice; a FIFO or socket would hold the start-up.
            if (RegularFile.KindOf(filePath) is not (FileKind.Missing or FileKind.Regular or FileKind.CharacterDevice))
            {
                _problems.WriteLine($"Log file '{filePath}' is not a regular file; the game goes on without it.");
                return null;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            // Unbuffered below the writer, so a failed write leaves nothing behind to fail again.
            var stream = new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            return new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _problems.WriteLine($"Log file '{filePath}' could not be opened: {e.Message}");
            return null;
        }
    }

    private void WriteToFile(LogLine line)
    {
        if (_file is not { } file)
        {
            return;
        }
        try
        {
#pragma warning disable RS0030 // a log file's lines carry the wall-clock time
            file.WriteLine($"{DateTime.UtcNow:O} {Format(line)}");
#pragma warning restore RS0030
        }
        catch (IOException e)
        {
            _file = null;
            _problems.WriteLine($"Log file '{_filePath}' could not be written; the game goes on without it: {e.Message}");
            try
            {
                file.Dispose();
            }
            catch (IOException)
            {
                // The file is given up either way.
            }
        }
    }

    private static string Format(LogLine line) => line.Level switch
    {
        LogLevel.Warning => "[warning] " + line.Message,
        LogLevel.Error => "[error] " + line.Message,
        _ => line.Message,
    };
}
