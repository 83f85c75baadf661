using System.Numerics;

namespace Starlane.Engine.UI.Layout;

/// <summary>
/// Where a rectangle ends up on the screen: its pivot in screen pixels, the scale from its own
/// units to pixels, and its size in its own units. Children are placed from their parent's placement.
/// </summary>
public readonly record struct UiPlacement(Vector2 Origin, Vector2 Scale, Vector2 Size, Vector2 Pivot)
{
    /// <summary>The rectangle's lower-left corner in its own units, measured from its pivot.</summary>
    public Vector2 LocalMin => -Pivot * Size;

    /// <summary>The rectangle on the screen, in pixels; a negative scale mirrors it in place.</summary>
    public RectF WorldRect
    {
        get
        {
            var a = Origin + Scale * LocalMin;
            var b = Origin + Scale * (LocalMin + Size);
            return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>A screen point in this rectangle's own units (pivot at zero).</summary>
    public Vector2 ToLocal(Vector2 screenPoint) => new(Divide(screenPoint.X - Origin.X, Scale.X), Divide(screenPoint.Y - Origin.Y, Scale.Y));

    public Vector2 ToWorld(Vector2 localPoint) => Origin + Scale * localPoint;

    /// <summary>Places a child from its anchors, pivot, anchored position, size delta and scale.</summary>
    public UiPlacement Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 localScale)
    {
        var min = LocalMin;
        var anchorMinPoint = min + anchorMin * Size;
        var anchorMaxPoint = min + anchorMax * Size;
        var size = (anchorMax - anchorMin) * Size + sizeDelta;
        var pivotPoint = anchorMinPoint + (anchorMaxPoint - anchorMinPoint) * pivot + anchoredPosition;
        return new UiPlacement(Origin + Scale * pivotPoint, Scale * localScale, size, pivot);
    }

    private static float Divide(float a, float b) => b == 0f ? 0f : a / b;
}
