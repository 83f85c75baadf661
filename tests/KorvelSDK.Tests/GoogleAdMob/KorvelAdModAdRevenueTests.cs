/*
 * Checks which full-screen formats turn a paid event into an ad_revenue analytics event. The
 * constructor puts a DesktopAnalytics in place and loads the ads; the test then shows one ad,
 * reports it opened, and reads the recorded events.
 */
using Korvel.GoogleAdMob;
using Starlane.Platform;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.Analytics;
using Xunit;

namespace KorvelSDK.Tests.GoogleAdMob;

public sealed class KorvelAdModAdRevenueTests : IDisposable
{
    private readonly AdModHost _ads = new(AdModHost.QuickFill);
    private readonly DesktopAnalytics _analytics;

    public KorvelAdModAdRevenueTests()
    {
        // Built on the host's data path and tasks, so the host must exist first.
        _analytics = new DesktopAnalytics(_ads.Sdk.Runtime.Environment.PersistentDataPath, _ads.Sdk.Runtime.Tasks);
        PlatformServices.Analytics = _analytics;
        _ads.LoadAll();
    }

    public void Dispose() => _ads.Dispose();

    /// <summary>
    /// A null type marks a format that must record no revenue.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Rewarded, "rewarded_ad")]
    [InlineData(AdFormat.RewardedInterstitial, "rewarded_interstitial_ad")]
    [InlineData(AdFormat.Interstitial, null)]
    [InlineData(AdFormat.AppOpen, null)]
    public void Only_the_rewarded_formats_report_their_paid_events_as_ad_revenue(AdFormat format, string? adType)
    {
        var manager = _ads.Manager;
        switch (format)
        {
            case AdFormat.Rewarded:
                manager.rewardedAd!.Show(_ => { });
                break;
            case AdFormat.RewardedInterstitial:
                manager._rewardedInterstitialAd!.Show(_ => { });
                break;
            case AdFormat.Interstitial:
                manager.interstitialAd!.Show();
                break;
            default:
                manager.appOpenAd!.Show();
                break;
        }
        // Opening is reported by hand, and a frame follows so that the paid event can reach its
        // handler.
        _ads.Presenter.Current.ReportOpened();
        _ads.Run(AdModHost.Frame);

        var revenue = _analytics.Events.Where(e => e.Name == "ad_revenue").ToList();
        if (adType is null)
        {
            Assert.Empty(revenue);
            return;
        }
        // Payments are in millionths: 1,500 micros would be reported as 0.0015. The order of the
        // parameters is compared too.
        var paid = AdModHost.QuickFill.For(format);
        Assert.Equal(
            [new AnalyticsParameter("value", paid.PaidValueMicros / 1_000_000d), new("currency", paid.CurrencyCode), new("ad_platform", "AdMob"), new("ad_type", adType)],
            Assert.Single(revenue).Parameters);
    }
}
