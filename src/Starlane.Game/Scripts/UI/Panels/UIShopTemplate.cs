/*
 * Builds the shop popup: a header with the crystal balance and a column of four offer rows. Create
 * lays out the card and connects each button to its UIShop handler, Row and RightButton give the
 * offers one common look, and BuildBalance adds the balance and the coin flight. Texts such as the
 * amount and the balance are placeholders that the panel overwrites when it is enabled.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Resources;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>
/// The shop: a card with the crystals held in its header, a close control, and a column of
/// offers (crystals and gems for an ad, two offerwalls), each a row with its icon, its words
/// and its button.
/// </summary>
public static class UIShopTemplate
{
    public const string OffersName = "Offers";
    public const string CoinEffectName = "CoinEffect";

    private static readonly Vector2 CardSize = new(960f, 1380f);
    private static readonly Vector2 RowSize = new(880f, 230f);
    private static readonly Vector2 RowButton = new(300f, 130f);

    public static Template Create() => new(nameof(UIShop), context =>
    {
        var panel = PanelRoot.Create<UIShop>(context.Parent);
        var t = panel.Transform;
        UiBuilder.Blocker(t, "Dim", UiPalette.Dim);
        var card = PanelLook.Card(t, "Card", UiPlace.Centered(CardSize)).Transform;
        UiBuilder.Text(card, "Title", UiPlace.At(UiAnchor.Top, new Vector2(0f, -95f)).Sized(600f, 120f), "SHOP", PanelLook.Label(UiTheme.TitleSize, UiPalette.Gold));
        // Wired to HideUI and not to plain Hide, because HideUI first turns the main menu's native
        // ads back on.
        PanelLook.Button<ButtonAnim>(card, ControlNames.Close, UiPlace.At(UiAnchor.TopRight, new Vector2(-80f, -80f)).Sized(110f, 110f), UiPalette.Danger, SpriteNames.Close).Clicked += panel.HideUI;
        BuildBalance(card, panel);

        // The column is 1380 - 360 = 1020 high. Four rows of 230 with three gaps of 30 take 1010,
        // so a fifth row does not fit without resizing.
        var offers = UiBuilder.Rect(card, OffersName, UiPlace.At(UiAnchor.Top, new Vector2(0f, -300f)).Sized(RowSize.X, CardSize.Y - 360f));
        // With the pivot on the top edge, the offset of -300 marks where the column begins, and
        // its height extends downwards to -1320, 60 above the card's bottom.
        offers.Pivot = new Vector2(0.5f, 1f);
        var layout = offers.Owner.AddComponent<UiVerticalLayout>();
        layout.Spacing = 30f;
        layout.ChildAlignment = UiAlignment.UpperCenter;
        panel.verticalLayoutGroup = layout;
        var list = offers.Transform;

        // Rows are created in the order in which the layout stacks them.
        var crystals = Row(list, "FreeCrystal", SpriteNames.Crystal, UiPalette.Cyan, "FREE CRYSTALS", "Watch a video");
        // Sits under the row's icon. The panel replaces the "10" with freeCrytal and hides the
        // text when that is not positive.
        panel.freeCrytalText = UiBuilder.Text(crystals, "Amount", UiPlace.At(UiAnchor.Left, new Vector2(110f, -78f)).Sized(160f, 56f), "10", PanelLook.Label(UiTheme.SmallSize, UiPalette.Cyan));
        panel.freeCrytalAdsButton = AdsButtonLook.Create(crystals, "FreeCrystalButton", RightButton(), UiPalette.Cyan, "FREE", AdsCDEnum.EARN_COINS);
        // Relies on AdsButtonLook.Create having set the button field; a null here would fail while
        // the panel is being built.
        panel.freeCrytalAdsButton.button!.Clicked += panel.OnFreeCrystal;

        var gems = Row(list, "FreeGem", SpriteNames.Gem, UiPalette.Gold, "FREE GEMS", "Watch a video");
        panel.freeGemAdsButton = AdsButtonLook.Create(gems, "FreeGemButton", RightButton(), UiPalette.Gold, "FREE", AdsCDEnum.EARN_GEM);
        panel.freeGemAdsButton.button!.Clicked += panel.OnReward1;

        var tapjoy = Row(list, "Tapjoy", SpriteNames.ShopBag, UiPalette.Gold, "OFFERWALL", "Offers for gems");
        PanelLook.Button<ButtonAnim>(tapjoy, "TapjoyButton", RightButton(), UiPalette.Gold, caption: "OPEN").Clicked += panel.OnReward2;
        // The panel gets the whole row and not just its button, so switching it off without a
        // Tapjoy key also removes the icon and the words.
        panel.tapjoyButton = tapjoy.Owner;

        var fyber = Row(list, "Fyber", SpriteNames.ShopBag, UiPalette.Cyan, "MORE OFFERS", "More offers for gems");
        PanelLook.Button<ButtonAnim>(fyber, "FyberButton", RightButton(), UiPalette.Cyan, caption: "OPEN").Clicked += panel.OnReward3;
        // The whole row again, shown only when Fyber is available.
        panel.fyberButton = fyber.Owner;
        return panel.Owner;
    });

    /// <summary>The crystals held, where the granted crystals fly to.</summary>
    private static void BuildBalance(Transform card, UIShop panel)
    {
        var balance = PanelLook.Card(card, "Balance", UiPlace.At(UiAnchor.Top, new Vector2(0f, -210f)).Sized(360f, 100f)).Transform;
        var icon = PanelLook.Image(balance, "Crystal", UiPlace.At(UiAnchor.Left, new Vector2(60f, 0f)).Sized(80f, 80f), SpriteNames.Crystal, UiPalette.Cyan);
        panel.crystalText = UiBuilder.Text(balance, "Amount", UiPlace.At(UiAnchor.Center, new Vector2(40f, 0f)).Sized(220f, 90f), "0", PanelLook.Label(UiTheme.LabelSize, UiPalette.Text));
        // The effect lives on the header's crystal icon, and UIShop.OnFreeCrystal starts it after
        // crediting the crystals.
        var effect = icon.Owner.AddComponent<UICoinEffect>();
        effect.itemPrefab = CoinFlyItem.Create(SpriteNames.Crystal, UiPalette.Cyan);
        effect.curveStrength = 160f;
        effect.spaceFly = 220f;
        // Set apart from UIShop.freeCrytal, so changing the grant does not change this number.
        effect.numberOfCoins = 8;
        panel.coinEffect = effect;
    }

    /// <summary>
    /// Half the button's width plus a margin of 30: -300 / 2 - 30 = -180 from the row's right edge.
    /// </summary>
    private static UiPlace RightButton() => UiPlace.At(UiAnchor.Right, new Vector2(-RowButton.X / 2f - 30f, 0f)).Sized(RowButton);

    private static Transform Row(Transform list, string name, string icon, Color accent, string title, string hint)
    {
        var row = PanelLook.Card(list, name, UiPlace.Centered(RowSize)).Transform;
        PanelLook.Image(row, "Icon", UiPlace.At(UiAnchor.Left, new Vector2(110f, 12f)).Sized(130f, 130f), icon, accent);
        // Title and hint share this left-aligned, unwrapped style; the hint changes only size and
        // colour, so both lines start at the same x.
        var left = new UiTextStyle(UiTheme.LabelSize, UiPalette.Text, UiAlignment.MiddleLeft, Wrap: false);
        UiBuilder.Text(row, "Title", UiPlace.At(UiAnchor.Left, new Vector2(400f, 32f)).Sized(400f, 70f), title, left);
        UiBuilder.Text(row, "Hint", UiPlace.At(UiAnchor.Left, new Vector2(400f, -38f)).Sized(400f, 56f), hint, left with { Size = UiTheme.SmallSize, Color = UiPalette.MutedText });
        return row;
    }
}
