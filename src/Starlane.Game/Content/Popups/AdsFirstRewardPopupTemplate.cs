/*
 * Builds the first-reward popup on the shared frame from AdPopupLook, then adds the
 * AdsFirstRewardPopup behaviour to the canvas object and fills in its buttons, animator and
 * raycaster.
 */
using System.Numerics;
using Korvel.Ads;
using Starlane.Engine.Resources;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>The first-reward popup: a card offering free gems for a rewarded video, with a watch and a close button.</summary>
public static class AdsFirstRewardPopupTemplate
{
    public static Template Create() => new(AdsFirstRewardPopup.TemplateName, context =>
    {
        var (canvas, animator, card) = AdPopupLook.Frame(context.Parent, AdsFirstRewardPopup.TemplateName, new Vector2(860f, 980f));
        AdPopupLook.Title(card, "FREE GEMS");
        // Offsets run down from the card's top: gem 200 to 440, offer 470 to 620, button 700 to
        // 850, within a height of 980.
        PanelLook.Image(card, "Gem", AdPopupLook.FromTop(200f, 240f, 240f), SpriteNames.Gem, UiPalette.Cyan);
        UiBuilder.Text(card, "Offer", AdPopupLook.FromTop(470f, 740f, 150f), "Watch a short video and the gems are yours.",
            new UiTextStyle(UiTheme.LabelSize, UiPalette.Text, UiAlignment.MiddleCenter, Wrap: true));
        var popup = canvas.Owner.AddComponent<AdsFirstRewardPopup>();
        popup._closeButton = AdPopupLook.CloseButton(card);
        popup._getButton = AdPopupLook.GetButton(card, 700f, "WATCH");
        popup._animator = animator;
        // Looked up on the canvas object, so it depends on AdPopupLook.Frame having set up
        // hit-testing there.
        popup._raycaster = canvas.Owner.GetComponent<UiRaycaster>();
        return canvas.Owner;
    });
}
