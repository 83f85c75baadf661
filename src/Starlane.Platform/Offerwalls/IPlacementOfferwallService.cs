namespace Starlane.Platform.Offerwalls;

/// <summary>
/// The offerwall library that works through placements: connect with a key, then request and
/// show a placement's content. Its placement events are shared by every placement.
/// </summary>
public interface IPlacementOfferwallService
{
    bool IsConnected { get; }

    event Action? ConnectSucceeded;

    /// <summary>Code and message.</summary>
    event Action<int, string>? ConnectWarning;

    /// <summary>Code and message.</summary>
    event Action<int, string>? ConnectFailed;

    event Action<IOfferwallPlacement>? RequestSucceeded;

    /// <summary>The placement and the error text.</summary>
    event Action<IOfferwallPlacement, string>? RequestFailed;

    event Action<IOfferwallPlacement>? ContentReady;

    event Action<IOfferwallPlacement>? ContentShown;

    event Action<IOfferwallPlacement>? ContentDismissed;

    /// <summary>Connects with the application's key and connect options (the user id among them).</summary>
    void Connect(string sdkKey, IReadOnlyDictionary<string, string?> options);

    void SetUserSegment(OfferwallUserSegment segment);

    IOfferwallPlacement CreatePlacement(string name);
}
