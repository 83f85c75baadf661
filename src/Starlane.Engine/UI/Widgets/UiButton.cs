using Starlane.Engine.UI.Events;

namespace Starlane.Engine.UI.Widgets;

/// <summary>
/// A selectable that runs its click handlers when a finger goes down and up on it while it is
/// interactable. <see cref="OnPointerClick"/> is the place to filter clicks (by click count or
/// touch count) before the handlers run.
/// </summary>
public class UiButton : UiSelectable, IPointerClickHandler
{
    public event Action? Clicked;

    public virtual void OnPointerClick(UiPointerEvent pointer)
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            Press();
        }
    }

    /// <summary>Runs the click handlers, as a click would.</summary>
    public void Press() => Clicked?.Invoke();
}
