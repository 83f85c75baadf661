using Korvel.Modules;
using Starlane.Engine.Core;

namespace Korvel.Fyber.Scripts;

/// <summary>The Fyber test screen: logs in when it starts, and shows the offerwall on demand.</summary>
public sealed class KorvelFyberTest : Behaviour
{
    public void Show() => Runtime.Tasks.Forget(ShowAsync());

    /// <summary>The login is not awaited: a show before it ends meets an offerwall that is not ready.</summary>
    protected override void OnStart() => Runtime.Tasks.Forget(KorvelSupport.LoginAsync());

    private async Task ShowAsync()
    {
        var shown = await KorvelSupport.fyberOfferWall.ShowAsync();
        Log.Info("Show result: " + (shown ? "True" : "False"));
    }
}
