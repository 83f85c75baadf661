using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>The revive card: the question, the draining timer bar, revive for an ad and no.</summary>
public static class UIReviveTemplate
{
    public static readonly Vector2 BarSize = new(680f, 56f);

    public static Template Create() => new(nameof(UIRevive), context =>
    {
        var panel = PanelRoot.Create<UIRevive>(context.Parent);
        var t = panel.Transform;
        UiBuilder.Blocker(t, "Dim", UiPalette.Dim);
        var card = PanelLook.Card(t, "Card", UiPlace.Centered(820f, 820f)).Transform;
        UiBuilder.Text(card, "Title", UiPlace.At(UiAnchor.Top, new Vector2(0f, -110f)).Sized(760f, 120f), "REVIVE?", PanelLook.Label(UiTheme.TitleSize, UiPalette.Gold));
        UiBuilder.Text(card, "Hint", UiPlace.At(UiAnchor.Top, new Vector2(0f, -210f)).Sized(760f, 60f), "Watch an ad to fly on.", PanelLook.Label(UiTheme.SmallSize, UiPalette.MutedText));
        panel.timerBar = TimerBar(card);
        // Revives have no cooldown of their own: the kind without a cooldown name.
        panel.reviveAdsButton = AdsButtonLook.Create(card, "ReviveButton", UiPlace.At(UiAnchor.Center, new Vector2(0f, -100f)).Sized(560f, 160f), UiPalette.Gold, "REVIVE", AdsCDEnum.GAME_OVER);
        panel.reviveAdsButton.button!.Clicked += panel.OnYes;
        PanelLook.Button<ButtonAnim>(card, ControlNames.Cancel, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 110f)).Sized(PopupCard.ButtonSize), UiPalette.Danger, caption: "NO").Clicked += panel.OnNo;
        return panel.Owner;
    });

    /// <summary>The bar: a track whose width is the full width, and a fill anchored at its left edge.</summary>
    private static UITimerBar TimerBar(Transform card)
    {
        var track = PanelLook.Image(card, "TimerBar", UiPlace.At(UiAnchor.Center, new Vector2(0f, 110f)).Sized(BarSize), SpriteNames.Gauge, UiPalette.Track);
        var fill = PanelLook.Image(track.Transform, "Fill", UiPlace.At(UiAnchor.Left).Pivoted(new Vector2(0f, 0.5f)).Sized(BarSize), SpriteNames.Gauge, UiPalette.Cyan);
        var bar = track.Owner.AddComponent<UITimerBar>();
        bar.rect = track.Rect;
        bar.fill = fill.Rect;
        return bar;
    }
}
