/*
 * Checks how overlays lock clicks on native ad views while they are enabled, sparing the views on
 * their exclusion list. Enabled overlays are kept in the static Overlays list; the one enabled
 * last decides the locks, and when an overlay goes, the top remaining one is applied again. The
 * tests switch overlay objects on and off and compare the lock state of three views that live in
 * one headless host.
 */
using Korvel.GoogleAdMob;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Hosting;
using Xunit;

namespace KorvelSDK.Tests.GoogleAdMob;

public sealed class NativeAdClickLockTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log;
    private readonly KorvelAdmobNativeAd _a;
    private readonly KorvelAdmobNativeAd _b;
    private readonly KorvelAdmobNativeAd _other;

    public NativeAdClickLockTests()
    {
        _log = new LogRecorder(_host.Runtime.Log);
        _a = View("A ad");
        _b = View("B ad");
        _other = View("Other ad");
    }

    public void Dispose() => _host.Dispose();

    private static KorvelAdmobNativeAd View(string name) => new SceneObject(name).AddComponent<KorvelAdmobNativeAd>();

    /// <summary>An overlay object, enabled by the test once its exclusions are set.</summary>
    private static LockAllNativeAdsOnEnable Overlay(string name, params KorvelAdmobNativeAd[] excludes)
    {
        var obj = new SceneObject(name);
        // The object is inactive before the component is added, so the overlay does not enable
        // itself, and lock views, before its exclusions are in place.
        obj.SetActive(false);
        var overlay = obj.AddComponent<LockAllNativeAdsOnEnable>();
        overlay.Excludes.AddRange(excludes);
        return overlay;
    }

    /// <summary>
    /// One character per view in the order A, B, Other: "-LL" means that A can be clicked and the
    /// other two are locked.
    /// </summary>
    private string Locks() => string.Concat(new[] { _a, _b, _other }.Select(v => v.IsClickLocked ? "L" : "-"));

    [Fact]
    public void An_overlay_without_exclusions_locks_every_view_while_it_is_up()
    {
        var overlay = Overlay("Popup");
        overlay.Owner.SetActive(true);
        Assert.Equal("LLL", Locks());

        overlay.Owner.SetActive(false);
        Assert.Equal("---", Locks());
        Assert.Empty(LockAllNativeAdsOnEnable.Overlays);
    }

    [Fact]
    public void Stacked_overlays_the_top_one_rules_and_the_one_below_rules_again_when_it_goes()
    {
        var first = Overlay("First", _a);
        var second = Overlay("Second", _b);

        first.Owner.SetActive(true);
        Assert.Equal("-LL", Locks());
        second.Owner.SetActive(true);
        Assert.Equal("L-L", Locks());

        second.Owner.SetActive(false);
        Assert.Equal("-LL", Locks());
        // Finding "First" in the log shows that the overlay which takes over again is named there.
        Assert.True(_log.Contains("First"));
        first.Owner.SetActive(false);
        Assert.Equal("---", Locks());
    }

    [Fact]
    public void Disabling_the_lower_overlay_applies_the_top_rule_again_and_names_it()
    {
        var first = Overlay("First", _a);
        // Excludes two views, so its pattern "--L" differs from the "-LL" of the first overlay and
        // shows which rule is in force.
        var second = Overlay("Second", _b, _a);
        first.Owner.SetActive(true);
        second.Owner.SetActive(true);
        Assert.Equal("--L", Locks());

        first.Owner.SetActive(false);
        Assert.Equal("--L", Locks());
        Assert.True(_log.Contains("Second"));
        Assert.Equal([second], LockAllNativeAdsOnEnable.Overlays);
    }

    [Fact]
    public void Views_added_at_run_time_are_locked_under_an_overlay_that_is_not_on_top_and_unlocked_on_one_that_is()
    {
        var first = Overlay("First");
        var second = Overlay("Second", _b);
        first.Owner.SetActive(true);
        second.Owner.SetActive(true);

        // The first overlay is covered by the second, which does not spare A, so adding A to the
        // lower one must not unlock it.
        first.AddRuntimeNativeAds([_a]);
        Assert.True(_a.IsClickLocked);
        // The same view is passed twice but must end up once in the exclusions.
        second.AddRuntimeNativeAds([_other, _other]);
        Assert.False(_other.IsClickLocked);
        Assert.Equal([_b, _other], second.Excludes);
    }

    [Fact]
    public void A_destroyed_exclusion_is_skipped_and_a_view_outside_its_viewport_stays_locked()
    {
        // Sets the viewport lock, which is separate from the one overlays use, so taking the
        // overlay down must not release it.
        _b.LockClick(true, isExternal: true);
        var overlay = Overlay("Popup", _a);
        _a.Owner.Destroy();
        // Lets the destruction take effect, so the overlay meets an exclusion that is already
        // gone.
        _host.Step();

        overlay.Owner.SetActive(true);
        overlay.Owner.SetActive(false);
        Assert.True(_b.IsClickLocked);
        Assert.False(_other.IsClickLocked);
    }
}
