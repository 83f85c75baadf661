/*
 * Builds the native-ad row in two layers: a card with a caption, and over it an opaque holder
 * carrying the ad's widgets. Each widget is made by UiBuilder and then handed to a
 * NativeAdViewBuilder, which knows the card and the holder; its Attach turns the collected set
 * into the KorvelAdmobNativeAd that Build returns. The horizontal layout is worked out from the
 * width of the place given by the caller.
 */
using System.Numerics;
using Korvel.GoogleAdMob;
using Starlane.Engine.Core;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Platform.Overlays;
using Starlane.Platform.UI;
using static Korvel.GoogleAdMob.NativeAdViewBuilder;

namespace Korvel.TestScreens;

/// <summary>
/// The ad test screen's native-ad view: one compact row in the overlay look, with the ad's
/// icon, headline, advertiser, rating, call to action and AdChoices mark. Until an ad arrives
/// the row shows only its caption.
/// </summary>
public static class TestNativeAdCard
{
    public const string Placement = "Native_Test";

    private const float IconSide = 84f;
    private const float TextLeft = 120f;

    /// <summary>The view at <paramref name="place"/> (about 1000 by 110).</summary>
    public static KorvelAdmobNativeAd Build(Transform parent, string name, UiPlace place)
    {
        var root = ServiceOverlayLook.CardAt(parent, name, place);
        UiBuilder.Text(root.Transform, "Caption", UiPlace.Fill, "Native ad view: press Native ad",
            ServiceOverlayLook.Label(ServiceOverlayLook.SmallSize, UiPalette.MutedText));

        // Opaque, so the caption does not show through the ad.
        var holder = UiBuilder.Image(root.Transform, HolderName, UiPlace.Fill, ServiceOverlaySprites.Card, UiPalette.Backdrop);
        ServiceOverlayLook.CardAt(holder.Transform, "Face", UiPlace.Fill);
        var view = new NativeAdViewBuilder(root.Rect, holder.Rect);
        var t = holder.Transform;
        // The width must be a real one: at 570 or less the advertiser's line has no room left,
        // since 120, 300 and 150 are taken from it.
        var width = place.Size.X;
        view.Icon(UiBuilder.RawImage(t, "Icon", UiPlace.At(UiAnchor.Left, new Vector2(16f, 0f)).Sized(IconSide, IconSide).Pivoted(UiAnchor.Left), null));
        var tag = UiBuilder.Image(t, "AdTag", UiPlace.At(UiAnchor.TopLeft, new Vector2(8f, -8f)).Sized(44f, 26f).Pivoted(UiAnchor.TopLeft),
            ServiceOverlaySprites.Button, UiPalette.Gold);
        UiBuilder.Text(tag.Transform, "Mark", UiPlace.Fill, "AD", ServiceOverlayLook.Label(20f, UiPalette.Backdrop, bold: true));

        // At a width of 1000 the text gets 580 and runs from 120 to 700, clear of the icon, which
        // ends at 100, and of the button face, which starts at 724.
        var textWidth = width - TextLeft - 300f;
        view.Headline(UiBuilder.Text(t, "Headline", Line(TextLeft, 10f, textWidth, 46f), "",
            ServiceOverlayLook.Label(ServiceOverlayLook.SmallSize, UiPalette.Text, UiAlignment.MiddleLeft, bold: true)));
        view.Advertiser(UiBuilder.Text(t, "Advertiser", Line(TextLeft, 60f, textWidth - 150f, 40f), "",
            ServiceOverlayLook.Label(26f, UiPalette.MutedText, UiAlignment.MiddleLeft)));
        // Shares the advertiser's row: at a width of 1000 that text ends at 550 and the rating
        // takes 560 to 700.
        var rating = UiBuilder.Rect(t, "Rating", Line(TextLeft + textWidth - 140f, 60f, 140f, 40f));
        var stars = UiBuilder.Text(rating.Transform, "Stars", UiPlace.Inset(new UiBorder(0f, 0f, 50f, 0f)), "",
            ServiceOverlayLook.Label(26f, UiPalette.Gold, UiAlignment.MiddleRight, bold: true));
        UiBuilder.Text(rating.Transform, "OutOf", UiPlace.At(UiAnchor.Right).Sized(46f, 40f).Pivoted(UiAnchor.Right), "/5",
            ServiceOverlayLook.Label(26f, UiPalette.MutedText, UiAlignment.MiddleLeft));
        view.Rating(rating, stars);

        // The 56 on the right keeps the AdChoices mark uncovered: at a width of 1000 the face ends
        // at 944 and the mark starts at 958.
        var face = UiBuilder.Image(t, "CallToActionFace", UiPlace.At(UiAnchor.Right, new Vector2(-56f, 0f)).Sized(220f, 74f).Pivoted(UiAnchor.Right),
            ServiceOverlaySprites.Button, UiPalette.Cyan);
        view.CallToAction(UiBuilder.Text(face.Transform, "CallToAction", UiPlace.Fill, "OPEN",
            ServiceOverlayLook.Label(ServiceOverlayLook.SmallSize, UiPalette.Backdrop, bold: true)));
        view.AdChoices(UiBuilder.RawImage(t, "AdChoices", UiPlace.At(UiAnchor.TopRight, new Vector2(-10f, -10f)).Sized(32f, 32f).Pivoted(UiAnchor.TopRight), null));
        // Attached last, when the builder has been given all the widgets.
        return view.Attach(Placement);
    }
}
