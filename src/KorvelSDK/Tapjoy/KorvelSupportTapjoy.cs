using Korvel.Modules;
using Korvel.Networld;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Platform;
using Starlane.Platform.Offerwalls;

namespace Korvel.Tapjoy;

/// <summary>
/// The Tapjoy offerwall: connects the library with the user record's key once the login is
/// done, and opens the "offerwall" placement on request, reporting the click to the backend.
/// The rewards come from the backend with the next user refresh.
/// </summary>
public sealed class KorvelSupportTapjoy : Behaviour
{
    public const string TemplateName = "KorvelTapjoy";
    public const string PlacementName = "offerwall";
    public const string UserIdOption = "TJC_OPTION_USER_ID";
    public const int LoginPollMilliseconds = 910;
    public const string NotPrepared = "Tapjoy is not prepared, require login again";
    public const string NotConnected = "Tapjoy SDK must be connected before you can request content.";

    public static KorvelSupportTapjoy? Instance { get => State.Instance; private set => State.Instance = value; }

    /// <summary>True once the library was connected with the user's key; every <see cref="Init"/> clears it first.</summary>
    public bool IsPrepared;

    public static Action? TapJopyOnConnectSuccess { get => State.OnConnectSuccess; set => State.OnConnectSuccess = value; }
    public static Action<string>? TapJopyOnConnectWarning { get => State.OnConnectWarning; set => State.OnConnectWarning = value; }
    public static Action<string>? TapJopyOnConnectFailed { get => State.OnConnectFailed; set => State.OnConnectFailed = value; }
    public static Action? TapJopyOnRequestSuccess { get => State.OnRequestSuccess; set => State.OnRequestSuccess = value; }
    public static Action? TapJopyOnRequestFailure { get => State.OnRequestFailure; set => State.OnRequestFailure = value; }
    public static Action? TapJopyOnContentReady { get => State.OnContentReady; set => State.OnContentReady = value; }
    public static Action? TapJopyOnContentShow { get => State.OnContentShow; set => State.OnContentShow = value; }
    public static Action? TapJopyOnContentDismiss { get => State.OnContentDismiss; set => State.OnContentDismiss = value; }

    private static IPlacementOfferwallService Library => PlatformServices.PlacementOfferwall;

    private static KorvelTapjoyState State => KorvelState.Current.Tapjoy;

    /// <summary>The start-up hook: the "KorvelTapjoy" object from the resources, kept across scenes.</summary>
    public static void InitializeOnLoad(Runtime runtime)
    {
        var template = runtime.Resources.Load<Template>(TemplateName)
            ?? throw new InvalidOperationException($"The template '{TemplateName}' is missing.");
        runtime.Templates.Instantiate(template).KeepAcrossScenes();
    }

    /// <summary>The object the resources hold under "KorvelTapjoy".</summary>
    public static Template CreateTemplate() => new(TemplateName, context =>
    {
        var root = new SceneObject(TemplateName, context.Parent, context.Runtime);
        root.AddComponent<KorvelSupportTapjoy>();
        return root;
    });

    /// <summary>Waits for the login (polling every 910 ms), then connects when the user record holds a Tapjoy key.</summary>
    public void Init() => Runtime.Tasks.Forget(Prepare());

    /// <summary>Connects with the user record's key and advertising id; false, with a warning, when either is missing.</summary>
    public bool InstallTapJoy()
    {
        var user = KorvelSupport.GetUser();
        if (user?.tapJoy?.key is not { Length: > 0 } key)
        {
            Log.Warning("Tapjoy: the user record holds no Tapjoy key; the offerwall stays off.");
            return false;
        }
        if (string.IsNullOrEmpty(user.adsId))
        {
            Log.Warning("Tapjoy: the user record holds no advertising id to connect with; the offerwall stays off.");
            return false;
        }
        var library = Library;
        var options = new Dictionary<string, string?> { [UserIdOption] = user.adsId };
        library.Connect(key, options);
        // Set as the original did: each in turn, so the segment in force is Unknown.
        library.SetUserSegment(OfferwallUserSegment.Vip);
        library.SetUserSegment(OfferwallUserSegment.Payer);
        library.SetUserSegment(OfferwallUserSegment.NonPayer);
        library.SetUserSegment(OfferwallUserSegment.Unknown);

        // Static handlers: removing first keeps them bound once, even across components.
        library.ConnectSucceeded -= HandleConnectSuccess;
        library.ConnectSucceeded += HandleConnectSuccess;
        library.ConnectWarning -= HandleConnectWarning;
        library.ConnectWarning += HandleConnectWarning;
        library.ConnectFailed -= HandleConnectFailed;
        library.ConnectFailed += HandleConnectFailed;
        library.RequestSucceeded -= HandlePlacementRequestSuccess;
        library.RequestSucceeded += HandlePlacementRequestSuccess;
        library.RequestFailed -= HandlePlacementRequestFailure;
        library.RequestFailed += HandlePlacementRequestFailure;
        library.ContentReady -= HandlePlacementContentReady;
        library.ContentReady += HandlePlacementContentReady;
        library.ContentShown -= HandlePlacementContentShow;
        library.ContentShown += HandlePlacementContentShow;
        library.ContentDismissed -= HandlePlacementContentDismiss;
        library.ContentDismissed += HandlePlacementContentDismiss;
        return true;
    }

