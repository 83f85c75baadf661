using Starlane.Engine.Tasks;

namespace Starlane.Platform.Offerwalls;

/// <summary>
/// Desktop direct offerwall: once started it shows through the offerwall presenter one frame
/// after the call, or fails to show as its settings say. An offer taken is reported to the
/// server callback before the offerwall reports its close.
/// </summary>
public sealed class DesktopDirectOfferwall : IDirectOfferwallService
{
    public const string SheetTitle = "Offerwall";

    private readonly FrameTasks _tasks;
    private readonly IOfferwallPresenter _presenter;
    private readonly OfferwallServerCallback? _serverCallback;

    /// <param name="serverCallback">Where completed offers are reported; with none, they credit nothing.</param>
    public DesktopDirectOfferwall(FrameTasks tasks, IOfferwallPresenter presenter, DirectOfferwallSettings? settings = null, OfferwallServerCallback? serverCallback = null)
    {
        _tasks = tasks;
        _presenter = presenter;
        _serverCallback = serverCallback;
        Settings = settings ?? new DirectOfferwallSettings();
    }

    public DirectOfferwallSettings Settings { get; set; }

    public string? UserId { get; set; }

    /// <summary>The application id of the last start; null before.</summary>
    public string? AppId { get; private set; }

    public string? Token { get; private set; }

    public bool AdvertisingIdDisabled { get; private set; }

    /// <summary>The options of the last show.</summary>
    public OfferwallShowOptions? LastShowOptions { get; private set; }

    public event Action<string?>? Shown;

    public event Action<string?>? Closed;

    public event Action<string?, string>? FailedToShow;

    public void Start(string appId, string? token, bool disableAdvertisingId)
    {
        AppId = appId;
        Token = token;
        AdvertisingIdDisabled = disableAdvertisingId;
    }

    public void Show(OfferwallShowOptions options, string? placementId)
    {
        LastShowOptions = options;
        _tasks.Forget(AnswerShow(placementId, Settings));
    }

    private async Task AnswerShow(string? placementId, DirectOfferwallSettings settings)
    {
        await _tasks.NextFrame();
        var error = string.IsNullOrEmpty(AppId) ? "The offerwall has not been started."
            : settings.ShowError ?? (settings.Fill ? null : "No offers are available.");
        if (error is not null)
        {
            FailedToShow?.Invoke(placementId, error);
            return;
        }
        Shown?.Invoke(placementId);
        _presenter.Open(new OfferwallSheet(SheetTitle, settings.Offers), taken =>
        {
            if (taken is not null)
            {
                _serverCallback?.Report(taken);
            }
            Closed?.Invoke(placementId);
        });
    }
}
