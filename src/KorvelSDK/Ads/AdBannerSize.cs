namespace Korvel.Ads;

/// <summary>Banner size kinds; a custom size only counts with <see cref="Custom"/>.</summary>
public enum AdBannerSize
{
    Default = 0,
    Leaderboard = 1,
    MediumRectangle = 2,
    IABBanner = 3,
    Custom = 4,
    AnchoredAdaptive = 5,
}
