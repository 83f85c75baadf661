using Starlane.Engine.Tasks;

namespace Starlane.Platform.Offerwalls;

/// <summary>
/// Desktop placement offerwall: connects, fills and fails as its settings say, answering one
/// frame later as a service would, and shows content through the offerwall presenter. An offer
/// taken is reported to the server callback before the content reports its dismissal.
/// </summary>
public sealed class DesktopPlacementOfferwall : IPlacementOfferwallService
{
    public const int ConnectFailedCode = 1;
    public const int ConnectWarningCode = 2;

    private readonly FrameTasks _tasks;
    private readonly IOfferwallPresenter _presenter;
    private readonly OfferwallServerCallback? _serverCallback;
    private readonly List<OfferwallUserSegment> _segments = [];

    /// <param name="serverCallback">Where completed offers are reported; with none, they credit nothing.</param>
    public DesktopPlacementOfferwall(FrameTasks tasks, IOfferwallPresenter presenter, PlacementOfferwallSettings? settings = null, OfferwallServerCallback? serverCallback = null)
    {
        _tasks = tasks;
        _presenter = presenter;
        _serverCallback = serverCallback;
        Settings = settings ?? new PlacementOfferwallSettings();
    }

    public PlacementOfferwallSettings Settings { get; set; }

    public bool IsConnected { get; private set; }

    /// <summary>The key and options of the last connect.</summary>
    public string? SdkKey { get; private set; }

    public IReadOnlyDictionary<string, string?> ConnectOptions { get; private set; } = new Dictionary<string, string?>();

    /// <summary>Every segment set, in order; the last one is in force.</summary>
    public IReadOnlyList<OfferwallUserSegment> SegmentsSet => _segments;

    public event Action? ConnectSucceeded;

    public event Action<int, string>? ConnectWarning;

    public event Action<int, string>? ConnectFailed;

    public event Action<IOfferwallPlacement>? RequestSucceeded;

    public event Action<IOfferwallPlacement, string>? RequestFailed;

    public event Action<IOfferwallPlacement>? ContentReady;

    public event Action<IOfferwallPlacement>? ContentShown;

    public event Action<IOfferwallPlacement>? ContentDismissed;

    public void Connect(string sdkKey, IReadOnlyDictionary<string, string?> options)
    {
        SdkKey = sdkKey;
        ConnectOptions = new Dictionary<string, string?>(options);
        _tasks.Forget(AnswerConnect(sdkKey, Settings.Connect));
    }

    public void SetUserSegment(OfferwallUserSegment segment) => _segments.Add(segment);

    public IOfferwallPlacement CreatePlacement(string name) => new DesktopOfferwallPlacement(this, name);

    internal void Request(DesktopOfferwallPlacement placement) => _tasks.Forget(AnswerRequest(placement, Settings));

    internal void Show(DesktopOfferwallPlacement placement)
    {
        if (!placement.IsContentAvailable)
        {
            return;
        }
        // Content is used up by its show; the next show needs a new request.
        placement.IsContentAvailable = false;
        ContentShown?.Invoke(placement);
        _presenter.Open(new OfferwallSheet(placement.Name, Settings.Offers), taken =>
        {
            if (taken is not null)
            {
                _serverCallback?.Report(taken);
            }
            ContentDismissed?.Invoke(placement);
        });
    }

    private async Task AnswerConnect(string sdkKey, OfferwallConnectResult result)
    {
        await _tasks.NextFrame();
        if (string.IsNullOrEmpty(sdkKey) || result == OfferwallConnectResult.Failure)
        {
            IsConnected = false;
            ConnectFailed?.Invoke(ConnectFailedCode, string.IsNullOrEmpty(sdkKey) ? "Connect failed: no SDK key was given." : "Connect failed: the offerwall service refused the key.");
            return;
        }
        IsConnected = true;
        if (result == OfferwallConnectResult.Warning)
        {
            ConnectWarning?.Invoke(ConnectWarningCode, "Connected with a warning: the offerwall service runs in test mode.");
        }
        ConnectSucceeded?.Invoke();
    }

    private async Task AnswerRequest(DesktopOfferwallPlacement placement, PlacementOfferwallSettings settings)
    {
        await _tasks.NextFrame();
        var error = settings.RequestError ?? (IsConnected ? null : "The offerwall service is not connected.");
        if (error is not null)
        {
            placement.IsContentAvailable = false;
            RequestFailed?.Invoke(placement, error);
            return;
        }
        placement.IsContentAvailable = settings.Fill;
        RequestSucceeded?.Invoke(placement);
        if (placement.IsContentAvailable)
        {
            ContentReady?.Invoke(placement);
        }
    }
}
