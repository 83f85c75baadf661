using System.Numerics;
using Starlane.Engine.UI.Layout;

namespace Starlane.Engine.UI;

/// <summary>
/// The root of a UI tree. It covers the screen and scales the tree from a portrait reference
/// resolution: the scale follows the width, the height, or a blend of both in log space
/// (<see cref="MatchWidthOrHeight"/> 0 is width, 1 is height). Canvases draw in ascending
/// <see cref="SortOrder"/>, so popups (a high order) lie over panels.
/// </summary>
public sealed class UiCanvas : UiBehaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private int _sortOrder;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            Ui.MarkCanvasOrderDirty();
        }
    }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = ScreenSize;
            if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || screen.X <= 0f || screen.Y <= 0f)
            {
                return 1f;
            }
            var logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
            var logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
            var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
        }
    }

    /// <summary>The screen's width and height in pixels.</summary>
    public Vector2 ScreenSize => Runtime.Input.ScreenSize;

    /// <summary>Whether pointer events reach this canvas (it needs an enabled <see cref="UiRaycaster"/>).</summary>
    public bool ReceivesPointer => Rect.Raycaster is { IsActiveAndEnabled: true };

    /// <summary>The canvas's own rectangle: the whole screen, in reference units.</summary>
    public UiPlacement ScreenPlacement()
    {
        var scale = ScaleFactor;
        var screen = ScreenSize;
        var pivot = Rect.Pivot;
        return new UiPlacement(screen * pivot, new Vector2(scale, scale), screen / scale, pivot);
    }

    protected internal override void OnEnabled() => Ui.AddCanvas(this);

    protected internal override void OnDisabled() => Ui.RemoveCanvas(this);

    private protected override void OnAttached(UiRect rect) => rect.Canvas = this;

    private protected override void OnDetached(UiRect rect)
    {
        if (rect.Canvas == this)
        {
            rect.Canvas = null;
        }
    }
}
