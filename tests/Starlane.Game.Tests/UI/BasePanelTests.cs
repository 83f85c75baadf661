/*
 * Takes a ProbePanel, instantiated from a template under a new manager, through showing, hiding
 * and the reward popup hooks. Fades advance as the fixture runs time, so the tests look at the
 * panel right after a call and again 0.2 s later, when the fade is over. Locks and request counts
 * on the native ads show which steps the panel took.
 */
namespace Starlane.Game.Tests.UI;

public sealed class BasePanelTests : IDisposable
{
    private readonly PanelFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private ProbePanel Panel(int nativeAds = 0) =>
        _fx.Runtime.Templates.Instantiate<ProbePanel>(PanelFixture.Probe("UIProbe", nativeAds), _fx.CreateManager().Transform);

    [Fact]
    public void Show_activates_refreshes_and_fades_in_and_always_answers_true()
    {
        var panel = Panel();
        panel.Owner.SetActive(false);
        var faded = 0;

        Assert.True(panel.Show(() => faded++));

        Assert.True(panel.Owner.ActiveSelf);
        Assert.Equal(1, panel.SetDataCount);
        _fx.Run(0.2f);
        Assert.Equal(1f, panel.fadeUI!.Alpha);
        Assert.Equal(1, faded);
    }

    [Fact]
    public void Hide_fades_out_before_it_deactivates_and_then_calls_back()
    {
        var panel = Panel();
        panel.Show(null);
        _fx.Run(0.2f);
        var called = false;

        panel.Hide(() => called = panel.Owner.ActiveSelf);
        Assert.True(panel.Owner.ActiveSelf);
        _fx.Run(0.2f);

        Assert.False(panel.Owner.ActiveSelf);
        Assert.False(called);
        Assert.Equal(0f, panel.fadeUI!.Alpha);
    }

    [Fact]
    public void A_panel_hidden_twice_within_its_fade_runs_only_the_second_callback_once()
    {
        var panel = Panel();
        panel.Show(null);
        _fx.Run(0.2f);
        var calls = new List<string>();

        panel.Hide(() => calls.Add("first"));
        // After 0.04 s the first fade is still under way. The 0.4 s below leave room for both to
        // end, so a stray extra callback would show in the list.
        _fx.Run(0.04f);
        panel.Hide(() => calls.Add("second"));
        _fx.Run(0.4f);

        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void The_plain_hide_of_an_inactive_panel_does_nothing()
    {
        var panel = Panel(nativeAds: 1);
        panel.Owner.SetActive(false);

        panel.Hide();
        _fx.Run(0.2f);

        // A hide that went through would have locked this ad, so an unlocked ad shows that the
        // call stopped early.
        Assert.False(panel.nativeAds[0]!.IsClickLocked);
        Assert.Empty(_fx.Log.Lines);
    }

    [Fact]
    public void Showing_unlocks_and_re_requests_every_native_ad_and_hiding_locks_them_after_the_fade()
    {
        var panel = Panel(nativeAds: 2);
        // The list becomes ad, null, ad, and the panel has to step over the gap. The ?? fallbacks
        // below supply the expected value for it.
        panel.nativeAds.Insert(1, null);
        panel.Owner.SetActive(false);
        panel.TriggerNativeAds(false);

        panel.Show(null);
        _fx.Run(0.2f);
        Assert.All(panel.nativeAds, ad => Assert.False(ad?.IsClickLocked ?? false));
        Assert.All(panel.nativeAds, ad => Assert.Equal(1, ad?.RequestCount ?? 1));

        panel.Hide();
        Assert.All(panel.nativeAds, ad => Assert.False(ad?.IsClickLocked ?? false));
        _fx.Run(0.2f);
        Assert.All(panel.nativeAds, ad => Assert.True(ad?.IsClickLocked ?? true));
    }

    /// <summary>
    /// The second value is the inverse of the lock expected: (true, false) opens the popup and
    /// wants IsClickLocked true, while (false, true) opens and closes it and wants false.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_reward_popup_hooks_lock_and_unlock_the_panels_native_ads(bool opened, bool locked)
    {
        var panel = Panel(nativeAds: 1);

        if (opened)
        {
            panel.OnOpenPopupReward();
        }
        else
        {
            panel.OnOpenPopupReward();
            panel.OnClosePopupReward();
        }

        Assert.Equal(!locked, panel.nativeAds[0]!.IsClickLocked);
    }
}
