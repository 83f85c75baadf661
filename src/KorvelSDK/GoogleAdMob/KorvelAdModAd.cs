/*
 * Creates the ads manager, starts the ad network and keeps full-screen ads in stock.
 * InitializeOnLoad builds the object, OnStart waits for the login before initialising the network,
 * and Init copies ad units and timings from the user record and sets isInit. From then on OnFrame
 * calls the load methods at intervals. Each load passes its format's AdLoadGuard, drops the old ad
 * and, on success, stores the new one, clears its flags and registers its events. The closing
 * flags link both halves of the class: show events set them, the tick reads them and a finished
 * load clears them.
 */
using System.Globalization;
using Korvel.Ads;
using Korvel.Modules;
using Korvel.Networld;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.Debugging;

namespace Korvel.GoogleAdMob;

/// <summary>
/// The SDK's ads provider on the ad network: takes its ad units from the user's key record,
/// starts the network after login and keeps one ad of each full-screen format loaded with a
/// reload tick every 5 s of unscaled time. Shows, banner and the idle and app-open flows are
/// in the other parts of this class.
/// </summary>
public sealed partial class KorvelAdModAd : KorvelAdsBase
{
    public const string ObjectName = "Korvel Ad Mod";

    /// <summary>The fixed keyword that the interstitial, rewarded-interstitial and banner requests carry.</summary>
    public const string SampleKeyword = "starlane-sample-game";

    /// <summary>The makers' rewarded-interstitial unit, a build setting.</summary>
    public const string DefaultRewardedInterstitialUnit = "ca-app-pub-7301945522618390/4102873651";

    /// <summary>Real seconds a full-screen load may stay unanswered before it counts as lost and the tick asks again.</summary>
    public const float LoadAnswerLimitSeconds = 30f;

    /// <summary>
    /// These unit ids hold until Init replaces them with the ones in the user's key record.
    /// </summary>
    public string bannerId = "ca-app-pub-3940256099942544/6300978111";
    public string interId = "ca-app-pub-3940256099942544/1033173712";
    public string rewardedId = "ca-app-pub-3940256099942544/5224354917";
    public string nativeId = "ca-app-pub-3940256099942544/2247696110";
    public string openAppId = "ca-app-pub-3940256099942544/9257395921";
    public string instertialRewardAd = DefaultRewardedInterstitialUnit;
    /// <summary>
    /// Holds back the reload tick until Init has run through once without an exception.
    /// </summary>
    public bool isInit;
    public int minimumAppOpenCountDown = 5;
    public BannerView? bannerView;
    public InterstitialAd? interstitialAd;
    public RewardedAd? rewardedAd;
    public NativeAd? nativeAd;
    public AppOpenAd? appOpenAd;
    /// <summary>
    /// Seconds left in the idle countdown. Init, an interstitial or app-open show and an earned
    /// rewarded ad set it back to maxIdleTime.
    /// </summary>
    public float currentRemainingIdleTimeUnitlAdOpen = 30f;
    /// <summary>
    /// The four closing flags mean that the format's ad has been used up: it closed, failed to open
    /// or, for the formats OnShowUnanswered handles, got no answer. A successful load resets the
    /// flag.
    /// </summary>
    public bool closingOpenAppAd;
    public bool closingInstertialRewardAd;
    public bool closingInstertialAd;
    public bool closingRewardAd;
    /// <summary>
    /// The four opened flags go up with a show call or the opened event and come down on close,
    /// failure or a fresh load. AllAdIsClosed reads them together.
    /// </summary>
    public bool onInstertialAdOpened;
    public bool onRewardAdOpened;
    public bool onInstertialRewardAdOpened;
    public bool onAppOpenAdOpened;
    public float maxIdleTime = 30f;
    public bool canShowRewardInstertial;
    public bool isPopupRewardInterstitialOpen;
    /// <summary>
    /// Starts equal to _timeReloadAds, so the first frame after Init loads at once instead of
    /// waiting 5 s.
    /// </summary>
    public float _timeCur = 5f;
    public int countDownThreshold;
    private readonly float _timeReloadAds = 5f;
    public bool isCheckingInternetConnection;
    public AppState currentAppState;
    public float cachedTimeScale;
    public (int width, int height) previousCustomSize;
    public AdBannerSize currentBannerSize = AdBannerSize.Default;
    /// <summary>
    /// Cleared when a rewarded show starts and raised only by the reward of that same show.
    /// </summary>
    public bool isGotRewardCallBack;
    public bool isGotRewardInterstitialCallBack;
    public Action? RewardedAdOnAdImpressionRecorded;
    public Action? RewardedAdOnAdClicked;
    public Action? RewardedAdOnAdFullScreenContentOpened;
    public Action? RewardedAdOnAdFullScreenContentClosed;
    public UiRawImage? img;
    public DateTime minimizedAppTime = DateTime.MinValue;
    public RewardedInterstitialAd? _rewardedInterstitialAd;

