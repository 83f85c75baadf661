using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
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

    private static void Reset()
    {
        s_advertisingId = null;
        s_device = null;
    }
}
