namespace Starlane.Engine.UI.Events;

/// <summary>A finger went down and came up again over this object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(UiPointerEvent pointer);
}
