using Starlane.Engine.Core;
using Starlane.Engine.UI.Layout;

namespace Starlane.Engine.UI;

/// <summary>
/// Base of the UI components. Each one lives on an object with a <see cref="UiRect"/> (added
/// when missing) and tells that rectangle about itself, so the layout and drawing passes find
/// an object's parts without searching its components every frame.
/// </summary>
public abstract class UiBehaviour : Behaviour
{
    private UiRect? _rect;
    private UiSystem? _system;

    public UiRect Rect
    {
        get
        {
            if (_rect is null)
            {
                _rect = Owner.GetComponent<UiRect>() ?? Owner.AddComponent(new UiRect());
                OnAttached(_rect);
            }
            return _rect;
        }
    }

    /// <summary>The UI of this object's runtime.</summary>
    public UiSystem Ui => _system ??= UiSystem.Of(Runtime);

    internal override void OnHierarchyActiveChanged()
    {
        _ = Rect;
        base.OnHierarchyActiveChanged();
    }

    internal override void OnRemoved()
    {
        if (_rect is not null)
        {
            OnDetached(_rect);
        }
        base.OnRemoved();
    }

    private protected virtual void OnAttached(UiRect rect)
    {
    }

    private protected virtual void OnDetached(UiRect rect)
    {
    }
}
