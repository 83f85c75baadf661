using Starlane.Engine.Drawing;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Building;

namespace Starlane.Game;

/// <summary>The template of one flying coin: a currency image that takes no clicks.</summary>
public static class CoinFlyItem
{
    public const float Size = 96f;

    public static Template Create(string sprite, Color color) => new("CoinFly" + sprite, context =>
        PanelLook.Image(context.Parent!, "Coin", UiPlace.Centered(Size, Size), sprite, color).Owner);
}
