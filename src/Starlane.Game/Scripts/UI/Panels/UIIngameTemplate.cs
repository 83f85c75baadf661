/*
 * Builds the heads-up display shown during a run and hands the panel the pieces it drives. Create
 * makes the UIIngame root, adds the score card, the pause button, two boost overlays, the gauge,
 * the boost button and its count, and stores most of them in the panel's fields. Later children
 * are drawn over earlier ones, so the order of the calls is also the stacking order. The helpers
 * below place the boost parts around one shared position.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>
/// The in-game display: the score card at the top, the pause control top left, the boost
/// control with its count bottom right, the boost overlays and the full-screen flash on top.
/// </summary>
public static class UIIngameTemplate
{
    /// <summary>
    /// Measured from the bottom right corner, so negative x goes inwards. The button, the halo, the
    /// gauge and the count all derive from it and move together.
    /// </summary>
    private static readonly Vector2 ButtonPosition = new(-200f, 320f);
    private static readonly Vector2 GaugeSize = new(44f, 280f);

    /// <summary>
    /// The template takes its name from the class, while UISwitchGame shows the panel by the
    /// literal "UIIngame", so renaming the class means changing that string too.
    /// </summary>
    public static Template Create() => new(nameof(UIIngame), context =>
    {
        var panel = PanelRoot.Create<UIIngame>(context.Parent);
        var t = panel.Transform;

        var card = PanelLook.Card(t, "ScoreCard", UiPlace.At(UiAnchor.Top, new Vector2(0f, -120f)).Sized(520f, 150f));
        var score = card.Owner.AddComponent<UIScoreText>();
        score.scoreText = UiBuilder.Text(card.Transform, "Score", UiPlace.Centered(480f, 130f), "0", PanelLook.Label(96f, UiPalette.Gold));
        panel.scoreText = score;

        var pause = PanelLook.Button<ButtonAnim>(t, ControlNames.Pause, UiPlace.At(UiAnchor.TopLeft, new Vector2(110f, -120f)).Sized(140f, 140f), UiPalette.Cyan, SpriteNames.Pause);
        pause.Clicked += panel.OnPause;

        // The ready overlay starts visible and the active one transparent, the state before any
        // boost.
        panel.endBoostCanvas = BoostOverlay(t, "BoostReady", UiPalette.Cyan, 1f);
        panel.startBoostCanvas = BoostOverlay(t, "BoostActive", UiPalette.Gold, 0f);
        panel.boostTimer = BoostGauge(t);
        panel.boostButton = BoostButton(t);
        panel.countBoostText = UiBuilder.Text(t, "BoostCount", UiPlace.At(UiAnchor.BottomRight, ButtonPosition - new Vector2(0f, 200f)).Sized(300f, 70f), "0 / 0", PanelLook.Label(UiTheme.LabelSize, UiPalette.Text));

        // Created last so that it covers everything, and fully transparent so that the display
        // shows through until a flash.
        var flashImage = PanelLook.Image(t, "Flash", UiPlace.Fill, SpriteNames.White, Color.White.WithAlpha(0f));
        var flash = flashImage.Owner.AddComponent<FlashScreen>();
        flash.flashImage = flashImage;
        panel.flashScreen = flash;
        return panel.Owner;
    });

    /// <summary>The press-and-hold boost control: its face takes the finger.</summary>
    private static ButtonPressed BoostButton(Transform parent)
    {
        var face = PanelLook.Image(parent, ControlNames.Boost, UiPlace.At(UiAnchor.BottomRight, ButtonPosition).Sized(260f, 260f), SpriteNames.Pip, UiPalette.Cyan, catchesPointer: true);
        PanelLook.Image(face.Transform, "Ring", UiPlace.Centered(210f, 210f), SpriteNames.Pip, UiPalette.Backdrop.WithAlpha(0.35f));
        UiBuilder.Text(face.Transform, "Caption", UiPlace.Centered(240f, 80f), "BOOST", PanelLook.Label(UiTheme.LabelSize, UiPalette.Text));
        return face.Owner.AddComponent<ButtonPressed>();
    }

    /// <summary>The boost gauge beside the control: a fill that sinks inside a clipped track; hidden until the first boost.</summary>
    private static BoostTimer BoostGauge(Transform parent)
    {
        // The gauge stands 190 units left of the button, at x = -200 - 190 = -390.
        var track = PanelLook.Image(parent, "BoostGauge", UiPlace.At(UiAnchor.BottomRight, ButtonPosition - new Vector2(190f, 0f)).Sized(GaugeSize), SpriteNames.Gauge, UiPalette.Track);
        track.Owner.AddComponent<UiMask>();
        var fill = PanelLook.Image(track.Transform, "Fill", UiPlace.Centered(GaugeSize), SpriteNames.Gauge, UiPalette.Gold);
        // Zero scale hides the track and its child fill while the object stays active.
        track.Transform.LocalScale = Vector3.Zero;
        var timer = track.Owner.AddComponent<BoostTimer>();
        timer.rectTransform = track.Rect;
        timer.fillImage = fill.Rect;
        timer.maxY = 0f;
        // At y = 0 the fill covers the track; at -280, one full height down, it lies wholly below
        // it and the mask clips it away.
        timer.minY = -GaugeSize.Y;
        return timer;
    }

    /// <summary>A boost-state overlay that lets touches through: a halo around the boost control and light bars along the screen's sides.</summary>
    private static UiGroupAlpha BoostOverlay(Transform parent, string name, Color color, float alpha)
    {
        var group = UiBuilder.Group(parent, name, UiPlace.Fill, alpha);
        // The group fills the screen and lies above the pause button, so it must not take touches.
        group.BlocksRaycasts = false;
        PanelLook.Image(group.Transform, "Halo", UiPlace.At(UiAnchor.BottomRight, ButtonPosition).Sized(330f, 330f), SpriteNames.Pip, color.WithAlpha(0.35f));
        // The insets have opposite signs because each bar moves inwards from its own edge.
        foreach (var (side, anchor, inset) in new[] { ("Left", UiAnchor.Left, 10f), ("Right", UiAnchor.Right, -10f) })
        {
            PanelLook.Image(group.Transform, side + "Bar", UiPlace.At(anchor, new Vector2(inset, 0f)).Sized(14f, 1200f), SpriteNames.Gauge, color.WithAlpha(0.5f));
        }
        return group;
    }
}
