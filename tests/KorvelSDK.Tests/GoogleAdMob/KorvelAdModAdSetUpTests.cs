/*
 * Follows the ad manager from its start-up hook through login to the repeating tick that keeps one
 * ad of each full-screen format loaded. Each test builds its own AdModHost, because fill, latency
 * and keys differ, and runs on the offline emulation unless it passes the shared loopback backend.
 * The tick comes every five unscaled seconds, starting with the first frame after login, so the
 * run lengths are chosen around ticks at about 0, 5 and 10 s. Held reads the ad that the manager
 * has for a given format.
 */
using Korvel.Ads;
using Korvel.GoogleAdMob;
using Korvel.Modules;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.Debugging;
using Xunit;

namespace KorvelSDK.Tests.GoogleAdMob;

[Collection(BackendCollection.Name)]
public sealed class KorvelAdModAdSetUpTests : IDisposable
{
    private readonly LoopbackBackend _backend;
    /// <summary>
    /// Null until the test body builds it, hence the null-tolerant Dispose.
    /// </summary>
    private AdModHost? _ads;

    public KorvelAdModAdSetUpTests(LoopbackBackend backend)
    {
        _backend = backend;
        // The backend instance comes from the collection, so users and faults left by an earlier
        // test are cleared before each one.
        _backend.Reset();
    }

    public void Dispose() => _ads?.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_up_hook_installs_the_manager_on_a_kept_object_after_the_core(bool debugMode)
    {
        _ads = new AdModHost(AdModHost.QuickFill, login: false, debugMode: debugMode);
        var manager = _ads.Manager;

        Assert.Equal(KorvelAdModAd.ObjectName, manager.Owner.Name);
        Assert.Same(_ads.Sdk.Runtime.Scenes.PersistentScene, manager.Owner.Scene);
        Assert.Same(manager, KorvelSupport.korvelAds);
        Assert.Equal(AdMode.Admob, KorvelLoginSupport.adMode);
        Assert.NotNull(KorvelCore.Instance);
        // Both hooks bring a console in debug mode.
        Assert.Equal(debugMode ? 2 : 0, _ads.Sdk.Runtime.Scenes.FindAll<DebugConsole>().Count);

        // A second run of the hook must not leave the facade on the old manager: both references
        // have to move to the same new instance.
        KorvelAdModAd.InitializeOnLoad(_ads.Sdk.Runtime);
        Assert.NotSame(manager, KorvelSupport.korvelAds);
        Assert.Same(KorvelSupport.korvelAds, KorvelAdModAd.Instance);
    }

    [Fact]
    public void Before_login_the_manager_keeps_the_published_test_units_and_loads_nothing()
    {
        _ads = new AdModHost(AdModHost.QuickFill, login: false);
        // Eleven seconds would cover ticks at about 0, 5 and 10 s, so the empty load list is not a
        // matter of running too briefly.
        _ads.Run(11f);

        Assert.Equal("ca-app-pub-3940256099942544/5224354917", _ads.Manager.rewardedId);
        Assert.Equal(KorvelAdModAd.DefaultRewardedInterstitialUnit, _ads.Manager.instertialRewardAd);
        Assert.False(_ads.Manager.isInit);
        Assert.False(KorvelAdModAd.IsInstall);
        Assert.Empty(_ads.Network.Loads);
        Assert.False(_ads.Network.IsInitialized);
        Assert.False(KorvelSupport.IsAppOpenAdAvailable());
    }

