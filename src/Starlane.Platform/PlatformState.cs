/*
 * Holds one runtime's services in nullable fields that start empty. A getter builds its desktop
 * default on first read and keeps it, while a setter replaces whatever is there. Reading an
 * offerwall also reads the presenter and the server callback, creating those if needed, so
 * replacements should be installed before the first read.
 */
using Starlane.Engine.Core;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.Advertising;
using Starlane.Platform.Analytics;
using Starlane.Platform.Device;
using Starlane.Platform.Offerwalls;

namespace Starlane.Platform;

/// <summary>One host's phone services: the desktop stand-ins, each made on first use unless a host or a test installed another.</summary>
public sealed class PlatformState : IRuntimeService<PlatformState>
{
    private readonly Runtime _runtime;
    private IAdvertisingIdProvider? _advertisingId;
    private IDeviceInfo? _device;
    private IAnalyticsService? _analytics;
    private IOfferwallPresenter? _offerwallPresenter;
    private IPlacementOfferwallService? _placementOfferwall;
    private IDirectOfferwallService? _directOfferwall;
    private OfferwallServerCallback? _offerwallServerCallback;
    private IAdNetwork? _adNetwork;

    private PlatformState(Runtime runtime) => _runtime = runtime;

    public static PlatformState Create(Runtime runtime) => new(runtime);

    public IAdvertisingIdProvider AdvertisingId
    {
        get => _advertisingId ??= new DesktopAdvertisingIdProvider(_runtime.Environment.PersistentDataPath, _runtime.Log);
        set => _advertisingId = value;
    }

    public IDeviceInfo Device
    {
        get => _device ??= new DesktopDeviceInfo(_runtime.Environment);
        set => _device = value;
    }

    public IAnalyticsService Analytics
    {
        get => _analytics ??= new DesktopAnalytics(_runtime.Environment.PersistentDataPath, _runtime.Tasks);
        set => _analytics = value;
    }

    /// <summary>
    /// The default gets the runtime's tasks because without them it would stay open until closed by
    /// hand.
    /// </summary>
    public IOfferwallPresenter OfferwallPresenter
    {
        get => _offerwallPresenter ??= new HeadlessOfferwallPresenter(_runtime.Tasks);
        set => _offerwallPresenter = value;
    }

    public IPlacementOfferwallService PlacementOfferwall
    {
        // The presenter is passed once, at creation; one installed later is not handed to an
        // offerwall already made.
        get => _placementOfferwall ??= new DesktopPlacementOfferwall(_runtime.Tasks, OfferwallPresenter, serverCallback: OfferwallServerCallback);
        set => _placementOfferwall = value;
    }

    public IDirectOfferwallService DirectOfferwall
    {
        get => _directOfferwall ??= new DesktopDirectOfferwall(_runtime.Tasks, OfferwallPresenter, serverCallback: OfferwallServerCallback);
        set => _directOfferwall = value;
    }

    /// <summary>
    /// Has no setter, so both desktop offerwalls report to the same instance that listeners
    /// subscribe to.
    /// </summary>
    public OfferwallServerCallback OfferwallServerCallback => _offerwallServerCallback ??= new OfferwallServerCallback();

    public IAdNetwork AdNetwork
    {
        // Settings are loaded on the first read only, and not at all if another network was
        // installed before it.
        get => _adNetwork ??= new DesktopAdNetwork(_runtime, AdNetworkSettings.LoadFrom(_runtime.Environment.PersistentDataPath));
        set => _adNetwork = value;
    }
}
