using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Korvel.Ads;
using Korvel.Fyber.Scripts;
using Korvel.Modules;
using Korvel.Networld;
using Korvel.Tapjoy;
using Starlane.Engine.Routines;

namespace Starlane.Game;

/// <summary>The SDK login, what follows a successful one, and the two-way game-data sync.</summary>
public sealed partial class AdsManager
{
    /// <summary>Scaled seconds after a login before the start-up loading panel ends at the latest.</summary>
    public const float StartupTimeoutSeconds = 30f;

    /// <summary>The shortest wait before the app-open ad, whatever "delayLoading" says.</summary>
    public const int MinOpenAppDelaySeconds = 3;

    /// <summary>Added to the app-open wait on the device's first login.</summary>
    public const int FirstLoginExtraDelaySeconds = 2;

    private static readonly JsonSerializerOptions s_indented = new() { WriteIndented = true };

    private bool _loginRunning;
    private bool _loginTried;
    private Routine? _loginRetryRoutine;
    private Routine? _openAppRoutine;

    /// <summary>Local progress that has not reached the user record yet.</summary>
    private bool _unsentGameData;

    /// <summary>When a failed login is tried again; its jitter is drawn from the host's random source.</summary>
    internal LoginBackoff LoginRetry { get; set; }

    /// <summary>
    /// Pushes the local progress to the server as the user record's game data. Offline, or
    /// before a user record is held, nothing is sent and the callback gets false; the change
    /// is pushed later, when the application pauses.
    /// </summary>
    public async Task SaveDataAsync(Action<bool>? callback)
    {
        if (!isConnected || userData is null)
        {
            _unsentGameData = true;
            callback?.Invoke(false);
            return;
        }

        KorvelResultRequest result;
        using (_busy.Hold())
        {
            try
            {
                var text = SaveLoadManager.JObjectData.ToJsonString(s_indented);
                userData.GameData = text;
                result = await userData.SaveDataAsync(text);
            }
            catch (Exception exception)
            {
                // A record that throws while taking the data has not taken it.
                Log.Exception(exception);
                result = KorvelResultRequest.CreateResultFail(exception.Message);
            }
        }

        _unsentGameData = !result.isSuccess;
        if (result.isSuccess)
        {
            callback?.Invoke(true);
            Log.Info("Updated Game Data");
        }
        else
        {
            Log.Info("Updated Game Data Failed");
            callback?.Invoke(false);
        }
    }

    /// <summary>Starts <see cref="SaveDataAsync"/> on the scene's manager; with none, nothing is sent and nothing answers.</summary>
    internal static Task StartSaveData(Action<bool>? callback) =>
        Instance is { } manager ? manager.SaveDataAsync(callback) : Task.CompletedTask;

    /// <summary>Reloads the user record from the backend; a changed money value raises <see cref="OnMoneyChange"/>.</summary>
    internal IEnumerator IERefreshUser()
    {
        var refresh = KorvelSupport.RefreshUserAsync();
        yield return Wait.Until(() => refresh.IsCompleted);
        if (!refresh.IsCompletedSuccessfully)
        {
            Log.Error("RefreshUser failed");
            yield break;
        }
        if (userData is null)
        {
            yield break;
        }
        var money = userData.Money;
        if (preMoney != money)
        {
            var increased = preMoney < money;
            preMoney = money;
            OnMoneyChange?.Invoke(money, increased);
        }
    }