    /// <summary>
    /// Opens the offerwall: true once it was shown and dismissed; false when not prepared, not
    /// connected, when the request fails or brings no content, or when a newer show replaces it.
    /// </summary>
    public Task<bool> TapjoyShowOfferWallAsync() => TapjoyShowOfferWallAsync(opened: null);

    /// <summary>As <see cref="TapjoyShowOfferWallAsync()"/>; <paramref name="opened"/> is called when the offerwall is up, before the player dismisses it.</summary>
    public Task<bool> TapjoyShowOfferWallAsync(Action? opened)
    {
        if (!IsPrepared)
        {
            Log.Warning(NotPrepared);
            return Task.FromResult(false);
        }
        var completion = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        State.PendingShow?.TrySetResult(false);
        State.PendingShow = completion;
        State.PendingOpened = opened;
        var isSuccess = false;
        TapJopyOnRequestFailure = () => completion.TrySetResult(false);
        TapJopyOnRequestSuccess = () =>
        {
            if (State.Placement is not { IsContentAvailable: true })
            {
                // Nothing will be shown, so no dismissal would ever come.
                completion.TrySetResult(false);
                return;
            }
            Runtime.Tasks.Forget(KorvelHttpSupport.SendRequest(KorvelConstants.Http.tapjoyClick, "PUT", "", KorvelSettings.Current.RequestTimeoutSeconds));
            isSuccess = true;
        };
        TapJopyOnContentDismiss = () =>
        {
            if (isSuccess)
            {
                completion.TrySetResult(true);
            }
        };
        TapjoyShowOfferWall();
        return completion.Task;
    }

    public void TapjoyShowOfferWall()
    {
        if (Library.IsConnected)
        {
            RequestOfferwall();
            return;
        }
        Log.Warning(NotConnected);
        TapJopyOnRequestFailure?.Invoke();
    }

    protected override void OnWake() => Instance = this;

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
        IsPrepared = InstallTapJoy();
    }

    private void RequestOfferwall()
    {
        var library = Library;
        var state = State;
        Log.Info("Requesting offerwall...");
        var requested = library.CreatePlacement(PlacementName);
        state.Placement = requested;
        state.ReadyHandler ??= placement =>
        {
            if (placement != state.Placement)
            {
                return;
            }
            Runtime.Current.Log.Info("Offerwall content is ready.");
            state.Placement?.ShowContent();
            Library.ContentReady -= state.ReadyHandler;
        };
        state.DismissHandler ??= placement =>
        {
            Runtime.Current.Log.Info("Offerwall has been dismissed.");
            Library.ContentDismissed -= state.DismissHandler;
        };
        // Removed first: a request that brought no content left its handlers bound.
        library.ContentReady -= state.ReadyHandler;
        library.ContentReady += state.ReadyHandler;
        library.ContentDismissed -= state.DismissHandler;
        library.ContentDismissed += state.DismissHandler;
        requested.RequestContent();
    }

    private static void HandleConnectSuccess() => TapJopyOnConnectSuccess?.Invoke();

    private static void HandleConnectWarning(int code, string message) => TapJopyOnConnectWarning?.Invoke(message);

    private static void HandleConnectFailed(int code, string message)
    {
        Runtime.Current.Log.Error(message);
        TapJopyOnConnectFailed?.Invoke(message);
    }

    private static void HandlePlacementRequestSuccess(IOfferwallPlacement placement)
    {
        var log = Runtime.Current.Log;
        log.Info((placement.IsContentAvailable ? "Content available for " : "No content available for ") + placement.Name);
        log.Info("TapJopyOnRequestSuccess");
        // The answer to a request that a newer one replaced belongs to a show already given up.
        if (placement == State.Placement)
        {
            TapJopyOnRequestSuccess?.Invoke();
        }
    }

    private static void HandlePlacementRequestFailure(IOfferwallPlacement placement, string error)
    {
        if (placement == State.Placement)
        {
            TapJopyOnRequestFailure?.Invoke();
        }
    }

    private static void HandlePlacementContentReady(IOfferwallPlacement placement) => TapJopyOnContentReady?.Invoke();

    private static void HandlePlacementContentShow(IOfferwallPlacement placement)
    {
        if (placement == State.Placement)
        {
            var opened = State.PendingOpened;
            State.PendingOpened = null;
            opened?.Invoke();
        }
        TapJopyOnContentShow?.Invoke();
    }

    private static void HandlePlacementContentDismiss(IOfferwallPlacement placement)
    {
        Runtime.Current.Log.Info("TapJopyOnContentDismiss");
        TapJopyOnContentDismiss?.Invoke();
    }
}
