/*
 * Presses desktop keys during a live run and checks the ship, the boost and the pause panel. Held
 * arrows steer through a simulated finger, Space boosts, and Escape acts on what is on top: the
 * exit confirmation, then the pause panel, then the run itself. The short runs of 0.15 s give
 * panel fades time to end before the next key or check.
 */
using Starlane.Engine.Input;
using Starlane.Engine.UI.Layout;

namespace Starlane.Game.Tests.UI;

public sealed class DesktopKeysTests : IDisposable
{
    private readonly PanelRunFixture _fx = new();
    private readonly UIIngame _ingame;

    public DesktopKeysTests()
    {
        _ingame = _fx.Show<UIIngame>();
        _fx.Rig.StartAndFly();
    }

    public void Dispose() => _fx.Dispose();

    private UIPauseResume? Pause => _fx.Manager.Get<UIPauseResume>("UIPauseResume");

    private bool PauseUp => Pause is { Owner.ActiveSelf: true };

    private void Press(InputKey key) => _fx.Rig.Input.Press(key);

    [Fact]
    public void Held_steering_keys_steer_the_run_and_never_press_the_button_under_their_finger()
    {
        var x = _fx.Rig.Root.Position.X;
        _fx.Rig.Input.HoldKey(InputKey.Left, 30);
        Assert.True(_fx.Rig.Root.Position.X < x, $"the ship did not steer left from {x}");

        Press(InputKey.Escape);
        _fx.Run(0.15f);
        var resume = Pause!.Transform.Find("Card/ResumeButton")!.Owner.GetComponent<UiRect>()!.WorldRect;
        // Proves that the finger for a held Left key really lies on the resume button; if the
        // layout moved, the checks below would pass without testing anything.
        Assert.True(resume.Contains(new KeyboardFinger().Sample(true, false, _fx.Rig.Runtime.Input.ScreenSize)!.Value.Position));
        _fx.Rig.Input.HoldKey(InputKey.Left, 30);
        _fx.Run(0.15f);

        Assert.True(PauseUp);
        Assert.True(_fx.Rig.Controls._isPaused);
    }

    [Fact]
    public void Space_boosts_as_the_boost_control_does()
    {
        _ingame.countBoostText!.Text = "stale";

        Press(InputKey.Space);

        Assert.True(_fx.Rig.Controls.isBoosting);
        // The placeholder text is overwritten, which shows that the key also refreshes the counter
        // as the control does.
        Assert.Equal("0 / 0", _ingame.countBoostText.Text);
    }

    [Fact]
    public void Escape_pauses_and_a_second_escape_resumes()
    {
        Press(InputKey.Escape);
        Assert.True(PauseUp);
        Assert.True(_fx.Rig.Controls._isPaused);

        Press(InputKey.Escape);
        _fx.Run(0.15f);

        Assert.False(PauseUp);
        Assert.False(_fx.Rig.Controls._isPaused);
    }

    [Fact]
    public void Escape_closes_an_open_exit_confirmation_before_anything_else()
    {
        Press(InputKey.Escape);
        Pause!.OnExit();
        _fx.Run(0.15f);

        Press(InputKey.Escape);
        _fx.Run(0.15f);

        Assert.False(Pause.confirmFadeUI!.Owner.ActiveSelf);
        Assert.True(PauseUp);
    }

    [Fact]
    public void Space_does_not_reach_the_boost_control_under_the_pause_panel()
    {
        Press(InputKey.Escape);
        _fx.Run(0.15f);
        // The touch handler is switched on by hand, so that a disabled handler cannot be the
        // reason why Space does nothing.
        TouchHandler.Instance!.Owner.SetActive(true);

        Press(InputKey.Space);

        Assert.False(_fx.Rig.Controls.isBoosting);
        Assert.True(PauseUp);
    }

    [Fact]
    public void The_keys_do_nothing_while_the_run_has_no_controls()
    {
        Press(InputKey.Escape);
        Pause!.OnOk();
        _fx.Run(0.15f);

        Press(InputKey.Space);
        Press(InputKey.Escape);
        _fx.Run(0.15f);

        Assert.False(_fx.Rig.Controls.isBoosting);
        Assert.False(PauseUp);
    }
}
