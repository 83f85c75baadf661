using Starlane.Engine.Core;

namespace Korvel.GoogleAdMob;

/// <summary>
/// Click locks over every native-ad view in the loaded scenes, active or not, found anew at each
/// call. These set the caller lock only; none of them unlocks the views they leave out.
/// </summary>
public static class NativeAdsUtils
{
    public static void LockClickAllAds()
    {
        foreach (var view in AllViews())
        {
            view.LockClick(true, isExternal: false);
        }
    }

    public static void UnLockClickAllAds()
    {
        foreach (var view in AllViews())
        {
            view.LockClick(false, isExternal: false);
        }
    }

    public static void LockClickOther(KorvelAdmobNativeAd exclude)
    {
        foreach (var view in AllViews())
        {
            if (view != exclude)
            {
                view.LockClick(true, isExternal: false);
            }
        }
    }

    public static void LockClickOther(List<KorvelAdmobNativeAd> excludes)
    {
        foreach (var view in AllViews())
        {
            if (!excludes.Contains(view))
            {
                view.LockClick(true, isExternal: false);
            }
        }
    }

    private static List<KorvelAdmobNativeAd> AllViews() => Runtime.Current.Scenes.FindAll<KorvelAdmobNativeAd>(includeInactive: true);
}
