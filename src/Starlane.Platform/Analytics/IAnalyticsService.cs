namespace Starlane.Platform.Analytics;

/// <summary>The device's analytics library: a dependency check, then events with typed parameters.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks (and where it can, mends) what the library needs on the device.</summary>
    Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The default application; null until a check has found the dependencies available.</summary>
    AnalyticsApp? DefaultApp { get; }

    void LogEvent(string name);

    void LogEvent(string name, string parameterName, string parameterValue);

    void LogEvent(string name, string parameterName, double parameterValue);

    void LogEvent(string name, string parameterName, long parameterValue);

    void LogEvent(string name, string parameterName, int parameterValue);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
