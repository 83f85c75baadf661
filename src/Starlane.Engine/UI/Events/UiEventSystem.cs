using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Input;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Engine.UI.Events;

/// <summary>
/// Turns the frame's touches into pointer events. A finger going down selects the selectable
/// under it (ending the edit of a focused input field first, so that end-edit comes before
/// anything the new press does), then sends the down to the nearest object that takes downs.
/// That object captures the finger: it gets the up wherever the finger lifts, even when it was
/// hidden meanwhile, so no press stays stuck. A click goes to the object that took it when the
/// finger lifts over it again. Steering-only touches (the keyboard's finger) are no pointers and
/// are passed over. Keys and typed text go to the focused input field; a key that stands for an
/// on-screen control presses it through <see cref="PressForKey"/>.
/// </summary>
public sealed class UiEventSystem
{
    private readonly UiSystem _ui;
    /// <summary>The finger id of the pointer a key presses controls with; no real finger has it.</summary>
    public const int KeyPointerId = -1;

    private readonly Dictionary<int, UiPointerEvent> _pointers = [];
    private readonly UiPointerEvent _keyPointer = new(KeyPointerId) { TouchCount = 1 };
    private readonly List<SceneObject> _chain = [];
    private readonly List<UiSelectable> _deferred = [];
    private bool _processing;

    internal UiEventSystem(UiSystem ui) => _ui = ui;

    /// <summary>Longest gap between two clicks counted as one multi-click, in unscaled seconds.</summary>
    public float MultiClickTime { get; set; } = 0.3f;

    /// <summary>The selectable pressed last; cleared by a press on nothing selectable.</summary>
    public UiSelectable? Selected { get; private set; }

    /// <summary>The input field being typed into, if any.</summary>
    public UiInputField? FocusedField => Selected is UiInputField { IsFocused: true } focused ? focused : null;

    /// <summary>Whether finger <paramref name="fingerId"/> is down and was on a raycast target when it went down or last moved.</summary>
    public bool IsOverUi(int fingerId) => _pointers.TryGetValue(fingerId, out var p) && p.IsDown && p.Hit is not null;

    /// <summary>Selects a selectable (or none) as a press on it would.</summary>
    public void Select(UiSelectable? selectable)
    {
        if (selectable == Selected)
        {
            return;
        }
        var previous = Selected;
        Selected = selectable;
        Guard(previous, static s => s?.OnDeselected());
        Guard(selectable, static s => s?.OnSelected());
    }

