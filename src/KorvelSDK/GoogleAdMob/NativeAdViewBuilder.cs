using System.Numerics;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.AdNetwork;

namespace Korvel.GoogleAdMob;

/// <summary>
/// Wires a native-ad view from the elements a look lays out in its holder. Every element the
/// view registers takes clicks through its own click area; the view is added once all are laid
/// out, with the holder hidden until an ad arrives. An element left out is one the view does not show.
/// </summary>
public sealed class NativeAdViewBuilder(UiRect root, UiRect holder)
{
    /// <summary>The holder's name, the same in every look.</summary>
    public const string HolderName = "NativeAdHolder";

    private UiRawImage? _icon;
    private UiRawImage? _adChoices;
    private UiText? _headline;
    private UiText? _advertiser;
    private UiText? _body;
    private UiText? _store;
    private UiText? _price;
    private UiText? _callToAction;
    private UiRect? _rating;
    private UiText? _stars;
    private UiRawImage? _image;
    private bool _showImage;

    public UiRawImage Icon(UiRawImage icon) => _icon = Clickable(icon);

    public UiRawImage AdChoices(UiRawImage mark) => _adChoices = Clickable(mark);

    public UiText Headline(UiText text) => _headline = Clickable(text);

    public UiText Advertiser(UiText text) => _advertiser = Clickable(text);

    public UiText Body(UiText text) => _body = Clickable(text);

    public UiText Store(UiText text) => _store = Clickable(text);

    public UiText Price(UiText text) => _price = Clickable(text);

    public UiText CallToAction(UiText text) => _callToAction = Clickable(text);

    /// <summary>The rating's row, shown only for a rated ad, and its figure.</summary>
    public void Rating(UiRect row, UiText stars)
    {
        _rating = row;
        _stars = stars;
    }

    /// <summary>The product picture, filled only when <paramref name="shown"/>.</summary>
    public void ProductImage(UiRawImage image, bool shown)
    {
        _image = image;
        _showImage = shown;
    }

    /// <summary>Hides the holder and adds the view, holding the elements, to the root.</summary>
    public KorvelAdmobNativeAd Attach(string placement)
    {
        holder.Owner.SetActive(false);
        var view = root.Owner.AddComponent<KorvelAdmobNativeAd>();
        view.placement = placement;
        view.nativeAdHolder = holder;
        view.adHeadlineText = _headline;
        view.adChoicesIcon = _adChoices;
        view.adCTAText = _callToAction;
        view.showAdvertiserLogo = _icon is not null;
        view.adIcon = _icon;
        view.showProductImage = _showImage;
        view.bigImage = _image;
        view.showAdvertiser = _advertiser is not null;
        view.adAdvertiserText = _advertiser;
        view.showBodyText = _body is not null;
        view.adBodyText = _body;
        view.showStoreText = _store is not null;
        view.adStoreText = _store;
        view.showPriceText = _price is not null;
        view.adPriceText = _price;
        view.showStar = _stars is not null;
        view.starTextObject = _rating?.Owner;
        view.starText = _stars;
        return view;
    }

    /// <summary>A line whose top-left corner is <paramref name="left"/>, <paramref name="down"/> inside the holder's.</summary>
    public static UiPlace Line(float left, float down, float width, float height) =>
        UiPlace.At(UiAnchor.TopLeft, new Vector2(left, -down)).Sized(width, height).Pivoted(UiAnchor.TopLeft);

    private static T Clickable<T>(T graphic) where T : UiGraphic
    {
        graphic.RaycastTarget = true;
        graphic.Owner.AddComponent<NativeAdClickArea>();
        return graphic;
    }
}
