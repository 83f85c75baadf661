/*
 * Checks that events logged through KorvelSupport.Analytics reach the platform library with the
 * right names, parameters and value types. The constructor installs a DesktopAnalytics before any
 * frame has run. Events logged before the first Step are held back; that Step makes analytics
 * ready and lets them out, and later ones go straight through. The tests log on one or both sides
 * of it and then read the library's event list.
 */
using Korvel.Analytics;
using Korvel.Modules;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Diagnostics;
using Starlane.Platform;
using Starlane.Platform.Analytics;
using Xunit;

namespace KorvelSDK.Tests.Analytics;

public sealed class AnalyticsEventsTests : IDisposable
{
    private readonly SdkHost _sdk = new(fakeServer: true);
    private readonly DesktopAnalytics _analytics;

    public AnalyticsEventsTests()
    {
        _analytics = new DesktopAnalytics(_sdk.Runtime.Environment.PersistentDataPath, _sdk.Runtime.Tasks);
        // Has to be in place before the first Step, since that frame runs the readiness check
        // against the installed library.
        PlatformServices.Analytics = _analytics;
    }

    public void Dispose() => _sdk.Dispose();

    private static KorvelAnalytics Events => KorvelSupport.Analytics;

    /// <summary>Every single-value event the system logs: name, parameter and value.</summary>
    public static TheoryData<string, string, object> Catalogue => new()
    {
        { "revive_ads", "revive_ads_success", 1 },
        { "revive_ads", "revive_ads_fail", 1 },
        { "endgame_ads", "endgame_ads_success", 1 },
        { "bonus_reward_ads", "bonus_reward_ads_success", 1 },
        { "open_shop", "open_shop_fail", 1 },
        { "coin_ads", "coin_ads_success", 1 },
        { "ad_reward", "ad_reward_success", 1 },
        { "ad_reward", "ad_reward_fail", 1 },
        { "Login", "Login Success", 1 },
        { "Login", "Login Fail", 1 },
        { "Network", "Error", "Url: https://korvel-backend.invalid/api/v1/user/login" },
        { "Network", "Error", "Error: Request timeout" },
        { "Network", "Success", "Url: https://korvel-backend.invalid/api/v1/user/info" },
        { "native_ad", "native_shop", 1 },
    };

    /// <summary>
    /// Theory data arrives typed as object, while the LogEvent overload is chosen at compile time,
    /// so the value is matched back to its real type before the call.
    /// </summary>
    private void Log(string name, string parameter, object value)
    {
        switch (value)
        {
            case int whole:
                Events.LogEvent(name, parameter, whole);
                break;
            case string text:
                Events.LogEvent(name, parameter, text);
                break;
            default:
                // Fails loudly when a row of another type is added, as it would otherwise log
                // nothing.
                throw new ArgumentException("The catalogue holds integers and texts only.", nameof(value));
        }
    }

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void Each_catalogue_event_reaches_the_library_with_its_parameter_before_and_after_readiness(string name, string parameter, object value)
    {
        // This call is queued and the one after the Step goes out directly, so the two events
        // counted below cover both routes.
        Log(name, parameter, value);
        _sdk.Host.Step();
        Log(name, parameter, value);

        // Integers are widened on the way, so a catalogue value of 1 is expected as the long 1;
        // comparing with an int would fail.
        var expected = value is int whole ? new AnalyticsParameter(parameter, (long)whole) : new AnalyticsParameter(parameter, (string)value);
        Assert.Equal(2, _analytics.Events.Count);
        Assert.All(_analytics.Events, e =>
        {
            Assert.Equal(name, e.Name);
            Assert.Equal(expected, Assert.Single(e.Parameters));
        });
    }

    /// <summary>
    /// Micros are divided by 1,000,000: 1,500,000 becomes 1.5 and 250 becomes 0.00025. Revenue of
    /// zero is still sent, with the value 0.
    /// </summary>
    [Theory]
    [InlineData(1_500_000d, "USD", "rewarded_ad", 1.5, "Logged ad revenue:1500000 === 1.5 == USD of rewarded_ad")]
    [InlineData(250d, "EUR", "native_ad", 0.00025, "Logged ad revenue:250 === 0.00025 == EUR of native_ad")]
    [InlineData(0d, "USD", "rewarded_interstitial_ad", 0d, "Logged ad revenue:0 === 0 == USD of rewarded_interstitial_ad")]
    public void Ad_revenue_goes_out_in_currency_units_with_its_platform_and_type(double micros, string currency, string adType, double value, string line)
    {
        _sdk.Host.Step();

        Events.LogEventAdRevenue(micros, currency, adType);

        var revenue = Assert.Single(_analytics.Events);
        Assert.Equal("ad_revenue", revenue.Name);
        // The sequence is compared as a whole, so the order of the four parameters counts as well
        // as their values.
        Assert.Equal(
            [new AnalyticsParameter("value", value), new("currency", currency), new("ad_platform", "AdMob"), new("ad_type", adType)],
            revenue.Parameters);
        Assert.True(_sdk.Log.Contains(LogLevel.Info, line));
    }

    [Fact]
    public void Ad_revenue_and_parameter_lists_before_readiness_wait_for_it()
    {
        var parameters = new List<AnalyticsParameter> { new("a", 1L) };
        Events.LogEventAdRevenue(1_500_000d, "USD", "rewarded_ad");
        Events.LogEvent("list", parameters);
        // Changes the caller's list while the event is still waiting. Only "a" may arrive, so the
        // queue must hold the parameters as they were at the call.
        parameters.Add(new("late", 2L));

        Assert.Empty(_analytics.Events);
        // The log line is written at the call itself, even though the event has not yet left the
        // queue.
        Assert.True(_sdk.Log.Contains(LogLevel.Info, "Logged ad revenue:1500000 === 1.5 == USD of rewarded_ad"));
        _sdk.Host.Step();

        Assert.Equal(["ad_revenue", "list"], _analytics.Events.Select(e => e.Name));
        Assert.Equal(1.5, _analytics.Events[0].Parameters[0].Value);
        Assert.Equal([new AnalyticsParameter("a", 1L)], _analytics.Events[1].Parameters);
    }
}
