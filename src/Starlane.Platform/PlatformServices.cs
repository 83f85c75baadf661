using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.Advertising;
using Starlane.Platform.Analytics;
using Starlane.Platform.Device;
using Starlane.Platform.Offerwalls;

namespace Starlane.Platform;

/// <summary>
/// The phone services the SDK calls, with the desktop stand-ins as defaults. A host or a test
/// may install others; each new host starts with the defaults again.
/// </summary>
public static class PlatformServices
{
    private static IAdvertisingIdProvider? s_advertisingId;
    private static IDeviceInfo? s_device;
    private static IAnalyticsService? s_analytics;
    private static IOfferwallPresenter? s_offerwallPresenter;
    private static IPlacementOfferwallService? s_placementOfferwall;
    private static IDirectOfferwallService? s_directOfferwall;
    private static OfferwallServerCallback? s_offerwallServerCallback;
    private static IAdNetwork? s_adNetwork;

    static PlatformServices() => HostReset.Register(Reset);

    public static IAdvertisingIdProvider AdvertisingId
    {
        get => s_advertisingId ??= new DesktopAdvertisingIdProvider(Runtime.Current.Environment.PersistentDataPath, Runtime.Current.Log);
        set => s_advertisingId = value;
    }

    public static IDeviceInfo Device
    {
        get => s_device ??= new DesktopDeviceInfo(Runtime.Current.Environment);
        set => s_device = value;
    }

    public static IAnalyticsService Analytics
    {
        get => s_analytics ??= new DesktopAnalytics(Runtime.Current.Environment.PersistentDataPath, Runtime.Current.Tasks);
        set => s_analytics = value;
    }

    /// <summary>Where both offerwalls open; a window host installs its overlay, others keep one that closes itself a frame later.</summary>
    public static IOfferwallPresenter OfferwallPresenter
    {
        get => s_offerwallPresenter ??= new HeadlessOfferwallPresenter(Runtime.Current.Tasks);
        set => s_offerwallPresenter = value;
    }

    /// <summary>The offerwall of placements (the SDK's Tapjoy support).</summary>
    public static IPlacementOfferwallService PlacementOfferwall
    {
        get => s_placementOfferwall ??= new DesktopPlacementOfferwall(Runtime.Current.Tasks, OfferwallPresenter, serverCallback: OfferwallServerCallback);
        set => s_placementOfferwall = value;
    }

    /// <summary>The offerwall shown directly (the SDK's Fyber support).</summary>
    public static IDirectOfferwallService DirectOfferwall
    {
        get => s_directOfferwall ??= new DesktopDirectOfferwall(Runtime.Current.Tasks, OfferwallPresenter, serverCallback: OfferwallServerCallback);
        set => s_directOfferwall = value;
    }

    /// <summary>Where the desktop offerwalls report completed offers, as a real service calls the game's backend.</summary>
    public static OfferwallServerCallback OfferwallServerCallback => s_offerwallServerCallback ??= new OfferwallServerCallback();

    /// <summary>The ad network: the desktop one, set by the data folder's settings file or the built-in one.</summary>
    public static IAdNetwork AdNetwork
    {
        get => s_adNetwork ??= new DesktopAdNetwork(Runtime.Current, AdNetworkSettings.LoadFrom(Runtime.Current.Environment.PersistentDataPath));
        set => s_adNetwork = value;
    }

    private static void Reset()
    {
        s_advertisingId = null;
        s_device = null;
        s_analytics = null;
        s_offerwallPresenter = null;
        s_placementOfferwall = null;
        s_directOfferwall = null;
        s_offerwallServerCallback = null;
        s_adNetwork = null;
    }
}
