using Starlane.Engine.Core;
using Starlane.Engine.UI.Events;

namespace Starlane.Game;

/// <summary>
/// A press-and-hold button that tells the touch handler a finger is on it, so that finger does
/// not steer. Hiding it while pressed ends the press.
/// </summary>
public sealed class ButtonPressed : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool _isTouching;

    private Action? _onPointerDown;

    private Action? _onPointerUp;

    public bool IsTouching => _isTouching;

    public void RegisterOnPointerDown(Action? callback) => _onPointerDown = callback;

    public void RegisterOnPointerUp(Action? callback) => _onPointerUp = callback;

    public void OnPointerDown(UiPointerEvent pointer)
    {
        _isTouching = true;
        TouchHandler.Instance?.IsTouchingButton = true;
        _onPointerDown?.Invoke();
    }

    public void OnPointerUp(UiPointerEvent pointer) => Release();

    protected override void OnDisabled() => Release();

    private void Release()
    {
        if (!_isTouching)
        {
            return;
        }
        _isTouching = false;
        TouchHandler.Instance?.IsTouchingButton = false;
        _onPointerUp?.Invoke();
    }
}
