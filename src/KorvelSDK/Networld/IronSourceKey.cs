namespace Korvel.Networld;

/// <summary>The ironSource ad keys the backend sends.</summary>
public sealed class IronSourceKey
{
    public string? banner;
    public string? interstitial;
    public string? reward;
    public string? appId;

    public override string ToString() => "banner = " + banner + ",interstitial = " + interstitial + ",reward = " + reward + "appId = " + appId;
}
