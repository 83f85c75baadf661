using Starlane.Engine.Core;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.Advertising;
using Starlane.Platform.Analytics;
using Starlane.Platform.Device;
using Starlane.Platform.Offerwalls;

namespace Starlane.Platform;

/// <summary>
/// The phone services the SDK calls, with the desktop stand-ins as defaults. A host or a test
/// may install others; they belong to the current host's <see cref="PlatformState"/>.
/// </summary>
public static class PlatformServices
{
    private static PlatformState State => Runtime.Current.Services.Get<PlatformState>();

    public static IAdvertisingIdProvider AdvertisingId { get => State.AdvertisingId; set => State.AdvertisingId = value; }

    public static IDeviceInfo Device { get => State.Device; set => State.Device = value; }

    public static IAnalyticsService Analytics { get => State.Analytics; set => State.Analytics = value; }

    /// <summary>Where both offerwalls open; a window host installs its overlay, others keep one that closes itself a frame later.</summary>
    public static IOfferwallPresenter OfferwallPresenter { get => State.OfferwallPresenter; set => State.OfferwallPresenter = value; }

    /// <summary>The offerwall of placements (the SDK's Tapjoy support).</summary>
    public static IPlacementOfferwallService PlacementOfferwall { get => State.PlacementOfferwall; set => State.PlacementOfferwall = value; }

    /// <summary>The offerwall shown directly (the SDK's Fyber support).</summary>
    public static IDirectOfferwallService DirectOfferwall { get => State.DirectOfferwall; set => State.DirectOfferwall = value; }

    /// <summary>Where the desktop offerwalls report completed offers, as a real service calls the game's backend.</summary>
    public static OfferwallServerCallback OfferwallServerCallback => State.OfferwallServerCallback;

    /// <summary>The ad network: the desktop one, set by the data folder's settings file or the built-in one.</summary>
    public static IAdNetwork AdNetwork { get => State.AdNetwork; set => State.AdNetwork = value; }
}
