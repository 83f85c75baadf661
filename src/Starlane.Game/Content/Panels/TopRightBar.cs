using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.UI.Building;

namespace Starlane.Game;

/// <summary>The currency bar of the top right corner: crystals and gems with their plus controls, and the settings control.</summary>
public static class TopRightBar
{
    public static readonly Vector2 PillSize = new(300f, 96f);

    public static UITopRight Build(Transform parent)
    {
        var bar = UiBuilder.Rect(parent, "TopRight", UiPlace.At(UiAnchor.TopRight, new Vector2(-360f, -90f)).Sized(680f, 110f));
        var top = bar.Owner.AddComponent<UITopRight>();
        top.crystalText = Pill(bar.Transform, "Crystals", -180f, SpriteNames.Crystal, UiTheme.Cyan, "AddCrystalButton", top.OnAddCrystal);
        top.gemText = Pill(bar.Transform, "Gems", 150f, SpriteNames.Gem, UiTheme.Gold, "AddGemButton", top.OnAddGem);
        PanelLook.Button<ButtonAnim>(parent, "SettingButton", UiPlace.At(UiAnchor.TopRight, new Vector2(-90f, -210f)).Sized(110f, 110f), UiTheme.Cyan, SpriteNames.Gear).Clicked += top.OnSetting;
        return top;
    }

    private static Engine.UI.Widgets.UiText Pill(Transform bar, string name, float x, string icon, Engine.Drawing.Color color, string plusName, Action onPlus)
    {
        var pill = PanelLook.Card(bar, name, UiPlace.At(UiAnchor.Center, new Vector2(x, 0f)).Sized(PillSize)).Transform;
        PanelLook.Image(pill, "Icon", UiPlace.At(UiAnchor.Left, new Vector2(50f, 0f)).Sized(70f, 70f), icon, color);
        var text = Engine.UI.Building.UiBuilder.Text(pill, "Amount", UiPlace.Centered(150f, 80f), "0", PanelLook.Label(UiTheme.SmallSize + 4f, UiTheme.Text));
        PanelLook.Button<ButtonAnim>(pill, plusName, UiPlace.At(UiAnchor.Right, new Vector2(-45f, 0f)).Sized(70f, 70f), color, SpriteNames.Plus).Clicked += onPlus;
        return text;
    }
}
