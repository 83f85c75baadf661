using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Platform;

namespace Korvel.Networld;

/// <summary>Reads the device's advertising id, which every login sends as "adsId".</summary>
public sealed class AdvertiseIdManager : Behaviour
{
    /// <summary>An active manager of the loaded scenes, or null; looked up again once the held one is gone.</summary>
    public static AdvertiseIdManager? Instance
    {
        get
        {
            var state = KorvelState.Current;
            if (state.AdvertiseIdManager is null || state.AdvertiseIdManager.IsDestroyed)
            {
                state.AdvertiseIdManager = Runtime.Current.Scenes.FindFirst<AdvertiseIdManager>();
            }
            return state.AdvertiseIdManager;
        }
    }

    /// <summary>
    /// The advertising id, or null when the service has none. The lookup runs on the calling
    /// thread; the task is complete on return, or faulted when the service fails.
    /// </summary>
    public Task<string?> GetAdvertisingIdForAndroid()
    {
        try
        {
            var info = PlatformServices.AdvertisingId.GetAdvertisingIdInfo();
            if (info is null)
            {
                return Task.FromResult<string?>(null);
            }
            Log.Info("Advertising ID: " + info.Id);
            Log.Info("Limit Ad Tracking Enabled: " + (info.IsLimitAdTrackingEnabled ? "True" : "False"));
            return Task.FromResult<string?>(info.Id);
        }
#pragma warning disable CA1031 // The service's failure is the caller's to handle, through the task.
        catch (Exception e)
#pragma warning restore CA1031
        {
            return Task.FromException<string?>(e);
        }
    }
}
