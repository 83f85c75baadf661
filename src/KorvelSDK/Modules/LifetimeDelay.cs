using Starlane.Engine.Core;

namespace Korvel.Modules;

/// <summary>Real-time waits of the SDK's components that end early when the component is destroyed.</summary>
internal static class LifetimeDelay
{
    /// <summary>Waits <paramref name="milliseconds"/> of real time; false when <paramref name="owner"/> was destroyed first.</summary>
    public static async Task<bool> Wait(Behaviour owner, Runtime runtime, int milliseconds)
    {
        var clock = runtime.Clock;
        var end = clock.RealTimeSinceStartup + milliseconds / 1000d;
        await runtime.Tasks.WaitUntil(() => owner.IsDestroyed || clock.RealTimeSinceStartup >= end);
        return !owner.IsDestroyed;
    }

    /// <summary>Polls every <paramref name="milliseconds"/> of real time until the SDK is logged in; false when <paramref name="owner"/> was destroyed first.</summary>
    public static async Task<bool> UntilLoggedIn(Behaviour owner, Runtime runtime, int milliseconds)
    {
        while (!KorvelSupport.IsLoggeds)
        {
            if (!await Wait(owner, runtime, milliseconds))
            {
                return false;
            }
        }
        return true;
    }
}
