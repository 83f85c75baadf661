using Starlane.Engine.Drawing;
using Starlane.Engine.UI.Events;

namespace Starlane.Engine.UI.Widgets;

/// <summary>
/// Base of the widgets a finger works: it follows the finger (inside, pressed), the event
/// system's selection and its own and its groups' interactable flags, and works out a
/// <see cref="SelectionState"/>. Every change of state goes through <see cref="ApplyState"/>;
/// the default tints the target graphic, and <see cref="Transition"/> None switches that off
/// for subclasses that show states their own way.
/// </summary>
public abstract class UiSelectable : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _inside;
    private bool _down;
    private bool _selected;
    private SelectionState? _shown;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintElapsed;
    private float _tintDuration;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            Refresh(instant: false);
        }
    }

    /// <summary>Interactable itself and not switched off by a group above.</summary>
    public bool IsInteractable => _interactable && Rect.PlacedInteractable;

    public UiTransition Transition { get; set; } = UiTransition.ColorTint;

    public UiStateColors Colors { get; set; } = UiStateColors.Default;

    /// <summary>The graphic tinted by the colour transition; the object's own graphic unless set.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public SelectionState State { get; private set; }

    /// <summary>A finger is down on it (press-and-hold).</summary>
    public bool IsPressed => _down;

    public virtual void OnPointerDown(UiPointerEvent pointer)
    {
        _down = true;
        _shown = null;
        Ui.Events.Defer(this);
    }

    public virtual void OnPointerUp(UiPointerEvent pointer)
    {
        _down = false;
        _shown = null;
        Ui.Events.Defer(this);
    }

    public virtual void OnPointerEnter(UiPointerEvent pointer)
    {
        _inside = true;
        _shown = null;
        Ui.Events.Defer(this);
    }

    public virtual void OnPointerExit(UiPointerEvent pointer)
    {
        _inside = false;
        _shown = null;
        Ui.Events.Defer(this);
    }

    /// <summary>Shows a state without any finger, as the gallery does; it stays until a finger or the selection changes it.</summary>
    public void ShowState(SelectionState state)
    {
        _shown = state;
        State = state;
        ApplyState(state, instant: true);
    }

    internal virtual void OnSelected()
    {
        _selected = true;
        _shown = null;
        Ui.Events.Defer(this);
    }

    internal virtual void OnDeselected()
    {
        _selected = false;
        _shown = null;
        Ui.Events.Defer(this);
    }

    /// <summary>Called on every change of state; <paramref name="instant"/> asks for no fade.</summary>
    protected virtual void ApplyState(SelectionState state, bool instant)
    {
        if (Transition != UiTransition.ColorTint)
        {
            return;
        }
        var graphic = TintTarget;
        if (graphic is null)
        {
            return;
        }
        _tintFrom = graphic.StateTint;
        _tintTo = Colors.For(state);
        _tintElapsed = 0f;
        _tintDuration = instant ? 0f : Colors.FadeDuration;
        if (_tintDuration <= 0f)
        {
            graphic.StateTint = _tintTo;
        }
    }

    protected internal override void OnEnabled() => Refresh(instant: true);

    protected internal override void OnDisabled()
    {
        // A hidden widget forgets the finger; its up still arrives and changes nothing.
        _down = false;
        _inside = false;
        State = SelectionState.Normal;
        if (TintTarget is { } graphic && Transition == UiTransition.ColorTint)
        {
            graphic.StateTint = Colors.Normal;
        }
    }

    protected internal override void OnFrame()
    {
        // Groups above may have changed what is interactable.
        Refresh(instant: false);
        if (_tintElapsed < _tintDuration && TintTarget is { } graphic)
        {
            _tintElapsed += Runtime.Clock.UnscaledDeltaTime;
            graphic.StateTint = Color.Lerp(_tintFrom, _tintTo, Math.Clamp(_tintElapsed / _tintDuration, 0f, 1f));
        }
    }

    private UiGraphic? TintTarget => TargetGraphic ?? Rect.Graphic;

    /// <summary>Brings the state up to date; the event system calls it once after a frame's events.</summary>
    internal void Refresh(bool instant)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        var next = Evaluate();
        if (next == State && !instant)
        {
            return;
        }
        State = next;
        ApplyState(next, instant);
    }

    private SelectionState Evaluate()
    {
        if (!IsInteractable)
        {
            return SelectionState.Disabled;
        }
        if (_shown is { } shown)
        {
            return shown;
        }
        if (_down && _inside)
        {
            return SelectionState.Pressed;
        }
        if (_selected)
        {
            return SelectionState.Selected;
        }
        return _inside ? SelectionState.Highlighted : SelectionState.Normal;
    }
}
