using Starlane.Platform.Device;

namespace KorvelSDK.Tests.Support;

internal sealed class FixedDevice(string deviceId, string packageId) : IDeviceInfo
{
    public string DeviceUniqueIdentifier => deviceId;

    public string PackageId => packageId;
}
