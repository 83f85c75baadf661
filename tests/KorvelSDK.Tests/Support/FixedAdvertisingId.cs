using Starlane.Platform.Advertising;

namespace KorvelSDK.Tests.Support;

internal sealed class FixedAdvertisingId(AdvertisingIdInfo? info) : IAdvertisingIdProvider
{
    public int Lookups { get; private set; }

    public Exception? Failure { get; set; }

    public AdvertisingIdInfo? GetAdvertisingIdInfo()
    {
        Lookups++;
        return Failure is null ? info : throw Failure;
    }
}
