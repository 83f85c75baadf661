using Korvel.Analytics;
using Korvel.Fyber.Scripts;
using Korvel.Modules;
using Korvel.Tapjoy;
using KorvelSDK.Tests.Support;
using Xunit;

namespace KorvelSDK.Tests.Modules;

public sealed class StartupOrderTests
{
    [Fact]
    public void The_start_up_hooks_make_the_sdk_object_then_analytics_then_tapjoy_then_fyber()
    {
        using var sdk = new SdkHost(fakeServer: true);
        string[] ours = [KorvelStartup.PluginTemplateName, KorvelFireBaseInit.ObjectName, KorvelSupportTapjoy.TemplateName, KorvelFyberInit.ObjectName];

        var made = sdk.Runtime.Scenes.PersistentScene.Roots.Select(r => r.Name).Where(ours.Contains);

        Assert.Equal(ours, made);
    }
}
