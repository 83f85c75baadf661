using System.Text.Json;
using Starlane.Engine.Tasks;

namespace Starlane.Platform.Analytics;

/// <summary>
/// Desktop analytics: every event goes to "analytics.jsonl" in the persistent-data folder, one
/// JSON line each (time, name, parameters), and stays in memory for tests. The dependency check
/// can be told to report a failure, to end with an error, or to take a while.
/// </summary>
public sealed class DesktopAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const string DefaultAppName = "[DEFAULT]";

    private readonly FrameTasks _tasks;
    private readonly TimeProvider _time;
    private readonly List<AnalyticsEvent> _events = [];

    public DesktopAnalytics(string persistentDataPath, FrameTasks tasks, TimeProvider? time = null)
    {
        FilePath = Path.Combine(persistentDataPath, FileName);
        _tasks = tasks;
        _time = time ?? TimeProvider.System;
    }

    public string FilePath { get; }

    /// <summary>What the dependency check reports.</summary>
    public AnalyticsDependencyStatus CheckAnswer { get; set; } = AnalyticsDependencyStatus.Available;

    /// <summary>When set, the check ends with this error instead of a status.</summary>
    public Exception? CheckFault { get; set; }

    /// <summary>Whether the error is thrown by the call itself rather than ending the task.</summary>
    public bool CheckThrowsAtOnce { get; set; }

    /// <summary>Real seconds the check takes before it answers.</summary>
    public float CheckDelaySeconds { get; set; }

    public int ChecksMade { get; private set; }

    public AnalyticsApp? DefaultApp { get; private set; }

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync()
    {
        ChecksMade++;
        if (CheckThrowsAtOnce && CheckFault is { } fault)
        {
            throw fault;
        }
        return Answer();
    }

    private async Task<AnalyticsDependencyStatus> Answer()
    {
        if (CheckDelaySeconds > 0f)
        {
            await _tasks.Delay(CheckDelaySeconds, TimeKind.Real);
        }
        if (CheckFault is { } fault)
        {
            throw fault;
        }
        var answer = CheckAnswer;
        if (answer == AnalyticsDependencyStatus.Available)
        {
            DefaultApp ??= new AnalyticsApp(DefaultAppName);
        }
        return answer;
    }

    public void LogEvent(string name) => Record(name, []);

    public void LogEvent(string name, string parameterName, string parameterValue) => Record(name, [new(parameterName, parameterValue)]);

    public void LogEvent(string name, string parameterName, double parameterValue) => Record(name, [new(parameterName, parameterValue)]);

    public void LogEvent(string name, string parameterName, long parameterValue) => Record(name, [new(parameterName, parameterValue)]);

    // The library keeps whole numbers as 64-bit values.
    public void LogEvent(string name, string parameterName, int parameterValue) => Record(name, [new(parameterName, (long)parameterValue)]);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Record(name, [.. parameters]);

    private void Record(string name, AnalyticsParameter[] parameters)
    {
        var entry = new AnalyticsEvent(_time.GetUtcNow(), name, parameters);
        _events.Add(entry);
        Append(Line(entry));
    }

    /// <summary>One write of the whole line in append mode, so a reader never sees half of it.</summary>
    private void Append(byte[] line)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        stream.Write(line);
    }

    private static byte[] Line(AnalyticsEvent entry)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", entry.Time.UtcDateTime.ToString("O"));
            writer.WriteString("name", entry.Name);
            writer.WriteStartObject("parameters");
            foreach (var parameter in entry.Parameters)
            {
                switch (parameter.Value)
                {
                    case long whole:
                        writer.WriteNumber(parameter.Name, whole);
                        break;
                    case double number when double.IsFinite(number):
                        writer.WriteNumber(parameter.Name, number);
                        break;
                    default:
                        // Text, and the doubles JSON has no number for (NaN, infinities).
                        writer.WriteString(parameter.Name, Convert.ToString(parameter.Value, System.Globalization.CultureInfo.InvariantCulture));
                        break;
                }
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
