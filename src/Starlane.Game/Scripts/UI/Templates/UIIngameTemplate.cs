/*
 * Lays out the in-game display when the template's callback runs and hands the new UIIngame its
 * score, boost and flash parts to drive during play. The two boost overlays come from one helper
 * and differ in name, colour and starting alpha. Pause is the only control wired here; the card,
 * overlays and flash are closed to raycasts so that they do not take touches meant for what lies
 * beneath.
 */
using System.Numerics;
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
    public static Template Create() => new(nameof(UIIngame), context =>
    {
        var panel = UiParts.PanelRoot<UIIngame>(context.Parent);
        var t = panel.Transform;

        var card = UiParts.Card(t, "ScoreCard", UiParts.Top, new Vector2(0f, -120f), new Vector2(520f, 150f));
        card.RaycastTarget = false;
        // The component sits on the card's object while the text it writes is a child, so it needs
        // the reference set on the next line.
        var score = card.Owner.AddComponent<UIScoreText>();
        score.scoreText = UiParts.Text(card.Transform, "Score", "0", 96f, UiTheme.Gold, UiAlignment.MiddleCenter, UiParts.Centre, Vector2.Zero, new Vector2(480f, 130f));
        panel.scoreText = score;

        var pause = UiParts.Button<UiButton>(t, "PauseButton", UiTheme.Cyan, UiParts.TopLeft, new Vector2(110f, -120f), new Vector2(140f, 140f), SpriteNames.Pause);
        pause.Clicked += panel.OnPause;

        // The two overlays share one place and start in opposite states: this one visible at alpha
        // 1, the next hidden at 0.
        panel.endBoostCanvas = BoostOverlay(t, "BoostReady", UiTheme.Cyan, 1f);
        panel.startBoostCanvas = BoostOverlay(t, "BoostActive", UiTheme.Gold, 0f);
        panel.countBoostText = UiParts.Text(t, "BoostCount", "0 / 0", UiTheme.LabelSize, UiTheme.Text, UiAlignment.MiddleCenter, UiParts.BottomRight, new Vector2(-200f, 90f), new Vector2(300f, 70f));

        var flashImage = UiParts.FillImage(t, "Flash", SpriteNames.White, UiColor.White.WithAlpha(0f));
        // The image fills the display, so with raycasts on it could catch taps for the pause
        // button even at alpha 0.
        flashImage.RaycastTarget = false;
        var flash = flashImage.Owner.AddComponent<FlashScreen>();
        flash.flashImage = flashImage;
        panel.flashScreen = flash;
        return panel.Owner;
    });

    /// <summary>A boost-state overlay: a halo around the boost control and light bars along the screen's sides.</summary>
    private static UiGroupAlpha BoostOverlay(Starlane.Engine.Core.Transform parent, string name, UiColor color, float alpha)
    {
        var overlay = UiParts.Fill(parent, name);
        var group = overlay.Owner.AddComponent<UiGroupAlpha>();
        group.Alpha = alpha;
        // Set on the group because alpha only changes how the overlay looks, not whether it takes
        // touches.
        group.BlocksRaycasts = false;
        // Shares the boost count's anchor and its -200 sideways offset, so the two line up; shift
        // them together.
        var halo = UiParts.Image(overlay.Transform, "Halo", SpriteNames.Pip, color.WithAlpha(0.35f), UiParts.BottomRight, new Vector2(-200f, 300f), new Vector2(320f, 320f));
        halo.RaycastTarget = false;
        // Here x is both the anchor and the test for the side: 0 anchors left with an offset of
        // 10, 1 anchors right with -10, so both bars stand equally far in from their edges.
        foreach (var (side, x) in new[] { ("Left", 0f), ("Right", 1f) })
        {
            var bar = UiParts.Image(overlay.Transform, side + "Bar", SpriteNames.Gauge, color.WithAlpha(0.5f), new Vector2(x, 0.5f), new Vector2(x == 0f ? 10f : -10f, 0f), new Vector2(14f, 1200f));
            bar.RaycastTarget = false;
        }
        return group;
    }
}
