namespace Starlane.Engine.UI.Events;

/// <summary>The finger that went down on this object lifted, wherever it is now and even if the object was hidden meanwhile.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(UiPointerEvent pointer);
}
