/*
 * Builds the pause panel in two layers: the card with resume and exit, and a confirmation box that
 * starts inactive. Exit only opens the box, whose yes leaves for the main menu and whose no fades
 * it out again. The panel reaches the box through confirmFadeUI, which Create fills from
 * BuildConfirm.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;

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
        var panel = PanelRoot.Create<UIPauseResume>(context.Parent);
        var t = panel.Transform;
        UiBuilder.Blocker(t, "Dim", UiPalette.Dim);

        var card = PanelLook.Card(t, "Card", UiPlace.Centered(760f, 700f)).Transform;
        UiBuilder.Text(card, "Title", UiPlace.At(UiAnchor.Top, new Vector2(0f, -120f)).Sized(700f, 120f), "PAUSED", PanelLook.Label(UiTheme.TitleSize, UiPalette.Gold));
        // Resume and exit are 190 units apart and 150 high, which leaves a gap of 40.
        PanelLook.Button<ButtonAnim>(card, ControlNames.Resume, UiPlace.At(UiAnchor.Center, new Vector2(0f, -10f)).Sized(WideButton), UiPalette.Cyan, SpriteNames.Play, "RESUME").Clicked += panel.OnResume;
        PanelLook.Button<ButtonAnim>(card, "ExitButton", UiPlace.At(UiAnchor.Center, new Vector2(0f, -200f)).Sized(WideButton), UiPalette.Danger, SpriteNames.Back, "EXIT").Clicked += panel.OnExit;

        // Built after the card so that the box and its own dimming blocker lie over resume and
        // exit while it is open.
        panel.confirmFadeUI = BuildConfirm(t, panel);
        return panel.Owner;
    });

    private static FadeUI BuildConfirm(Transform parent, UIPauseResume panel)
    {
        var group = UiBuilder.Group(parent, "Confirm", UiPlace.Fill);
        var box = group.Transform;
        var fade = group.Owner.AddComponent<FadeUI>();
        // The fader works on this group, so the blocker, the card and the buttons fade as one.
        fade.canvasGroup = group;
        UiBuilder.Blocker(box, "Dim", UiPalette.Dim);
        var card = PanelLook.Card(box, "Card", UiPlace.Centered(820f, 520f)).Transform;
        UiBuilder.Text(card, "Question", UiPlace.At(UiAnchor.Top, new Vector2(0f, -130f)).Sized(760f, 120f), "Leave this run?", PanelLook.Label(64f, UiPalette.Text));
        UiBuilder.Text(card, "Hint", UiPlace.At(UiAnchor.Top, new Vector2(0f, -220f)).Sized(760f, 60f), "You go back to the main menu.", PanelLook.Label(UiTheme.SmallSize, UiPalette.MutedText));
        var buttonSize = new Vector2(320f, 140f);
        PanelLook.Button<ButtonAnim>(card, "OkButton", UiPlace.At(UiAnchor.Bottom, new Vector2(-180f, 120f)).Sized(buttonSize), UiPalette.Gold, caption: "YES").Clicked += panel.OnOk;
        PanelLook.Button<ButtonAnim>(card, ControlNames.Cancel, UiPlace.At(UiAnchor.Bottom, new Vector2(180f, 120f)).Sized(buttonSize), UiPalette.Cyan, caption: "NO").Clicked += panel.OnCancel;
        // Stays off until OnExit activates it and fades it in; SetData switches it off again at
        // each showing.
        group.Owner.SetActive(false);
        return fade;
    }
}
