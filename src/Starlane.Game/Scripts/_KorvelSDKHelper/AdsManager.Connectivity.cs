using System.Collections;
using Korvel.Modules;
using Starlane.Engine.Routines;

namespace Starlane.Game;

/// <summary>The connectivity poll and the disconnect panel.</summary>
public sealed partial class AdsManager
{
    /// <summary>Real seconds between two probes.</summary>
    public const float ProbeIntervalSeconds = 5f;

    /// <summary>Scaled seconds the start-up loading panel stays after a lost connection or a failed login.</summary>
    public const float HideLoadingDelaySeconds = 4f;

    /// <summary>One connectivity probe: true when the probe URL answered.</summary>
    internal Func<Task<bool>> Probe { get; set; }

    /// <summary>Marks the device offline and opens the disconnect panel.</summary>
    public void OnDisconnected()
    {
        Log.Error("OnDisconnected");
        isConnected = false;
        var panels = PanelManager.Instance;
        if (panels is not null && panels.IsShowUILoading)
        {
            // The disconnect panel opens once the start-up loading panel has ended.
            StartRoutine(IEHideLoading(HideLoadingDelaySeconds, () => PanelManager.Instance?.ShowPanel("UIDisconnect")));
            return;
        }
        panels?.ShowPanel("UIDisconnect");
    }

    private void OnConnected()
    {
        Log.Error("OnConnected");
        isConnected = true;
        PanelManager.Instance?.Get<BasePanel>("UIDisconnect")?.Hide();
        StartLoginWhenNeeded();
    }

    /// <summary>
    /// Probes every 5 s of real time while the manager lives; only a change of state fires
    /// <see cref="OnConnected"/> or <see cref="OnDisconnected"/>. A success while the SDK is
    /// not logged in logs in, once the back-off after a failed login allows it.
    /// </summary>
    private IEnumerator CheckInternet()
    {
        while (true)
        {
            var probe = Probe();
            if (!probe.IsCompleted)
            {
                yield return Wait.Until(() => probe.IsCompleted);
            }
            if (!probe.IsCompletedSuccessfully || !probe.Result)
            {
                if (isInternetConnected != 0)
                {
                    OnDisconnected();
                    isInternetConnected = 0;
                }
            }
            else if (isInternetConnected != 1)
            {
                OnConnected();
                isInternetConnected = 1;
            }
            else
            {
                StartLoginWhenNeeded();
            }
            yield return Wait.RealSeconds(ProbeIntervalSeconds);
        }
    }

    private void StartLoginWhenNeeded()
    {
        if (!KorvelSupport.IsLoggeds && !_loginRunning && LoginRetry.IsDue(Time.RealTimeSinceStartup))
        {
            Runtime.Tasks.Forget(Login());
        }
    }
}
