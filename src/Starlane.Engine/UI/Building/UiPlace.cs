using System.Numerics;
using Starlane.Engine.UI.Layout;

namespace Starlane.Engine.UI.Building;

/// <summary>
/// Where a rectangle sits in its parent, said by name: pinned at an anchor point of the parent
/// with an offset and a size (<c>UiPlace.At(UiAnchor.Top, new(0, -120)).Sized(520, 150)</c>), or
/// filling the parent inside margins (<see cref="Fill"/>, <see cref="Inset(float)"/>). The pivot
/// is the rectangle's centre unless <see cref="Pivoted"/> says otherwise. Units are the canvas's
/// reference pixels; applying a place goes through <see cref="UiRect.SetAnchored"/> and
/// <see cref="UiRect.Stretch"/>.
/// </summary>
public readonly record struct UiPlace
{
    private readonly Vector2? _pivot;

    private UiPlace(bool fills, Vector2 anchor, Vector2 offset, Vector2 size, UiBorder margins)
    {
        Fills = fills;
        Anchor = anchor;
        Offset = offset;
        Size = size;
        Margins = margins;
    }

    /// <summary>The whole of the parent.</summary>
    public static UiPlace Fill => new(true, Vector2.Zero, Vector2.Zero, Vector2.Zero, default);

    /// <summary>Whether the rectangle fills its parent (inside <see cref="Margins"/>) rather than being pinned at <see cref="Anchor"/>.</summary>
    public bool Fills { get; }

    /// <summary>The point of the parent the rectangle is pinned at.</summary>
    public Vector2 Anchor { get; }

    /// <summary>The pivot's offset from the anchor point.</summary>
    public Vector2 Offset { get; }

    /// <summary>The size of a pinned rectangle; a filling one takes its parent's.</summary>
    public Vector2 Size { get; private init; }

    /// <summary>How far a filling rectangle stays inside each edge of its parent.</summary>
    public UiBorder Margins { get; }

    /// <summary>The point of the rectangle itself that <see cref="Offset"/> places.</summary>
    public Vector2 Pivot
    {
        get => _pivot ?? UiAnchor.Center;
        private init => _pivot = value;
    }

    /// <summary>The parent less <paramref name="margin"/> on every side.</summary>
    public static UiPlace Inset(float margin) => Inset(UiBorder.Uniform(margin));

    /// <summary>The parent less the given margins.</summary>
    public static UiPlace Inset(UiBorder margins) => new(true, Vector2.Zero, Vector2.Zero, Vector2.Zero, margins);

    /// <summary>Pinned at <paramref name="anchor"/> of the parent, pivot on it; give the size with <see cref="Sized(float, float)"/>.</summary>
    public static UiPlace At(Vector2 anchor) => At(anchor, Vector2.Zero);

    /// <summary>Pinned at <paramref name="anchor"/> of the parent with the pivot <paramref name="offset"/> from it.</summary>
    public static UiPlace At(Vector2 anchor, Vector2 offset) => new(false, anchor, offset, Vector2.Zero, default);

    /// <summary>Centred in the parent with the given size; also the place of a child that a layout moves.</summary>
    public static UiPlace Centered(float width, float height) => At(UiAnchor.Center).Sized(width, height);

    public static UiPlace Centered(Vector2 size) => At(UiAnchor.Center).Sized(size);

    public UiPlace Sized(float width, float height) => Sized(new Vector2(width, height));

    public UiPlace Sized(Vector2 size) =>
        Fills ? throw new InvalidOperationException("A rectangle that fills its parent takes its size from it.") : this with { Size = size };

    public UiPlace Pivoted(Vector2 pivot) => this with { Pivot = pivot };

    /// <summary>Sets the rectangle's pivot, anchors, anchored position and size to this place.</summary>
    public void ApplyTo(UiRect rect)
    {
        // The pivot first: a stretch works out its anchored position from it.
        rect.Pivot = Pivot;
        if (Fills)
        {
            rect.Stretch(Margins.Left, Margins.Bottom, Margins.Right, Margins.Top);
        }
        else
        {
            rect.SetAnchored(Anchor, Offset, Size);
        }
    }
}
