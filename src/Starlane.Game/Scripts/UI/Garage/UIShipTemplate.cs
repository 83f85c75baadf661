/*
 * Builds the garage's widget tree in code and wires it to a UIShip panel, which holds the
 * behaviour. Create makes the panel and the parts common to both views, then TopLeft and
 * BottomRight each add a select content and a colour content that lie over each other. The colour
 * contents start switched off, and UIShip later toggles the two pairs together. Ships, abilities
 * and swatches are known to the panel by position, so the order in which they are added is part of
 * the contract. Sibling order matters too, as later children are drawn over earlier ones.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>
/// The garage, opaque over the menu: the way back and the currency bar at the top, the title,
/// the turning preview of the clicked ship over its name, then either the ability rows, the six
/// ships and the buy-or-select button (select view), or the colour tabs and swatches with the
/// apply button (customise view). The buttons at the foot stand clear of the banner.
/// </summary>
public static class UIShipTemplate
{
    /// <summary>
    /// Gives two rows of four in ColorItem. UIShip hides swatches beyond the palette's length, but
    /// a palette with more than eight colours would show only its first eight.
    /// </summary>
    public const int ColorItemCount = 8;
    public const string PipTemplateName = "GaragePip";

    /// <summary>
    /// The order must match the assignment of the rows in SelectContent and the numbering UIShip
    /// gives them, 0 to 3. Moving a title alone would put it beside another ability's level and
    /// price.
    /// </summary>
    private static readonly string[] s_abilityTitles = ["BOOST TIME", "SPEED", "PICKUP RANGE", "COIN GAIN"];
    /// <summary>
    /// ShipItem steps 335 across and 200 down, so cells this size leave gaps of 15 and 10.
    /// </summary>
    private static readonly Vector2 ShipCell = new(320f, 190f);
    private static readonly Vector2 FootButton = new(600f, 150f);
    /// <summary>
    /// ColorItem steps 230 both ways, which leaves 30 between swatches.
    /// </summary>
    private static readonly Vector2 Swatch = new(200f, 200f);

    public static Template Create() => new(nameof(UIShip), context =>
    {
        var panel = PanelRoot.Create<UIShip>(context.Parent);
        // Source of ship names, prices and ability designs. For a ship with no record here, UIShip
        // shows locked rows and a price of 0.
        panel.playerDesign = UserLocalData.Designs;
        var t = panel.Transform;
        // Comes first so that everything built after it is drawn over it.
        UiBuilder.Blocker(t, "Backdrop", UiPalette.Backdrop);
        panel._uiTopRight = TopRightBar.Build(t, withSettings: false);
        panel.coinCoinEffect = CoinFlight.Build(t, "CrystalFlight", TopRightBar.CrystalLanding, SpriteNames.Crystal, UiPalette.Cyan);
        panel.gemCoinEffect = CoinFlight.Build(t, "GemFlight", TopRightBar.GemLanding, SpriteNames.Gem, UiPalette.Gold);

        panel.titleText = UiBuilder.Text(t, "Title", UiPlace.At(UiAnchor.Top, new Vector2(0f, -215f)).Sized(600f, 100f), "GARAGE", PanelLook.Label(UiTheme.TitleSize, UiPalette.Gold));
        // The preview is inset by 10 on each side, leaving 960 by 380; its 480 by 190 render size
        // is half of that, so the picture keeps its proportions.
        var previewCard = PanelLook.Card(t, "PreviewCard", UiPlace.At(UiAnchor.Top, new Vector2(0f, -480f)).Sized(980f, 400f)).Transform;
        // Render sizes near the rectangles' size in a 540 by 960 window: nine previews must stay cheap.
        panel.preview = Preview(previewCard, "Preview", UiPlace.Inset(10f), 480, 190, new Vector3(0f, -500f, 0f), distance: 4.6f);
        // The preview is not null here, because the Preview helper sets it before returning the
        // stand.
        panel.preview.preview!.FieldOfView = 25f;
        // Empty until UIShip.UpdateUI finds a record for the clicked ship.
        panel.nameText = UiBuilder.Text(t, "ShipName", UiPlace.At(UiAnchor.Top, new Vector2(0f, -720f)).Sized(900f, 70f), string.Empty, PanelLook.Label(60f, UiPalette.Text));

        panel.uiShipTopLeft = TopLeft(t, panel);
        panel.uiShipBottomRight = BottomRight(t, panel, context);
        return panel.Owner;
    });

    /// <summary>
    /// Both buttons use the same place, so the corner looks alike in either view, but Close leaves
    /// the garage while Back returns to the select view.
    /// </summary>
    private static UIShipTopLeft TopLeft(Transform parent, UIShip panel)
    {
        var holder = UiBuilder.Rect(parent, "TopLeft", UiPlace.Fill).Owner.AddComponent<UIShipTopLeft>();
        var place = UiPlace.At(UiAnchor.TopLeft, new Vector2(110f, -90f)).Sized(160f, 120f);
        var select = UiBuilder.Rect(holder.Transform, "SelectContent", UiPlace.Fill).Owner;
        PanelLook.Button<ButtonAnim>(select.Transform, ControlNames.Close, place, UiPalette.Cyan, SpriteNames.Back).Clicked += panel.HideUI;
        var color = UiBuilder.Rect(holder.Transform, "ColorContent", UiPlace.Fill).Owner;
        PanelLook.Button<ButtonAnim>(color.Transform, ControlNames.Back, place, UiPalette.Cyan, SpriteNames.Back).Clicked += panel.OnBack;
        // Must agree with the state BottomRight starts in, or the corner and the foot would show
        // different views until the first toggle.
        color.SetActive(false);
        holder.selectContent = select;
        holder.colorContent = color;
        return holder;
    }

    private static UIShipBottomRight BottomRight(Transform parent, UIShip panel, TemplateContext context)
    {
        var holder = UiBuilder.Rect(parent, "BottomRight", UiPlace.Fill).Owner.AddComponent<UIShipBottomRight>();
        holder.selectContent = SelectContent(holder.Transform, panel, context);
        holder.colorContent = ColorContent(holder.Transform, panel);
        holder.colorContent.SetActive(false);
        return holder;
    }

    private static SceneObject SelectContent(Transform parent, UIShip panel, TemplateContext context)
    {
        var content = UiBuilder.Rect(parent, "SelectContent", UiPlace.Fill).Owner;
        var c = content.Transform;
        var rows = PanelLook.Card(c, "Abilities", UiPlace.At(UiAnchor.Top, new Vector2(0f, -955f)).Sized(980f, 380f)).Transform;
        // All four rows get this one template, and each UICountBar instantiates it as its level
        // grows. The parent is not null there, because UICountBar passes its content transform or
        // its own.
        var pip = context.Shared(PipTemplateName, () => new Template(PipTemplateName, pipContext =>
            PanelLook.Image(pipContext.Parent!, "Pip", UiPlace.At(UiAnchor.TopLeft).Sized(34f, 34f), SpriteNames.Pip, UiPalette.Cyan).Owner));
        var abilities = new UIShipAbilityItem[4];
        for (var i = 0; i < abilities.Length; i++)
        {
            abilities[i] = AbilityRow(rows, i, pip);
        }
        (panel.boostTimeAbility, panel.speedAbility, panel.rangePickupAbility, panel.coinGainAbility) = (abilities[0], abilities[1], abilities[2], abilities[3]);

        // An entry's position in the list becomes its ship index in UIShip.SetData, so entries
        // have to be added in ship order.
        for (var i = 0; i < ShipModels.Count; i++)
        {
            panel.uiShipSelectItems.Add(ShipItem(c, i));
        }

        // Centred 150 left of the middle, it spans −450 to 150; the 260 wide customise button at
        // 330 spans 200 to 460, which leaves a gap of 50.
        var buy = PanelLook.Button<ButtonAnim>(c, "UnlockSelectButton", BannerClearance.OnFoot(-150f).Sized(FootButton), UiPalette.Gold);
        // One handler serves both uses: OnUnlockSelect looks at the clicked ship's lock flag, not
        // at which caption is showing.
        buy.Clicked += panel.OnUnlockSelect;
        // The gem rides on the price text, so it goes with it.
        var priceText = UiBuilder.Text(buy.Transform, "PriceText", UiPlace.At(UiAnchor.Center, new Vector2(40f, 3f)).Sized(360f, 150f), "0", PanelLook.Label(UiTheme.LabelSize, UiPalette.Backdrop));
        PanelLook.Image(priceText.Transform, "Gem", UiPlace.At(UiAnchor.Left, new Vector2(-30f, 0f)).Sized(84f, 84f), SpriteNames.Gem, UiPalette.Backdrop);
        var selectFace = UiBuilder.Text(buy.Transform, "SelectCaption", UiPlace.Centered(560f, 150f), "SELECT", PanelLook.Label(UiTheme.LabelSize, UiPalette.Backdrop)).Owner;
        // The garage's button selects while it shows no price, so it keeps its button interactable.
        panel.priceButton = buy.Owner.AddComponent(new PriceButton { lockedObject = selectFace, priceText = priceText });

        // UIShip shows this button only while the clicked ship is unlocked.
        var customize = PanelLook.Button<ButtonAnim>(c, "CustomizeButton", BannerClearance.OnFoot(330f).Sized(260f, FootButton.Y), UiPalette.Cyan, SpriteNames.Gear);
        customize.Clicked += panel.OnCustomize;
        panel.customizeButton = customize.Owner;
        return content;
    }

    /// <summary>
    /// Rows are 84 high and 90 apart, at −55, −145, −235 and −325 in the card. The row's
    /// AbilityIndex stays −1 until UIShip.SetData numbers it, and OnUpgrade refuses until then.
    /// </summary>
    private static UIShipAbilityItem AbilityRow(Transform card, int index, Template pip)
    {
        var row = UiBuilder.Rect(card, "Ability" + index, UiPlace.At(UiAnchor.Top, new Vector2(0f, -55f - index * 90f)).Sized(930f, 84f)).Owner;
        var item = row.AddComponent<UIShipAbilityItem>();
        // Set before the title is built, since the first caption is made from it.
        item.tileTextTemplate = s_abilityTitles[index];
        item.titleText = UiBuilder.Text(row.Transform, "Title", UiPlace.At(UiAnchor.Left, new Vector2(190f, 0f)).Sized(380f, 84f), item.tileTextTemplate + " : 0", new UiTextStyle(UiTheme.SmallSize, UiPalette.Text, UiAlignment.MiddleLeft, Wrap: false));
        // Slots and pips share this place, and need the same spacing and pip size, so that each
        // lit pip covers its slot exactly. The width of 300 holds seven: 7 × 34 + 6 × 8 = 286.
        var pipPlace = UiPlace.At(UiAnchor.Center, new Vector2(80f, 0f)).Sized(300f, 34f);
        // Dim slots for every level under the lit pips of the levels reached.
        var slots = UiBuilder.Rect(row.Transform, "Slots", pipPlace);
        slots.Owner.AddComponent(new UiHorizontalLayout { Spacing = 8f });
        for (var i = 0; i < ProgressTexts.MaxAbilityCount; i++)
        {
            PanelLook.Image(slots.Transform, "Slot" + i, UiPlace.At(UiAnchor.TopLeft).Sized(34f, 34f), SpriteNames.Pip, UiPalette.Track);
        }
        // Built after the slots so that lit pips are drawn over the dim ones.
        var pips = UiBuilder.Rect(row.Transform, "Pips", pipPlace);
        pips.Owner.AddComponent(new UiHorizontalLayout { Spacing = 8f });
        item.countBar = row.AddComponent(new UICountBar { prefabItem = pip, contentRT = pips.Transform });

        var upgrade = PanelLook.Button<ButtonAnim>(row.Transform, "UpgradeButton", UiPlace.At(UiAnchor.Right, new Vector2(-110f, 0f)).Sized(220f, 76f), UiPalette.Gold);
        // Bound to the row and not to the panel: the row itself takes the crystals and records the
        // upgrade.
        upgrade.Clicked += item.OnUpgrade;
        PanelLook.Image(upgrade.Transform, "Crystal", UiPlace.At(UiAnchor.Left, new Vector2(40f, 2f)).Sized(48f, 48f), SpriteNames.Crystal, UiPalette.Backdrop);
        var price = UiBuilder.Text(upgrade.Transform, "PriceText", UiPlace.At(UiAnchor.Center, new Vector2(26f, 2f)).Sized(150f, 76f), "0", PanelLook.Label(UiTheme.SmallSize, UiPalette.Backdrop));
        // Fills the button and comes after the crystal and the price, so it covers both when
        // shown.
        var locked = PanelLook.Image(upgrade.Transform, "Locked", UiPlace.Fill, SpriteNames.Button, UiPalette.Track.WithAlpha(0.9f));
        PanelLook.Image(locked.Transform, "Lock", UiPlace.Centered(48f, 48f), SpriteNames.Lock, UiPalette.MutedText);
        item.upgradeButton = upgrade.Owner.AddComponent(new PriceButton { lockedObject = locked.Owner, priceText = price, _button = upgrade });
        return item;
    }

    private static UIShipSelectItem ShipItem(Transform parent, int index)
    {
        var column = index % 3;
        var line = index / 3;
        var place = UiPlace.At(UiAnchor.Top, new Vector2((column - 1) * 335f, -1260f - line * 200f)).Sized(ShipCell);
        var button = PanelLook.Button<ButtonAnim>(parent, "ShipItem" + index, place, UiPalette.Card);
        var item = button.Owner.AddComponent<UIShipSelectItem>();
        button.Clicked += item.OnClick;
        // Stands run from x 40 to x 140 for six ships, 20 apart and clear of the large preview's
        // stand at 0, so models do not overlap in the world.
        var stand = new Vector3(40f + index * 20f, -500f, 0f);
        // The highlight is a gold frame behind the inner card, so it shows as a rim.
        item.highlightObject = PanelLook.Image(button.Transform, "Highlight", UiPlace.Fill, SpriteNames.Frame, UiPalette.Gold).Owner;
        PanelLook.Image(button.Transform, "Inner", UiPlace.Inset(8f), SpriteNames.Frame, UiPalette.Card);
        item.preview = Preview(button.Transform, "Preview", UiPlace.Inset(12f), 160, 96, stand, distance: 3.4f);
        // The list's ships stand still: their pictures are drawn when they change, not every frame.
        item.preview.preview!.RedrawEveryFrame = false;
        item.checkedObject = PanelLook.Image(button.Transform, "Checked", UiPlace.At(UiAnchor.TopRight, new Vector2(-36f, -36f)).Sized(56f, 56f), SpriteNames.Check, UiPalette.Gold).Owner;
        // A light veil and a corner lock, so a locked ship still shows what it is.
        var locked = PanelLook.Image(button.Transform, "Locked", UiPlace.Fill, SpriteNames.Frame, UiPalette.Dim.WithAlpha(0.3f));
        PanelLook.Image(locked.Transform, "Lock", UiPlace.At(UiAnchor.BottomRight, new Vector2(-36f, 36f)).Sized(48f, 48f), SpriteNames.Lock, UiPalette.Text);
        item.lockedObject = locked.Owner;
        // UIShip.OnShipItemClick lights the clicked entry and turns the others off.
        item.highlightObject.SetActive(false);
        return item;
    }

    private static SceneObject ColorContent(Transform parent, UIShip panel)
    {
        var content = UiBuilder.Rect(parent, "ColorContent", UiPlace.Fill).Owner;
        var c = content.Transform;

        var tabs = UiBuilder.Rect(c, "Tabs", UiPlace.Fill).Owner;
        var tabGroup = tabs.AddComponent<UIButtonGroup>();
        // Trail has to be member 0: UIShip.OnCustomize selects tab 0 and then opens the trail
        // palette, so swapping the tabs would highlight one and show the colours of the other.
        tabGroup.groupButtons = [Tab(tabs.Transform, "TrailTab", "TRAIL", -250f, panel.OnTrailClick), Tab(tabs.Transform, "BodyTab", "BODY", 250f, panel.OnColorClick)];
        panel.colorTypeGroup = tabGroup;

        var swatches = UiBuilder.Rect(c, "Swatches", UiPlace.Fill).Owner;
        var itemGroup = swatches.AddComponent<UIButtonGroup>();
        // The field's default of 0 would make enabling the group select the first swatch, which
        // previews that colour and repaints the ship before a palette has been opened.
        itemGroup.activeIndex = -1;
        var members = new GroupButton[ColorItemCount];
        for (var i = 0; i < ColorItemCount; i++)
        {
            var item = ColorItem(swatches.Transform, i);
            // The panel's list and the group's array must keep the same order, because the check
            // mark goes by list position while a click reports the group index.
            panel.uiShipColorItems.Add(item);
            members[i] = item;
        }
        itemGroup.groupButtons = members;
        panel.colorItemGroup = itemGroup;

        // OnSelectColor stores for the body or the trail according to the palette last opened.
        PanelLook.Button<ButtonAnim>(c, "SelectColorButton", BannerClearance.OnFoot(0f).Sized(620f, FootButton.Y), UiPalette.Gold, SpriteNames.Video, "APPLY").Clicked += panel.OnSelectColor;
        return content;
    }

    private static UIShipColorTypeItem Tab(Transform parent, string name, string caption, float x, Action onShow)
    {
        var button = PanelLook.Button<ButtonAnim>(parent, name, UiPlace.At(UiAnchor.Top, new Vector2(x, -820f)).Sized(440f, 110f), UiPalette.Cyan, caption: caption);
        var tab = button.Owner.AddComponent<UIShipColorTypeItem>();
        tab.highlight = PanelLook.Image(button.Transform, "Highlight", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, -14f)).Sized(400f, 14f), SpriteNames.White, UiPalette.Gold).Owner;
        tab.highlight.SetActive(false);
        button.Clicked += tab.OnClick;
        // Selecting a tab through its group only switches highlights, so the palette needs this
        // second handler.
        button.Clicked += onShow;
        return tab;
    }

    private static UIShipColorItem ColorItem(Transform parent, int index)
    {
        // Subtracting 1.5 centres four columns, at −345, −115, 115 and 345. Index 5 gives column 1
        // and, by whole-number division, row 1: x is −115 and y is −1240.
        var place = UiPlace.At(UiAnchor.Top, new Vector2((index % 4 - 1.5f) * 230f, -1010f - index / 4 * 230f)).Sized(Swatch);
        var button = PanelLook.Button<ButtonAnim>(parent, "ColorItem" + index, place, UiPalette.Card);
        var item = button.Owner.AddComponent<UIShipColorItem>();
        button.Clicked += item.OnClick;
        item.highlight = PanelLook.Image(button.Transform, "Highlight", UiPlace.Fill, SpriteNames.Frame, UiPalette.Gold).Owner;
        PanelLook.Image(button.Transform, "Inner", UiPlace.Inset(10f), SpriteNames.Frame, UiPalette.Card);
        item.bgColor = PanelLook.Image(button.Transform, "Swatch", UiPlace.Inset(26f), SpriteNames.Frame, UiPalette.Text);
        item.checkIcon = PanelLook.Image(button.Transform, "Check", UiPlace.At(UiAnchor.TopRight, new Vector2(-34f, -34f)).Sized(56f, 56f), SpriteNames.Check, UiPalette.Gold).Owner;
        // The two marks differ: the highlight follows the swatch being looked at, while the check
        // marks the stored colour. Both stay off until a palette is opened.
        item.highlight.SetActive(false);
        item.checkIcon.SetActive(false);
        return item;
    }

    private static ShipPreviewStand Preview(Transform parent, string name, UiPlace place, int width, int height, Vector3 at, float distance)
    {
        // Starts with no model; ShipPreviewStand.Show supplies one.
        var preview = UiBuilder.ModelPreview(parent, name, place, null);
        preview.RenderWidth = width;
        preview.RenderHeight = height;
        preview.CameraDistance = distance;
        var stand = preview.Owner.AddComponent<ShipPreviewStand>();
        stand.preview = preview;
        // Has to be set before the first Show, which reads it only when it creates the stand; a
        // later change would not move the models.
        stand.standPosition = at;
        return stand;
    }
}
