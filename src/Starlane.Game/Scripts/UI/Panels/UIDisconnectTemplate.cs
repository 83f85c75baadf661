using Starlane.Engine.Resources;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>The offline popup: a card with its message and an OK that closes it.</summary>
public static class UIDisconnectTemplate
{
    public static Template Create() => new(nameof(UIDisconnect), context =>
    {
        var panel = PanelRoot.Create<UIDisconnect>(context.Parent);
        var card = PopupCard.Build(panel.Transform, "NO CONNECTION", "Check your connection. The game reconnects by itself.", SpriteNames.Close, UiPalette.Danger);
        PopupCard.CloseButton(card, panel);
        return panel.Owner;
    });
}
