using Starlane.Engine.Input;
using Starlane.Platform.Overlays;

namespace Starlane.Game;

/// <summary>
/// Steering from the first touch: a finger resting on the left or right half of the screen
/// steers that way; a sliding finger does not. Off while a panel covers the run, a finger is
/// on an on-screen button or a service overlay is up.
/// </summary>
public sealed class TouchHandler : Singleton<TouchHandler>
{
    public PlayerControls? _controls;

    private Action<float>? _onTouchStationary;

    private Action? _onTouchEnded;

    public bool IsTouchingButton;

    public bool IsShowUI;

    protected override void OnStart()
    {
        if (_controls is not null)
        {
            RegisterOnTouchStationary(_controls.OnTouchStationary);
            RegisterOnTouchEnded(_controls.OnTouchEnded);
        }
    }

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        // Touches under a service overlay (an offerwall, a test ad) belong to it, not to the run.
        if (input.TouchCount > 0 && !IsTouchingButton && !IsShowUI && !ServiceOverlay.IsAnyOpen(Runtime))
        {
            var touch = input.GetTouch(0);
            var h = (int)input.ScreenSize.X / 2;
            switch (touch.Phase)
            {
                case TouchPhase.Stationary:
                    _onTouchStationary?.Invoke((touch.Position.X - h) / h);
                    break;
                case TouchPhase.Ended:
                    _onTouchEnded?.Invoke();
                    break;
            }
            return;
        }
        _onTouchEnded?.Invoke();
    }

    internal void RegisterOnTouchStationary(Action<float> callback) => _onTouchStationary = callback;

    internal void RegisterOnTouchEnded(Action callback) => _onTouchEnded = callback;
}
