namespace Starlane.Platform.Advertising;

/// <summary>The device's advertising-id service.</summary>
public interface IAdvertisingIdProvider
{
    /// <summary>The id and tracking choice, or null when the service has none to give.</summary>
    AdvertisingIdInfo? GetAdvertisingIdInfo();
}
