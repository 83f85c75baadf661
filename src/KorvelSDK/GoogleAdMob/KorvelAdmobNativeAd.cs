using System.Globalization;
using System.Numerics;
using Korvel.Modules;
using Korvel.Networld;
using Starlane.Engine.Core;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform;
using Starlane.Platform.AdNetwork;

namespace Korvel.GoogleAdMob;

/// <summary>
/// A native-ad view placed on a panel. Once the network is up and a user record holds the
/// native unit, it requests ads on demand or on a timer, fills its elements once per ad and
/// registers them for clicks. Its elements take clicks through click areas, which two locks
/// switch off: the view's own viewport test and the lock that panels, popups and overlays set.
/// The elements are clickable only while neither lock is set.
/// </summary>
public sealed class KorvelAdmobNativeAd : Behaviour
{
    public const string AnalyticsEvent = "native_ad";
    public const string AdType = "native_ad";

    public string placement = "";
    public UiRect? nativeAdHolder;
    public bool requestOnAwake;
    public bool autoRefresh;
    public float autoRequestInterval;
    public UiText? adHeadlineText;
    public bool useProvideAdChoicesIcon = true;
    public UiRawImage? adChoicesIcon;
    public bool useProvideAdCTAText = true;
    public UiText? adCTAText;
    public bool showAdvertiserLogo;
    public UiRawImage? adIcon;
    public bool showProductImage;
    public UiRawImage? bigImage;
    public bool showAdvertiser;
    public UiText? adAdvertiserText;
    public bool showBodyText;
    public UiText? adBodyText;
    public bool showStoreText;
    public UiText? adStoreText;
    public bool showPriceText;
    public UiText? adPriceText;
    public bool showStar;
    public SceneObject? starTextObject;
    public UiText? starText;
    public UiRect? viewPort;

    private readonly List<NativeAdClickArea> _elementsCollider = [];
    private bool _initializing;
    private bool _initialized;
    private bool _requestingAd;
    private bool _nativeAdLoaded;
    private NativeAd? _nativeAd;
    private string? _nativeId;
    private Action? _adPaidCallback;
    private Action? _onAdLoadedCallback;
    private int _bigImageIndex;
    private bool _lockClick;
    private bool _externalLock;
    private bool _selfLock;
    private float _lastAutoRefreshTime;

    /// <summary>Whether the elements' click volumes are off.</summary>
    public bool IsClickLocked => _lockClick;

    /// <summary>Requests asked of this view since it was created.</summary>
    public int RequestCount { get; private set; }

    /// <summary>The ad shown now; none before the first load and after a hide.</summary>
    public NativeAd? Ad => _nativeAd;

    /// <summary>A request is out: waiting for the view's unit or for the network's answer.</summary>
    public bool IsRequesting => _requestingAd;

    /// <summary>The click areas of the elements registered with the current ad.</summary>
    public IReadOnlyList<NativeAdClickArea> ElementAreas => _elementsCollider;

    /// <summary>
    /// Asks for a fresh ad, fire and forget; both callbacks may be empty. One request is out per
    /// view: while one waits for the unit or the network, another returns at once.
    /// </summary>
    public void RequestNativeAd(Action? onAdLoaded, Action? onAdPaid)
    {
        RequestCount++;
        _onAdLoadedCallback = onAdLoaded;
        _adPaidCallback = onAdPaid;
        if (_requestingAd)
        {
            return;
        }
        _requestingAd = true;
        // The refresh counts from every try, so a view that cannot load does not try every frame.
        _lastAutoRefreshTime = (float)Time.RealTimeSinceStartup;
        Runtime.Tasks.Forget(RequestAsync());
    }

    /// <summary>
    /// Sets one lock (the viewport lock when <paramref name="isExternal"/>, else the caller lock)
    /// and applies both to the registered click volumes.
    /// </summary>
    public void LockClick(bool isLock, bool isExternal)
    {
        _lockClick = isLock || (isExternal ? _selfLock : _externalLock);
        foreach (var area in _elementsCollider)
        {
            area.Enabled = !_lockClick;
            Log.Info($"Collider {area.Name} is lock: {(isLock ? "True" : "False")}");
        }
        if (isExternal)
        {
            _externalLock = isLock;
        }
        else
        {
            _selfLock = isLock;
        }
    }

    public void SetViewPort(UiRect rect) => viewPort = rect;

