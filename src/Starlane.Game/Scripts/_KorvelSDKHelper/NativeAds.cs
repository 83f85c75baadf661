using Korvel.GoogleAdMob;
using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>A holder of native-ad views that requests a fresh ad for each, in order.</summary>
public sealed class NativeAds : Behaviour
{
    public List<KorvelAdmobNativeAd> ads = [];

    public void Trigger()
    {
        foreach (var ad in ads)
        {
            ad.RequestNativeAd(null, null);
        }
    }
}
