namespace Starlane.Engine.UI.Events;

/// <summary>A finger left this object and its children, or lifted.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(UiPointerEvent pointer);
}