    /// <summary>Whether <paramref name="rect"/> lies wholly inside <paramref name="viewportRect"/>.</summary>
    public static bool IsVisible(UiRect viewportRect, UiRect rect)
    {
        Span<Vector2> view = stackalloc Vector2[4];
        Span<Vector2> own = stackalloc Vector2[4];
        viewportRect.GetWorldCorners(view);
        rect.GetWorldCorners(own);
        var (viewMin, viewMax) = Bounds(view);
        var (min, max) = Bounds(own);
        return min.X >= viewMin.X && min.Y >= viewMin.Y && max.X <= viewMax.X && max.Y <= viewMax.Y;
    }

    /// <summary>Whether <paramref name="rect"/> straddles one of the edges of <paramref name="viewportRect"/>.</summary>
    public static bool IsApartVisible(UiRect viewportRect, UiRect rect)
    {
        Span<Vector2> view = stackalloc Vector2[4];
        Span<Vector2> own = stackalloc Vector2[4];
        viewportRect.GetWorldCorners(view);
        rect.GetWorldCorners(own);
        var (viewMin, viewMax) = Bounds(view);
        var (min, max) = Bounds(own);
        return Straddles(min.X, max.X, viewMin.X) || Straddles(min.X, max.X, viewMax.X)
            || Straddles(min.Y, max.Y, viewMin.Y) || Straddles(min.Y, max.Y, viewMax.Y);
    }

    /// <summary>Hides the holder and destroys the ad; a hidden view holds no ad.</summary>
    public void Hide()
    {
        SetHolder(false);
        _nativeAd?.Destroy();
        _nativeAd = null;
        _nativeAdLoaded = false;
    }

    /// <summary>Hides the holder, destroys the ad and the view's object.</summary>
    public void Destroy()
    {
        Hide();
        Owner.Destroy();
    }

    public void HandleAdPaidEvent(AdValue value)
    {
        if (_nativeAd is null)
        {
            return;
        }
        _adPaidCallback?.Invoke();
        KorvelSupport.Analytics.LogEvent(AnalyticsEvent, placement, 1);
        KorvelSupport.Analytics.LogEventAdRevenue(value.ValueMicros, value.CurrencyCode, AdType);
    }

    protected override void OnWake()
    {
        Runtime.Tasks.Forget(InitializeAsync());
        if (requestOnAwake)
        {
            RequestNativeAd(_onAdLoadedCallback, _adPaidCallback);
        }
    }

    protected override void OnFrame()
    {
        Fill();
        if (viewPort is not null && nativeAdHolder is not null)
        {
            LockClick(!IsVisible(viewPort, nativeAdHolder) || IsApartVisible(viewPort, nativeAdHolder), isExternal: true);
        }
        if (autoRefresh && autoRequestInterval > 0f && !_requestingAd && Time.RealTimeSinceStartup - _lastAutoRefreshTime >= autoRequestInterval)
        {
            RequestNativeAd(_onAdLoadedCallback, _adPaidCallback);
        }
    }

    /// <summary>True once the view knows whether it has a unit; false when it was destroyed while waiting.</summary>
    private async Task<bool> InitializeAsync()
    {
        if (_initialized)
        {
            return true;
        }
        if (_initializing)
        {
            // Ends with that initialisation, with or without a unit, so no request waits for ever.
            await Runtime.Tasks.WaitUntil(() => !_initializing || IsDestroyed);
            return !IsDestroyed;
        }
        _initializing = true;
        SetHolder(false);
        await Runtime.Tasks.WaitUntil(() => KorvelAdModAd.IsInstall || IsDestroyed);
        await Runtime.Tasks.WaitUntil(() => KorvelLoginSupport.User is not null || IsDestroyed);
        if (IsDestroyed)
        {
            return false;
        }
        if (KorvelLoginSupport.User?.adMob is { } keys)
        {
            _nativeId = keys.nativeId;
            _initializing = false;
            _initialized = !string.IsNullOrEmpty(_nativeId);
        }
        else
        {
            Log.Error("Native ad not find admob config");
            _initializing = false;
            _initialized = false;
        }
        return true;
    }

    private async Task RequestAsync()
    {
        if (!_initialized && !await InitializeAsync())
        {
            return;
        }
        if (string.IsNullOrEmpty(_nativeId))
        {
            _requestingAd = false;
            Log.Error("Native ad request with empty appID");
            return;
        }
        _externalLock = false;
        _lastAutoRefreshTime = (float)Time.RealTimeSinceStartup;
        var loader = PlatformServices.AdNetwork.CreateNativeLoader(_nativeId);
        loader.AdLoaded += OnAdLoaded;
        loader.AdFailedToLoad += OnAdFailedToLoad;
        loader.LoadAd(new AdRequest());
    }

