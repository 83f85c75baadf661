using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.Advertising;
using Starlane.Platform.Device;

namespace Starlane.Platform;

/// <summary>
/// The phone services the SDK calls, with the desktop stand-ins as defaults. A host or a test
/// may install others; each new host starts with the defaults again.
/// </summary>
public static class PlatformServices
{
    private static IAdvertisingIdProvider? s_advertisingId;
    private static IDeviceInfo? s_device;
    private static IAdNetwork? s_adNetwork;

    static PlatformServices() => HostReset.Register(Reset);

    public static IAdvertisingIdProvider AdvertisingId
    {
        get => s_advertisingId ??= new DesktopAdvertisingIdProvider(Runtime.Current.Environment.PersistentDataPath);
        set => s_advertisingId = value;
    }

    public static IDeviceInfo Device
    {
        get => s_device ??= new DesktopDeviceInfo(Runtime.Current.Environment);
        set => s_device = value;
    }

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
        s_adNetwork = null;
    }
}
