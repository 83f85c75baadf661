namespace Korvel.Ads;

/// <summary>Where a rewarded show comes from; the number is sent to the backend as "typeAds".</summary>
public enum RewardAdsPosition
{
    Normal = 0,
    Shop = 1,
    Intersitial = 2,
    FirstIntersitial = 3,
}
