namespace Korvel.Ads;

/// <summary>The result of an ad show.</summary>
public sealed class KorvelResutlAds
{
    /// <summary>The ad was shown and, for rewarded formats, the backend confirmed the reward.</summary>
    public bool isSuccess;

    public KorvelReward? reward;

    public static KorvelResutlAds CreateResultSuccess() => new() { isSuccess = true };

    public static KorvelResutlAds CreateResultFail() => new();

    public override string ToString() =>
        "AdResult { isSuccess = " + (isSuccess ? "True" : "False") + ", rewards = [" + (reward?.ToString() ?? "null") + "] }";
}
