/*
 * Creates the component that brings analytics up and holds events until it is ready.
 * InitializeOnLoad makes the object, OnWake claims the shared Instance and takes over the early
 * events, and OnStart launches InitializeFirebase. That loop retries until the library reports
 * Available and hands over an app, then sets IsFirebaseInitialized and drains the queue through
 * LogNotProcessEvent. KorvelAnalytics reads the same flag to choose between sending at once and
 * calling Hold, so the flag has to be set before the drain begins.
 */
using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Platform;
using Starlane.Platform.Analytics;

namespace Korvel.Analytics;

/// <summary>
/// Brings analytics up: runs the library's dependency check every 3 s until it passes, then
/// replays the events that arrived before, in order. It starts itself; no game code makes it.
/// </summary>
public sealed class KorvelFireBaseInit : Behaviour
{
    public const string ObjectName = "Korvel Analytics";
    public const int DefaultAwaitDuration = 3000;
    public const int MaxQueuedEvents = 1000;
    public const string InitializationFailed = "Firebase initialization failed: ";
    public const string InitializedSuccessfully = "Firebase Initialized Successfully";

    private readonly AnalyticsEventQueue notProcessedEventNames = new(MaxQueuedEvents);
    private AnalyticsApp? m_App;

    /// <summary>
    /// Kept in KorvelState.Current rather than in a static field here, so the instance belongs to
    /// whichever state is current.
    /// </summary>
    public static KorvelFireBaseInit? Instance { get => KorvelState.Current.FireBase; private set => KorvelState.Current.FireBase = value; }

    public bool IsFirebaseInitialized { get; private set; }

    /// <summary>How many events wait for readiness.</summary>
    public int PendingEvents => notProcessedEventNames.Count;

    /// <summary>The start-up hook: one persistent "Korvel Analytics" object carrying this component.</summary>
    public static void InitializeOnLoad(Runtime runtime)
    {
        var root = new SceneObject(ObjectName, null, runtime);
        root.KeepAcrossScenes();
        root.AddComponent<KorvelFireBaseInit>();
    }

    public void AddNotProcessEvent(FirebaseEventData data) => notProcessedEventNames.Enqueue(data, Log);

    /// <summary>Holds an event until analytics is ready, whether or not the component exists yet.</summary>
    internal static void Hold(FirebaseEventData data)
    {
        // Once a component has woken, events go to its own queue, even if its dependency checks
        // are still failing.
        if (Instance is { } instance)
        {
            instance.AddNotProcessEvent(data);
        }
        else
        {
            // No component yet (a scene object woke before the hook ran): it takes them over when it wakes.
            KorvelState.Current.EarlyEvents.Enqueue(data, Runtime.Current.Log);
        }
    }

    protected override void OnWake()
    {
        // A second component destroys its whole owner object and returns before touching Instance
        // or the early events, so the first one keeps both.
        if (Instance is not null && Instance != this)
        {
            Owner.Destroy();
            return;
        }
        Instance = this;
        // InitializeOnLoad already does this for its own object; here it also covers a component
        // that was added some other way.
        Owner.KeepAcrossScenes();
        // Taken over during wake, before anything is held through this instance, so the earlier
        // events stay ahead in the replay.
        notProcessedEventNames.TakeAll(KorvelState.Current.EarlyEvents, Log);
    }

    protected override void OnStart() => Runtime.Tasks.Forget(InitializeFirebase());

    protected override void OnDestroyed()
    {
        // A destroyed duplicate gets here too, and the check stops it from clearing the live
        // component's registration.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// The pause starts after a check has ended, so a check lasting 2 s puts 5 s between two
    /// starts. A false result from LifetimeDelay.Wait ends the loop for good.
    /// </summary>
    private async Task InitializeFirebase()
    {
        var analytics = PlatformServices.Analytics;
        var runtime = Runtime;
        while (!IsFirebaseInitialized)
        {
            AnalyticsDependencyStatus status;
            try
            {
                status = await analytics.CheckAndFixDependenciesAsync();
            }
            catch (Exception e)
            {
                // A check that breaks is tried again like one that fails.
                runtime.Log.Error(InitializationFailed + e.Message);
                if (!await LifetimeDelay.Wait(this, runtime, DefaultAwaitDuration))
                {
                    return;
                }
                continue;
            }
            // The component may have been destroyed while the check was awaited, so this comes
            // before any state is changed.
            if (IsDestroyed)
            {
                return;
            }
            if (status != AnalyticsDependencyStatus.Available)
            {
                IsFirebaseInitialized = false;
                runtime.Log.Error(InitializationFailed + status);
                if (!await LifetimeDelay.Wait(this, runtime, DefaultAwaitDuration))
                {
                    return;
                }
                continue;
            }
            m_App = analytics.DefaultApp;
            // Available alone is not enough: with no default app the flag stays false, and the
            // loop waits and checks again without logging an error.
            IsFirebaseInitialized = m_App is not null;
            if (m_App is not null)
            {
                runtime.Log.Info(InitializedSuccessfully);
                if (notProcessedEventNames.Count > 0)
                {
                    LogNotProcessEvent();
                }
                return;
            }
            if (!await LifetimeDelay.Wait(this, runtime, DefaultAwaitDuration))
            {
                return;
            }
        }
    }

    /// <summary>
    /// Each LogEvent call tests readiness again. Were the flag still false, it would put the event
    /// back in this queue and the loop would not run dry.
    /// </summary>
    private void LogNotProcessEvent()
    {
        var analytics = KorvelSupport.Analytics;
        while (notProcessedEventNames.TryDequeue(out var data))
        {
            // The values are boxed and unboxing needs the exact type: a boxed long cast to int
            // throws InvalidCastException. ParamType must therefore name the type that was stored.
            switch (data.ParamType)
            {
                case EventParamType.Int:
                    analytics.LogEvent(data.Name, data.ParameterName, (int)data.ParameterValue!);
                    break;
                case EventParamType.Long:
                    analytics.LogEvent(data.Name, data.ParameterName, (long)data.ParameterValue!);
                    break;
                case EventParamType.Double:
                    analytics.LogEvent(data.Name, data.ParameterName, (double)data.ParameterValue!);
                    break;
                case EventParamType.String:
                    analytics.LogEvent(data.Name, data.ParameterName, (string)data.ParameterValue!);
                    break;
                case EventParamType.Parameters:
                    analytics.LogEvent(data.Name, (AnalyticsParameter[])data.ParameterValue!);
                    break;
                // Covers None, whose ParameterValue is null and is not read.
                default:
                    analytics.LogEvent(data.Name);
                    break;
            }
        }
    }
}
