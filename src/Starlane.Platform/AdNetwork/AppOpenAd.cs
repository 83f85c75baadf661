/*
 * Sends an app-open ad through the inherited single-show path, null meaning no reward.
 */
namespace Starlane.Platform.AdNetwork;

public sealed class AppOpenAd : FullScreenAd
{
    internal AppOpenAd(DesktopAdNetwork network, string unitId, ResponseInfo responseInfo)
        : base(network, AdFormat.AppOpen, unitId, responseInfo)
    {
    }

    public void Show() => Present(null);
}
