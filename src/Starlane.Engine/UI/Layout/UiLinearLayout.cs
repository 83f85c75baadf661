using System.Numerics;

namespace Starlane.Engine.UI.Layout;

/// <summary>
/// Lines up the active children one after another, with spacing and padding; a hidden child
/// takes no room, so the rest close up. Children keep their own size along the line; across
/// it they keep theirs too unless <see cref="ControlCrossSize"/> stretches them to fill.
/// Children are pinned to the top-left corner of this rectangle and placed from there.
/// </summary>
public abstract class UiLinearLayout : UiBehaviour
{
    public float Spacing { get; set; }

    public UiBorder Padding { get; set; }

    public UiAlignment ChildAlignment { get; set; } = UiAlignment.UpperLeft;

    public bool ControlCrossSize { get; set; }

    private protected abstract bool IsVertical { get; }

    /// <summary>Places the children now; the layout pass calls it every frame before placing them.</summary>
    public void Arrange() => Arrange(Rect.Placement);

    internal void Arrange(in UiPlacement placed)
    {
        var vertical = IsVertical;
        var padding = Padding;
        var inner = new Vector2(placed.Size.X - padding.Horizontal, placed.Size.Y - padding.Vertical);
        var children = Transform.Children;

        var count = 0;
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var child = Member(children[i]);
            if (child is null)
            {
                continue;
            }
            var size = ChildSize(child, placed, inner, vertical);
            total += vertical ? size.Y : size.X;
            count++;
        }
        if (count == 0)
        {
            return;
        }
        total += Spacing * (count - 1);

        var alongFraction = vertical ? ChildAlignment.FractionFromTop() : ChildAlignment.HorizontalFraction();
        var crossFraction = vertical ? ChildAlignment.HorizontalFraction() : ChildAlignment.FractionFromTop();
        var cursor = ((vertical ? inner.Y : inner.X) - total) * alongFraction;
        for (var i = 0; i < children.Count; i++)
        {
            var child = Member(children[i]);
            if (child is null)
            {
                continue;
            }
            var size = ChildSize(child, placed, inner, vertical);
            // Offsets from the top-left corner: x to the right, y downward.
            float x, y;
            if (vertical)
            {
                x = padding.Left + (inner.X - size.X) * crossFraction;
                y = padding.Top + cursor;
                cursor += size.Y + Spacing;
            }
            else
            {
                x = padding.Left + cursor;
                y = padding.Top + (inner.Y - size.Y) * crossFraction;
                cursor += size.X + Spacing;
            }
            var pivot = child.Pivot;
            child.AnchorMin = new Vector2(0f, 1f);
            child.AnchorMax = new Vector2(0f, 1f);
            child.SizeDelta = size;
            child.AnchoredPosition = new Vector2(x + pivot.X * size.X, -(y + (1f - pivot.Y) * size.Y));
        }
    }

    private Vector2 ChildSize(UiRect child, in UiPlacement placed, Vector2 inner, bool vertical)
    {
        var size = child.Place(placed).Size;
        if (ControlCrossSize)
        {
            size = vertical ? size with { X = inner.X } : size with { Y = inner.Y };
        }
        return size;
    }

    private static UiRect? Member(Core.Transform child) =>
        child.Owner.ActiveSelf ? child.Owner.GetComponent<UiRect>() : null;

    private protected override void OnAttached(UiRect rect) => rect.Layout = this;

    private protected override void OnDetached(UiRect rect)
    {
        if (rect.Layout == this)
        {
            rect.Layout = null;
        }
    }
}
