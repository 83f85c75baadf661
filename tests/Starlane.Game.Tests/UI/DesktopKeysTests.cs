using Starlane.Engine.Input;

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

    private void Press(InputKey key)
    {
        var input = _fx.Rig.Runtime.Input;
        input.SetFrame([], [key], [key], []);
        _fx.Rig.Host.Step(1f / 60f);
        input.Clear();
    }

    [Fact]
    public void Space_boosts_as_the_boost_control_does()
    {
        _ingame.countBoostText!.Text = "stale";

        Press(InputKey.Space);

        Assert.True(_fx.Rig.Controls.isBoosting);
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
