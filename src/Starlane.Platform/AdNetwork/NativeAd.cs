using Starlane.Engine.Core;
using Starlane.Engine.Drawing;

namespace Starlane.Platform.AdNetwork;

/// <summary>
/// A loaded native ad: texts and pictures that a view lays out itself. A click counts only on
/// an element the view has registered; the first impression also reports what the ad earned.
/// </summary>
public sealed class NativeAd
{
    private readonly DesktopAdNetwork _network;
    private readonly AdFormatBehaviour _behaviour;
    private readonly Dictionary<NativeAdElement, SceneObject> _elements = [];
    private bool _impressionRecorded;

    internal NativeAd(DesktopAdNetwork network, AdFormatBehaviour behaviour, NativeAdContent content, NativeAdArt art, ResponseInfo responseInfo)
    {
        _network = network;
        _behaviour = behaviour;
        Headline = content.Headline;
        Body = content.Body;
        CallToAction = content.CallToAction;
        Advertiser = content.Advertiser;
        Store = content.Store;
        Price = content.Price;
        StarRating = content.StarRating;
        Icon = art.Icon;
        AdChoicesLogo = art.AdChoicesLogo;
        Images = art.Images;
        ResponseInfo = responseInfo;
    }

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public string Headline { get; }

    public string Body { get; }

    public string CallToAction { get; }

    public string Advertiser { get; }

    public string Store { get; }

    public string Price { get; }

    /// <summary>Stars out of 5; negative when the ad has no rating.</summary>
    public double StarRating { get; }

    public Texture Icon { get; }

    public Texture AdChoicesLogo { get; }

    public IReadOnlyList<Texture> Images { get; }

    public ResponseInfo ResponseInfo { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Ties a view's object to an element; false once the ad is destroyed.</summary>
    public bool RegisterElement(NativeAdElement element, SceneObject view)
    {
        if (IsDestroyed)
        {
            return false;
        }
        _elements[element] = view;
        if (view.GetComponent<NativeAdClickArea>() is { } area)
        {
            area.Ad = this;
        }
        return true;
    }

    public SceneObject? RegisteredElement(NativeAdElement element) => _elements.GetValueOrDefault(element);

    /// <summary>The view is on screen; only the first report counts.</summary>
    public void RecordImpression()
    {
        if (IsDestroyed || _impressionRecorded)
        {
            return;
        }
        _impressionRecorded = true;
        var value = new AdValue(_behaviour.PaidValueMicros, _behaviour.CurrencyCode, _behaviour.PaidPrecision);
        _network.Raise(() => ImpressionRecorded?.Invoke());
        _network.Raise(() => Paid?.Invoke(value));
    }

    /// <summary>The player clicked <paramref name="view"/>; true when it is a registered element.</summary>
    public bool ReportClick(SceneObject view)
    {
        if (IsDestroyed || !_elements.ContainsValue(view))
        {
            return false;
        }
        _network.Raise(() => Clicked?.Invoke());
        return true;
    }

    public void Destroy()
    {
        IsDestroyed = true;
        _elements.Clear();
    }
}
