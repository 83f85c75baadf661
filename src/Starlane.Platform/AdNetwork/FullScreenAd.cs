namespace Starlane.Platform.AdNetwork;

/// <summary>
/// A loaded full-screen ad: shown at most once, then spent. Its events arrive as the presenter
/// reports what happens on screen.
/// </summary>
public abstract class FullScreenAd
{
    private readonly ResponseInfo _responseInfo;

    private protected FullScreenAd(DesktopAdNetwork network, AdFormat format, string unitId, ResponseInfo responseInfo)
    {
        Network = network;
        Format = format;
        UnitId = unitId;
        _responseInfo = responseInfo;
    }

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? FullScreenContentOpened;

    public event Action? FullScreenContentClosed;

    public event Action<AdError>? FullScreenContentFailed;

    public AdFormat Format { get; }

    public string UnitId { get; }

    public bool IsDestroyed { get; private set; }

    public bool WasShown { get; private set; }

    internal DesktopAdNetwork Network { get; }

    /// <summary>Whether a show now would put the ad on screen.</summary>
    public bool CanShowAd() => !IsDestroyed && !WasShown;

    public ResponseInfo GetResponseInfo() => _responseInfo;

    /// <summary>Frees the ad; it can no longer be shown.</summary>
    public void Destroy() => IsDestroyed = true;

    private protected void Present(Action<AdReward>? onReward)
    {
        if (!CanShowAd())
        {
            var error = new AdError(1, IsDestroyed ? "The ad was destroyed." : "The ad has already been shown.");
            Network.After(0f, () => RaiseFailed(error));
            return;
        }
        WasShown = true;
        var behaviour = Network.Settings.For(Format);
        if (!string.IsNullOrEmpty(behaviour.ShowFailure))
        {
            var error = new AdError(0, behaviour.ShowFailure);
            // A failure is reported on a later frame, as a real show's would be.
            Network.After(0f, () => RaiseFailed(error));
            return;
        }
        Network.Presenter.Present(new FullScreenPresentation(this, behaviour, onReward));
    }

    internal void RaiseOpened() => Network.Raise(() => FullScreenContentOpened?.Invoke());

    internal void RaiseImpression() => Network.Raise(() => ImpressionRecorded?.Invoke());

    internal void RaisePaid(AdValue value) => Network.Raise(() => Paid?.Invoke(value));

    internal void RaiseClicked() => Network.Raise(() => Clicked?.Invoke());

    internal void RaiseClosed() => Network.Raise(() => FullScreenContentClosed?.Invoke());

    private void RaiseFailed(AdError error) => Network.Raise(() => FullScreenContentFailed?.Invoke(error));
}
