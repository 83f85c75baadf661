using Starlane.Engine.UI.Layout;

namespace Starlane.Engine.UI.Widgets;

/// <summary>
/// Controls a whole subtree: its alpha is multiplied down into every graphic below (nested
/// groups multiply), it can make every selectable below non-interactable, and it can let
/// touches pass through everything below.
/// </summary>
public sealed class UiGroupAlpha : UiBehaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    private protected override void OnAttached(UiRect rect) => rect.Group = this;

    private protected override void OnDetached(UiRect rect)
    {
        if (rect.Group == this)
        {
            rect.Group = null;
        }
    }
}
