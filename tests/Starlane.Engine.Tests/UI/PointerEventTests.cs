/*
 * Checks how touches become pointer events and button states. A test builds widgets under the
 * fixture's canvas, drives fingers frame by frame through the fixture, then compares the shared
 * log, the recorded states or a raycast result with what it expects. Widgets from the Image helper
 * carry a recorder that appends to that one log, so the order of entries across widgets is checked
 * too. xUnit creates a new instance for each test, so the host and the log start fresh.
 */
using System.Numerics;
using Starlane.Engine.Drawing;
using Starlane.Engine.Input;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Xunit;

namespace Starlane.Engine.Tests.UI;

public sealed class PointerEventTests : IDisposable
{
    /// <summary>
    /// The middle of the fixture's default 1080 × 1920 screen, where UiPlace.Centered puts a
    /// widget.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);
    /// <summary>
    /// A point outside the widgets built around Centre, used to leave a button or to touch empty
    /// screen.
    /// </summary>
    private static readonly Vector2 Elsewhere = new(100, 100);
    private readonly UiFixture _ui = new();
    private readonly List<string> _log = [];

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Both images share a centre: "above" spans x 440 to 640 and "below" 340 to 740. The first tap
    /// at x 540 lies in both and goes to the one built last; the second, at x 690, lies in "below"
    /// alone.
    /// </summary>
    [Fact]
    public void The_last_drawn_target_under_the_finger_gets_it_and_hides_the_one_below()
    {
        Image("below", Centre, new Vector2(400, 400));
        Image("above", Centre, new Vector2(200, 200));

        _ui.Tap(Centre);
        _ui.Tap(Centre + new Vector2(150, 0));

        Assert.Equal(["above.enter", "above.down", "above.up", "above.click x1 t1", "above.exit",
            "below.enter", "below.down", "below.up", "below.click x1 t1", "below.exit"], _log);
    }

    [Fact]
    public void A_full_screen_image_on_a_higher_canvas_blocks_what_lies_below_it()
    {
        Image("button", Centre, new Vector2(200, 200));
        var popup = UiBuilder.Canvas(_ui.Runtime, "Popup", sortOrder: 10);
        var blocker = UiBuilder.Blocker(popup.Transform, "blocker", Color.Clear);

        Assert.Same(blocker, Hit(Centre));
        // An inactive owner and a cleared RaycastTarget are two separate ways to let the touch
        // through, so the blocker is made active again before the second is tried.
        blocker.Owner.SetActive(false);
        Assert.Equal("button", Hit(Centre)?.Name);
        blocker.Owner.SetActive(true);
        blocker.RaycastTarget = false;
        Assert.Equal("button", Hit(Centre)?.Name);
    }

    [Fact]
    public void A_canvas_with_its_raycaster_off_and_a_group_that_lets_touches_through_are_passed_over()
    {
        Image("panel", Centre, new Vector2(400, 400));
        var popup = UiBuilder.Canvas(_ui.Runtime, "Popup", sortOrder: 5);
        var card = UiBuilder.Image(popup.Transform, "card", UiPlace.Centered(200, 200), null, catchesPointer: true);
        Assert.Same(card, Hit(Centre));

        popup.Owner.GetComponent<UiRaycaster>()!.Enabled = false;
        Assert.Equal("panel", Hit(Centre)?.Name);

        // The raycaster has to be on again here, or the group's BlocksRaycasts would not be what
        // lets the touch through.
        popup.Owner.GetComponent<UiRaycaster>()!.Enabled = true;
        card.Owner.AddComponent<UiGroupAlpha>().BlocksRaycasts = false;
        Assert.Equal("panel", Hit(Centre)?.Name);
    }

    [Fact]
    public void Button_states_follow_down_exit_enter_and_up()
    {
        var button = UiBuilder.Button<StateRecordingButton>(_ui.Root, "button", UiPlace.Centered(200, 100), null);
        var clicks = 0;
        button.Clicked += () => clicks++;
        // Runs a frame and drops the states recorded during set-up, so the list starts with the
        // press.
        _ui.Host.Step();
        button.States.Clear();

        _ui.Down(Centre);
        // Leaving while pressed gives Selected, not Normal, because the press has selected the
        // button. Coming back gives Pressed again, and the lift over the button still counts as
        // its one click.
        _ui.Move(Elsewhere);
        _ui.Move(Centre);
        _ui.Up(Centre);
        // Tapping empty screen takes the selection away, which yields the final Normal.
        _ui.Tap(Elsewhere);

        Assert.Equal([SelectionState.Pressed, SelectionState.Selected, SelectionState.Pressed, SelectionState.Selected, SelectionState.Normal], button.States);
        Assert.Equal(1, clicks);
        // The tint is compared after ten more frames, which give the colour change time to finish.
        _ui.Host.StepFrames(10);
        Assert.Equal(UiStateColors.Default.Normal, button.Owner.GetComponent<UiImage>()!.StateTint);
    }

