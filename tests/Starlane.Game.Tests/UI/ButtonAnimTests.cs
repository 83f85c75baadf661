/*
 * Feeds hand-made touches to a ButtonAnim in the middle of a canvas and checks its scale, click
 * handlers, sound and state receiver. One Frame call passes the touches present in that frame, so
 * a click takes two calls, Began and then Ended at the same point. The constructor hooks the click
 * counter and lets the first scale tween end, so the tests start at rest with no clicks.
 */
using System.Numerics;
using Starlane.Engine.Input;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;

namespace Starlane.Game.Tests.UI;

public sealed class ButtonAnimTests : IDisposable
{
    /// <summary>
    /// At canvas scale 1 the 300 by 150 button around this point spans x 390 to 690 and y 885 to
    /// 1035, which leaves Aside well clear of it.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);
    private static readonly Vector2 Aside = new(100f, 100f);
    private readonly PanelRunFixture _fx = new();
    private readonly ButtonAnim _button;
    private int _clicks;

    public ButtonAnimTests()
    {
        var canvas = UiBuilder.Canvas(_fx.Rig.Runtime, "Canvas", sortOrder: 90);
        _button = PanelLook.Button<ButtonAnim>(canvas.Transform, "Button", UiPlace.Centered(300f, 150f), UiPalette.Cyan);
        _button.Clicked += () => _clicks++;
        // Let the resting-scale tween of the first enable finish.
        _fx.Run(0.2f);
    }

    public void Dispose() => _fx.Dispose();

    private float Scale => _button.Transform.LocalScale.X;

    private int ButtonSounds => _fx.Rig.Audio.OneShots.Count(c => c.Name == "button");

    private void Frame(params Touch[] touches) => _fx.Frame(touches);

    [Fact]
    public void With_no_duration_the_button_snaps_between_its_resting_and_zoomed_scale()
    {
        _button.duration = 0f;

        Frame(new Touch(0, Centre, default, TouchPhase.Began));
        Assert.Equal(1.2f, Scale, 1e-5f);
        Frame(new Touch(0, Centre, default, TouchPhase.Ended));
        Assert.Equal(1f, Scale, 1e-5f);
    }

    [Fact]
    public void With_a_duration_the_scale_tweens_to_the_pressed_size_over_that_time()
    {
        Frame(new Touch(0, Centre, default, TouchPhase.Began));
        Frame(new Touch(0, Centre, default, TouchPhase.Stationary));
        // The bounds shut out both a tween that has not begun (1) and a snap to the full size
        // (1.2).
        Assert.InRange(Scale, 1.001f, 1.199f);

        for (var i = 0; i < 8; i++)
        {
            Frame(new Touch(0, Centre, default, TouchPhase.Stationary));
        }
        Assert.Equal(1.2f, Scale, 1e-4f);
    }

    [Fact]
    public void A_click_plays_the_button_sound_and_runs_the_handlers()
    {
        Frame(new Touch(0, Centre, default, TouchPhase.Began));
        Frame(new Touch(0, Centre, default, TouchPhase.Ended));

        Assert.Equal(1, _clicks);
        Assert.Equal(1, ButtonSounds);
    }

    [Fact]
    public void A_double_click_with_two_fingers_down_does_nothing_and_makes_no_sound()
    {
        // This finger rests on the screen in all four frames. The first tap still counts and the
        // second is swallowed, hence one click and one sound below.
        var other = new Touch(1, Aside, default, TouchPhase.Stationary);
        Frame(new Touch(0, Centre, default, TouchPhase.Began), other);
        Frame(new Touch(0, Centre, default, TouchPhase.Ended), other);
        Frame(new Touch(0, Centre, default, TouchPhase.Began), other);
        Frame(new Touch(0, Centre, default, TouchPhase.Ended), other);

        Assert.Equal(1, _clicks);
        Assert.Equal(1, ButtonSounds);
    }

    [Fact]
    public void A_registered_receiver_takes_over_every_state_change()
    {
        var states = new List<int>();
        _button.RegisterTransitionEvent(states.Add);

        Frame(new Touch(0, Centre, default, TouchPhase.Began));
        _button.Interactable = false;

        Assert.Equal([(int)ButtonState.Pressed, (int)ButtonState.Disabled], states);
        // The receiver replaces the button's own zoom, so the press leaves the scale at exactly 1.
        Assert.Equal(1f, Scale);
    }
}
