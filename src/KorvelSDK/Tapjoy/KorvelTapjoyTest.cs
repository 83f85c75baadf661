/*
 * Each button handler hands an SDK task to Runtime.Tasks.Forget and returns without waiting, so
 * the outcome appears only as a log line, written once the login or the offerwall's show has
 * completed.
 */
using Korvel.Modules;
using Starlane.Engine.Core;

namespace Korvel.Tapjoy;

/// <summary>The Tapjoy test screen: a login and the offerwall.</summary>
public sealed class KorvelTapjoyTest : Behaviour
{
    public void Login() => Runtime.Tasks.Forget(LoginAsync());

    public void ShowOfferWall() => Runtime.Tasks.Forget(ShowOfferWallAsync());

    private async Task LoginAsync()
    {
        var result = await KorvelSupport.LoginAsync();
        Log.Info(result.isSuccess ? "Login success" : "Login failed");
    }

    private async Task ShowOfferWallAsync()
    {
        var shown = await KorvelSupport.ShowTapJoyAsync();
        Log.Info(shown ? "ShowOfferWall success" : "ShowOfferWall failed");
    }
}
