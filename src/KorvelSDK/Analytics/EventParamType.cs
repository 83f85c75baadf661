namespace Korvel.Analytics;

/// <summary>Which logging overload a queued event is replayed through.</summary>
public enum EventParamType
{
    Int = 0,
    Long = 1,
    Double = 2,
    String = 3,
    None = 4,

    /// <summary>A parameter list (an <see cref="Starlane.Platform.Analytics.AnalyticsParameter"/> array); it waits for readiness too.</summary>
    Parameters = 5,
}
