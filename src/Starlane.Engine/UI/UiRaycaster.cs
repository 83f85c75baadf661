using Starlane.Engine.UI.Layout;

namespace Starlane.Engine.UI;

/// <summary>
/// Lets pointer events reach the canvas on the same object. Switching it off makes the whole
/// canvas transparent to touches while it still draws (a popup that is closing).
/// </summary>
public sealed class UiRaycaster : UiBehaviour
{
    private protected override void OnAttached(UiRect rect) => rect.Raycaster = this;

    private protected override void OnDetached(UiRect rect)
    {
        if (rect.Raycaster == this)
        {
            rect.Raycaster = null;
        }
    }
}
