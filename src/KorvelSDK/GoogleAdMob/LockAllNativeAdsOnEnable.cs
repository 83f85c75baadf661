using Starlane.Engine.Core;
using Starlane.Engine.Hosting;

namespace Korvel.GoogleAdMob;

/// <summary>
/// On an overlay: while it is enabled, every native-ad view is locked except its exclusions
/// (typically the overlay's own ads). Overlays stack: the one enabled last rules, and when it
/// goes, the one below rules again.
/// </summary>
public sealed class LockAllNativeAdsOnEnable : Behaviour
{
    private static readonly List<LockAllNativeAdsOnEnable> _overlays = [];

    /// <summary>The views that stay clickable while this overlay rules.</summary>
    public List<KorvelAdmobNativeAd> Excludes = [];

    static LockAllNativeAdsOnEnable() => HostReset.Register(_overlays.Clear);

    /// <summary>The enabled overlays, in the order they were enabled; the last one rules.</summary>
    public static IReadOnlyList<LockAllNativeAdsOnEnable> Overlays => _overlays;

    /// <summary>Adds views made at run time to the exclusions and applies the rule to them.</summary>
    public void AddRuntimeNativeAds(KorvelAdmobNativeAd[] ads)
    {
        foreach (var ad in ads)
        {
            if (!Excludes.Contains(ad))
            {
                Excludes.Add(ad);
            }
        }
        var isTop = _overlays.Count == 0 || _overlays[^1] == this;
        foreach (var ad in Excludes)
        {
            if (!ad.IsDestroyed)
            {
                ad.LockClick(!isTop, isExternal: false);
            }
        }
    }

    protected override void OnEnabled()
    {
        _overlays.Add(this);
        LockClickOther();
    }

    protected override void OnDisabled()
    {
        _overlays.Remove(this);
        if (_overlays.Count == 0)
        {
            NativeAdsUtils.UnLockClickAllAds();
            return;
        }
        var top = _overlays[^1];
        Log.Info(top.Owner.Name);
        top.LockClickOther();
    }

    private void LockClickOther()
    {
        if (Excludes.Count == 0)
        {
            NativeAdsUtils.LockClickAllAds();
            return;
        }
        foreach (var ad in Excludes)
        {
            if (!ad.IsDestroyed)
            {
                ad.LockClick(false, isExternal: false);
            }
        }
        NativeAdsUtils.LockClickOther(Excludes);
    }
}