    /// <summary>
    /// Assigned in OnWake, so nothing may load before the component has woken.
    /// </summary>
    private IAdNetwork _network = null!;

    // One load in flight per format: a load slower than the tick is never doubled, a lost one is asked again.
    private readonly AdLoadGuard _interstitialLoad = new();
    private readonly AdLoadGuard _rewardedLoad = new();
    private readonly AdLoadGuard _appOpenLoad = new();
    private readonly AdLoadGuard _rewardedInterstitialLoad = new();

    /// <summary>
    /// Lives in KorvelState.Current rather than in a static field, so it goes with whichever state
    /// is current. OnWake sets it and OnDestroyed clears it.
    /// </summary>
    public static KorvelAdModAd? Instance { get => KorvelState.Current.AdMob; private set => KorvelState.Current.AdMob = value; }

    /// <summary>The ad network has reported its initialisation complete.</summary>
    public static bool IsInstall { get => KorvelState.Current.IsAdNetworkInstalled; private set => KorvelState.Current.IsAdNetworkInstalled = value; }

    /// <summary>Position of the banner created last; 0 before the first.</summary>
    public static KorvelBannerPosition bannerPosition { get => KorvelState.Current.BannerPosition; private set => KorvelState.Current.BannerPosition = value; }

    public bool CanShowOpenAppAds => appOpenAd is not null && appOpenAd.CanShowAd();

    public bool IsAppOpenAdAvailable => CanShowOpenAppAds;

    /// <summary>
    /// The start-up hook, run once right after the first scene has woken: the persistent manager
    /// object, installed as the facade's ads provider with the ad mode the login reports.
    /// </summary>
    public static void InitializeOnLoad(Runtime runtime)
    {
        var root = new SceneObject(ObjectName, null, runtime);
        root.KeepAcrossScenes();
        var manager = root.AddComponent<KorvelAdModAd>();
        KorvelSupport.korvelAds = manager;
        KorvelLoginSupport.adMode = AdMode.Admob;
        if (KorvelConfig.Instance.isDebugMode)
        {
            // Only debug mode needs this template. If it is missing the method throws, but the
            // manager is already installed by then.
            var console = runtime.Resources.Load<Template>(DebugConsole.TemplateName)
                ?? throw new InvalidOperationException($"The template '{DebugConsole.TemplateName}' is missing.");
            runtime.Templates.Instantiate(console);
        }
    }

    public override bool IsRewardedVideoAvailable() => rewardedAd is not null && rewardedAd.CanShowAd();

