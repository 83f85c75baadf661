/*
 * Presents an interstitial with no reward callback; a second Show never reaches the presenter.
 */
namespace Starlane.Platform.AdNetwork;

public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(DesktopAdNetwork network, string unitId, ResponseInfo responseInfo)
        : base(network, AdFormat.Interstitial, unitId, responseInfo)
    {
    }

    public void Show() => Present(null);
}
