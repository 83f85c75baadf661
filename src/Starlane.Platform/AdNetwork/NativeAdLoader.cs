namespace Starlane.Platform.AdNetwork;

/// <summary>Loads native ads for one unit; each load answers with an ad or a load error.</summary>
public sealed class NativeAdLoader
{
    private readonly DesktopAdNetwork _network;

    internal NativeAdLoader(DesktopAdNetwork network, string unitId)
    {
        _network = network;
        UnitId = unitId;
    }

    public event Action<NativeAd>? AdLoaded;

    public event Action<AdLoadError>? AdFailedToLoad;

    public string UnitId { get; }

    public void LoadAd(AdRequest request) => _network.LoadNative(this, request);

    internal void Answer(NativeAd? ad, AdLoadError? error)
    {
        if (ad is not null)
        {
            AdLoaded?.Invoke(ad);
        }
        else if (error is not null)
        {
            AdFailedToLoad?.Invoke(error);
        }
    }
}
