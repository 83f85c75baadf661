using Starlane.Engine.Services;

namespace Starlane.Engine.Raylib.Hosting;

/// <summary>
/// Turns the window's focused and minimised states, read once a frame, into the engine's focus
/// events: focus lost and gained, and pause when minimised and resume when restored.
/// </summary>
public sealed class FocusTracker
{
    private bool _focused = true;
    private bool _minimised;

    public void Update(bool focused, bool minimised, FocusEvents events)
    {
        if (focused != _focused)
        {
            _focused = focused;
            events.SetFocus(focused);
        }
        if (minimised != _minimised)
        {
            _minimised = minimised;
            events.SetPaused(minimised);
        }
    }
}
