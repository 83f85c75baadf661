namespace Starlane.Engine.UI.Events;

/// <summary>A finger moved onto this object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(UiPointerEvent pointer);
}
