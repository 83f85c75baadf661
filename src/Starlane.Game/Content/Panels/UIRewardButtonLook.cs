/*
 * Builds a card with two icon-and-amount pairs and returns the UIRewardButton that holds both
 * amount labels. The layout follows the size in the given place: icons scale with its height, and
 * each pair sits around a quarter point of its width.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>The two-number reward label: a crystal and a gem, each with its amount.</summary>
public static class UIRewardButtonLook
{
    public static UIRewardButton Create(Transform parent, string name, UiPlace place)
    {
        var frame = PanelLook.Card(parent, name, place);
        var t = frame.Transform;
        var size = place.Size;
        // For a 400 by 100 place the icon is 60 wide, the crystal lands at x = -136 with its
        // amount at -70, and the gem at 64 with its amount at 130.
        var icon = size.Y * 0.6f;
        var label = PanelLook.Label(UiTheme.LabelSize, UiPalette.Text);
        PanelLook.Image(t, "Crystal", UiPlace.At(UiAnchor.Center, new Vector2(-size.X / 4f - icon * 0.6f, 0f)).Sized(icon, icon), SpriteNames.Crystal, UiPalette.Cyan);
        var crystal = UiBuilder.Text(t, "CrystalAmount", UiPlace.At(UiAnchor.Center, new Vector2(-size.X / 4f + icon * 0.5f, 0f)).Sized(size.X / 4f, size.Y), "0", label);
        PanelLook.Image(t, "Gem", UiPlace.At(UiAnchor.Center, new Vector2(size.X / 4f - icon * 0.6f, 0f)).Sized(icon, icon), SpriteNames.Gem, UiPalette.Gold);
        var gem = UiBuilder.Text(t, "GemAmount", UiPlace.At(UiAnchor.Center, new Vector2(size.X / 4f + icon * 0.5f, 0f)).Sized(size.X / 4f, size.Y), "0", label);
        var reward = frame.Owner.AddComponent<UIRewardButton>();
        reward.crystalText = crystal;
        reward.gemText = gem;
        return reward;
    }
}
