/*
 * Shows, hides and replaces the single banner view. ShowBanner either reuses the current view or
 * destroys it and goes through LoadBannerAd, which creates a view, attaches its events and
 * requests an ad. The view's load events then set IsLoadBanner and IsBannerDisplay and complete
 * the task behind BannerLoad. Each new view gets its own completion source, so a task read earlier
 * still belongs to the earlier banner.
 */
using Korvel.Ads;
using Starlane.Platform.AdNetwork;

namespace Korvel.GoogleAdMob;

/// <summary>The one banner: created anew when its position or size changes, else shown again.</summary>
public sealed partial class KorvelAdModAd
{
    // Hidden since it was created: a load that completes later keeps it hidden.
    private bool _bannerHidden;

    /// <summary>
    /// Nothing completes this first source, so BannerLoad stays pending until a banner has been
    /// created and has answered.
    /// </summary>
    private TaskCompletionSource<bool> _bannerLoad = new();

    /// <summary>The load outcome of the banner last created: true once loaded, false when its load failed; pending until then.</summary>
    public Task<bool> BannerLoad => _bannerLoad.Task;

    public override void ShowBanner(KorvelBannerPosition position, string placement, AdBannerSize bannerSize, (int width, int height) customSize)
    {
        // The custom size counts only for Custom: going from 320x50 to 320x100 creates a new
        // banner there, while for other sizes the difference is ignored. While IsLoadBanner is
        // false, a repeated call also starts over.
        var createAnew = (bannerSize == AdBannerSize.Custom && customSize != previousCustomSize)
            || !IsLoadBanner || position != bannerPosition || bannerSize != currentBannerSize;
        if (createAnew)
        {
            DestroyBannerAd();
            LoadBannerAd(MapPosition(position), GetBannerSize(bannerSize, customSize));
            // These three values are what the next call is compared with.
            bannerPosition = position;
            currentBannerSize = bannerSize;
            previousCustomSize = customSize;
            return;
        }
        bannerView?.Show();
        _bannerHidden = false;
        IsBannerDisplay = true;
    }

    /// <summary>
    /// The view is kept, so a later ShowBanner with the same settings can reveal it without another
    /// load. When called during a load, the flag set here is what the AdLoaded handler reads.
    /// </summary>
    public override void HideBanner()
    {
        bannerView?.Hide();
        _bannerHidden = true;
        IsBannerDisplay = false;
    }

    public void LoadBannerAd(AdPosition position, AdSize size)
    {
        if (bannerView is not null)
        {
            DestroyBannerAd();
        }
        var view = _network.CreateBanner(bannerId, size, position);
        bannerView = view;
        // Handed to the event handlers as a local, so a late answer from an earlier view completes
        // that view's task and not the newer one.
        var outcome = new TaskCompletionSource<bool>();
        _bannerLoad = outcome;
        // Attached before LoadAd, so an answer that comes quickly is not missed.
        ListenToBannerEvents(view, outcome);
        view.Show();
        _bannerHidden = false;
        var request = new AdRequest().AddKeyword(SampleKeyword);
        Log.Info("Loading banner Ad !!");
        view.LoadAd(request);
    }

    public void DestroyBannerAd()
    {
        if (bannerView is null)
        {
            return;
        }
        Log.Info("Destroying banner Ad");
        bannerView.Destroy();
        // Clearing the reference lets a second call return early, which happens when ShowBanner
        // destroys the view and LoadBannerAd then checks again.
        bannerView = null;
    }

    /// <summary>
    /// A value outside the seven named positions, such as one cast from a number, throws instead of
    /// falling back to a default.
    /// </summary>
    internal static AdPosition MapPosition(KorvelBannerPosition position) => position switch
    {
        KorvelBannerPosition.TOP => AdPosition.Top,
        KorvelBannerPosition.BOTTOM => AdPosition.Bottom,
        KorvelBannerPosition.TOP_LEFT => AdPosition.TopLeft,
        KorvelBannerPosition.TOP_RIGHT => AdPosition.TopRight,
        KorvelBannerPosition.BOTTOM_LEFT => AdPosition.BottomLeft,
        KorvelBannerPosition.BOTTOM_RIGHT => AdPosition.BottomRight,
        KorvelBannerPosition.CENTER => AdPosition.Center,
        _ => throw new ArgumentOutOfRangeException(nameof(position), position, "Not a banner position."),
    };

    private AdSize GetBannerSize(AdBannerSize bannerSize, (int width, int height) customSize)
    {
        switch (bannerSize)
        {
            case AdBannerSize.Leaderboard:
                return AdSize.Leaderboard;
            case AdBannerSize.MediumRectangle:
                return AdSize.MediumRectangle;
            case AdBannerSize.IABBanner:
                return AdSize.FullBanner;
            case AdBannerSize.Custom:
                return AdSize.Custom(customSize.width, customSize.height);
            case AdBannerSize.AnchoredAdaptive:
                var screen = Runtime.Input.ScreenSize;
                // Equal sides count as portrait. A 1080 by 1920 screen gives width 1080 in
                // portrait, and the cast drops any fraction of the width.
                var orientation = screen.Y >= screen.X ? AdOrientation.Portrait : AdOrientation.Landscape;
                return AdSize.AnchoredAdaptive((int)screen.X, orientation);
            // Any size without a case of its own gets the standard banner.
            default:
                return AdSize.Banner;
        }
    }

    private void ListenToBannerEvents(BannerView view, TaskCompletionSource<bool> outcome)
    {
        view.AdLoaded += () =>
        {
            Log.Info("Banner view loaded an ad with response : " + view.ResponseInfo);
            IsLoadBanner = true;
            IsBannerDisplay = !_bannerHidden;
            if (_bannerHidden)
            {
                // Acts on the captured view, the one that loaded, and not on whatever bannerView
                // holds by then.
                view.Hide();
            }
            // Completed after the flags are set, because code awaiting BannerLoad may resume
            // inside this call and should see them updated.
            outcome.TrySetResult(true);
        };
        view.AdLoadFailed += error =>
        {
            Log.Error("Banner view failed to load an ad with error : " + error);
            IsLoadBanner = false;
            IsBannerDisplay = false;
            // TrySetResult ignores a second outcome where SetResult would throw: if a view loads
            // and later reports a failure, the task stays true while the flags turn false.
            outcome.TrySetResult(false);
        };
        // From here on the handlers only write log lines and leave the banner's state alone.
        view.Paid += value => Log.Info(Paid("Banner view", value));
        view.ImpressionRecorded += () => Log.Info("Banner view recorded an impression.");
        view.Clicked += () => Log.Info("Banner view was clicked.");
        view.FullScreenContentOpened += () => Log.Info("Banner view full screen content opened.");
        view.FullScreenContentClosed += () => Log.Info("Banner view full screen content closed.");
    }
}
