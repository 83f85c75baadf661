using Starlane.Engine.Drawing;
using Starlane.Engine.UI.DrawList;
using Starlane.Engine.UI.Layout;

namespace Starlane.Engine.UI.Widgets;

/// <summary>
/// Something drawn in a UI rectangle. It has a colour (alpha included) and can be a raycast
/// target: the topmost target under a finger receives it, and blocks what lies below.
/// </summary>
public abstract class UiGraphic : UiBehaviour
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The multiplier a selectable's colour transition applies on top of <see cref="Color"/>.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>The colour drawn: own colour, transition tint, and the alpha of the groups above.</summary>
    internal Color FinalColor(float groupAlpha)
    {
        var c = Color * StateTint;
        return c with { A = c.A * groupAlpha };
    }

    /// <summary>Appends this graphic's commands for the rectangle placed at <paramref name="placed"/>.</summary>
    internal abstract void Emit(UiDrawList list, in UiPlacement placed, float groupAlpha);

    private protected override void OnAttached(UiRect rect) => rect.Graphic ??= this;

    private protected override void OnDetached(UiRect rect)
    {
        if (rect.Graphic == this)
        {
            rect.Graphic = null;
        }
    }
}