    [Fact]
    public void After_login_the_manager_takes_the_key_record_starts_the_network_and_loads_every_format_at_the_first_tick()
    {
        _ads = new AdModHost(AdModHost.QuickFill);
        var manager = _ads.Manager;
        var keys = KorvelSettings.Current.FakeServerAdMob;

        Assert.True(manager.isInit);
        // The order of the two lists pairs each key with its field, for instance openId with
        // openAppId and rewardedInterstitialKey with instertialRewardAd.
        Assert.Equal(
            [keys["bannerId"]!.GetValue<string>(), keys["interId"]!.GetValue<string>(), keys["rewardedId"]!.GetValue<string>(),
             keys["nativeId"]!.GetValue<string>(), keys["openId"]!.GetValue<string>(), keys["rewardedInterstitialKey"]!.GetValue<string>()],
            [manager.bannerId, manager.interId, manager.rewardedId, manager.nativeId, manager.openAppId, manager.instertialRewardAd]);
        Assert.Equal(keys["minimumAdCountdown"]!.GetValue<int>(), manager.minimumAppOpenCountDown);
        Assert.Equal(keys["rewardedInterstitialWaiting"]!.GetValue<int>(), manager.maxIdleTime);
        Assert.Equal(manager.maxIdleTime, manager.currentRemainingIdleTimeUnitlAdOpen);
        Assert.Equal(keys["rewardedInterstitialCountdown"]!.GetValue<int>(), manager.countDownThreshold);
        Assert.True(manager.canShowRewardInstertial);
        Assert.Equal(1f, manager.cachedTimeScale);

        // One frame is enough for the first tick. The list also fixes the order of the requests
        // and that only the interstitial and the rewarded interstitial carry the sample keyword;
        // SingleOrDefault would throw on a second keyword.
        _ads.Sdk.Host.Step(AdModHost.Frame);
        Assert.Equal(
            [(AdFormat.Interstitial, manager.interId, KorvelAdModAd.SampleKeyword), (AdFormat.Rewarded, manager.rewardedId, null),
             (AdFormat.AppOpen, manager.openAppId, null), (AdFormat.RewardedInterstitial, manager.instertialRewardAd, KorvelAdModAd.SampleKeyword)],
            _ads.Network.Loads.Select(l => (l.Format, l.UnitId, l.Request.Keywords.SingleOrDefault())));
        _ads.LoadAll();
        _ads.RunUntil(() => KorvelAdModAd.IsInstall, "The network did not report its start.");
        Assert.True(_ads.Network.RaiseAdEventsOnMainThread);
        Assert.True(KorvelSupport.IsRewardedVideoAvailable);
        Assert.True(KorvelSupport.IsAppOpenAdAvailable());
        var verification = new ServerSideVerificationOptions(KorvelLoginSupport.User!.adsId, SdkHost.PackageId);
        // Without this check the comparisons below could pass with a missing user id on both
        // sides.
        Assert.NotNull(verification.UserId);
        Assert.Equal(verification, manager.rewardedAd!.ServerSideVerification);
        Assert.Equal(verification, manager._rewardedInterstitialAd!.ServerSideVerification);
        Assert.Contains("Ads Initialised !!", _ads.Sdk.Log.Messages(LogLevel.Info));
        Assert.Contains("Rewarded ad loaded !!", _ads.Sdk.Log.Messages(LogLevel.Info));
        Assert.Contains(_ads.Sdk.Log.Messages(LogLevel.Info), m => m.StartsWith("Interstitial ad loaded !!{ responseId = ", StringComparison.Ordinal));
        Assert.Contains(_ads.Sdk.Log.Messages(LogLevel.Info), m => m.StartsWith("App open ad loaded with response : { responseId", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_fill_every_tick_asks_again_five_seconds_of_unscaled_time_apart_also_while_the_game_is_paused()
    {
        var settings = AdModHost.QuickFill;
        foreach (var format in new[] { AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.AppOpen, AdFormat.RewardedInterstitial })
        {
            settings = settings.With(format, settings.For(format) with { Fill = false, LoadError = "Nothing." });
        }
        _ads = new AdModHost(settings);
        // Game time stands still from here, so ticks that keep coming must run on unscaled time.
        _ads.Sdk.Runtime.Clock.TimeScale = 0f;

        // Ticks fall at about 0, 5 and 10 s: one load after 4.8 s, two after 5.3 s, three after
        // 10.8 s.
        _ads.Run(4.8f);
        Assert.Equal(1, _ads.Network.LoadCount(AdFormat.Rewarded));
        _ads.Run(0.5f);
        Assert.Equal(2, _ads.Network.LoadCount(AdFormat.Rewarded));
        _ads.Run(5.5f);

        Assert.All(new[] { AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.AppOpen, AdFormat.RewardedInterstitial },
            format => Assert.Equal(3, _ads.Network.LoadCount(format)));
        // The first two formats report the failure at info level, the other two at error level.
        var log = _ads.Sdk.Log;
        Assert.Contains("Interstitial ad failed to loadNothing.", log.Messages(LogLevel.Info));
        Assert.Contains("Rewarded failed to loadNothing.", log.Messages(LogLevel.Info));
        Assert.Contains("app open ad failed to load an ad with error : Nothing.", log.Messages(LogLevel.Error));
        Assert.Contains("rewarded interstitial ad failed to load an ad with error : Nothing.", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_load_slower_than_the_tick_is_never_doubled()
    {
        // Twelve seconds spans the ticks at about 5 and 10 s, which must both see the load as
        // pending and leave it alone.
        _ads = new AdModHost(AdModHost.QuickFill.With(AdFormat.Rewarded, AdModHost.QuickFill.Rewarded with { LoadLatencySeconds = 12f }));

        _ads.Run(11f);
        Assert.Equal(1, _ads.Network.LoadCount(AdFormat.Rewarded));
        Assert.Null(_ads.Manager.rewardedAd);
        _ads.Run(1.2f);
        Assert.NotNull(_ads.Manager.rewardedAd);
        // The ticks in these ten seconds find an ad already held, so they ask for nothing; the sum
        // of three below, one load for each other format, shows the same for those.
        _ads.Run(10f);

        Assert.Equal(1, _ads.Network.LoadCount(AdFormat.Rewarded));
        Assert.Equal(3, _ads.Network.LoadCount(AdFormat.Interstitial) + _ads.Network.LoadCount(AdFormat.AppOpen) + _ads.Network.LoadCount(AdFormat.RewardedInterstitial));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "interstitial")]
    [InlineData(AdFormat.Rewarded, "rewarded")]
    [InlineData(AdFormat.AppOpen, "app open")]
    [InlineData(AdFormat.RewardedInterstitial, "rewarded interstitial")]
    public void A_load_the_network_never_answers_is_asked_again_after_the_limit_also_while_the_game_is_paused(AdFormat format, string what)
    {
        // DropLoadAnswers leaves the request open, with neither an ad nor an error coming back.
        _ads = new AdModHost(AdModHost.QuickFill.With(format, AdModHost.QuickFill.For(format) with { DropLoadAnswers = true }));
        _ads.Sdk.Runtime.Clock.TimeScale = 0f;

        // At 29 s the request is still inside the 30 s limit. Six seconds more go past both the
        // limit and the next five-second tick, where the load is asked again.
        _ads.Run(KorvelAdModAd.LoadAnswerLimitSeconds - 1f);
        Assert.Equal(1, _ads.Network.LoadCount(format));
        _ads.Run(6f);
        Assert.Equal(2, _ads.Network.LoadCount(format));
        Assert.Contains($"The {what} ad load got no answer in 30 s; it is asked again.", _ads.Sdk.Log.Messages(LogLevel.Warning));

        // The second request was made under the dropping settings, so it runs into the limit as
        // well, and only the third is answered.
        _ads.Network.Settings = _ads.Network.Settings.With(format, AdModHost.QuickFill.For(format));
        _ads.RunUntil(() => Held(format) is not null, "The format never loaded again.");
        Assert.Equal(3, _ads.Network.LoadCount(format));
    }

    [Fact]
    public void The_late_answer_of_a_load_given_up_on_does_not_replace_the_ad_of_the_load_asked_again()
    {
        // A load keeps the latency it was asked with: the first still answers at 40 s, although
        // the settings are changed back at 29 s.
        _ads = new AdModHost(AdModHost.QuickFill.With(AdFormat.Rewarded, AdModHost.QuickFill.Rewarded with { LoadLatencySeconds = 40f }));
        _ads.Run(KorvelAdModAd.LoadAnswerLimitSeconds - 1f);
        _ads.Network.Settings = _ads.Network.Settings.With(AdFormat.Rewarded, AdModHost.QuickFill.Rewarded);

        // At 32 s the limit has passed and the second request, filled in 0.1 s, has already
        // delivered its ad.
        _ads.Run(3f);
        Assert.Equal(2, _ads.Network.LoadCount(AdFormat.Rewarded));
        var taken = _ads.Manager.rewardedAd;
        Assert.True(taken?.CanShowAd());

        // The first load answers now, 40 s after it was asked.
        _ads.Run(10f);
        Assert.Same(taken, _ads.Manager.rewardedAd);
        Assert.True(taken!.CanShowAd());
        // A single loaded message shows that the late answer is dropped without being logged as a
        // load.
        Assert.Single(_ads.Sdk.Log.Messages(LogLevel.Info), m => m == "Rewarded ad loaded !!");
        Assert.Equal(2, _ads.Network.LoadCount(AdFormat.Rewarded));
    }

    [Fact]
    public void A_shown_ad_is_destroyed_when_the_next_tick_replaces_it()
    {
        _ads = new AdModHost(AdModHost.QuickFill);
        _ads.LoadAll();
        var shown = _ads.Manager.interstitialAd!;
        var show = _ads.Sdk.StartAsGameCode(() => KorvelSupport.ShowInterstitialAdAsync("end"));
        _ads.Presenter.WatchAndClose();
        Assert.True(_ads.Finish(show));
        // Closing leaves the used ad where it is; it is destroyed only when a tick finds it and
        // asks for another.
        Assert.False(shown.IsDestroyed);

        _ads.RunUntil(() => _ads.Network.LoadCount(AdFormat.Interstitial) == 2, "No second interstitial was asked for.");
        Assert.True(shown.IsDestroyed);
        // Between the request and its answer the manager holds null rather than the destroyed ad.
        Assert.Null(_ads.Manager.interstitialAd);
        _ads.RunUntil(() => _ads.Manager.interstitialAd is not null, "No second interstitial arrived.");
        Assert.NotSame(shown, _ads.Manager.interstitialAd);
        Assert.False(_ads.Manager.closingInstertialAd);
    }

    [Fact]
    public void An_empty_app_open_unit_logs_the_load_at_every_tick_and_asks_for_nothing()
    {
        _ads = new AdModHost(AdModHost.QuickFill, keys: keys => keys["openId"] = "");

        // Covers the ticks at about 0, 5 and 10 s, hence three log lines, though the empty unit id
        // keeps each of them from reaching the network.
        _ads.Run(10.5f);

        Assert.Equal("", _ads.Manager.openAppId);
        Assert.Equal(0, _ads.Network.LoadCount(AdFormat.AppOpen));
        Assert.Equal(3, _ads.Sdk.Log.Messages(LogLevel.Info).Count(m => m == "Loading the app open ad."));
    }

    [Fact]
    public void A_user_without_an_ad_network_key_record_leaves_the_manager_uninitialised()
    {
        // The login itself still has to succeed, as AdModHost asserts it; just the adMob part of
        // the user is missing.
        _backend.SetUser("adMob", null);
        _ads = new AdModHost(AdModHost.QuickFill, _backend);
        _ads.Run(6f);

        Assert.False(_ads.Manager.isInit);
        Assert.Empty(_ads.Network.Loads);
        Assert.Contains(_ads.Sdk.Log.Messages(LogLevel.Error), m => m.Contains("no adMob key record", StringComparison.Ordinal));
    }

    [Fact]
    public void A_rewarded_ad_loaded_while_logged_out_carries_no_verification_options()
    {
        _ads = new AdModHost(AdModHost.QuickFill, _backend);
        // Kept shorter than the 0.1 s fill, so the ads arrive only after the failed login below.
        _ads.Run(0.05f);
        _backend.Inject("/api/v1/user/login", BackendFault.Drop);
        Assert.False(_ads.Sdk.Wait(KorvelLoginSupport.LoginUser()).isSuccess);
        Assert.False(KorvelLoginSupport.IsLoggeds);

        _ads.RunUntil(() => _ads.Manager.rewardedAd is not null && _ads.Manager._rewardedInterstitialAd is not null, "The rewarded formats did not load.");

        // The two formats differ here: the rewarded ad gets its options only while logged in, the
        // rewarded interstitial gets them even so.
        Assert.Null(_ads.Manager.rewardedAd!.ServerSideVerification);
        Assert.NotNull(_ads.Manager._rewardedInterstitialAd!.ServerSideVerification);
    }

    [Fact]
    public void The_managers_native_load_puts_the_icon_into_the_image_and_registers_it_for_clicks()
    {
        _ads = new AdModHost(AdModHost.QuickFill);
        var image = new Starlane.Engine.Core.SceneObject("Icon", null, _ads.Sdk.Runtime).AddComponent<UiRawImage>();

        // The image is handed over with the request, but the ad arrives some frames later. The
        // manager keeps the image in img, gives it the icon texture and registers its owner object
        // as the clickable icon.
        KorvelSupport.RequestNativeAd(image);
        _ads.RunUntil(() => _ads.Manager.nativeAd is not null, "No native ad arrived.");

        Assert.Same(_ads.Manager.nativeAd!.Icon, image.Texture);
        Assert.Same(image.Owner, _ads.Manager.nativeAd.RegisteredElement(NativeAdElement.Icon));
        Assert.Same(image, _ads.Manager.img);
        Assert.Equal(_ads.Manager.nativeId, _ads.Network.Loads.Last(l => l.Format == AdFormat.Native).UnitId);
        Assert.Contains("Native ad loaded", _ads.Sdk.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void Without_the_manager_the_facade_has_no_app_open_ad_and_loads_no_native_ad()
    {
        _ads = new AdModHost(AdModHost.QuickFill);
        _ads.LoadAll();
        Assert.True(KorvelSupport.IsAppOpenAdAvailable());

        // The app open ad was available a moment earlier, so the false below comes from the
        // missing manager and not from a missing ad.
        _ads.Manager.Owner.Destroy();
        KorvelSupport.RequestNativeAd(new Starlane.Engine.Core.SceneObject("Icon", null, _ads.Sdk.Runtime).AddComponent<UiRawImage>());

        Assert.Null(KorvelAdModAd.Instance);
        Assert.False(KorvelSupport.IsAppOpenAdAvailable());
        Assert.Equal(0, _ads.Network.LoadCount(AdFormat.Native));
    }

    /// <summary>
    /// A format outside the first three arms yields the rewarded interstitial, so pass only
    /// full-screen formats. The host must have been built before the call.
    /// </summary>
    private FullScreenAd? Held(AdFormat format) => format switch
    {
        AdFormat.Interstitial => _ads!.Manager.interstitialAd,
        AdFormat.Rewarded => _ads!.Manager.rewardedAd,
        AdFormat.AppOpen => _ads!.Manager.appOpenAd,
        _ => _ads!.Manager._rewardedInterstitialAd,
    };
}