    [Fact]
    public void A_button_that_is_not_interactable_shows_disabled_and_does_not_click()
    {
        var button = UiBuilder.Button<StateRecordingButton>(_ui.Root, "button", UiPlace.Centered(200, 100), null);
        var clicks = 0;
        button.Clicked += () => clicks++;

        // Set before the tap, so the press finds the button already disabled.
        button.Interactable = false;
        _ui.Tap(Centre);

        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void With_the_transition_off_the_hook_still_sees_every_state_and_nothing_is_tinted()
    {
        var button = UiBuilder.Button<StateRecordingButton>(_ui.Root, "button", UiPlace.Centered(200, 100), null);
        var image = button.Owner.GetComponent<UiImage>()!;
        // Without a transition the image keeps its white StateTint even while the button is
        // pressed, yet ApplyState is still called.
        button.Transition = UiTransition.None;
        _ui.Host.Step();
        button.States.Clear();

        _ui.Down(Centre);

        Assert.Equal([SelectionState.Pressed], button.States);
        Assert.Equal(Color.White, image.StateTint);
    }

    [Fact]
    public void Quick_clicks_on_the_same_object_count_up_and_a_pause_starts_again()
    {
        Image("target", Centre, new Vector2(200, 200));

        _ui.Tap(Centre);
        _ui.Tap(Centre);
        // Thirty frames without a touch are long enough to end the click series, so the next tap
        // counts from 1 again.
        _ui.Host.StepFrames(30);
        _ui.Tap(Centre);

        Assert.Equal(["target.click x1 t1", "target.click x2 t1", "target.click x1 t1"], Clicks());
    }

    [Fact]
    public void A_click_carries_the_number_of_fingers_on_the_screen()
    {
        Image("target", Centre, new Vector2(200, 200));
        // Rests on empty screen and hits no widget, but still raises the click's touch count to 2.
        var resting = new Touch(1, Elsewhere, Vector2.Zero, TouchPhase.Stationary);

        _ui.Frame(new Touch(0, Centre, Vector2.Zero, TouchPhase.Began), resting);
        _ui.Frame(new Touch(0, Centre, Vector2.Zero, TouchPhase.Ended), resting);

        Assert.Equal(["target.click x1 t2"], Clicks());
    }

    [Fact]
    public void The_up_goes_to_the_object_that_took_the_down_and_no_one_clicks_when_the_finger_lifts_elsewhere()
    {
        Image("a", new Vector2(300, 960), new Vector2(200, 200));
        Image("b", new Vector2(800, 960), new Vector2(200, 200));

        // With a single frame of movement the finger jumps from "a" (x 200 to 400) to "b" (x 700
        // to 900). The expected log has the exit and enter before the up, and the up goes to "a"
        // although the finger is over "b".
        _ui.Input.Drag(new Vector2(300, 960), new Vector2(800, 960), frames: 1);

        Assert.Equal(["a.enter", "a.down", "a.exit", "b.enter", "a.up", "b.exit"], _log);
    }

    [Fact]
    public void A_widget_hidden_while_pressed_still_gets_its_up()
    {
        var hold = Image("hold", Centre, new Vector2(200, 200));

        _ui.Down(Centre);
        // Hiding the widget in mid-press must not lose the up and exit, or a held control would
        // stay held. No click is logged.
        hold.Owner.SetActive(false);
        _ui.Up(Centre);

        Assert.Equal(["hold.enter", "hold.down", "hold.up", "hold.exit"], _log);
    }

    [Fact]
    public void A_finger_the_host_stops_reporting_is_released_without_a_click()
    {
        var button = UiBuilder.Button<UiButton>(_ui.Root, "button", UiPlace.Centered(200, 100), null);
        var clicks = 0;
        button.Clicked += () => clicks++;

        _ui.Down(Centre);
        Assert.True(button.IsPressed);
        Assert.True(_ui.Ui.IsPointerOverUi(0));
        // Steps the host without any touch, so finger 0 vanishes with no Ended phase. That must
        // clear both the press and the pointer-over state.
        _ui.Host.Step();

        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks);
        Assert.False(_ui.Ui.IsPointerOverUi(0));
    }

