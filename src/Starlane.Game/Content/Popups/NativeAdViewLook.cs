/*
 * Lays out a native-ad card and registers each part that an ad fills with a NativeAdViewBuilder,
 * whose Attach then yields the finished KorvelAdmobNativeAd. The root keeps the place in the
 * parent panel, while the holder card inside it carries everything visible. Upper parts are placed
 * from the top and the store, price and button row from the bottom, so the product picture takes
 * up the height between them. HolderName and Line come from the static import of
 * NativeAdViewBuilder.
 */
using System.Numerics;
using Korvel.GoogleAdMob;
using Starlane.Engine.Core;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;
using static Korvel.GoogleAdMob.NativeAdViewBuilder;

namespace Starlane.Game;

/// <summary>
/// A native-ad view as the game's panels carry it: a card holding icon, headline, advertiser,
/// rating, body, product picture, store and price, the AdChoices mark and a call-to-action
/// button.
/// </summary>
public static class NativeAdViewLook
{
    public const string HeadlineName = "Headline";
    public const string CallToActionName = "CallToAction";

    /// <summary>The view at <paramref name="place"/> (width about 800); its holder stays hidden until an ad arrives.</summary>
    public static KorvelAdmobNativeAd Build(Transform parent, string name, UiPlace place, string placement, bool showImage)
    {
        var root = UiBuilder.Rect(parent, name, place);
        var holder = PanelLook.Card(root.Transform, HolderName, UiPlace.Centered(place.Size)).Rect;
        var view = new NativeAdViewBuilder(root, holder);
        var t = holder.Transform;
        var width = place.Size.X;

        view.AdChoices(UiBuilder.RawImage(t, "AdChoices", Corner(UiAnchor.TopRight, new Vector2(-18f, -18f), 40f), null));
        // Corner supplies the anchor and matching pivot here; its side of 0 is replaced by the 70
        // by 40 given to Sized.
        var tag = PanelLook.Image(t, "AdTag", Corner(UiAnchor.TopLeft, new Vector2(18f, -18f), 0f).Sized(70f, 40f), SpriteNames.Button, UiPalette.Gold);
        UiBuilder.Text(tag.Transform, "Mark", UiPlace.Fill, "AD", PanelLook.Label(26f, UiPalette.Backdrop));

        view.Icon(UiBuilder.RawImage(t, "Icon", Corner(UiAnchor.TopLeft, new Vector2(30f, -74f), 120f), null));
        // The icon ends at 30 + 120 = 150, so the text column starts 26 beyond it. With a width of
        // 800 the column is 800 - 176 - 30 = 594 wide.
        var textLeft = 176f;
        var textWidth = width - textLeft - 30f;
        view.Headline(UiBuilder.Text(t, HeadlineName, Line(textLeft, 74f, textWidth, 56f), "", Left(UiTheme.LabelSize, UiPalette.Text)));
        view.Advertiser(UiBuilder.Text(t, "Advertiser", Line(textLeft, 134f, textWidth, 40f), "", Left(UiTheme.SmallSize * 0.85f, UiPalette.MutedText)));
        var star = UiBuilder.Rect(t, "Rating", Line(textLeft, 176f, 200f, 40f));
        PanelLook.Image(star.Transform, "Star", UiPlace.At(UiAnchor.Left).Sized(34f, 34f).Pivoted(UiAnchor.Left), SpriteNames.Crystal, UiPalette.Gold);
        // The inset of 44 clears the 34-wide star and leaves 10 between it and the text.
        view.Rating(star, UiBuilder.Text(star.Transform, "Stars", UiPlace.Inset(new UiBorder(44f, 0f, 0f, 0f)), "", Left(UiTheme.SmallSize * 0.85f, UiPalette.Gold)));

        view.Body(UiBuilder.Text(t, "Body", Line(30f, 226f, width - 60f, 90f), "",
            new UiTextStyle(UiTheme.SmallSize * 0.85f, UiPalette.Text, UiAlignment.UpperLeft, Wrap: true)));
        // The 470 is the 326 above the picture plus 144 kept for the bottom row. A height of 720
        // gives a picture of 250, ending at 576, just above the button's top edge at 598. A place
        // of 470 or less gives 0 rather than a negative height.
        var imageHeight = showImage ? MathF.Max(0f, place.Size.Y - 470f) : 0f;
        view.ProductImage(UiBuilder.RawImage(t, "ProductImage", Line(30f, 326f, width - 60f, imageHeight), null), showImage);
        // Store spans 30 to 250 and price 250 to 410 from the left, while the button takes the
        // last 330 on the right; below a width of 740 the price and button areas overlap.
        view.Store(UiBuilder.Text(t, "Store", UiPlace.At(UiAnchor.BottomLeft, new Vector2(30f, 40f)).Sized(220f, 44f).Pivoted(UiAnchor.BottomLeft), "",
            Left(UiTheme.SmallSize * 0.8f, UiPalette.MutedText)));
        view.Price(UiBuilder.Text(t, "Price", UiPlace.At(UiAnchor.BottomLeft, new Vector2(250f, 40f)).Sized(160f, 44f).Pivoted(UiAnchor.BottomLeft), "",
            Left(UiTheme.SmallSize * 0.8f, UiPalette.Gold)));
        var ctaFace = PanelLook.Image(t, "CallToActionFace", UiPlace.At(UiAnchor.BottomRight, new Vector2(-30f, 26f)).Sized(300f, 96f).Pivoted(UiAnchor.BottomRight),
            SpriteNames.Button, UiPalette.Cyan);
        view.CallToAction(UiBuilder.Text(ctaFace.Transform, CallToActionName, UiPlace.Fill, "INSTALL", PanelLook.Label(UiTheme.LabelSize * 0.8f, UiPalette.Backdrop)));
        // Called last, when the view has been given all its parts.
        return view.Attach(placement);
    }

    private static UiTextStyle Left(float size, Starlane.Engine.Drawing.Color color) => new(size, color, UiAlignment.MiddleLeft, Wrap: false);

    /// <summary>
    /// Pivot and anchor are the same corner, so the offset is the gap between the two corners:
    /// (-18, -18) at the top right moves the part inwards.
    /// </summary>
    private static UiPlace Corner(Vector2 corner, Vector2 offset, float side) => UiPlace.At(corner, offset).Sized(side, side).Pivoted(corner);
}
