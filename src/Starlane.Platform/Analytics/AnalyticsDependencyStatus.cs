namespace Starlane.Platform.Analytics;

/// <summary>What the analytics library's dependency check found on the device.</summary>
public enum AnalyticsDependencyStatus
{
    Available,
    Missing,
    UpdateRequired,
    Updating,
    Disabled,
    Unknown,
}
