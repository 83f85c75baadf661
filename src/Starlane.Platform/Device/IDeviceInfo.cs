namespace Starlane.Platform.Device;

/// <summary>Who the device and the installed application are.</summary>
public interface IDeviceInfo
{
    /// <summary>The platform's unique identifier of this device.</summary>
    string DeviceUniqueIdentifier { get; }

    /// <summary>The application's package identifier.</summary>
    string PackageId { get; }
}
