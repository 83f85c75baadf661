/*
 * Builds the object tree of the in-game panel and hands its live parts to the UIIngame behaviour
 * on the root. Create returns a template whose callback makes the root with UiParts.PanelRoot,
 * adds the children in turn and returns the root's object. The private builders each make one
 * boost part and return the component that Create stores in a panel field. Creation order sets the
 * layering, so a new child has to be placed with regard to its siblings. The boost button, gauge,
 * halo and count are all placed from ButtonPosition and move together when it changes.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Resources;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Sprites;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// The in-game display: the score card at the top, the pause control top left, the boost
/// control with its count bottom right, the boost overlays and the full-screen flash on top.
/// </summary>
public static class UIIngameTemplate
{
    private static readonly Vector2 ButtonPosition = new(-200f, 320f);
    private static readonly Vector2 GaugeSize = new(44f, 280f);

    public static Template Create() => new(nameof(UIIngame), context =>
    {
        var panel = UiParts.PanelRoot<UIIngame>(context.Parent);
        var t = panel.Transform;

        var card = UiParts.Card(t, "ScoreCard", UiParts.Top, new Vector2(0f, -120f), new Vector2(520f, 150f));
        card.RaycastTarget = false;
        // The panel field takes this UIScoreText component, not the label itself; the component
        // sits on the card and reaches the label through its own scoreText field.
        var score = card.Owner.AddComponent<UIScoreText>();
        score.scoreText = UiParts.Text(card.Transform, "Score", "0", 96f, UiTheme.Gold, UiAlignment.MiddleCenter, UiParts.Centre, Vector2.Zero, new Vector2(480f, 130f));
        panel.scoreText = score;

        var pause = UiParts.Button<ButtonAnim>(t, "PauseButton", UiTheme.Cyan, UiParts.TopLeft, new Vector2(110f, -120f), new Vector2(140f, 140f), SpriteNames.Pause);
        pause.Clicked += panel.OnPause;

        // Both overlays cover the same area and start with opposite alphas, so a new panel shows
        // the cyan one and hides the gold one. The cyan overlay goes to endBoostCanvas and the
        // gold one to startBoostCanvas; swapping them would reverse the starting look.
        panel.endBoostCanvas = BoostOverlay(t, "BoostReady", UiTheme.Cyan, 1f);
        panel.startBoostCanvas = BoostOverlay(t, "BoostActive", UiTheme.Gold, 0f);
        panel.boostTimer = BoostGauge(t);
        panel.boostButton = BoostButton(t);
        panel.countBoostText = UiParts.Text(t, "BoostCount", "0 / 0", UiTheme.LabelSize, UiTheme.Text, UiAlignment.MiddleCenter, UiParts.BottomRight, ButtonPosition - new Vector2(0f, 200f), new Vector2(300f, 70f));

        // Added last so that it covers the whole panel. It starts fully transparent, and with
        // RaycastTarget off it does not catch the presses meant for the controls beneath it.
        var flashImage = UiParts.FillImage(t, "Flash", SpriteNames.White, Color.White.WithAlpha(0f));
        flashImage.RaycastTarget = false;
        var flash = flashImage.Owner.AddComponent<FlashScreen>();
        flash.flashImage = flashImage;
        panel.flashScreen = flash;
        return panel.Owner;
    });

    /// <summary>The press-and-hold boost control.</summary>
    private static ButtonPressed BoostButton(Transform parent)
    {
        var face = UiParts.Image(parent, "BoostButton", SpriteNames.Pip, UiTheme.Cyan, UiParts.BottomRight, ButtonPosition, new Vector2(260f, 260f));
        UiParts.Image(face.Transform, "Ring", SpriteNames.Pip, UiTheme.Backdrop.WithAlpha(0.35f), UiParts.Centre, Vector2.Zero, new Vector2(210f, 210f)).RaycastTarget = false;
        UiParts.Text(face.Transform, "Caption", "BOOST", UiTheme.LabelSize, UiTheme.Text, UiAlignment.MiddleCenter, UiParts.Centre, Vector2.Zero, new Vector2(240f, 80f));
        return face.Owner.AddComponent<ButtonPressed>();
    }

    /// <summary>The boost gauge beside the control: a fill that sinks inside a clipped track; hidden until the first boost.</summary>
    private static BoostTimer BoostGauge(Transform parent)
    {
        var track = UiParts.Image(parent, "BoostGauge", SpriteNames.Gauge, UiTheme.Track, UiParts.BottomRight, ButtonPosition - new Vector2(190f, 0f), GaugeSize);
        track.RaycastTarget = false;
        track.Owner.AddComponent<UiMask>();
        var fill = UiParts.Image(track.Transform, "Fill", SpriteNames.Gauge, UiTheme.Gold, UiParts.Centre, Vector2.Zero, GaugeSize);
        fill.RaycastTarget = false;
        // Zero scale hides the track and its child fill together while the object stays active.
        track.Transform.LocalScale = Vector3.Zero;
        var timer = track.Owner.AddComponent<BoostTimer>();
        timer.rectTransform = track.Rect;
        timer.fillImage = fill.Rect;
        // These are the fill's two end positions within the masked track. At 0 it covers the
        // track; at -280, one full gauge height down, it lies wholly outside the mask. At -140
        // just the lower half shows. Deriving minY from GaugeSize keeps this true when the gauge
        // is resized.
        timer.maxY = 0f;
        timer.minY = -GaugeSize.Y;
        return timer;
    }

    /// <summary>A boost-state overlay: a halo around the boost control and light bars along the screen's sides.</summary>
    private static UiGroupAlpha BoostOverlay(Transform parent, string name, Color color, float alpha)
    {
        var overlay = UiParts.Fill(parent, name);
        var group = overlay.Owner.AddComponent<UiGroupAlpha>();
        group.Alpha = alpha;
        group.BlocksRaycasts = false;
        var halo = UiParts.Image(overlay.Transform, "Halo", SpriteNames.Pip, color.WithAlpha(0.35f), UiParts.BottomRight, ButtonPosition, new Vector2(330f, 330f));
        halo.RaycastTarget = false;
        foreach (var (side, x) in new[] { ("Left", 0f), ("Right", 1f) })
        {
            // The offset points inwards from whichever edge the bar is anchored to: 10 to the
            // right at x = 0, 10 to the left at x = 1.
            var bar = UiParts.Image(overlay.Transform, side + "Bar", SpriteNames.Gauge, color.WithAlpha(0.5f), new Vector2(x, 0.5f), new Vector2(x == 0f ? 10f : -10f, 0f), new Vector2(14f, 1200f));
            bar.RaycastTarget = false;
        }
        return group;
    }
}
