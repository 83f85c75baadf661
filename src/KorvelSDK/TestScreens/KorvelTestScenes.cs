using Korvel.Analytics;
using Korvel.Fyber.Scripts;
using Korvel.GoogleAdMob;
using Korvel.Modules;
using Korvel.Tapjoy;
using Starlane.Engine.Core;
using Starlane.Platform.Overlays;

namespace Korvel.TestScreens;

/// <summary>
/// The SDK's test scenes, each a screen of buttons bound to one test component. Installing one
/// registers the SDK's start-up hooks as the game's installer does, then loads that scene in
/// place of the game's.
/// </summary>
public static class KorvelTestScenes
{
    public const string Ads = "ads";
    public const string SelfTest = "selftest";
    public const string AnalyticsScreen = "analytics";
    public const string Fyber = "fyber";
    public const string Tapjoy = "tapjoy";

    /// <summary>The self-test's scene; only there does the script delete the stored settings.</summary>
    public const string SelfTestSceneName = "KorvelSelfTest";

    public static IReadOnlyList<string> Names { get; } = [Ads, SelfTest, AnalyticsScreen, Fyber, Tapjoy];

    /// <summary>Registers the SDK and loads the test scene <paramref name="name"/>, one of <see cref="Names"/>.</summary>
    public static Scene Install(Runtime runtime, string name)
    {
        var (sceneName, build) = name switch
        {
            Ads => ("KorvelTestAds", (Action<Runtime>)BuildAds),
            SelfTest => (SelfTestSceneName, BuildSelfTest),
            AnalyticsScreen => ("KorvelAnalyticsTest", BuildAnalytics),
            Fyber => ("KorvelFyberTest", BuildFyber),
            Tapjoy => ("KorvelTapjoyTest", BuildTapjoy),
            _ => throw new ArgumentException($"No test scene '{name}'; there are {string.Join(", ", Names)}.", nameof(name)),
        };
        if (name == SelfTest && !runtime.Resources.Contains(KorvelConfig.ResourceName))
        {
            runtime.Resources.Add(KorvelConfig.ResourceName, SelfTestConfig());
        }
        KorvelStartup.Register(runtime);
        return runtime.Scenes.Load(sceneName, _ => build(runtime));
    }

    /// <summary>
    /// The test application's configuration record. A real backend holds its game configuration;
    /// the offline emulation answers with the one given here.
    /// </summary>
    private static KorvelConfig SelfTestConfig()
    {
        var config = KorvelConfig.FromSettings(KorvelSettings.Current);
        if (config.isFakeServer)
        {
            config.gameConfig = UnitTestAdsMob.TestApplicationGameConfig;
        }
        return config;
    }

    private static void BuildAds(Runtime runtime)
    {
        var screen = TestScreen.Build(runtime, "Ad test");
        var test = new SceneObject(nameof(TestAdsMode), screen.Root).AddComponent<TestAdsMode>();
        screen.AddButton("LoginButton", "Login", test.Login);
        screen.AddButton("ShowUserButton", "Show user", test.ShowUser);
        screen.AddButton("ShowVideoButton", "Rewarded video", test.ShowVideo);
        screen.AddButton("ReceivedRewardButton", "Claim reward", test.ReceivedReward);
        screen.AddButton("GetDataButton", "Get data", test.GetData);
        screen.AddButton("SetDataButton", "Set data", test.SetData);
        screen.AddButton("GetAdsIdButton", "Advertising id", test.GetAdsId);
        screen.AddButton("ShowTokenButton", "Token", test.ShowToken);
        screen.AddButton("ShowBannerButton", "Show banner", test.ShowBanner);
        screen.AddButton("HideBannerButton", "Hide banner", test.HideBanner);
        screen.AddButton("ShowInterstitialButton", "Interstitial", test.ShowInterstitial);
        screen.AddButton("ShowNativeAdButton", "Native ad", test.ShowNativeAd);
        // Between the buttons and the log card.
        test.korvelAdmobNative = TestNativeAdCard.Build(screen.Root, "NativeAdView", ServiceOverlayLook.FromTop(screen.NextRowTop + 6f, 1000f, 106f));
    }

    private static void BuildSelfTest(Runtime runtime)
    {
        var screen = TestScreen.Build(runtime, "SDK self-test");
        var test = new SceneObject(nameof(UnitTestAdsMob), screen.Root).AddComponent<UnitTestAdsMob>();
        screen.AddButton("TestButton", "Run self-test", test.Test);
        screen.AddButton("TestGameConfigButton", "Game config", test.TestGameConfig);
    }

    private static void BuildAnalytics(Runtime runtime)
    {
        var screen = TestScreen.Build(runtime, "Analytics test");
        var test = new SceneObject(nameof(AnalyticsTest), screen.Root).AddComponent<AnalyticsTest>();
        screen.AddButton("SendEventButton", "Send event", test.SendEvent);
    }

    private static void BuildFyber(Runtime runtime)
    {
        var screen = TestScreen.Build(runtime, "Fyber test");
        var test = new SceneObject(nameof(KorvelFyberTest), screen.Root).AddComponent<KorvelFyberTest>();
        screen.AddButton("ShowButton", "Show offerwall", test.Show);
        // As the game's ads manager does; the offerwall then prepares once the screen's login is in.
        StartOfferwall(screen, () => KorvelFyberInit.Instance?.Init());
    }

    private static void BuildTapjoy(Runtime runtime)
    {
        var screen = TestScreen.Build(runtime, "Tapjoy test");
        var test = new SceneObject(nameof(KorvelTapjoyTest), screen.Root).AddComponent<KorvelTapjoyTest>();
        screen.AddButton("LoginButton", "Login", test.Login);
        screen.AddButton("ShowOfferWallButton", "Show offerwall", test.ShowOfferWall);
        StartOfferwall(screen, KorvelSupport.InitTapJoy);
    }

    private static void StartOfferwall(TestScreen screen, Action init) =>
        new SceneObject("OfferwallStart", screen.Root).AddComponent(new OnSceneStart { Run = init });
}
