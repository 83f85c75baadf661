namespace Starlane.Platform.AdNetwork;

/// <summary>
/// A loaded full-screen ad: shown at most once, then spent. Its events arrive as the presenter
/// reports what happens on screen.
/// </summary>
public abstract class FullScreenAd
{
    private readonly ResponseInfo _responseInfo;
    private bool _eventsDropped;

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
        _eventsDropped = behaviour.DropShowEvents;
        if (!string.IsNullOrEmpty(behaviour.ShowFailure))
        {
            var error = new AdError(0, behaviour.ShowFailure);
            // A failure is reported on a later frame, as a real show's would be.
            Network.After(0f, () => RaiseFailed(error));
            return;
        }
        Network.Presenter.Present(new FullScreenPresentation(this, behaviour, onReward));
    }

    internal void RaiseOpened() => Raise(() => FullScreenContentOpened?.Invoke());

    internal void RaiseImpression() => Raise(() => ImpressionRecorded?.Invoke());

    internal void RaisePaid(AdValue value) => Raise(() => Paid?.Invoke(value));

    internal void RaiseClicked() => Raise(() => Clicked?.Invoke());

    internal void RaiseClosed() => Raise(() => FullScreenContentClosed?.Invoke());

    internal void RaiseReward(Action<AdReward> onReward, AdReward reward) => Raise(() => onReward(reward));

    private void RaiseFailed(AdError error) => Raise(() => FullScreenContentFailed?.Invoke(error));

    // A show whose events the network drops raises none of them.
    private void Raise(Action raise)
    {
        if (!_eventsDropped)
        {
            Network.Raise(raise);
        }
    }
}
