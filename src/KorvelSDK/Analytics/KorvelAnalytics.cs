using System.Globalization;
using Starlane.Engine.Core;
using Starlane.Platform;
using Starlane.Platform.Analytics;

namespace Korvel.Analytics;

/// <summary>
/// The one door for analytics events. Until the library is ready every event waits in the
/// start-up component's queue and is replayed in order; after that it goes out at once.
/// </summary>
public sealed class KorvelAnalytics
{
    public const string AdRevenueEvent = "ad_revenue";
    public const string AdPlatform = "AdMob";
    public const string NetworkEvent = "Network";
    public const string NetworkError = "Error";
    public const string NetworkSuccess = "Success";
    public const string LoginEvent = "Login";
    public const string LoginSuccess = "Login Success";
    public const string LoginFail = "Login Fail";
    public const double MicrosPerUnit = 1_000_000d;

    private static bool IsReady => KorvelFireBaseInit.Instance is { IsFirebaseInitialized: true };

    private static IAnalyticsService Service => PlatformServices.Analytics;

    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        if (IsReady)
        {
            Service.LogEvent(name, parameterName, parameterValue);
            return;
        }
        KorvelFireBaseInit.Hold(new FirebaseEventData(name, parameterName, parameterValue, EventParamType.String));
    }

    public void LogEvent(string name, string parameterName, double parameterValue)
    {
        if (IsReady)
        {
            Service.LogEvent(name, parameterName, parameterValue);
            return;
        }
        KorvelFireBaseInit.Hold(new FirebaseEventData(name, parameterName, parameterValue, EventParamType.Double));
    }

    public void LogEvent(string name, string parameterName, long parameterValue)
    {
        if (IsReady)
        {
            Service.LogEvent(name, parameterName, parameterValue);
            return;
        }
        KorvelFireBaseInit.Hold(new FirebaseEventData(name, parameterName, parameterValue, EventParamType.Long));
    }

    public void LogEvent(string name, string parameterName, int parameterValue)
    {
        if (IsReady)
        {
            Service.LogEvent(name, parameterName, parameterValue);
            return;
        }
        KorvelFireBaseInit.Hold(new FirebaseEventData(name, parameterName, parameterValue, EventParamType.Int));
    }

    public void LogEvent(string name)
    {
        if (IsReady)
        {
            Service.LogEvent(name);
            return;
        }
        KorvelFireBaseInit.Hold(new FirebaseEventData(name, "", null, EventParamType.None));
    }

    /// <summary>An event with several parameters; it waits for readiness like the others.</summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (IsReady)
        {
            Service.LogEvent(name, parameters);
            return;
        }
        // A copy, so a caller reusing its list cannot change what is replayed.
        KorvelFireBaseInit.Hold(new FirebaseEventData(name, "", parameters.ToArray(), EventParamType.Parameters));
    }

    /// <summary>Logs a paid ad: <paramref name="revenue"/> in millionths of the currency unit.</summary>
    public void LogEventAdRevenue(double revenue, string currency, string ad_type)
    {
        var value = revenue / MicrosPerUnit;
        LogEvent(AdRevenueEvent,
        [
            new AnalyticsParameter("value", value),
            new AnalyticsParameter("currency", currency),
            new AnalyticsParameter("ad_platform", AdPlatform),
            new AnalyticsParameter("ad_type", ad_type),
        ]);
        Runtime.Current.Log.Info(string.Format(CultureInfo.InvariantCulture, "Logged ad revenue:{0} === {1} == {2} of {3}", revenue, value, currency, ad_type));
    }
}
