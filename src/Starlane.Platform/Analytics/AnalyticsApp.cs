namespace Starlane.Platform.Analytics;

/// <summary>The analytics library's default application, present once its dependencies check out.</summary>
public sealed record AnalyticsApp(string Name);
