/*
 * Builds one button holding two alternative faces, the icon with caption and the countdown text,
 * and hands both to the AdsButton component along with the cooldown kind. The layout is worked out
 * once from the size in the given place.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>A rewarded-ad button in the game's look: a video icon and caption, replaced by the cooldown countdown while one runs.</summary>
public static class AdsButtonLook
{
    public const string DefaultName = "Default";
    public const string CountdownName = "Countdown";

    public static AdsButton Create(Transform parent, string name, UiPlace place, Color face, string caption, AdsCDEnum kind)
    {
        var button = PanelLook.Button<ButtonAnim>(parent, name, place, face);
        var size = place.Size;
        var normal = UiBuilder.Rect(button.Transform, DefaultName, UiPlace.Fill).Owner;
        // The icon is half the shorter side, and its left edge sits 30 in from the button's. For
        // 400 by 140 the side is 70, the icon's centre is at x = -135, and the caption is 290
        // wide, centred at 35.
        var side = MathF.Min(size.X, size.Y) * 0.5f;
        PanelLook.Image(normal.Transform, "Icon", UiPlace.At(UiAnchor.Center, new Vector2(-size.X / 2f + side * 0.5f + 30f, 3f)).Sized(side, side), SpriteNames.Video, UiPalette.Backdrop);
        UiBuilder.Text(normal.Transform, "Caption", UiPlace.At(UiAnchor.Center, new Vector2(side * 0.5f, 3f)).Sized(size.X - side - 40f, size.Y), caption, PanelLook.Label(UiTheme.LabelSize, UiPalette.Backdrop));
        var countdown = UiBuilder.Text(button.Transform, CountdownName, UiPlace.Fill, "0:00", PanelLook.Label(UiTheme.LabelSize, UiPalette.Backdrop));
        // Starts hidden so that the two faces do not overlap.
        countdown.Owner.SetActive(false);
        var ads = button.Owner.AddComponent<AdsButton>();
        ads.button = button;
        ads.cdText = countdown;
        ads.defaultAds = normal;
        ads.adsCountdown = kind;
        return ads;
    }
}
