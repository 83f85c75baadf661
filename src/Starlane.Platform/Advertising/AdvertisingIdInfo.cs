namespace Starlane.Platform.Advertising;

/// <summary>What the advertising-id service reports: the id and the user's limit-ad-tracking choice.</summary>
public sealed record AdvertisingIdInfo(string Id, bool IsLimitAdTrackingEnabled);
