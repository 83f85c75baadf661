namespace Starlane.Engine.UI.Events;

/// <summary>A finger went down on this object (or on a child that does not take it itself).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(UiPointerEvent pointer);
}
