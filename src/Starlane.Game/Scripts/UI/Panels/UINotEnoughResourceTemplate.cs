/*
 * Builds the popup shown when currency is short, on the shared PopupCard, and wires its two
 * buttons to the panel. Yes closes the popup and opens the shop once it is gone; no only closes
 * it.
 */
using System.Numerics;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>The short-of-currency popup: a card asking whether to open the shop, with yes and no.</summary>
public static class UINotEnoughResourceTemplate
{
    public static Template Create() => new(nameof(UINotEnoughResource), context =>
    {
        var panel = PanelRoot.Create<UINotEnoughResource>(context.Parent);
        var card = PopupCard.Build(panel.Transform, "NOT ENOUGH", "You are short of crystals or gems. Get more in the shop?", SpriteNames.Gem, UiPalette.Gold);
        // The buttons sit 180 units either side of the card's middle, so their centres are 360
        // apart.
        PanelLook.Button<ButtonAnim>(card, "OkButton", UiPlace.At(UiAnchor.Bottom, new Vector2(-180f, 110f)).Sized(PopupCard.ButtonSize), UiPalette.Gold, SpriteNames.ShopBag, "SHOP").Clicked += panel.OnYes;
        PanelLook.Button<ButtonAnim>(card, ControlNames.Cancel, UiPlace.At(UiAnchor.Bottom, new Vector2(180f, 110f)).Sized(PopupCard.ButtonSize), UiPalette.Cyan, caption: "NO").Clicked += panel.OnNo;
        return panel.Owner;
    });
}