    /// <summary>
    /// Presses a control for a key that stands for it: the down, up and click a finger tapping
    /// its centre would give. Nothing happens, and false comes back, when the control is not on
    /// screen or something drawn over it would take that tap.
    /// </summary>
    public bool PressForKey(SceneObject control)
    {
        if (control.IsDestroyed || !control.ActiveInHierarchy || control.GetComponent<UiRect>() is not { } rect)
        {
            return false;
        }
        var centre = rect.WorldRect.Center;
        var hit = _ui.Raycast(centre)?.Owner;
        if (hit is null || !hit.Transform.IsChildOf(control.Transform))
        {
            return false;
        }
        var pointer = _keyPointer;
        pointer.Position = centre;
        pointer.PressPosition = centre;
        pointer.Delta = Vector2.Zero;
        pointer.Hit = hit;
        pointer.ClickCount = 1;
        var pressTarget = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit);
        var clickTarget = FindHandler<IPointerClickHandler>(hit);
        pointer.IsDown = true;
        pointer.PressTarget = pressTarget;
        Send<IPointerDownHandler>(pressTarget, pointer, static (h, p) => h.OnPointerDown(p), evenIfHidden: false);
        pointer.IsDown = false;
        pointer.PressTarget = null;
        Send<IPointerUpHandler>(pressTarget, pointer, static (h, p) => h.OnPointerUp(p), evenIfHidden: true);
        Send<IPointerClickHandler>(clickTarget, pointer, static (h, p) => h.OnPointerClick(p), evenIfHidden: false);
        pointer.Hit = null;
        return true;
    }

    /// <summary>
    /// Holds a selectable's change of state until the frame's events are through, so one press
    /// (enter, select, down) is one change to pressed, not three.
    /// </summary>
    internal void Defer(UiSelectable selectable)
    {
        if (!_processing)
        {
            selectable.Refresh(instant: false);
            return;
        }
        if (!_deferred.Contains(selectable))
        {
            _deferred.Add(selectable);
        }
    }

    internal void Process()
    {
        _processing = true;
        try
        {
            ProcessInput();
        }
        finally
        {
            _processing = false;
        }
        for (var i = 0; i < _deferred.Count; i++)
        {
            _deferred[i].Refresh(instant: false);
        }
        _deferred.Clear();
    }

    private void ProcessInput()
    {
        var input = _ui.Runtime.Input;
        if (Selected is { IsActiveAndEnabled: false })
        {
            Select(null);
        }
        foreach (var pointer in _pointers.Values)
        {
            pointer.Seen = false;
        }
        var touches = input.Touches;
        var pointerCount = 0;
        for (var i = 0; i < touches.Count; i++)
        {
            pointerCount += touches[i].SteeringOnly ? 0 : 1;
        }
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.SteeringOnly)
            {
                continue;
            }
            var pointer = Pointer(touch.FingerId);
            pointer.Seen = true;
            pointer.Delta = touch.Position - pointer.Position;
            pointer.Position = touch.Position;
            pointer.TouchCount = pointerCount;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (pointer.IsDown)
                    {
                        Release(pointer, canceled: true);
                    }
                    Press(pointer);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (pointer.IsDown)
                    {
                        Hover(pointer, HitObject(pointer));
                    }
                    else
                    {
                        Press(pointer);
                    }
                    break;
                case TouchPhase.Ended:
                    if (pointer.IsDown)
                    {
                        Release(pointer, canceled: false);
                    }
                    break;
                default:
                    if (pointer.IsDown)
                    {
                        Release(pointer, canceled: true);
                    }
                    break;
            }
        }
        // A finger the host stopped reporting lifted without an end: let go of it.
        foreach (var pointer in _pointers.Values)
        {
            if (!pointer.Seen && pointer.IsDown)
            {
                pointer.TouchCount = pointerCount;
                Release(pointer, canceled: true);
            }
        }
        FocusedField?.TakeKeys(input);
        input.TextEntry = FocusedField is not null;
    }

    private UiPointerEvent Pointer(int fingerId)
    {
        if (!_pointers.TryGetValue(fingerId, out var pointer))
        {
            pointer = new UiPointerEvent(fingerId);
            _pointers.Add(fingerId, pointer);
        }
        return pointer;
    }

    private SceneObject? HitObject(UiPointerEvent pointer)
    {
        var hit = _ui.Raycast(pointer.Position)?.Owner;
        pointer.Hit = hit;
        return hit;
    }

    private void Press(UiPointerEvent pointer)
    {
        var hit = HitObject(pointer);
        pointer.IsDown = true;
        pointer.PressPosition = pointer.Position;
        Hover(pointer, hit);
        Select(FindUsable<UiSelectable>(hit));
        pointer.PressTarget = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit);
        pointer.ClickTarget = FindHandler<IPointerClickHandler>(hit);
        Send<IPointerDownHandler>(pointer.PressTarget, pointer, static (h, p) => h.OnPointerDown(p), evenIfHidden: false);
    }

    private void Release(UiPointerEvent pointer, bool canceled)
    {
        var hit = HitObject(pointer);
        var pressTarget = pointer.PressTarget;
        var clickTarget = pointer.ClickTarget;
        pointer.IsDown = false;
        pointer.PressTarget = null;
        pointer.ClickTarget = null;
        Send<IPointerUpHandler>(pressTarget, pointer, static (h, p) => h.OnPointerUp(p), evenIfHidden: true);
        if (!canceled && clickTarget is not null && FindHandler<IPointerClickHandler>(hit) == clickTarget)
        {
            var now = _ui.Runtime.Clock.UnscaledTime;
            var again = clickTarget == pointer.LastClickTarget && now - pointer.LastClickTime <= MultiClickTime;
            pointer.ClickCount = again ? pointer.ClickCount + 1 : 1;
            pointer.LastClickTarget = clickTarget;
            pointer.LastClickTime = now;
            Send<IPointerClickHandler>(clickTarget, pointer, static (h, p) => h.OnPointerClick(p), evenIfHidden: false);
        }
        // A lifted finger hovers nothing.
        Hover(pointer, null);
        pointer.Hit = null;
    }

    /// <summary>Sends exits to the objects the finger left and enters to those it came onto.</summary>
    private void Hover(UiPointerEvent pointer, SceneObject? hit)
    {
        var next = _chain;
        next.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            next.Add(t.Owner);
        }
        var previous = pointer.Hovered;
        for (var i = 0; i < previous.Count; i++)
        {
            if (!next.Contains(previous[i]))
            {
                Send<IPointerExitHandler>(previous[i], pointer, static (h, p) => h.OnPointerExit(p), evenIfHidden: true);
            }
        }
        for (var i = next.Count - 1; i >= 0; i--)
        {
            if (!previous.Contains(next[i]))
            {
                Send<IPointerEnterHandler>(next[i], pointer, static (h, p) => h.OnPointerEnter(p), evenIfHidden: false);
            }
        }
        previous.Clear();
        previous.AddRange(next);
    }

    /// <summary>The nearest object, from <paramref name="start"/> up, with a live component of kind T.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && IsLive(components[i]))
                {
                    return t.Owner;
                }
            }
        }
        return null;
    }

    private static T? FindUsable<T>(SceneObject? start) where T : class
    {
        var owner = FindHandler<T>(start);
        return owner?.GetComponent<T>();
    }

    private static bool IsLive(Component component) =>
        !component.IsDestroyed && (component is not Behaviour behaviour || behaviour.IsActiveAndEnabled);

    private void Send<T>(SceneObject? target, UiPointerEvent pointer, Action<T, UiPointerEvent> call, bool evenIfHidden) where T : class
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component is not T handler || component.IsDestroyed || (!evenIfHidden && !IsLive(component)))
            {
                continue;
            }
            try
            {
                call(handler, pointer);
            }
#pragma warning disable CA1031 // A failing handler is logged; the other handlers and the frame go on.
            catch (Exception e)
#pragma warning restore CA1031
            {
                _ui.Runtime.Log.Error($"{component.GetType().Name} on '{target.Name}': {e}");
            }
        }
    }

    private void Guard(UiSelectable? selectable, Action<UiSelectable?> call)
    {
        try
        {
            call(selectable);
        }
#pragma warning disable CA1031 // A failing selection handler is logged; the frame goes on.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _ui.Runtime.Log.Error($"Selection change on '{selectable?.Name}': {e}");
        }
    }
}
