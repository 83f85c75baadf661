using Korvel.Modules;
using Starlane.Engine.Core;

namespace Korvel.Analytics;

/// <summary>The analytics test screen: a login whose outcome goes out as the "Login" event.</summary>
public sealed class AnalyticsTest : Behaviour
{
    public void SendEvent() => Runtime.Tasks.Forget(SendEventAsync());

    private static async Task SendEventAsync()
    {
        var result = await KorvelSupport.LoginAsync();
        KorvelSupport.Analytics.LogEvent(KorvelAnalytics.LoginEvent, result.isSuccess ? KorvelAnalytics.LoginSuccess : KorvelAnalytics.LoginFail, 1);
    }
}
