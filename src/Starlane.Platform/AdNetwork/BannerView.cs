namespace Starlane.Platform.AdNetwork;

/// <summary>
/// One banner strip at a position and size. It is a model: the window draws it while it is
/// visible and loaded. After <see cref="Destroy"/> a load that was under way reports nothing.
/// </summary>
public sealed class BannerView
{
    private readonly DesktopAdNetwork _network;

    internal BannerView(DesktopAdNetwork network, string unitId, AdSize size, AdPosition position)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public event Action? AdLoaded;

    public event Action<AdLoadError>? AdLoadFailed;

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? FullScreenContentOpened;

    public event Action? FullScreenContentClosed;

    public string UnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsVisible { get; private set; }

    public bool IsLoaded { get; private set; }

    public bool IsDestroyed { get; private set; }

    public ResponseInfo? ResponseInfo { get; private set; }

    public void Show() => IsVisible = !IsDestroyed;

    public void Hide() => IsVisible = false;

    public void Destroy()
    {
        IsDestroyed = true;
        IsVisible = false;
    }

    public void LoadAd(AdRequest request)
    {
        var behaviour = _network.Settings.Banner;
        _network.Record(AdFormat.Banner, UnitId, request);
        _network.AnswerLoad(behaviour, () =>
        {
            if (IsDestroyed)
            {
                return;
            }
            if (!behaviour.Fill)
            {
                AdLoadFailed?.Invoke(new AdLoadError(AdLoadError.NoFill, behaviour.LoadError));
                return;
            }
            IsLoaded = true;
            ResponseInfo = _network.NewResponse(UnitId);
            AdLoaded?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdValue(behaviour.PaidValueMicros, behaviour.CurrencyCode, behaviour.PaidPrecision));
        });
    }

    /// <summary>The player clicked the strip: the landing page opens over the game.</summary>
    public void ReportClicked()
    {
        if (IsVisible && IsLoaded)
        {
            _network.Raise(() => Clicked?.Invoke());
            _network.Raise(() => FullScreenContentOpened?.Invoke());
        }
    }

    public void ReportLandingPageClosed() => _network.Raise(() => FullScreenContentClosed?.Invoke());
}
