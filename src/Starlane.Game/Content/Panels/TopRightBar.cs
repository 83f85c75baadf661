using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>
/// The currency bar of the top right corner: crystals and gems with their plus controls, and
/// optionally the settings control under it; the same bar on every panel that shows it.
/// </summary>
public static class TopRightBar
{
    public static readonly Vector2 PillSize = new(300f, 96f);

    private const float CrystalX = -180f;
    private const float GemX = 150f;
    private const float IconX = 50f;
    private static readonly Vector2 BarOffset = new(-360f, -90f);

    /// <summary>Where flying crystals land, on the bar's crystal icon, placed from the panel's top right.</summary>
    public static UiPlace CrystalLanding => Landing(CrystalX);

    /// <summary>Where flying gems land, on the bar's gem icon.</summary>
    public static UiPlace GemLanding => Landing(GemX);

    public static UITopRight Build(Transform parent, bool withSettings)
    {
        var bar = UiBuilder.Rect(parent, "TopRight", UiPlace.At(UiAnchor.TopRight, BarOffset).Sized(680f, 110f));
        var top = bar.Owner.AddComponent<UITopRight>();
        top.crystalText = Pill(bar.Transform, "Crystals", CrystalX, SpriteNames.Crystal, UiPalette.Cyan, "AddCrystalButton", top.OnAddCrystal);
        top.gemText = Pill(bar.Transform, "Gems", GemX, SpriteNames.Gem, UiPalette.Gold, "AddGemButton", top.OnAddGem);
        if (withSettings)
        {
            PanelLook.Button<ButtonAnim>(parent, "SettingButton", UiPlace.At(UiAnchor.TopRight, new Vector2(-90f, -210f)).Sized(110f, 110f), UiPalette.Cyan, SpriteNames.Gear).Clicked += top.OnSetting;
        }
        return top;
    }

    private static UiPlace Landing(float pillX) => UiPlace.At(UiAnchor.TopRight, BarOffset + new Vector2(pillX - PillSize.X / 2f + IconX, 0f));

    private static UiText Pill(Transform bar, string name, float x, string icon, Color color, string plusName, Action onPlus)
    {
        var pill = PanelLook.Card(bar, name, UiPlace.At(UiAnchor.Center, new Vector2(x, 0f)).Sized(PillSize)).Transform;
        PanelLook.Image(pill, "Icon", UiPlace.At(UiAnchor.Left, new Vector2(IconX, 0f)).Sized(70f, 70f), icon, color);
        var text = UiBuilder.Text(pill, "Amount", UiPlace.Centered(150f, 80f), "0", PanelLook.Label(UiTheme.SmallSize + 4f, UiPalette.Text));
        PanelLook.Button<ButtonAnim>(pill, plusName, UiPlace.At(UiAnchor.Right, new Vector2(-45f, 0f)).Sized(70f, 70f), color, SpriteNames.Plus).Clicked += onPlus;
        return text;
    }
}