    /// <summary>Takes the ad units and timings from the user's key record; runs after every accepted login.</summary>
    public override void Init()
    {
        // Exceptions are logged and do not reach the login code. Both record checks come before
        // the first assignment, so a missing record leaves the earlier settings untouched and does
        // not set isInit.
        try
        {
            var user = KorvelLoginSupport.User ?? throw new InvalidOperationException("There is no user record to take the ad units from.");
            var keys = user.adMob ?? throw new InvalidOperationException("The user record has no adMob key record.");
            // A missing id becomes an empty string, which LoadAppOpenAd tests for before it asks
            // the network.
            bannerId = keys.bannerId ?? "";
            interId = keys.interId ?? "";
            rewardedId = keys.rewardedId ?? "";
            nativeId = keys.nativeId ?? "";
            openAppId = keys.openId ?? "";
            // A negative minimum from the backend means no minimum; the absence test cannot take it.
            minimumAppOpenCountDown = Math.Max(0, keys.minimumAdCountdown);
            // Serves as the length of the idle countdown and as a switch: 0 turns
            // canShowRewardInstertial off below, any other value turns it on.
            maxIdleTime = keys.rewardedInterstitialWaiting;
            countDownThreshold = keys.rewardedInterstitialCountdown;
            instertialRewardAd = keys.rewardedInterstitialKey ?? "";
            // A re-login while the countdown popup is up must not forget that it is up.
            isPopupRewardInterstitialOpen = AdsRewardCountDownPopup.isShowing;
            currentRemainingIdleTimeUnitlAdOpen = maxIdleTime;
            canShowRewardInstertial = maxIdleTime != 0f;
            // Gives RestoreTimeScale a normal speed to return to if it runs before a show has
            // saved one.
            cachedTimeScale = 1f;
            SubscribePopupHandlers();
            // Set last, so an exception in any step above leaves the flag as it was.
            isInit = true;
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>
    /// Replaces the stored interstitial with a fresh one. It returns without effect while an
    /// earlier request is still waiting; the other three load methods follow the same steps.
    /// </summary>
    public void LoadInterstitialAd()
    {
        if (!MayLoad(_interstitialLoad, "interstitial"))
        {
            return;
        }
        // The field is emptied along with the destroyed ad, so a show during the load is refused
        // and the tick keeps asking until an ad arrives.
        interstitialAd?.Destroy();
        interstitialAd = null;
        // The ticket ties the answer to this request. If a load begun at 100 s is given up after
        // 30 s and asked again, the second gets its own ticket and a late first answer no longer
        // matches.
        var ticket = _interstitialLoad.Begin(Time.RealTimeSinceStartup);
        _network.LoadInterstitial(interId, new AdRequest().AddKeyword(SampleKeyword), (ad, error) =>
        {
            // An answer to a request that was given up is not used, and the ad it may bring is
            // destroyed.
            if (!_interstitialLoad.TryEnd(ticket))
            {
                ad?.Destroy();
                return;
            }
            // After a failed load the field stays null, which makes the next tick ask again.
            if (ad is null || IsDestroyed)
            {
                Log.Info("Interstitial ad failed to load" + error);
                return;
            }
            Log.Info("Interstitial ad loaded !!" + ad.GetResponseInfo());
            interstitialAd?.Destroy();
            interstitialAd = ad;
            closingInstertialAd = false;
            onInstertialAdOpened = false;
            // Creates the binding that ShowInterstitialAd requires, so an ad stored without this
            // call could not be shown.
            InterstitialEvent(ad);
        });
    }

    /// <summary>
    /// Same steps as LoadInterstitialAd, but the request carries no keyword and the ad gets
    /// verification options before its events are registered.
    /// </summary>
    public void LoadRewardedAd()
    {
        if (!MayLoad(_rewardedLoad, "rewarded"))
        {
            return;
        }
        rewardedAd?.Destroy();
        rewardedAd = null;
        var ticket = _rewardedLoad.Begin(Time.RealTimeSinceStartup);
        _network.LoadRewarded(rewardedId, new AdRequest(), (ad, error) =>
        {
            if (!_rewardedLoad.TryEnd(ticket))
            {
                ad?.Destroy();
                return;
            }
            if (ad is null || IsDestroyed)
            {
                Log.Info("Rewarded failed to load" + error);
                return;
            }
            Log.Info("Rewarded ad loaded !!");
            rewardedAd?.Destroy();
            rewardedAd = ad;
            closingRewardAd = false;
            onRewardAdOpened = false;
            // The options carry the user's adsId, so they are set only when a login exists at the
            // moment the ad arrives.
            if (KorvelLoginSupport.IsLoggeds)
            {
                ad.SetServerSideVerificationOptions(new ServerSideVerificationOptions(KorvelLoginSupport.User?.adsId, Runtime.Environment.ApplicationId));
            }
            RewardedAdEvents(ad);
        });
    }

    public void LoadAppOpenAd()
    {
        if (!MayLoad(_appOpenLoad, "app open"))
        {
            return;
        }
        appOpenAd?.Destroy();
        appOpenAd = null;
        Log.Info("Loading the app open ad.");
        // Checked before Begin, so an empty id does not leave the guard waiting for an answer that
        // no request would bring. The old ad has already been dropped by this point.
        if (string.IsNullOrEmpty(openAppId))
        {
            return;
        }
        var ticket = _appOpenLoad.Begin(Time.RealTimeSinceStartup);
        _network.LoadAppOpen(openAppId, new AdRequest(), (ad, error) =>
        {
            if (!_appOpenLoad.TryEnd(ticket))
            {
                ad?.Destroy();
                return;
            }
            if (ad is null || IsDestroyed)
            {
                onAppOpenAdOpened = false;
                Log.Error("app open ad failed to load an ad with error : " + error);
                return;
            }
            Log.Info("App open ad loaded with response : " + ad.GetResponseInfo());
            closingOpenAppAd = false;
            appOpenAd?.Destroy();
            appOpenAd = ad;
            onAppOpenAdOpened = false;
            RegisterEventHandlers(ad);
        });
    }

    /// <summary>
    /// Same steps as LoadInterstitialAd. Its verification options are set without a login check;
    /// with no user record the id passed is null.
    /// </summary>
    public void LoadRewardedInterstitialAd()
    {
        if (!MayLoad(_rewardedInterstitialLoad, "rewarded interstitial"))
        {
            return;
        }
        _rewardedInterstitialAd?.Destroy();
        _rewardedInterstitialAd = null;
        Log.Info("Loading the rewarded interstitial ad.");
        var ticket = _rewardedInterstitialLoad.Begin(Time.RealTimeSinceStartup);
        _network.LoadRewardedInterstitial(instertialRewardAd, new AdRequest().AddKeyword(SampleKeyword), (ad, error) =>
        {
            if (!_rewardedInterstitialLoad.TryEnd(ticket))
            {
                ad?.Destroy();
                return;
            }
            if (ad is null || IsDestroyed)
            {
                Log.Error("rewarded interstitial ad failed to load an ad with error : " + error);
                onInstertialRewardAdOpened = false;
                return;
            }
            Log.Info("Rewarded interstitial ad loaded with response : " + ad.GetResponseInfo());
            closingInstertialRewardAd = false;
            _rewardedInterstitialAd?.Destroy();
            _rewardedInterstitialAd = ad;
            onInstertialRewardAdOpened = false;
            RegisterEventHandlers(ad);
            ad.SetServerSideVerificationOptions(new ServerSideVerificationOptions(KorvelLoginSupport.User?.adsId, Runtime.Environment.ApplicationId));
        });
    }

    /// <summary>The manager's own native load: the icon goes into <paramref name="image"/>, which then counts clicks.</summary>
    public void RequestNativeAd(UiRawImage image)
    {
        img = image;
        // Uses no load guard: each call creates its own loader and sends its own request.
        var loader = _network.CreateNativeLoader(nativeId);
        loader.AdLoaded += ad =>
        {
            Log.Info("Native ad loaded");
            nativeAd = ad;
            image.Texture = ad.Icon;
            ad.RegisterElement(NativeAdElement.Icon, image.Owner);
        };
        // A failure is only logged; the image and nativeAd keep what they had.
        loader.AdFailedToLoad += error => Log.Info("Native ad failed to load" + error);
        loader.LoadAd(new AdRequest());
    }

    protected override void OnWake()
    {
        base.OnWake();
        Instance = this;
        Owner.KeepAcrossScenes();
        _network = PlatformServices.AdNetwork;
        // Paired with the removal in OnDestroyed; without that, the network's event would keep
        // calling a destroyed manager.
        _network.AppState.AppStateChanged += OnAppStateChanged;
        currentAppState = AppState.Foreground;
#pragma warning disable RS0030 // the app-open gap is kept in local date and time, anchored once to the host's real time
        // Adding RealTimeSinceStartup to this origin gives the local time. At 10:00:00 with 40 s
        // of running time the origin is 09:59:20; 90 s later, 09:59:20 plus 130 s gives 10:01:30.
        // Later changes to the device clock do not shift the result.
        _localClockOrigin = DateTime.Now - TimeSpan.FromSeconds(Time.RealTimeSinceStartup);
#pragma warning restore RS0030
    }

    protected override void OnStart() => Runtime.Tasks.Forget(StartNetworkAsync());

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Clears the shared reference only if it still points here, so a manager that has since
        // taken over stays registered.
        if (Instance == this)
        {
            Instance = null;
        }
        _network.AppState.AppStateChanged -= OnAppStateChanged;
        UnsubscribePopupHandlers();
    }

    /// <summary>The idle step, then the reload tick: every 5 s of unscaled time, each format without a usable ad loads one.</summary>
    protected override void OnFrame()
    {
        // Stands above both early returns, so neither a missing key record nor the wait between
        // reloads holds it back.
        StepRewardAdLoop();
        if (!isInit)
        {
            return;
        }
        // Adds up unscaled frame time, so reloads go on while the game is paused. The frame that
        // reaches 5 s only stores the sum; the loads start on the next one.
        if (_timeCur < _timeReloadAds)
        {
            _timeCur += Time.UnscaledDeltaTime;
            return;
        }
        // An interstitial or rewarded ad that has closed but can still be shown is kept. The
        // app-open and rewarded-interstitial checks below replace theirs on the closing flag
        // alone.
        if (interstitialAd is null || (closingInstertialAd && !interstitialAd.CanShowAd()))
        {
            LoadInterstitialAd();
        }
        if (rewardedAd is null || (closingRewardAd && !rewardedAd.CanShowAd()))
        {
            LoadRewardedAd();
        }
        if (appOpenAd is null || closingOpenAppAd)
        {
            LoadAppOpenAd();
        }
        if (_rewardedInterstitialAd is null || closingInstertialRewardAd)
        {
            LoadRewardedInterstitialAd();
        }
        // Reset whether or not a load was started, so a refused or failed one is tried again on
        // the next tick.
        _timeCur = 0f;
    }

    /// <summary>False while the format's load is still out; one past its limit is given up, and said so.</summary>
    private bool MayLoad(AdLoadGuard guard, string what)
    {
        // Only decides and never starts the load; the caller must call Begin itself. For a load
        // begun at 100 s, a tick at 110 s gets false, while a tick after the limit has passed logs
        // the warning and gets true.
        var now = Time.RealTimeSinceStartup;
        if (guard.IsWaiting(now))
        {
            return false;
        }
        if (guard.IsLost(now))
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"The {what} ad load got no answer in {LoadAnswerLimitSeconds} s; it is asked again."));
        }
        return true;
    }

    private async Task StartNetworkAsync()
    {
        await Runtime.Tasks.WaitUntil(() => KorvelSupport.IsLoggeds);
        // The manager may have been destroyed during the wait for the login, and the network must
        // not be started for it then.
        if (IsDestroyed)
        {
            return;
        }
        // Set before Initialize, so that ad events arrive on the main thread from the start. The
        // handlers change the time scale, flags and scene objects without any locking.
        _network.RaiseAdEventsOnMainThread = true;
        _network.Initialize(_ =>
        {
            Log.Info("Ads Initialised !!");
            // Native ad views wait for this flag before they read their unit id and send a
            // request.
            IsInstall = true;
            RunRewardAdLoop();
        });
    }
}
