/*
 * Builds the result card when the template's callback runs and hands the new UIResult the
 * references it later writes to. The panel's SetData replaces the "0" texts with the run's figures
 * and puts the selected ship in the preview. Collect leads straight to OnGetRewards, while the
 * doubling button gets there through a granted ad and the coin flight built here.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>The result card: the score, the ship, the run's crystals, doubling for an ad and collect.</summary>
public static class UIResultTemplate
{
    /// <summary>Apart from the main menu's stage, so both previews can be up at once.</summary>
    public static readonly Vector3 StagePosition = ShipPreview.StageDepth + new Vector3(100f, 0f, 0f);

    /// <summary>
    /// UIRevive asks PanelManager for the literal "UIResult", the same text as this name, so a
    /// rename of the class must be carried there too.
    /// </summary>
    public static Template Create() => new(nameof(UIResult), context =>
    {
        var panel = PanelRoot.Create<UIResult>(context.Parent);
        var t = panel.Transform;
        UiBuilder.Blocker(t, "Dim", UiPalette.Dim);
        var card = PanelLook.Card(t, "Card", UiPlace.Centered(880f, 1300f)).Transform;
        UiBuilder.Text(card, "Title", UiPlace.At(UiAnchor.Top, new Vector2(0f, -100f)).Sized(800f, 110f), "RESULT", PanelLook.Label(UiTheme.TitleSize, UiPalette.Gold));
        UiBuilder.Text(card, "ScoreLabel", UiPlace.At(UiAnchor.Top, new Vector2(0f, -200f)).Sized(800f, 60f), "SCORE", PanelLook.Label(UiTheme.SmallSize, UiPalette.MutedText));
        panel.scoreText = UiBuilder.Text(card, "Score", UiPlace.At(UiAnchor.Top, new Vector2(0f, -290f)).Sized(800f, 120f), "0", PanelLook.Label(110f, UiPalette.Text));
        panel.shipPreview = UIMainMenuTemplate.Preview(card, "ShipPreview", new Vector2(600f, 380f), StagePosition);
        // Moves only the picture on the card; Show stands the model on a separate stage object,
        // which this offset does not reach.
        panel.shipPreview.Transform.LocalPosition = new Vector3(0f, 110f, 0f);

        var crystals = UiBuilder.Rect(card, "Crystals", UiPlace.At(UiAnchor.Center, new Vector2(0f, -140f)).Sized(400f, 110f)).Transform;
        PanelLook.Image(crystals, "Icon", UiPlace.At(UiAnchor.Left, new Vector2(60f, 0f)).Sized(90f, 90f), SpriteNames.Crystal, UiPalette.Cyan);
        panel.crystalText = UiBuilder.Text(crystals, "Amount", UiPlace.At(UiAnchor.Center, new Vector2(50f, 0f)).Sized(280f, 100f), "0", PanelLook.Label(UiTheme.TitleSize, UiPalette.Cyan));

        // Must stay the kind OnX2Prize passes with its ad request, or the button would stand for a
        // different cooldown.
        panel.adsButton = AdsButtonLook.Create(card, "DoubleButton", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 330f)).Sized(600f, 160f), UiPalette.Gold, "x2 CRYSTALS", AdsCDEnum.DOUBLE_REWARDS);
        panel.adsButton.button!.Clicked += panel.OnX2Prize;
        PanelLook.Button<ButtonAnim>(card, "CollectButton", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 130f)).Sized(420f, 140f), UiPalette.Cyan, caption: "COLLECT").Clicked += panel.OnGetRewards;
        // The flight ends at this object's own place, set to match the crystal icon: the row is
        // 400 wide and centred, so its left edge is at -200, and the icon's offset of 60 gives
        // -140. Move the row or the icon and this point must follow.
        panel.coinCoinEffect = CoinFlight.Build(card, "CrystalFlight", UiPlace.At(UiAnchor.Center, new Vector2(-140f, -140f)), SpriteNames.Crystal, UiPalette.Cyan);
        return panel.Owner;
    });
}
