/*
 * Checks that a native ad view keeps the caller's lock and the viewport's lock apart and counts as
 * locked while either is set, by going through the four combinations.
 */
using Korvel.GoogleAdMob;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Xunit;

namespace KorvelSDK.Tests.GoogleAdMob;

public sealed class KorvelAdmobNativeAdTests
{
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void The_view_is_clickable_only_while_neither_the_caller_lock_nor_the_viewport_lock_is_set(bool callerLock, bool viewportLock, bool locked)
    {
        using var host = new HeadlessHost();
        var view = new SceneObject("NativeAd").AddComponent<KorvelAdmobNativeAd>();

        // With one shared flag the case (true, false) would fail, since the second call would undo
        // the first.
        view.LockClick(callerLock, isExternal: false);
        view.LockClick(viewportLock, isExternal: true);
        Assert.Equal(locked, view.IsClickLocked);

        // Setting the caller lock again keeps whatever the viewport lock says.
        view.LockClick(callerLock, isExternal: false);
        Assert.Equal(locked, view.IsClickLocked);
    }
}
