namespace Korvel.Ads;

/// <summary>Where a banner sits on screen.</summary>
public enum KorvelBannerPosition
{
    TOP = 1,
    BOTTOM = 2,
    TOP_LEFT = 3,
    TOP_RIGHT = 4,
    BOTTOM_LEFT = 5,
    BOTTOM_RIGHT = 6,
    CENTER = 7,
}
