/*
 * Makes the landing point of a coin flight and gives its effect component a template for the
 * coins.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Building;

namespace Starlane.Game;

/// <summary>A coin flight landing at a point of a panel, with its coin picture.</summary>
public static class CoinFlight
{
    public static readonly Vector2 CoinSize = new(72f, 72f);

    public static UICoinEffect Build(Transform parent, string name, UiPlace landing, string sprite, Color color)
    {
        // Any size already set on the landing place is replaced by the coin size.
        var target = UiBuilder.Rect(parent, name, landing.Sized(CoinSize));
        var effect = target.Owner.AddComponent<UICoinEffect>();
        // Needs a parent when instantiated, since the sprite is looked up through the parent's
        // runtime.
        effect.itemPrefab = new Template(name + "Coin", context =>
        {
            var coin = PanelLook.Image(context.Parent!, name + "Coin", UiPlace.Centered(CoinSize), sprite, color);
            return coin.Owner;
        });
        return effect;
    }
}
