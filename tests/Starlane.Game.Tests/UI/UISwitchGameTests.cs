/*
 * Checks the loading panel shown before a run: its percentage, its banner ad and the handover to
 * the in-run panel. Tests show the panel, let game time pass and look at what has changed at known
 * moments. RunStarted marks the handover by the in-run panel coming into existence, so it tells
 * only of the first run in a fixture.
 */
namespace Starlane.Game.Tests.UI;

public sealed class UISwitchGameTests : IDisposable
{
    private readonly PanelRunFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private bool RunStarted => _fx.Manager.Get<UIIngame>("UIIngame") is not null;

    [Fact]
    public void The_panel_hands_over_to_the_run_about_three_point_six_seconds_after_it_is_shown()
    {
        // Read before the panel is shown, so the measured time covers the whole wait.
        var shownAt = _fx.Rig.Runtime.Clock.Time;
        var panel = _fx.Show<UISwitchGame>();

        Assert.True(_fx.Rig.Host.RunUntil(() => RunStarted, 1000, 1f / 60f));
        var handover = _fx.Rig.Runtime.Clock.Time - shownAt;

        Assert.InRange(handover, 3.55f, 3.7f);
        Assert.False(panel.Owner.ActiveSelf);
        Assert.True(_fx.Manager.Get<UIIngame>("UIIngame")!.Owner.ActiveSelf);
        Assert.Equal("game", _fx.Rig.Audio.Started[^1].Name);
        Assert.True(_fx.Rig.Touch.Owner.ActiveSelf);
        Assert.False(_fx.Rig.Touch.IsShowUI);
        // Flying starts only some time after the handover, so another 2.1 seconds are run first.
        _fx.Run(2.1f);
        Assert.True(_fx.Rig.Controls._isStartGame);
    }

    [Fact]
    public void The_banner_is_hidden_three_times_around_one_medium_rectangle_at_the_bottom()
    {
        _fx.Show<UISwitchGame>();
        // The full list is compared, so an extra, missing or reordered banner call fails.
        Assert.Equal(["hide", "show BOTTOM '' MediumRectangle 0x0"], _fx.Ads.Banner);

        _fx.Rig.Host.RunUntil(() => RunStarted, 1000, 1f / 60f);

        Assert.Equal(["hide", "show BOTTOM '' MediumRectangle 0x0", "hide", "hide"], _fx.Ads.Banner);
    }

    [Fact]
    public void The_count_starts_at_zero_and_holds_one_hundred_before_the_fade_out()
    {
        var panel = _fx.Show<UISwitchGame>();
        var label = panel.loadingText!;
        Assert.Equal("LOADING 0%", label.Text);

        // Half the count after 1.5 seconds means three for the whole. At 3.05 it reads 100, still
        // before the handover at about 3.6.
        _fx.Run(1.5f);
        Assert.Equal("LOADING 50%", label.Text);
        _fx.Run(1.55f);
        Assert.Equal("LOADING 100%", label.Text);
        Assert.True(panel.Owner.ActiveSelf);
        Assert.False(RunStarted);
    }

    [Fact]
    public void Showing_the_panel_again_restarts_the_count()
    {
        var panel = _fx.Show<UISwitchGame>();
        // Four seconds are past the handover, so the panel has already hidden itself when it is
        // shown again.
        _fx.Run(4f);

        _fx.Manager.ShowPanel("UISwitchGame");

        Assert.Equal("LOADING 0%", panel.loadingText!.Text);
        Assert.True(panel.Owner.ActiveSelf);
    }
}
