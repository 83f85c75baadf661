using Starlane.Engine.Resources;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>The airdrop popup: a card with a crystal, the supplies' crystals and gems, and an OK that closes it.</summary>
public static class UIAirdropPopupTemplate
{
    public static Template Create() => new(nameof(UIAirdropPopup), context =>
    {
        var panel = PanelRoot.Create<UIAirdropPopup>(context.Parent);
        var card = PopupCard.Build(panel.Transform, "AIRDROP", "Supplies are on their way to your hangar.", SpriteNames.Crystal, UiPalette.Cyan);
        UIRewardButtonLook.Create(card, "Reward", UiPlace.At(UiAnchor.Center, new System.Numerics.Vector2(0f, -190f)).Sized(520f, 90f)).Init(50, 5);
        PopupCard.CloseButton(card, panel);
        return panel.Owner;
    });
}
