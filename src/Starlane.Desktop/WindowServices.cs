using Starlane.Engine.Core;
using Starlane.Platform;
using Starlane.Platform.Offerwalls;

namespace Starlane.Desktop;

/// <summary>
/// The phone services that draw in a window. Hosts with no window keep the platform's defaults
/// (an offerwall that closes itself), so only the executable installs these.
/// </summary>
public static class WindowServices
{
    public static void Install(Runtime runtime) =>
        PlatformServices.OfferwallPresenter = new OverlayOfferwallPresenter(runtime);
}
