using Starlane.Platform.Offerwalls;

namespace Korvel.Tapjoy;

/// <summary>The Tapjoy support's state in a host: its component, the game's handlers and the show in progress.</summary>
internal sealed class KorvelTapjoyState
{
    public KorvelSupportTapjoy? Instance { get; set; }

    public Action? OnConnectSuccess { get; set; }

    public Action<string>? OnConnectWarning { get; set; }

    public Action<string>? OnConnectFailed { get; set; }

    public Action? OnRequestSuccess { get; set; }

    public Action? OnRequestFailure { get; set; }

    public Action? OnContentReady { get; set; }

    public Action? OnContentShow { get; set; }

    public Action? OnContentDismiss { get; set; }

    /// <summary>One show at a time: a newer show completes the one it replaces as failed.</summary>
    public TaskCompletionSource<bool>? PendingShow { get; set; }

    public Action? PendingOpened { get; set; }

    public IOfferwallPlacement? Placement { get; set; }

    public Action<IOfferwallPlacement>? ReadyHandler { get; set; }

    public Action<IOfferwallPlacement>? DismissHandler { get; set; }
}
