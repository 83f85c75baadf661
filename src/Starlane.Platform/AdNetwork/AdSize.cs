namespace Starlane.Platform.AdNetwork;

/// <summary>A banner's size in screen units.</summary>
public readonly record struct AdSize(int Width, int Height, AdSizeKind Kind)
{
    public static AdSize Banner => new(320, 50, AdSizeKind.Standard);

    public static AdSize Leaderboard => new(728, 90, AdSizeKind.Standard);

    public static AdSize MediumRectangle => new(300, 250, AdSizeKind.Standard);

    public static AdSize FullBanner => new(468, 60, AdSizeKind.Standard);

    public static AdSize Custom(int width, int height) => new(width, height, AdSizeKind.Custom);

    /// <summary>
    /// A banner across <paramref name="width"/>: taller in portrait, where a strip costs less of
    /// the picture, within the heights that standard banners span.
    /// </summary>
    public static AdSize AnchoredAdaptive(int width, AdOrientation orientation)
    {
        var height = orientation == AdOrientation.Portrait ? Math.Clamp(width / 8, 50, 90) : Math.Clamp(width / 16, 32, 90);
        return new AdSize(width, height, AdSizeKind.AnchoredAdaptive);
    }
}
