using System.Security.Cryptography;
using System.Text;
using Starlane.Engine.Services;

namespace Starlane.Platform.Device;

/// <summary>
/// Desktop identity: the device id is derived from the machine and user names, so it is stable
/// across runs and reinstalls without storing anything; the package id is the application id.
/// </summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    public DesktopDeviceInfo(AppEnvironment environment)
    {
        PackageId = environment.ApplicationId;
        // Hashed so the machine and user names themselves never leave the device.
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName + "\n" + Environment.UserName));
        DeviceUniqueIdentifier = Convert.ToHexStringLower(digest.AsSpan(0, 20));
    }

    public string DeviceUniqueIdentifier { get; }

    public string PackageId { get; }
}