    private void OnAdLoaded(NativeAd ad)
    {
        // A view destroyed while its load was out takes no ad, and frees the one that came.
        if (IsDestroyed)
        {
            ad.Destroy();
            return;
        }
        _requestingAd = false;
        _onAdLoadedCallback?.Invoke();
        Log.Info("Native ad loaded with response : " + ad.ResponseInfo);
        if (_nativeAd is not null && _nativeAd != ad)
        {
            _nativeAd.Destroy();
        }
        _nativeAd = ad;
        ad.Paid += HandleAdPaidEvent;
        _nativeAdLoaded = true;
        SetHolder(true);
    }

    private void OnAdFailedToLoad(AdLoadError error)
    {
        if (IsDestroyed)
        {
            return;
        }
        _requestingAd = false;
        Log.Error("Native ad failed to load an ad  with error: " + error);
    }

    private void Fill()
    {
        if (_nativeAd is not { } ad)
        {
            return;
        }
        if (_nativeAdLoaded)
        {
            _nativeAdLoaded = false;
            FillElements(ad);
            ad.RecordImpression();
        }
        if (bigImage is not null && showProductImage && ad.Images.Count > 0)
        {
            if (_bigImageIndex >= ad.Images.Count)
            {
                _bigImageIndex = 0;
            }
            bigImage.Texture = ad.Images[_bigImageIndex];
            _bigImageIndex++;
        }
    }

    private void FillElements(NativeAd ad)
    {
        _elementsCollider.Clear();
        if (adHeadlineText is not null)
        {
            adHeadlineText.Text = ad.Headline;
            Register(ad, NativeAdElement.Headline, adHeadlineText.Owner);
        }
        if (adChoicesIcon is not null)
        {
            if (useProvideAdChoicesIcon)
            {
                adChoicesIcon.Texture = ad.AdChoicesLogo;
            }
            Register(ad, NativeAdElement.AdChoices, adChoicesIcon.Owner);
        }
        if (adCTAText is not null)
        {
            if (useProvideAdCTAText)
            {
                adCTAText.Text = ad.CallToAction;
            }
            Register(ad, NativeAdElement.CallToAction, adCTAText.Owner);
        }
        if (adIcon is not null)
        {
            adIcon.Owner.SetActive(showAdvertiserLogo);
            if (showAdvertiserLogo)
            {
                adIcon.Texture = ad.Icon;
                Register(ad, NativeAdElement.Icon, adIcon.Owner);
            }
        }
        bigImage?.Owner.SetActive(showProductImage && ad.Images.Count > 0);
        FillText(ad, adAdvertiserText, showAdvertiser, ad.Advertiser, NativeAdElement.Advertiser);
        FillText(ad, adBodyText, showBodyText, ad.Body, NativeAdElement.Body);
        FillText(ad, adStoreText, showStoreText, ad.Store, NativeAdElement.Store);
        FillText(ad, adPriceText, showPriceText, ad.Price, NativeAdElement.Price);
        var rated = ad.StarRating >= 0d && showStar;
        if (rated && starText is not null)
        {
            starText.Text = ad.StarRating.ToString(CultureInfo.InvariantCulture);
        }
        starTextObject?.SetActive(rated);
    }

    private void FillText(NativeAd ad, UiText? label, bool show, string text, NativeAdElement element)
    {
        if (label is null)
        {
            return;
        }
        label.Owner.SetActive(show);
        if (show)
        {
            label.Text = text;
            Register(ad, element, label.Owner);
        }
    }

    private void Register(NativeAd ad, NativeAdElement element, SceneObject view)
    {
        if (ad.RegisterElement(element, view) && view.GetComponent<NativeAdClickArea>() is { } area)
        {
            area.Enabled = !_lockClick;
            _elementsCollider.Add(area);
        }
    }

    private void SetHolder(bool shown)
    {
        if (nativeAdHolder is not null && nativeAdHolder.Owner.ActiveSelf != shown)
        {
            nativeAdHolder.Owner.SetActive(shown);
        }
    }

    private static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<Vector2> corners)
    {
        var min = corners[0];
        var max = corners[0];
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner);
        }
        return (min, max);
    }

    private static bool Straddles(float from, float to, float edge) => from < edge && to > edge;
}
