using Starlane.Engine.Resources;

namespace Starlane.Game;

/// <summary>The airdrop popup: a card with a crystal and an OK that closes it.</summary>
public static class UIAirdropPopupTemplate
{
    public static Template Create() => new(nameof(UIAirdropPopup), context =>
    {
        var panel = PanelRoot.Create<UIAirdropPopup>(context.Parent);
        var card = PopupCard.Build(panel.Transform, "AIRDROP", "Supplies are on their way to your hangar.", SpriteNames.Crystal, UiTheme.Cyan);
        PopupCard.CloseButton(card, panel);
        return panel.Owner;
    });
}
