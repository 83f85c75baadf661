using Starlane.Engine.Core;
using Korvel.Modules;

namespace Korvel.GoogleAdMob;

/// <summary>
/// On an overlay: while it is enabled, every native-ad view is locked except its exclusions
/// (typically the overlay's own ads). Overlays stack: the one enabled last rules, and when it
/// goes, the one below rules again.
/// </summary>
public sealed class LockAllNativeAdsOnEnable : Behaviour
{
    /// <summary>The views that stay clickable while this overlay rules.</summary>
    public List<KorvelAdmobNativeAd> Excludes = [];

    /// <summary>The enabled overlays, in the order they were enabled; the last one rules.</summary>
    public static IReadOnlyList<LockAllNativeAdsOnEnable> Overlays => Locks;

    private static List<LockAllNativeAdsOnEnable> Locks => KorvelState.Current.NativeAdLocks;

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
        var isTop = Locks.Count == 0 || Locks[^1] == this;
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
        Locks.Add(this);
        LockClickOther();
    }

    protected override void OnDisabled()
    {
        Locks.Remove(this);
        if (Locks.Count == 0)
        {
            NativeAdsUtils.UnLockClickAllAds();
            return;
        }
        var top = Locks[^1];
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
