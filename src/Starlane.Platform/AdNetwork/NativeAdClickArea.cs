using Starlane.Engine.Core;
using Starlane.Engine.UI.Events;

namespace Starlane.Platform.AdNetwork;

/// <summary>
/// The click volume of one element of a native-ad view: a click on it counts for the ad the
/// element is registered with, while the area is enabled. The element's graphic must catch
/// the pointer.
/// </summary>
public sealed class NativeAdClickArea : Behaviour, IPointerClickHandler
{
    /// <summary>The ad the element was last registered with; null before any.</summary>
    public NativeAd? Ad { get; internal set; }

    public void OnPointerClick(UiPointerEvent pointer) => Ad?.ReportClick(Owner);
}
