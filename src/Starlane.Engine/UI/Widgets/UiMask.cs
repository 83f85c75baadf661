using Starlane.Engine.UI.Layout;

namespace Starlane.Engine.UI.Widgets;

/// <summary>Clips everything below this object to its rectangle, for drawing and for touches.</summary>
public sealed class UiMask : UiBehaviour
{
    private protected override void OnAttached(UiRect rect) => rect.Mask = this;

    private protected override void OnDetached(UiRect rect)
    {
        if (rect.Mask == this)
        {
            rect.Mask = null;
        }
    }
}
