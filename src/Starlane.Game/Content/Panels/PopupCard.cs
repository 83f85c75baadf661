using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>The small popups' common layout: a dimmed screen, a card with a title and a message.</summary>
internal static class PopupCard
{
    public static readonly Vector2 Size = new(820f, 720f);
    public static readonly Vector2 ButtonSize = new(320f, 140f);

    /// <summary>Builds the dim, the card, its title and its message; returns the card to place buttons on.</summary>
    public static Transform Build(Transform panel, string title, string message, string icon, Engine.Drawing.Color iconColor)
    {
        UiBuilder.Blocker(panel, "Dim", UiPalette.Dim);
        var card = PanelLook.Card(panel, "Card", UiPlace.Centered(Size)).Transform;
        UiBuilder.Text(card, "Title", UiPlace.At(UiAnchor.Top, new Vector2(0f, -100f)).Sized(760f, 110f), title, PanelLook.Label(72f, UiPalette.Gold));
        PanelLook.Image(card, "Icon", UiPlace.At(UiAnchor.Center, new Vector2(0f, 70f)).Sized(150f, 150f), icon, iconColor);
        var messageStyle = new UiTextStyle(UiTheme.SmallSize, UiPalette.Text, Engine.UI.UiAlignment.MiddleCenter, Wrap: true);
        UiBuilder.Text(card, "Message", UiPlace.At(UiAnchor.Center, new Vector2(0f, -90f)).Sized(720f, 130f), message, messageStyle);
        return card;
    }

    /// <summary>The one button of a popup that only closes, at the card's foot.</summary>
    public static void CloseButton(Transform card, BasePanel panel) =>
        PanelLook.Button<ButtonAnim>(card, ControlNames.Close, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 110f)).Sized(ButtonSize), UiPalette.Cyan, caption: "OK").Clicked += panel.Hide;
}
