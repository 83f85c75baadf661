namespace Starlane.Platform.AdNetwork;

/// <summary>Reports the application going to the background and coming back, once per change.</summary>
public sealed class AppStateNotifier
{
    public AppState State { get; private set; } = AppState.Foreground;

    public event Action<AppState>? AppStateChanged;

    public void Report(AppState state)
    {
        if (State == state)
        {
            return;
        }
        State = state;
        AppStateChanged?.Invoke(state);
    }
}
