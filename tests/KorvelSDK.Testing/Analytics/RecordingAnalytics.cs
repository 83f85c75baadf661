/*
 * Turns each logged event into one string appended to Events in call order, so a test can compare
 * plain text. DefaultApp is null until CheckAndFixDependenciesAsync has run, which sets it and
 * reports Available in a task that is already complete.
 */
using Starlane.Platform.Analytics;

namespace KorvelSDK.Testing;

/// <summary>An analytics library that is always available and keeps every event as "name/parameter=value".</summary>
public sealed class RecordingAnalytics : IAnalyticsService
{
    public List<string> Events { get; } = [];

    public AnalyticsApp? DefaultApp { get; private set; }

    public Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync()
    {
        DefaultApp = new AnalyticsApp("recording");
        return Task.FromResult(AnalyticsDependencyStatus.Available);
    }

    public void LogEvent(string name) => Events.Add(name);

    public void LogEvent(string name, string parameterName, string parameterValue) => Events.Add($"{name}/{parameterName}={parameterValue}");

    /// <summary>
    /// The number is formatted in the current culture, so the decimal separator in the recorded
    /// text depends on it.
    /// </summary>
    public void LogEvent(string name, string parameterName, double parameterValue) => Events.Add($"{name}/{parameterName}={parameterValue}");

    public void LogEvent(string name, string parameterName, long parameterValue) => Events.Add($"{name}/{parameterName}={parameterValue}");

    public void LogEvent(string name, string parameterName, int parameterValue) => Events.Add($"{name}/{parameterName}={parameterValue}");

    /// <summary>
    /// Joins the parameters' own text in list order; an empty list leaves "name/".
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Events.Add(name + "/" + string.Join(",", parameters.Select(p => p.ToString())));
}
