namespace Starlane.Platform.Offerwalls;

/// <summary>The offerwall library that is started with an application id and shown directly.</summary>
public interface IDirectOfferwallService
{
    /// <summary>The placement id (null for the default placement).</summary>
    event Action<string?>? Shown;

    event Action<string?>? Closed;

    /// <summary>The placement id and the error text.</summary>
    event Action<string?, string>? FailedToShow;

    string? UserId { get; set; }

    /// <summary>Starts the library; a token is optional, and the advertising id can be left out.</summary>
    void Start(string appId, string? token, bool disableAdvertisingId);

    void Show(OfferwallShowOptions options, string? placementId);
}
