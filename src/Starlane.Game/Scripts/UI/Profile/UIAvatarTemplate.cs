/*
 * Builds the profile panel around one list of avatar pictures. Sprites loads them in index order,
 * and Create adds one Sample button for each, so a picture's place in the list, its sample's place
 * in panel.samples and the avatar index given to UserProfile are the same number. A click on a
 * sample goes through UIAvatarSample to UIAvatar.OnAvatarClick, which previews the picture, and
 * the take button then calls OnSelect.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Sprites;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>The profile panel: the large avatar, the name with its edit button, the avatar pictures and the take button.</summary>
public static class UIAvatarTemplate
{
    private static readonly Vector2 SampleSize = new(200f, 200f);

    public static Template Create() => new(nameof(UIAvatar), context =>
    {
        var panel = PanelRoot.Create<UIAvatar>(context.Parent);
        var t = panel.Transform;
        // Loaded first, since both the main avatar and the sample loop read from it.
        panel._spriteConfig = Sprites(context.Runtime);
        UiBuilder.Blocker(t, "Dim", UiPalette.Dim);
        var card = PanelLook.Card(t, "Card", UiPlace.Centered(980f, 1500f)).Transform;
        UiBuilder.Text(card, "Title", UiPlace.At(UiAnchor.Top, new Vector2(0f, -90f)).Sized(700f, 110f), "PROFILE", PanelLook.Label(UiTheme.TitleSize, UiPalette.Gold));
        PanelLook.Button<ButtonAnim>(card, ControlNames.Close, UiPlace.At(UiAnchor.TopRight, new Vector2(-90f, -90f)).Sized(120f, 120f), UiPalette.Cyan, SpriteNames.Close).Clicked += panel.Hide;

        PanelLook.Image(card, "AvatarRim", UiPlace.At(UiAnchor.Top, new Vector2(0f, -370f)).Sized(360f, 360f), SpriteNames.Frame, UiPalette.CardEdge);
        // Needs at least one picture. SetData replaces it with the player's avatar when the index
        // is in range.
        panel.mainAvatar = UiBuilder.Image(card, "MainAvatar", UiPlace.At(UiAnchor.Top, new Vector2(0f, -370f)).Sized(330f, 330f), panel._spriteConfig.AvatarSprites[0]);
        panel.nameText = UiBuilder.Text(card, "NameText", UiPlace.At(UiAnchor.Top, new Vector2(-60f, -620f)).Sized(640f, 100f), string.Empty, PanelLook.Label(60f, UiPalette.Text) with { ShrinkToFit = true });
        PanelLook.Button<ButtonAnim>(card, "NameButton", UiPlace.At(UiAnchor.Top, new Vector2(340f, -620f)).Sized(120f, 100f), UiPalette.Cyan, SpriteNames.Gear).Clicked += panel.OnFrameName;

        for (var i = 0; i < panel._spriteConfig.AvatarSprites.Count; i++)
        {
            panel.samples.Add(Sample(card, i, panel._spriteConfig.AvatarSprites[i]));
        }

        var take = PanelLook.Button<ButtonAnim>(card, "SelectButton", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 120f)).Sized(620f, 150f), UiPalette.Gold, SpriteNames.Video, "TAKE");
        take.Clicked += panel.OnSelect;
        panel.selectButton = take.Owner;
        // Hidden until OnAvatarClick previews a picture other than the current avatar; OnSelect
        // hides it again.
        take.Owner.SetActive(false);
        return panel.Owner;
    });

    private static SpriteConfigSO Sprites(Runtime runtime)
    {
        var config = new SpriteConfigSO();
        for (var i = 0; i < ProjectSprites.AvatarCount; i++)
        {
            // A missing picture stops the build, because skipping it would shift every later
            // index.
            config.AvatarSprites.Add(runtime.Resources.Load<Sprite>(SpriteNames.AvatarFolder + "Avatar" + i)
                ?? throw new KeyNotFoundException("No avatar picture " + i));
        }
        return config;
    }

    private static UIAvatarSample Sample(Transform card, int index, Sprite picture)
    {
        // Four to a row, centred on the card; index / 4 is integer division and gives the row.
        // Index 0 lands at (-337.5, -840), and index 5, column 1 of row 1, at (-112.5, -1070).
        var place = UiPlace.At(UiAnchor.Top, new Vector2((index % 4 - 1.5f) * 225f, -840f - index / 4 * 230f)).Sized(SampleSize);
        var button = PanelLook.Button<ButtonAnim>(card, "Avatar" + index, place, UiPalette.Card);
        var sample = button.Owner.AddComponent<UIAvatarSample>();
        // Clicks do nothing until SetData passes the callback and the index through Init.
        button.Clicked += sample.OnClick;
        // The frame sits behind the picture, so it shows as a rim.
        sample.frameSelect = PanelLook.Image(button.Transform, "Frame", UiPlace.Fill, SpriteNames.Frame, UiPalette.Gold).Owner;
        // The inset of 12 is the width of rim left visible.
        UiBuilder.Image(button.Transform, "Picture", UiPlace.Inset(12f), picture);
        // On a dark badge, so the mark still shows over the gold frame of the picture being previewed.
        var badge = PanelLook.Image(button.Transform, "Check", UiPlace.At(UiAnchor.TopRight, new Vector2(-30f, -30f)).Sized(56f, 56f), SpriteNames.Frame, UiPalette.Backdrop);
        PanelLook.Image(badge.Transform, "Mark", UiPlace.Centered(44f, 44f), SpriteNames.Check, UiPalette.Gold);
        sample.iconCheck = badge.Owner;
        // Both marks start off: Init sets the check, and OnAvatarClick sets the frame.
        sample.frameSelect.SetActive(false);
        sample.iconCheck.SetActive(false);
        return sample;
    }
}
