namespace Starlane.Platform.AdNetwork;

/// <summary>The parts of a native ad that a view registers, so clicks on them count.</summary>
public enum NativeAdElement
{
    Headline,
    Body,
    CallToAction,
    Advertiser,
    Store,
    Price,
    StarRating,
    Icon,
    Image,
    AdChoices,
}
