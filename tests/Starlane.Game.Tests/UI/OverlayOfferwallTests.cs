/*
 * Checks where the overlay sits, how it is dismissed, and that it keeps taps, held fingers and
 * keys from the run beneath it. The constructor shows the in-game panel, starts a flight and then
 * creates the presenter, so there are live controls to protect. Open passes a callback that
 * records each dismissal as text, and tests compare that list with the presenter's state and with
 * the game's pause, boost and position.
 */
using System.Numerics;
using Starlane.Engine.Input;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.Offerwalls;
using Starlane.Platform.Overlays;
using Starlane.Platform.UI;

namespace Starlane.Game.Tests.UI;

/// <summary>The window's offerwall over the game's panels, worked with taps and keys as a player would.</summary>
public sealed class OverlayOfferwallTests : IDisposable
{
    private static readonly OfferwallSheet s_sheet = new("offerwall", OfferwallOffer.TestOffers);

    private readonly PanelRunFixture _fx = new();
    private readonly OverlayOfferwallPresenter _presenter;
    private readonly List<string> _dismissals = [];

    public OverlayOfferwallTests()
    {
        _fx.Show<UIIngame>();
        _fx.Rig.StartAndFly();
        _presenter = new OverlayOfferwallPresenter(_fx.Rig.Runtime);
    }

    public void Dispose() => _fx.Dispose();

    private InputDriver Input => _fx.Rig.Input;

    private UIPauseResume? Pause => _fx.Manager.Get<UIPauseResume>("UIPauseResume");

    /// <summary>
    /// The label names the call, not the content, as the same sheet is opened each time. A
    /// dismissal without an offer reads "a: closed", and one with an offer reads "a: " and its
    /// title.
    /// </summary>
    private void Open(string sheet = "a") => _presenter.Open(s_sheet, taken => _dismissals.Add($"{sheet}: {taken?.Title ?? "closed"}"));

    /// <summary>
    /// The overlay lives at the root of the persistent scene, so its name is looked up there and
    /// not among the panels.
    /// </summary>
    private bool AnyOverlayObject => _fx.Rig.Runtime.Scenes.PersistentScene.Roots.Any(r => r.Name == OverlayOfferwallPresenter.OverlayName);