    [Fact]
    public void A_press_on_a_child_image_reaches_the_button_above_it()
    {
        var button = UiBuilder.Button<UiButton>(_ui.Root, "button", UiPlace.Centered(300, 120), null);
        // The icon catches the pointer but has no click handler of its own, so the press has to
        // travel up to the parent button.
        var icon = UiBuilder.Image(button.Transform, "icon", UiPlace.Centered(60, 60), null, catchesPointer: true);
        var clicks = 0;
        button.Clicked += () => clicks++;

        _ui.Tap(Centre);

        Assert.Same(icon, Hit(Centre));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_steering_only_touch_is_no_pointer_and_leaves_the_mouse_alone_in_its_touch_count()
    {
        Image("button", Centre, new Vector2(200, 200));
        var steering = new Touch(7, Centre, Vector2.Zero, TouchPhase.Began, SteeringOnly: true);

        // A whole began, stationary and ended sequence right on the button must log nothing.
        _ui.Frame(steering);
        _ui.Frame(steering with { Phase = TouchPhase.Stationary });
        _ui.Frame(steering with { Phase = TouchPhase.Ended });
        Assert.Empty(_log);
        Assert.False(_ui.Ui.IsPointerOverUi(7));

        // Finger 0 now taps while the steering touch stays down. The click reads t1, not t2,
        // because steering touches are left out of the count.
        _ui.Frame(new Touch(0, Centre, Vector2.Zero, TouchPhase.Began), steering with { Phase = TouchPhase.Stationary });
        _ui.Frame(new Touch(0, Centre, Vector2.Zero, TouchPhase.Ended), steering with { Phase = TouchPhase.Stationary });
        Assert.Equal(["button.enter", "button.down", "button.up", "button.click x1 t1", "button.exit"], _log);
    }

    [Fact]
    public void A_key_presses_a_control_on_screen_as_a_tap_on_its_centre_would_and_only_when_nothing_covers_it()
    {
        var control = Image("control", Centre, new Vector2(200, 200));
        var hidden = Image("hidden", Elsewhere, new Vector2(50, 50));
        hidden.Owner.SetActive(false);
        _ui.Host.Step();

        Assert.True(_ui.Ui.Events.PressForKey(control.Owner));
        Assert.False(_ui.Ui.Events.PressForKey(hidden.Owner));
        // A key press logs down, up and click but no enter or exit, since no finger moves over the
        // control.
        Assert.Equal(["control.down", "control.up", "control.click x1 t1"], _log);

        var popup = UiBuilder.Canvas(_ui.Runtime, "Popup", sortOrder: 10);
        UiBuilder.Blocker(popup.Transform, "cover", Color.Clear);
        _ui.Host.Step();
        Assert.False(_ui.Ui.Events.PressForKey(control.Owner));
        // The count is still 3, so the refused press on the covered control sent no events at all.
        Assert.Equal(3, _log.Count);
    }

    /// <summary>
    /// Anchoring at the bottom left makes the offset equal to screen coordinates at scale 1, so a
    /// test can tap the same point it passes as centre. catchesPointer is needed because a built
    /// image lets touches through by default.
    /// </summary>
    private UiImage Image(string name, Vector2 centre, Vector2 size)
    {
        var image = UiBuilder.Image(_ui.Root, name, UiPlace.At(UiAnchor.BottomLeft, centre).Sized(size), null, catchesPointer: true);
        image.Owner.AddComponent(new PointerRecorder(name, _log));
        return image;
    }

    /// <summary>
    /// Updates the layout first, so widgets built or changed since the last frame are found where
    /// they now belong. Gives null when nothing is hit.
    /// </summary>
    private UiGraphic? Hit(Vector2 at)
    {
        _ui.Ui.UpdateLayout();
        return _ui.Ui.Raycast(at);
    }

    /// <summary>
    /// Keeps the click entries in order, for tests where enter, down, up and exit do not matter.
    /// </summary>
    private List<string> Clicks() => _log.Where(e => e.Contains(".click", StringComparison.Ordinal)).ToList();
}
