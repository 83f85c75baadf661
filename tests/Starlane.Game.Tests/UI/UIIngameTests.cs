
/*
 * Checks the panel shown during a run: score text, boost overlays and gauge, boost count, flash
 * and pause control. Tests get their panel from StartRun, which shows it before the run starts, so
 * the panel is already up when flying begins. They then change the game, press boost or call the
 * panel, and step game time to let fades and timers finish. The fixture holds the game, rig and
 * panel manager for one test and is disposed after it.
 */
namespace Starlane.Game.Tests.UI;

public sealed class UIIngameTests : IDisposable
{
    private readonly PanelRunFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private UIIngame StartRun()
    {
        var panel = _fx.Show<UIIngame>();
        _fx.Rig.StartAndFly();
        return panel;
    }

    private void PressBoost() => _fx.Rig.Input.Tap("BoostButton");

    [Fact]
    public void The_score_jumps_to_every_new_point_value_while_the_panel_is_up()
    {
        var panel = StartRun();

        _fx.Game.Point = 125f;
        // No frame is run after the assignment, so setting Point must itself update the label.
        Assert.Equal("125", panel.scoreText!.scoreText!.Text);

        _fx.Run(0.5f);
        // The expected text is read back from the game, because the points may have moved on
        // during the half second just run.
        Assert.Equal(_fx.Game.Point.ToString(System.Globalization.CultureInfo.CurrentCulture), panel.scoreText.scoreText.Text);
        Assert.True(_fx.Game.Point > 0f);

        // A hidden panel must stop following the score, so the 7 must not reach its label.
        panel.Owner.SetActive(false);
        _fx.Game.Point = 7f;
        Assert.NotEqual("7", panel.scoreText.scoreText.Text);
    }

    [Fact]
    public void A_boost_cross_fades_the_overlays_and_pops_the_gauge_for_four_seconds_and_its_end_fades_them_back()
    {
        var panel = StartRun();
        Assert.Equal((0f, 1f), (panel.startBoostCanvas!.Alpha, panel.endBoostCanvas!.Alpha));

        PressBoost();
        Assert.True(_fx.Rig.Controls.isBoosting);
        _fx.Run(0.25f);

        Assert.Equal((1f, 0f), (panel.startBoostCanvas.Alpha, panel.endBoostCanvas.Alpha));
        Assert.Equal(UIIngame.BoostGaugeSeconds, panel.boostTimer!.duration);
        Assert.Equal(System.Numerics.Vector3.One, panel.boostTimer.Transform.LocalScale);

        // Waits for the boost to end by itself, for at most 1000 frames, about 16.7 seconds.
        _fx.Rig.Host.RunUntil(() => !_fx.Rig.Controls.isBoosting, 1000, 1f / 60f);
        _fx.Run(0.25f);
        Assert.Equal((0f, 1f), (panel.startBoostCanvas.Alpha, panel.endBoostCanvas.Alpha));
        // The gauge follows its own four seconds, not the ship's boost.
        Assert.True(panel.boostTimer.curDuration > 0f);
    }

    [Fact]
    public void Showing_the_panel_for_a_second_run_leaves_one_reaction_per_boost_start_and_end()
    {
        var panel = StartRun();
        _fx.Manager.ShowPanel("UIIngame");
        _fx.Rig.StartAndFly();

        // One handler in the list means the second showing did not subscribe the panel again; a
        // doubled one would react twice to one boost.
        Assert.Single(_fx.Rig.Controls.onStartBoost!.GetInvocationList());
        Assert.Single(_fx.Rig.Controls.onEndBoost!.GetInvocationList());
        Assert.Same(panel, _fx.Manager.Get<UIIngame>("UIIngame"));
    }

    [Fact]
    public void Pressing_boost_while_the_player_refuses_it_still_refreshes_the_count()
    {
        var panel = StartRun();
        PressBoost();
        _fx.Run(0.1f);
        var boosts = 0;
        // Subscribed after the first press, so it counts only a boost started by the second one.
        _fx.Rig.Controls.onStartBoost += () => boosts++;
        panel.countBoostText!.Text = "stale";

        PressBoost();

        Assert.Equal(0, boosts);
        Assert.Equal($"{_fx.Game.UsedBoost} / {_fx.Game.CollectedBoost}", panel.countBoostText.Text);
    }

    [Fact]
    public void The_flash_calls_back_on_the_first_frame_after_half_a_second_of_game_time()
    {
        var panel = StartRun();
        var done = 0;

        panel.EnableFlash(() => done++);
        // 29 frames are about 0.483 seconds, just short of the half second; two more make about
        // 0.517, just past it.
        _fx.Rig.Host.StepFrames(29, 1f / 60f);
        Assert.Equal(0, done);
        Assert.True(panel.flashScreen!.flashImage!.Color.A > 0f);
        _fx.Rig.Host.StepFrames(2, 1f / 60f);

        Assert.Equal(1, done);
        Assert.Equal(0f, panel.flashScreen.flashImage.Color.A);
    }

    [Fact]
    public void The_pause_control_opens_the_pause_panel()
    {
        var panel = StartRun();

        panel.OnPause();

        Assert.True(_fx.Manager.Get<UIPauseResume>("UIPauseResume")!.Owner.ActiveSelf);
    }
}
