using Starlane.Engine.Core;
using Starlane.Platform;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.Offerwalls;

namespace Starlane.Desktop;

/// <summary>
/// The phone services that draw in a window. Hosts with no window keep the platform's defaults
/// (an offerwall and full-screen ads that close themselves), so only the executable installs these.
/// </summary>
public static class WindowServices
{
    public static void Install(Runtime runtime)
    {
        PlatformServices.OfferwallPresenter = new OverlayOfferwallPresenter(runtime);
        if (PlatformServices.AdNetwork is DesktopAdNetwork network)
        {
            network.Presenter = new OverlayAdPresenter(runtime);
        }
    }
}
