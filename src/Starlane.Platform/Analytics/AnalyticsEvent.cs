namespace Starlane.Platform.Analytics;

/// <summary>An event as the library received it.</summary>
public sealed record AnalyticsEvent(DateTimeOffset Time, string Name, IReadOnlyList<AnalyticsParameter> Parameters);
