using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Platform;
using Starlane.Platform.Offerwalls;

namespace Korvel.Fyber.Scripts;

/// <summary>
/// The Fyber offerwall's component: starts the library with the user record's application id
/// once the login is done, and opens the offerwall for <see cref="FyberOfferWall"/>.
/// </summary>
public sealed class KorvelFyberInit : Behaviour
{
    public const string ObjectName = "KorvelFyber";
    public const string CustomParameterName = "pub0";
    public const int LoginPollMilliseconds = 910;

    public static KorvelFyberInit? Instance { get => KorvelState.Current.Fyber; private set => KorvelState.Current.Fyber = value; }

    /// <summary>Single-valued: each show replaces all three.</summary>
    public Action? OnOfwShownEvent;
    public Action? OnOfwClosedEvent;
    public Action? OnOfwFailedToShowEvent;

    /// <summary>True once the library was started with the user's application id.</summary>
    public bool IsPrepared;

    /// <summary>The show in progress, completed as failed when a newer show replaces it.</summary>
    internal TaskCompletionSource<bool>? pendingShow;

    private static IDirectOfferwallService Library => PlatformServices.DirectOfferwall;

    /// <summary>The start-up hook: one persistent "KorvelFyber" object carrying this component.</summary>
    public static void Initialization(Runtime runtime)
    {
        var root = new SceneObject(ObjectName, null, runtime);
        root.AddComponent<KorvelFyberInit>();
        root.KeepAcrossScenes();
    }

    /// <summary>Waits for the login (polling every 910 ms), then starts the library when the user record holds Fyber keys.</summary>
    public void Init() => Runtime.Tasks.Forget(Prepare());

    /// <summary>Opens the offerwall, handing the backend's package id to the service as "pub0".</summary>
    public void Show()
    {
        Log.Info("Show OfferWall");
        var parameters = new Dictionary<string, string?> { [CustomParameterName] = KorvelSupport.GetUser()?.gamePackageId };
        Library.Show(new OfferwallShowOptions(CloseOnRedirect: false, parameters), placementId: null);
    }

    protected override void OnWake()
    {
        if (Instance is not null && Instance != this)
        {
            Owner.Destroy();
            return;
        }
        Instance = this;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private async Task Prepare()
    {
        IsPrepared = false;
        var runtime = Runtime;
        if (!await LifetimeDelay.UntilLoggedIn(this, runtime, LoginPollMilliseconds))
        {
            return;
        }
        var user = KorvelSupport.GetUser();
        if (user?.fyber?.appId is not { Length: > 0 } appId)
        {
            runtime.Log.Warning("Fyber: the user record holds no Fyber application id; the offerwall stays off.");
            return;
        }
        if (string.IsNullOrEmpty(user.adsId))
        {
            runtime.Log.Warning("Fyber: the user record holds no advertising id to start with; the offerwall stays off.");
            return;
        }
        var library = Library;
        library.Shown -= OnOfwShown;
        library.Shown += OnOfwShown;
        library.Closed -= OnOfwClosed;
        library.Closed += OnOfwClosed;
        library.FailedToShow -= OnOfwFailedToShow;
        library.FailedToShow += OnOfwFailedToShow;
        library.UserId = user.adsId;
        library.Start(appId, token: null, disableAdvertisingId: false);
        IsPrepared = true;
    }

    private void OnOfwShown(string? placementId)
    {
        Runtime.Current.Log.Info("OfferWall Shown");
        OnOfwShownEvent?.Invoke();
    }

    private void OnOfwClosed(string? placementId)
    {
        Runtime.Current.Log.Info("OfferWall Closed");
        OnOfwClosedEvent?.Invoke();
    }

    private void OnOfwFailedToShow(string? placementId, string error)
    {
        Runtime.Current.Log.Error("OfferWall Failed to Show");
        OnOfwFailedToShowEvent?.Invoke();
    }
}
