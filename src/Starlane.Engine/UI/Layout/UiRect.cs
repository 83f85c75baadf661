using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Engine.UI.Layout;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle: anchors (fractions of the parent),
/// a pivot (fraction of itself), the pivot's offset from the anchors, and the size beyond the
/// anchors' span. Units are the canvas's reference pixels. Scale is the object's transform
/// scale. Layout writes the pivot's position back into the transform, so the transform's world
/// position is the pivot in screen pixels.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector3 _mirrored;

    public Vector2 AnchorMin { get => _anchorMin; set => _anchorMin = value; }

    public Vector2 AnchorMax { get => _anchorMax; set => _anchorMax = value; }

    public Vector2 Pivot { get => _pivot; set => _pivot = value; }

    /// <summary>The pivot's offset from the anchor point (the anchors' span interpolated by the pivot).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            SyncFromTransform();
            return _anchoredPosition;
        }
        set
        {
            SyncFromTransform();
            _anchoredPosition = value;
        }
    }

    /// <summary>Size beyond the anchors' span; with the anchors together it is the size.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => _sizeDelta = value; }

    public Vector2 LocalScale
    {
        get
        {
            var s = Transform.LocalScale;
            return new Vector2(s.X, s.Y);
        }
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    /// <summary>The size now, in reference pixels.</summary>
    public Vector2 Size => Placement.Size;

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The rectangle in its own units, measured from the pivot.</summary>
    public RectF LocalRect
    {
        get
        {
            var p = Placement;
            return new RectF(p.LocalMin.X, p.LocalMin.Y, p.Size.X, p.Size.Y);
        }
    }

    /// <summary>The rectangle on the screen in pixels, origin bottom-left.</summary>
    public RectF WorldRect => Placement.WorldRect;

    /// <summary>The pivot on the screen in pixels. Setting it moves the anchored position.</summary>
    public Vector2 WorldPosition
    {
        get => Placement.Origin;
        set
        {
            var parent = ParentPlacement();
            var delta = value - Placement.Origin;
            SyncFromTransform();
            _anchoredPosition += new Vector2(Divide(delta.X, parent.Scale.X), Divide(delta.Y, parent.Scale.Y));
        }
    }

    /// <summary>Where the rectangle is now, computed from the canvas down.</summary>
    public UiPlacement Placement => Canvas is { Enabled: true } canvas ? canvas.ScreenPlacement() : Place(ParentPlacement());

    /// <summary>Parts of this object that the layout and drawing passes read.</summary>
    internal UiGraphic? Graphic { get; set; }

    internal UiGroupAlpha? Group { get; set; }

    internal UiMask? Mask { get; set; }

    internal UiLinearLayout? Layout { get; set; }

    internal UiCanvas? Canvas { get; set; }

    internal UiRaycaster? Raycaster { get; set; }

    /// <summary>Results of the last layout pass.</summary>
    internal UiPlacement Placed { get; set; }

    internal float PlacedAlpha { get; set; } = 1f;

    internal bool PlacedInteractable { get; set; } = true;

    internal bool PlacedBlocksRaycasts { get; set; } = true;

    internal RectF PlacedClip { get; set; }

    internal bool PlacedHasClip { get; set; }

    /// <summary>The four corners on the screen: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = WorldRect;
        corners[0] = new Vector2(r.X, r.Y);
        corners[1] = new Vector2(r.X, r.YMax);
        corners[2] = new Vector2(r.XMax, r.YMax);
        corners[3] = new Vector2(r.XMax, r.Y);
    }

    /// <summary>Sets the width, keeping the anchors and the height.</summary>
    public void SetWidth(float width) => SetSize(0, width);

    /// <summary>Sets the height, keeping the anchors and the width.</summary>
    public void SetHeight(float height) => SetSize(1, height);

    /// <summary>Fixes the rectangle at one point of the parent with the given size and pivot offset.</summary>
    public void SetAnchored(Vector2 anchor, Vector2 position, Vector2 size)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _anchoredPosition = position;
        _sizeDelta = size;
    }

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2(left - (left + right) * _pivot.X, bottom - (bottom + top) * _pivot.Y);
    }

    public void SetAsLastSibling() => Transform.SetAsLastSibling();

    public void SetAsFirstSibling() => Transform.SetAsFirstSibling();

    internal UiPlacement Place(in UiPlacement parent)
    {
        SyncFromTransform();
        return parent.Place(_anchorMin, _anchorMax, _pivot, _anchoredPosition, _sizeDelta, LocalScale);
    }

    /// <summary>Writes a placement into the transform: the pivot relative to the parent's pivot.</summary>
    internal void MirrorToTransform(in UiPlacement placed, in UiPlacement parent)
    {
        var local = parent.ToLocal(placed.Origin);
        var position = new Vector3(local.X, local.Y, _mirrored.Z);
        if (Transform.LocalPosition != position)
        {
            Transform.LocalPosition = position;
        }
        _mirrored = position;
    }

    /// <summary>Writes a canvas root's placement: its pivot on the screen and the canvas scale.</summary>
    internal void MirrorRootToTransform(in UiPlacement placed)
    {
        var position = new Vector3(placed.Origin.X, placed.Origin.Y, _mirrored.Z);
        var scale = new Vector3(placed.Scale.X, placed.Scale.Y, 1f);
        if (Transform.LocalPosition != position)
        {
            Transform.LocalPosition = position;
        }
        if (Transform.LocalScale != scale)
        {
            Transform.LocalScale = scale;
        }
        _mirrored = position;
    }

    /// <summary>A move made through the transform (a tween, a script) becomes a move of the anchored position.</summary>
    private void SyncFromTransform()
    {
        var local = Transform.LocalPosition;
        if (local == _mirrored)
        {
            return;
        }
        _anchoredPosition += new Vector2(local.X - _mirrored.X, local.Y - _mirrored.Y);
        _mirrored = local;
    }

    internal UiRect? ParentRect() => Transform.Parent?.Owner.GetComponent<UiRect>();

    private UiPlacement ParentPlacement()
    {
        var parent = ParentRect();
        if (parent is not null)
        {
            return parent.Placement;
        }
        var screen = Runtime.Input.ScreenSize;
        return new UiPlacement(Vector2.Zero, Vector2.One, screen, Vector2.Zero);
    }

    private void SetSize(int axis, float size)
    {
        var parentSize = ParentPlacement().Size;
        if (axis == 0)
        {
            _sizeDelta.X = size - (_anchorMax.X - _anchorMin.X) * parentSize.X;
        }
        else
        {
            _sizeDelta.Y = size - (_anchorMax.Y - _anchorMin.Y) * parentSize.Y;
        }
    }

    private static float Divide(float a, float b) => b == 0f ? 0f : a / b;
}
