using Korvel.Modules;
using Korvel.Networld;
using Starlane.Engine.Routines;

namespace Starlane.Game;

/// <summary>
/// The game's one bridge to the SDK: every login, ad, currency and offerwall call of the panels
/// goes through it. It owns the game's view of connectivity and the logged-in user record, and
/// keeps the record's game data in step with the local progress. Its operations wait under the
/// busy overlay and answer through callbacks taking a bool.
/// </summary>
public sealed partial class AdsManager : Singleton<AdsManager>
{
    /// <summary>Stored setting: successful logins on this device.</summary>
    public const string LoginCountKey = "LoginCount";

    /// <summary>The last server money the manager has seen; the reference for <see cref="OnMoneyChange"/>.</summary>
    internal int preMoney;

    /// <summary>The last probe: -1 not probed yet, 0 offline, 1 online. Written only by the poll.</summary>
    internal int isInternetConnected = -1;

    /// <summary>The logged-in user record; empty until a login hands it over.</summary>
    internal KorvelUser? userData;

    /// <summary>True from the first successful connectivity probe until the next failed one.</summary>
    internal bool isConnected;

    /// <summary>The URL the poll probes; empty to use the SDK's probe URL.</summary>
    public string? probeUrl;

    private readonly BusyOverlay _busy = new();

    public AdsManager()
    {
        Probe = () => ConnectivityProbe.IsReachableAsync(Runtime, probeUrl);
        LoginRetry = new LoginBackoff(() => Runtime.Random.Value);
    }

    private Action? OnDataChange;

    private Routine? tapJoyRoutine;
    private Routine? refreshRoutine;
    private Routine? fyberRoutine;
    private Routine? rewardRoutine;
    private Routine? timeoutRoutine;

    /// <summary>Raised with the new money and whether it went up, when the server money changes.</summary>
    public event Action<int, bool>? OnMoneyChange;

    /// <summary>Raised by the panels that credit coins; the manager itself never raises it.</summary>
    public event Action? OnCoinChange;

    public event Action? OnCloseFirstRewardAd;

    public event Action? OnOpenIdleAd;

    public event Action? OnCloseIdleAd;

    public bool IsGotFistRewardAd => userData?.HasGotFistRewardAd ?? false;

    public bool IsDisconnect => !isConnected;

    public int Money => userData?.Money ?? 0;

    /// <summary>Holds taken on the busy overlay right now.</summary>
    internal int BusyHolds => _busy.Holds;

    /// <summary>Tells the coin listeners that the panels credited coins.</summary>
    public void RaiseCoinChange() => OnCoinChange?.Invoke();

    protected override void OnStart()
    {
        SaveLoadManager.LoadPlayerData();
        RegisterEvents();
        StartRoutine(CheckInternet());
        KorvelSupport.RegisterORewardInterstitialAdEvent(OnStartOpenAppAds, OnOpenAppAdsComplete);
        KorvelSupport.RegisterCountDownPopUpInterstitialAdEvent(OnOpenIdleAds, OnCloseIdleAds);
        KorvelSupport.RegisterFirstRewardPopUpInterstitialAdEvent(OnCloseFirstRewardAdsPopup);
        Runtime.Focus.PauseChanged += OnPauseChanged;
        Runtime.Focus.Quitting += PushUnsentGameData;
    }

    protected override void OnDestroyed()
    {
        Runtime.Focus.PauseChanged -= OnPauseChanged;
        Runtime.Focus.Quitting -= PushUnsentGameData;
    }

    private void RegisterEvents() => OnDataChange = OnGameDataChange;

    private void OnStartOpenAppAds()
    {
    }

    /// <summary>A rewarded interstitial from an SDK popup granted its reward: the money shown follows the server.</summary>
    private void OnOpenAppAdsComplete(bool isSuccess)
    {
        if (isSuccess)
        {
            RestartRefreshUser();
        }
    }

    private void OnOpenIdleAds() => OnOpenIdleAd?.Invoke();

    private void OnCloseIdleAds() => OnCloseIdleAd?.Invoke();

    private void OnCloseFirstRewardAdsPopup() => OnCloseFirstRewardAd?.Invoke();
}
