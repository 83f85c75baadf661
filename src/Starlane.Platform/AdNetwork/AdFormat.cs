namespace Starlane.Platform.AdNetwork;

/// <summary>The kinds of ad the network serves; each has its own behaviour settings.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
    Banner,
    Native,
}
