using Korvel.Ads;
using Starlane.Platform.AdNetwork;

namespace KorvelSDK.Tests.Ads;

/// <summary>An ads base whose show hooks only record their calls; a test fires the callbacks itself.</summary>
internal sealed class ScriptedAds : KorvelAdsBase
{
    public List<string> Hooks { get; } = [];

    /// <summary>The formats whose show the base gave up on for want of an answer.</summary>
    public List<AdFormat> Unanswered { get; } = [];

    /// <summary>Run inside a show hook, for an ad that answers before the hook returns.</summary>
    public Action<ScriptedAds>? DuringHook { get; set; }

    public override void ShowInterstitialAd(string placement) => Hook("interstitial " + placement);

    public override void ShowRewardAds(string placement) => Hook("rewarded " + placement);

    public override void ShowRewardIntersitialAds() => Hook("rewarded interstitial");

    protected override void OnShowUnanswered(AdFormat format) => Unanswered.Add(format);

    private void Hook(string call)
    {
        Hooks.Add(call);
        DuringHook?.Invoke(this);
    }
}