    [Fact]
    public void It_opens_on_a_kept_canvas_above_every_game_canvas_with_the_sheet_and_its_offers()
    {
        Open();
        Input.Frame();

        var canvases = UiSystem.Of(_fx.Rig.Runtime).Canvases;
        Assert.Equal(OverlayOfferwallPresenter.OverlayName, canvases[^1].Owner.Name);
        // Every other canvas must sort strictly below the overlay, as an equal order would not
        // guarantee that it is on top.
        Assert.All(canvases.SkipLast(1), c => Assert.True(c.SortOrder < ServiceOverlay.SortOrder, $"{c.Owner.Name} at {c.SortOrder}"));
        Assert.True(_presenter.IsOpen);
        Assert.True(AnyOverlayObject);
        Assert.Equal("OFFERWALL", SceneSearch.Find<UiText>(canvases[^1].Transform, OverlayOfferwallPresenter.TitleName).Text);
        for (var i = 0; i < s_sheet.Offers.Count; i++)
        {
            var row = SceneSearch.FindActive(_fx.Rig.Runtime, OverlayOfferwallPresenter.OfferButtonName(i)).Transform;
            Assert.Equal(s_sheet.Offers[i].Title, SceneSearch.Find<UiText>(row, "Offer").Text);
            Assert.Equal(s_sheet.Offers[i].Reward, SceneSearch.Find<UiText>(row, "Reward").Text);
        }

        // Loading another scene shows that the overlay and its close button outlive the scene they
        // were opened over.
        _fx.Rig.Runtime.Scenes.Load("Elsewhere", _ => { });
        Input.Frame();
        Assert.True(_presenter.IsOpen);
        Assert.NotNull(SceneSearch.FindActive(_fx.Rig.Runtime, ControlNames.Close));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_tap_on_an_offer_dismisses_once_with_that_offer_and_takes_the_overlay_down(int index)
    {
        Open();
        var at = Input.Tap(OverlayOfferwallPresenter.OfferButtonName(index));
        // The second tap hits the same point after the overlay has gone, and must not add a second
        // dismissal.
        Input.Tap(at);

        Assert.Equal([$"a: {s_sheet.Offers[index].Title}"], _dismissals);
        Assert.False(_presenter.IsOpen);
        Assert.False(AnyOverlayObject);
    }

    [Fact]
    public void A_tap_on_close_dismisses_with_null()
    {
        Open();
        Input.Tap(ControlNames.Close);

        Assert.Equal(["a: closed"], _dismissals);
        Assert.False(AnyOverlayObject);
    }

    [Fact]
    public void Opening_over_an_open_sheet_dismisses_that_one_and_shows_one_overlay()
    {
        Open("a");
        // Opening "b" dismisses "a" with null first. One tap on close then leaves no overlay
        // object, so the two were never stacked.
        Open("b");
        Input.Tap(ControlNames.Close);

        Assert.Equal(["a: closed", "b: closed"], _dismissals);
        Assert.False(AnyOverlayObject);
    }

    [Fact]
    public void Taps_while_it_is_up_never_reach_the_controls_under_it()
    {
        // Both points are taken before the overlay opens, and are then tapped as bare positions
        // through it.
        var pauseAt = Input.CentreOf(ControlNames.Pause);
        var boostAt = Input.CentreOf(ControlNames.Boost);
        Open();

        Input.Tap(pauseAt);
        // Down and Up are sent apart so that boosting can be checked while the finger is still
        // held.
        Input.Down(boostAt);
        Assert.False(_fx.Rig.Controls.isBoosting);
        Input.Up(boostAt);
        _fx.Run(0.3f);

        Assert.False(_fx.Rig.Controls._isPaused);
        Assert.Empty(_dismissals);
        Assert.True(_presenter.IsOpen);

        // Once it is closed the same tap works the game again.
        Input.Tap(ControlNames.Close);
        Input.Tap(pauseAt);
        Assert.True(_fx.Rig.Controls._isPaused);
    }

    [Fact]
    public void A_finger_held_on_it_or_a_steering_key_does_not_steer_the_run_under_it()
    {
        var x = _fx.Rig.Root.Position.X;
        Open();

        // A point 60 units from the left edge at half height, held for 30 frames. The position is
        // compared exactly, so even a slight drift to the side fails the test.
        var left = new Vector2(60f, _fx.Rig.Runtime.Input.ScreenSize.Y / 2f);
        Input.Down(left);
        for (var i = 0; i < 30; i++)
        {
            Input.Frame(new Touch(0, left, Vector2.Zero, TouchPhase.Stationary));
        }
        Input.Up(left);
        Input.HoldKey(InputKey.Left, 30);

        Assert.Equal(x, _fx.Rig.Root.Position.X);
        Assert.Empty(_dismissals);
    }

    [Fact]
    public void Escape_closes_it_and_nothing_under_it()
    {
        Open();
        Input.Press(InputKey.Escape);
        _fx.Run(0.15f);

        Assert.Equal(["a: closed"], _dismissals);
        Assert.False(_fx.Rig.Controls._isPaused);

        // Over the pause panel, Escape closes the offerwall and leaves the panel's resume control alone.
        Input.Press(InputKey.Escape);
        _fx.Run(0.15f);
        Assert.True(Pause is { Owner.ActiveSelf: true });
        Open("b");
        Input.Press(InputKey.Escape);
        _fx.Run(0.15f);

        Assert.Equal(["a: closed", "b: closed"], _dismissals);
        Assert.True(Pause is { Owner.ActiveSelf: true });
        Assert.True(_fx.Rig.Controls._isPaused);
    }
}
