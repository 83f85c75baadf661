using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Engine.Web;

namespace Starlane.Game;

/// <summary>One GET of the probe URL: reachable when it answers without an error; its page is not read.</summary>
internal static class ConnectivityProbe
{
    /// <summary>A probe that hangs counts as offline after this long.</summary>
    public const int TimeoutSeconds = 5;

    /// <summary>
    /// With no URL of its own the game probes the SDK's probe URL, except on the offline
    /// emulation, which answers every request and so counts as reachable.
    /// </summary>
    public static async Task<bool> IsReachableAsync(Runtime runtime, string? url)
    {
        if (url is null)
        {
            if (KorvelConfig.Instance.isFakeServer)
            {
                return true;
            }
            url = KorvelSettings.Current.ProbeUrl;
        }
        try
        {
            var response = await runtime.Web.SendAsync(new WebRequestOptions { Url = url, TimeoutSeconds = TimeoutSeconds, ReadBody = false });
            return response.Error is null;
        }
#pragma warning disable CA1031 // Whatever stops the probe means the backend cannot be reached either.
        catch (Exception e)
#pragma warning restore CA1031
        {
            runtime.Log.Warning("Connectivity probe failed: " + e.Message);
            return false;
        }
    }
}
