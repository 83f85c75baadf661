namespace Starlane.Platform.AdNetwork;

/// <summary>The texts a native test ad carries; a negative star rating means none.</summary>
public sealed record NativeAdContent
{
    public string Headline { get; init; } = "Starlane test ad";

    public string Body { get; init; } = "A native test ad of the desktop network. Nothing here is for sale.";

    public string CallToAction { get; init; } = "OPEN";

    public string Advertiser { get; init; } = "Starlane Test Studio";

    public string Store { get; init; } = "Test Store";

    public string Price { get; init; } = "Free";

    public double StarRating { get; init; } = 4.5;
}
