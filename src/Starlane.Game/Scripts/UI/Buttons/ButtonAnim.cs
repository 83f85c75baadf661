using System.Numerics;
using Starlane.Engine.UI.Events;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// The panels' button: it grows by <see cref="zoomSize"/> while pressed and plays the button
/// sound on a click. A double click made with two fingers down is ignored.
/// </summary>
public class ButtonAnim : UiButton
{
    public UiRect? rectTf;

    public float duration = 0.1f;

    public float zoomSize = 1.2f;

    private bool _isInited;
    private Action<int>? _onTransition;
    private Vector2 _originScale;
    private Vector2 _nextScale;

    /// <summary>Replaces the receiver of state changes.</summary>
    public void RegisterTransitionEvent(Action<int>? onTransition) => _onTransition = onTransition;

    /// <summary>Runs once: takes over the visual transition and records the resting scale.</summary>
    public virtual void Initialize()
    {
        if (_isInited)
        {
            return;
        }
        Transition = UiTransition.None;
        _onTransition = DoStateTransition;
        SetDefault();
        _isInited = true;
    }

    /// <summary>Scales toward the state's scale, over <see cref="duration"/> or at once when it is 0.</summary>
    public virtual void DoStateTransition(int state)
    {
        if (duration != 0f)
        {
            DoTransition((ButtonState)state);
        }
        else
        {
            ChangeState((ButtonState)state);
        }
    }

    public override void OnPointerClick(UiPointerEvent pointer)
    {
        if (pointer.TouchCount < 2 || pointer.ClickCount <= 1)
        {
            SoundManager.Instance?.PlayButtonSfx();
            base.OnPointerClick(pointer);
        }
    }

    protected override void OnWake() => Initialize();

    protected override void OnEnabled()
    {
        Initialize();
        base.OnEnabled();
    }

    protected override void ApplyState(SelectionState state, bool instant)
    {
        _onTransition?.Invoke((int)state);
        base.ApplyState(state, instant);
    }

    private void SetDefault()
    {
        rectTf = Rect;
        _originScale = rectTf.LocalScale;
        _nextScale = _originScale * zoomSize;
        ChangeState(IsInteractable ? ButtonState.Normal : ButtonState.Disabled);
    }

    private Vector2 ScaleOf(ButtonState state) => state == ButtonState.Pressed ? _nextScale : _originScale;

    private void ChangeState(ButtonState state)
    {
        if (rectTf is not null)
        {
            rectTf.LocalScale = ScaleOf(state);
        }
    }

    private void DoTransition(ButtonState state)
    {
        if (rectTf is null)
        {
            return;
        }
        var target = ScaleOf(state);
        Runtime.Tweens.KillAll(rectTf.Transform);
        Runtime.Tweens.Scale(rectTf.Transform, new Vector3(target, rectTf.Transform.LocalScale.Z), duration);
    }
}
