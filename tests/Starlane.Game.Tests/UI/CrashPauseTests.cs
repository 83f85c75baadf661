/*
 * Checks how a crash and the pause panel affect each other: a crashed ship refuses both pause and
 * resume until a revive or a new run makes it whole. The constructor shows the in-game panel and
 * starts the flight. The tests then crash the ship, call the panel and game handlers directly, and
 * read the pause flag, the ship and the pause panel.
 */
using Starlane.Game.Tests.Run;

namespace Starlane.Game.Tests.UI;

public sealed class CrashPauseTests : IDisposable
{
    private readonly PanelRunFixture _fx = new();
    private readonly UIIngame _ingame;

    public CrashPauseTests()
    {
        _ingame = _fx.Show<UIIngame>();
        _fx.Rig.StartAndFly();
    }

    public void Dispose() => _fx.Dispose();

    private PlayerControls Controls => _fx.Rig.Controls;

    private UIPauseResume? Pause => _fx.Manager.Get<UIPauseResume>("UIPauseResume");

    /// <summary>
    /// A pause panel that the manager does not hold yet counts as not up.
    /// </summary>
    private bool PauseUp => Pause is { Owner.ActiveSelf: true };

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void While_crashed_during_the_flash_or_after_it_the_pause_control_and_a_resume_change_nothing(float afterCrash)
    {
        MainPlayerTests.Crash(_fx.Rig);
        _fx.Run(afterCrash);
        // The two rows cover both phases: at 0 s the flash is still running, at 1 s it has ended.
        Assert.Equal(afterCrash == 0f, _ingame.flashScreen!.IsFlashing);
        var z = _fx.Rig.Root.Position.Z;

        _ingame.OnPause();
        _fx.Game.OnResume();
        _fx.Run(0.5f);

        Assert.False(PauseUp);
        Assert.True(Controls._isPaused);
        Assert.False(Controls._rotateTf!.Owner.ActiveSelf);
        Assert.Equal(z, _fx.Rig.Root.Position.Z);
    }

    [Fact]
    public void A_crash_under_the_pause_panel_leaves_its_resume_refused()
    {
        _ingame.OnPause();
        _fx.Run(0.2f);
        MainPlayerTests.Crash(_fx.Rig);
        Assert.True(Controls.IsCrashed);

        Pause!.OnResume();
        _fx.Run(0.5f);

        // The panel was opened before the crash, and it stays up because the refused resume must
        // not close it either.
        Assert.True(PauseUp);
        Assert.True(Controls._isPaused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_revive_or_in_the_next_run_the_ship_is_whole_and_pause_and_resume_work_again(bool revive)
    {
        MainPlayerTests.Crash(_fx.Rig);
        _fx.Run(1f);
        if (revive)
        {
            _fx.Game.Revive();
            _fx.Run(0.6f);
        }
        else
        {
            _fx.Rig.StartAndFly();
        }
        Assert.Equal(PlayerState.NONE, Controls._state);
        Assert.False(Controls._isPaused);

        _ingame.OnPause();
        _fx.Run(0.2f);
        Assert.True(PauseUp && Controls._isPaused);
        Pause!.OnResume();
        _fx.Run(0.2f);
        Assert.False(PauseUp || Controls._isPaused);
    }
}
