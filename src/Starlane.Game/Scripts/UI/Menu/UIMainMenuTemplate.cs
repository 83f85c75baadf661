using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Sprites;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>
/// The main menu: the player's block top left, the currency bar top right, the title and the
/// turning ship in the middle, play and the garage, shop and first-reward controls below, and
/// the input-blocking image over all of it while the loading panel is up.
/// </summary>
public static class UIMainMenuTemplate
{
    private const float CaptionHeight = 60f;
    private const float SideButtonHeight = 200f;

    // From the foot up, clear of the banner: the captions, the side buttons on them, then play.
    private const float SideRise = CaptionHeight + 10f;
    private const float PlayRise = SideRise + SideButtonHeight + 30f;

    private static readonly Vector2 SideButton = new(240f, SideButtonHeight);

    public static Template Create() => new(nameof(UIMainMenu), context =>
    {
        var panel = PanelRoot.Create<UIMainMenu>(context.Parent);
        var t = panel.Transform;
        // The menu opens over the run that just ended (its display stays active under it): hide both.
        UiBuilder.Image(t, "Backdrop", UiPlace.Fill, null, UiPalette.Backdrop);

        panel._playerInfo = PlayerInfo(t);
        panel._uiTopRight = TopRightBar.Build(t, withSettings: true);
        UiBuilder.Text(t, "Title", UiPlace.At(UiAnchor.Top, new Vector2(0f, -360f)).Sized(1000f, 160f), "STARLANE", PanelLook.Label(120f, UiPalette.Gold));

        var stage = PanelLook.Card(t, "ShipStage", UiPlace.At(UiAnchor.Center, new Vector2(0f, 110f)).Sized(860f, 700f));
        panel.shipPreview = Preview(stage.Transform, "ShipPreview", new Vector2(840f, 680f), ShipPreview.StageDepth);

        PanelLook.Button<ButtonAnim>(t, "PlayButton", BannerClearance.OnFoot(0f, PlayRise).Sized(620f, 190f), UiPalette.Gold, SpriteNames.Play, "PLAY").Clicked += panel.OnPlay;
        PanelLook.Button<ButtonAnim>(t, "GarageButton", BannerClearance.OnFoot(-300f, SideRise).Sized(SideButton), UiPalette.Cyan, SpriteNames.Ship).Clicked += panel.OnCharacter;
        PanelLook.Button<ButtonAnim>(t, "ShopButton", BannerClearance.OnFoot(0f, SideRise).Sized(SideButton), UiPalette.Cyan, SpriteNames.ShopBag).Clicked += panel.OnShop;
        var firstReward = PanelLook.Button<ButtonAnim>(t, "FirstRewardButton", BannerClearance.OnFoot(300f, SideRise).Sized(SideButton), UiPalette.Gold, SpriteNames.Video);
        firstReward.Clicked += panel.OnFirstReward;
        panel._firstRewardButton = firstReward.Owner.AddComponent<FirstRewardButton>();
        // The reward popup's gift, under the settings; it hides itself while its cooldown runs.
        var rewardPopup = PanelLook.Button<ButtonAnim>(t, "RewardPopupButton", UiPlace.At(UiAnchor.TopRight, new Vector2(-110f, -330f)).Sized(140f, 140f), UiPalette.Gold, SpriteNames.Gem);
        rewardPopup.Clicked += panel.OnRewardPopup;
        panel._rewardPopupButton = rewardPopup.Owner.AddComponent<RewardPopupButton>();
        foreach (var (x, caption) in new[] { (-300f, "GARAGE"), (0f, "SHOP"), (300f, "REWARD") })
        {
            UiBuilder.Text(t, caption + "Caption", BannerClearance.OnFoot(x).Sized(260f, CaptionHeight), caption, PanelLook.Label(UiTheme.SmallSize, UiPalette.MutedText));
        }

        panel.coinCoinEffect = CoinFlight.Build(t, "CrystalFlight", TopRightBar.CrystalLanding, SpriteNames.Crystal, UiPalette.Cyan);
        panel.gemCoinEffect = CoinFlight.Build(t, "GemFlight", TopRightBar.GemLanding, SpriteNames.Gem, UiPalette.Gold);

        // Over everything: the menu takes no touch until the loading panel has ended.
        panel.blockImage = UiBuilder.Blocker(t, "BlockImage", Color.Clear).Owner;
        return panel.Owner;
    });

    /// <summary>A ship preview widget in the given rectangle, turning on a stage at <paramref name="stage"/>.</summary>
    public static ShipPreview Preview(Transform parent, string name, Vector2 size, Vector3 stage)
    {
        var widget = UiBuilder.ModelPreview(parent, name, UiPlace.Centered(size), null);
        widget.CameraDistance = 5.5f;
        widget.CameraPitch = 22f;
        widget.RenderWidth = 512;
        widget.RenderHeight = 448;
        var preview = widget.Owner.AddComponent<ShipPreview>();
        preview.preview = widget;
        preview.stagePosition = stage;
        return preview;
    }

    private static UIPlayerInfo PlayerInfo(Transform parent)
    {
        // Narrow enough to end before the currency bar, which would otherwise cover the end of the name.
        var card = PanelLook.Card(parent, "PlayerInfo", UiPlace.At(UiAnchor.TopLeft, new Vector2(200f, -110f)).Sized(360f, 150f)).Transform;
        var info = card.Owner.AddComponent<UIPlayerInfo>();
        var avatar = PanelLook.Button<ButtonAnim>(card, "AvatarButton", UiPlace.At(UiAnchor.Left, new Vector2(75f, 0f)).Sized(120f, 120f), UiPalette.CardEdge);
        avatar.Clicked += info.OnAvatarClick;
        var runtime = parent.Owner.Runtime;
        for (var i = 0; i < ProjectSprites.AvatarCount; i++)
        {
            var path = SpriteNames.AvatarFolder + "Avatar" + i;
            info._spriteConfig.AvatarSprites.Add(runtime.Resources.Load<Sprite>(path) ?? throw new KeyNotFoundException($"No sprite '{path}'."));
        }
        info.avaImg = UiBuilder.Image(avatar.Transform, "Avatar", UiPlace.Centered(104f, 104f), info._spriteConfig.AvatarSprites[0], Color.White);
        var name = PanelLook.Button<ButtonAnim>(card, "PlayerNameButton", UiPlace.At(UiAnchor.Right, new Vector2(-112f, 0f)).Sized(204f, 100f), UiPalette.Card);
        name.Clicked += info.OnFrameNameClick;
        // A long name takes a second line before it gets smaller.
        info.nameText = UiBuilder.Text(name.Transform, "Name", UiPlace.Centered(190f, 90f), string.Empty, PanelLook.Label(UiTheme.SmallSize - 8f, UiPalette.Text) with { Wrap = true, ShrinkToFit = true });
        return info;
    }
}
