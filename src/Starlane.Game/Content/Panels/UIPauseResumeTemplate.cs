/*
 * Builds the pause panel and connects its four buttons to the handlers of the UIPauseResume
 * behaviour on the root. Create makes the dim and the pause card first, then calls BuildConfirm,
 * whose box lies over them and is handed back as the panel's confirmFadeUI. The box has its own
 * FadeUI and alpha group, apart from those PanelRoot puts on the root, so it can fade while the
 * pause card stays visible.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Sprites;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// The pause panel: a dimmed screen with a card of resume and exit, and the exit confirmation
/// box over it with its own fader.
/// </summary>
public static class UIPauseResumeTemplate
{
    private static readonly Vector2 WideButton = new(560f, 150f);

    public static Template Create() => new(nameof(UIPauseResume), context =>
    {
        var panel = UiParts.PanelRoot<UIPauseResume>(context.Parent);
        var t = panel.Transform;
        UiParts.FillImage(t, "Dim", null, UiTheme.Dim);

        var card = UiParts.Card(t, "Card", UiParts.Centre, Vector2.Zero, new Vector2(760f, 700f));
        UiParts.Text(card.Transform, "Title", "PAUSED", UiTheme.TitleSize, UiTheme.Gold, UiAlignment.MiddleCenter, UiParts.Top, new Vector2(0f, -120f), new Vector2(700f, 120f));
        // Resume and exit sit 190 apart and are 150 tall, which leaves a gap of 40; a taller
        // WideButton needs new offsets here.
        UiParts.Button<ButtonAnim>(card.Transform, "ResumeButton", UiTheme.Cyan, UiParts.Centre, new Vector2(0f, -10f), WideButton, SpriteNames.Play, "RESUME").Clicked += panel.OnResume;
        UiParts.Button<ButtonAnim>(card.Transform, "ExitButton", UiTheme.Danger, UiParts.Centre, new Vector2(0f, -200f), WideButton, SpriteNames.Back, "EXIT").Clicked += panel.OnExit;

        panel.confirmFadeUI = BuildConfirm(t, panel);
        return panel.Owner;
    });

    private static FadeUI BuildConfirm(Transform parent, UIPauseResume panel)
    {
        var box = UiParts.Fill(parent, "Confirm");
        var fade = box.Owner.AddComponent<FadeUI>();
        fade.canvasGroup = box.Owner.AddComponent<UiGroupAlpha>();
        UiParts.FillImage(box.Transform, "Dim", null, UiTheme.Dim);
        var card = UiParts.Card(box.Transform, "Card", UiParts.Centre, Vector2.Zero, new Vector2(820f, 520f));
        UiParts.Text(card.Transform, "Question", "Leave this run?", 64f, UiTheme.Text, UiAlignment.MiddleCenter, UiParts.Top, new Vector2(0f, -130f), new Vector2(760f, 120f));
        UiParts.Text(card.Transform, "Hint", "You go back to the main menu.", UiTheme.SmallSize, UiTheme.MutedText, UiAlignment.MiddleCenter, UiParts.Top, new Vector2(0f, -220f), new Vector2(760f, 60f));
        var buttonSize = new Vector2(320f, 140f);
        // The two buttons are 360 apart and 320 wide, so 40 stays free between them.
        UiParts.Button<ButtonAnim>(card.Transform, "OkButton", UiTheme.Gold, UiParts.Bottom, new Vector2(-180f, 120f), buttonSize, caption: "YES").Clicked += panel.OnOk;
        UiParts.Button<ButtonAnim>(card.Transform, "CancelButton", UiTheme.Cyan, UiParts.Bottom, new Vector2(180f, 120f), buttonSize, caption: "NO").Clicked += panel.OnCancel;
        // Switched off once everything is wired, so the pause panel first appears without the
        // question; the box has to be activated before its fader can show anything.
        box.Owner.SetActive(false);
        return fade;
    }
}
