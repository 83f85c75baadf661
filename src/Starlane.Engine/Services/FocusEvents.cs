namespace Starlane.Engine.Services;

/// <summary>The application gaining and losing focus (and being minimised or restored).</summary>
public sealed class FocusEvents
{
    public bool HasFocus { get; private set; } = true;

    public event Action<bool>? FocusChanged;

    /// <summary>Raised with true when the application is paused (minimised), false when it resumes.</summary>
    public event Action<bool>? PauseChanged;

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
        {
            return;
        }
        HasFocus = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Raised once when the player closes the application; the host then runs a few last frames so pending work can finish.</summary>
    public event Action? Quitting;

    public void SetPaused(bool paused) => PauseChanged?.Invoke(paused);

    public void RaiseQuitting() => Quitting?.Invoke();
}