    internal void RestartRefreshUser()
    {
        StopRoutine(refreshRoutine);
        refreshRoutine = StartRoutine(IERefreshUser());
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            PushUnsentGameData();
        }
    }

    /// <summary>Sends the progress that could not be sent before, if any; on a pause and when the application quits.</summary>
    private void PushUnsentGameData()
    {
        if (_unsentGameData && isConnected && userData is not null)
        {
            Runtime.Tasks.Forget(SaveDataAsync(null));
        }
    }

    /// <summary>
    /// Logs in; only one login runs at a time, and every way it ends lets the start-up loading
    /// panel end. Only the first one, under the start-up loading panel, holds the busy overlay:
    /// later ones run behind whatever the player is doing.
    /// </summary>
    private async Task Login()
    {
        _loginRunning = true;
        var busy = _loginTried || !IsStartupLoading ? null : _busy.Hold();
        _loginTried = true;
        try
        {
            KorvelResultRequest result;
            try
            {
                result = await KorvelSupport.LoginAsync();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                result = KorvelResultRequest.CreateResultFail(exception.Message);
            }

            if (!result.isSuccess || !KorvelSupport.IsLoggeds)
            {
                StartRoutine(IEHideLoading(HideLoadingDelaySeconds, null));
                busy?.Dispose();
                Log.Error("Login failed");
                ScheduleLoginRetry();
                return;
            }
            LoginRetry.Succeeded();

            KorvelFyberInit.Instance?.Init();
            KorvelSupportTapjoy.Instance?.Init();
            UpdateUserData();
            CheckShowBanner();
            var loginCount = Runtime.Settings.GetInt(LoginCountKey, 0);
            var delay = Math.Max(userData!.GetConfig<int>(GameConfigName.DelayLoading), MinOpenAppDelaySeconds);
            // The login's own hold covered the overlay this time-out would raise, so it runs without one.
            StartTimeout(StartupTimeoutSeconds, () => PanelManager.Instance?.HideUILoading(null), holdsOverlay: false);
            StopRoutine(_openAppRoutine);
            _openAppRoutine = StartRoutine(IEShowOpenAppAd(loginCount == 0 ? delay + FirstLoginExtraDelaySeconds : delay));
            Runtime.Settings.SetInt(LoginCountKey, loginCount + 1);
        }
        finally
        {
            busy?.Dispose();
            _loginRunning = false;
        }
    }

    private void ScheduleLoginRetry()
    {
        var wait = LoginRetry.Failed(Time.RealTimeSinceStartup);
        Log.Info("Login retry in " + wait.ToString("0.#", CultureInfo.InvariantCulture) + " s");
        StopRoutine(_loginRetryRoutine);
        _loginRetryRoutine = StartRoutine(IERetryLogin(wait));
    }

    /// <summary>Tries the login again once its wait is over, if the device is still online; offline, going online does it.</summary>
    private IEnumerator IERetryLogin(double wait)
    {
        yield return Wait.RealSeconds((float)wait);
        if (isConnected)
        {
            StartLoginWhenNeeded();
        }
    }

    /// <summary>
    /// Shows the app-open ad once one is ready, then ends the start-up loading panel. The wait is
    /// given up when the loading panel has ended some other way meanwhile.
    /// </summary>
    private IEnumerator IEShowOpenAppAd(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return Wait.Until(() => KorvelSupport.IsAppOpenAdAvailable() || !IsStartupLoading);
        if (!IsStartupLoading)
        {
            yield break;
        }
        KorvelSupport.ShowOpenAppAd(null);
        yield return Wait.Seconds(1f);
        PanelManager.Instance?.HideUILoading(null);
    }

    private static bool IsStartupLoading => PanelManager.Instance is { IsShowUILoading: true };

    private void UpdateUserData()
    {
        userData = KorvelSupport.GetUser();
        preMoney = userData!.Money;
        if (string.IsNullOrEmpty(userData.GameData))
        {
            // A new user on the server: the local progress becomes the first game data.
            Runtime.Tasks.Forget(SaveDataAsync(null));
            return;
        }
        OnDataChange?.Invoke();
    }

    /// <summary>Merges the server's game data into the local progress; data that is not a JSON object changes nothing.</summary>
    private void OnGameDataChange()
    {
        var text = userData?.GameData;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        JsonObject data;
        try
        {
            data = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("The game data is not a JSON object.");
        }
        catch (JsonException exception)
        {
            Log.Error("Server game data rejected: " + exception.Message);
            return;
        }
        SaveLoadManager.JObjectData = data;
    }

    /// <summary>Shows the bottom banner.</summary>
    public void CheckShowBanner() => KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "Banner", AdBannerSize.Default, (0, 0));
}
