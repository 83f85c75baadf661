namespace Korvel.Networld;

/// <summary>Ad-unit ids and timings for the mobile ads network, as the backend sends them.</summary>
public sealed class AdsMobKey
{
    public string? bannerId;
    public string? interId;
    public string? rewardedId;
    public string? nativeId;
    public string? openId;
    public int minimumAdCountdown;
    public string? rewardedInterstitialKey;
    public int rewardedInterstitialWaiting;
    public int rewardedInterstitialCountdown;
    public bool firstRewardAdStatus;
}
