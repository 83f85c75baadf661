namespace Korvel.Analytics;

/// <summary>An event held back until analytics is ready.</summary>
public readonly record struct FirebaseEventData(string Name, string ParameterName, object? ParameterValue, EventParamType ParamType);
