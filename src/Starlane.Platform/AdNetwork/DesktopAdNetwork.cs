using System.Globalization;
using Starlane.Engine.Core;
using Starlane.Engine.Tasks;

namespace Starlane.Platform.AdNetwork;

/// <summary>
/// The desktop's own ad network: it fills, fails and rewards as its settings say, answers
/// loads after their latency in real time, and hands full-screen ads to a presenter. The
/// application state follows the window's focus and minimise.
/// </summary>
public sealed class DesktopAdNetwork : IAdNetwork
{
    private readonly Runtime _runtime;
    private readonly List<AdLoadRecord> _loads = [];
    private int _responses;
    private BannerLayer? _bannerLayer;

    public DesktopAdNetwork(Runtime runtime, AdNetworkSettings settings, IFullScreenAdPresenter? presenter = null)
    {
        _runtime = runtime;
        Settings = settings;
        Presenter = presenter ?? new AutoClosingAdPresenter(runtime);
        runtime.Focus.FocusChanged += focused => AppState.Report(focused ? AdNetwork.AppState.Foreground : AdNetwork.AppState.Background);
        runtime.Focus.PauseChanged += paused => AppState.Report(paused ? AdNetwork.AppState.Background : AdNetwork.AppState.Foreground);
    }

    /// <summary>Read at every load and show, so a change applies to the next one.</summary>
    public AdNetworkSettings Settings { get; set; }

    public IFullScreenAdPresenter Presenter { get; set; }

    public NativeAdContent NativeContent { get; set; } = new();

    /// <summary>The test pictures, made on the first native load.</summary>
    public NativeAdArt Art => field ??= new NativeAdArt();

    public bool RaiseAdEventsOnMainThread { get; set; }

    public AppStateNotifier AppState { get; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>Every load asked for, in order.</summary>
    public IReadOnlyList<AdLoadRecord> Loads => _loads;

    public int LoadCount(AdFormat format) => _loads.Count(l => l.Format == format);

    public void Initialize(Action<InitializationStatus> onComplete) => After(Settings.InitializationLatencySeconds, () =>
    {
        IsInitialized = true;
        onComplete(new InitializationStatus(true, "Desktop ad network ready"));
    });

    public void LoadInterstitial(string unitId, AdRequest request, Action<InterstitialAd?, AdLoadError?> onLoaded) =>
        Load(AdFormat.Interstitial, unitId, request, onLoaded, info => new InterstitialAd(this, unitId, info));

    public void LoadRewarded(string unitId, AdRequest request, Action<RewardedAd?, AdLoadError?> onLoaded) =>
        Load(AdFormat.Rewarded, unitId, request, onLoaded, info => new RewardedAd(this, unitId, info));

    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<RewardedInterstitialAd?, AdLoadError?> onLoaded) =>
        Load(AdFormat.RewardedInterstitial, unitId, request, onLoaded, info => new RewardedInterstitialAd(this, unitId, info));

    public void LoadAppOpen(string unitId, AdRequest request, Action<AppOpenAd?, AdLoadError?> onLoaded) =>
        Load(AdFormat.AppOpen, unitId, request, onLoaded, info => new AppOpenAd(this, unitId, info));

    /// <summary>Where the banners are drawn; made with the first banner.</summary>
    public BannerLayer? BannerLayer => _bannerLayer;

    public BannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var view = new BannerView(this, unitId, size, position);
        if (_bannerLayer is null || _bannerLayer.IsDestroyed)
        {
            _bannerLayer = AdNetwork.BannerLayer.Open(_runtime);
        }
        _bannerLayer.Add(view);
        return view;
    }

    public NativeAdLoader CreateNativeLoader(string unitId) => new(this, unitId);

    internal void LoadNative(NativeAdLoader loader, AdRequest request)
    {
        var behaviour = Settings.Native;
        Record(AdFormat.Native, loader.UnitId, request);
        AnswerLoad(behaviour, () => loader.Answer(
            behaviour.Fill ? new NativeAd(this, behaviour, NativeContent, Art, NewResponse(loader.UnitId)) : null,
            behaviour.Fill ? null : new AdLoadError(AdLoadError.NoFill, behaviour.LoadError)));
    }

    internal void Record(AdFormat format, string unitId, AdRequest request) => _loads.Add(new AdLoadRecord(format, unitId, request));

    internal ResponseInfo NewResponse(string unitId) =>
        new("desktop-" + (++_responses).ToString(CultureInfo.InvariantCulture), unitId);

    /// <summary>Raises an ad event: on the main thread's queue when asked for and called from elsewhere.</summary>
    internal void Raise(Action raise)
    {
        if (RaiseAdEventsOnMainThread && !_runtime.Tasks.Context.IsMainThread)
        {
            _runtime.Tasks.Context.Post(static state => ((Action)state!)(), raise);
            return;
        }
        raise();
    }

    /// <summary>Answers a load after the format's latency, unless the format drops its load answers.</summary>
    internal void AnswerLoad(AdFormatBehaviour behaviour, Action answer)
    {
        if (!behaviour.DropLoadAnswers)
        {
            After(behaviour.LoadLatencySeconds, answer);
        }
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of real time, at the earliest on the next frame.</summary>
    internal void After(float seconds, Action action) => _runtime.Tasks.Forget(AfterAsync(seconds, action));

    private void Load<T>(AdFormat format, string unitId, AdRequest request, Action<T?, AdLoadError?> onLoaded, Func<ResponseInfo, T> create)
        where T : FullScreenAd
    {
        var behaviour = Settings.For(format);
        Record(format, unitId, request);
        AnswerLoad(behaviour, () =>
        {
            if (behaviour.Fill)
            {
                var ad = create(NewResponse(unitId));
                Raise(() => onLoaded(ad, null));
            }
            else
            {
                Raise(() => onLoaded(null, new AdLoadError(AdLoadError.NoFill, behaviour.LoadError)));
            }
        });
    }

    private async Task AfterAsync(float seconds, Action action)
    {
        await _runtime.Tasks.Delay(seconds, TimeKind.Real);
        action();
    }
}
