namespace Korvel.Modules;

/// <summary>One SDK popup's state in a host: its instance, whether it shows, and its three events.</summary>
internal sealed class KorvelPopupState<TPopup> where TPopup : class
{
    public event Action? GetReward;

    public event Action? Closed;

    public event Action? Opened;

    public TPopup? Instance { get; set; }

    public bool IsShowing { get; set; }

    public void RaiseGetReward() => GetReward?.Invoke();

    public void RaiseClosed() => Closed?.Invoke();

    public void RaiseOpened() => Opened?.Invoke();
}
