/*
 * Test doubles that turn UI callbacks into lists a test can compare. The recorder is a component
 * added to a widget's owner and writes text entries; the button subclass stores the states passed
 * to its hook.
 */
using Starlane.Engine.Core;
using Starlane.Engine.UI.Events;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Engine.Tests.UI;

/// <summary>An image that writes every pointer event it gets into a shared list.</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private readonly string _name;
    /// <summary>
    /// The caller's own list, not a copy, so recorders given the same list show the order of events
    /// between widgets.
    /// </summary>
    private readonly List<string> _log;

    public PointerRecorder(string name, List<string> log)
    {
        _name = name;
        _log = log;
    }

    public void OnPointerDown(UiPointerEvent pointer) => _log.Add(_name + ".down");

    public void OnPointerUp(UiPointerEvent pointer) => _log.Add(_name + ".up");

    /// <summary>
    /// A second quick click with one finger on "target" gives "target.click x2 t1".
    /// </summary>
    public void OnPointerClick(UiPointerEvent pointer) => _log.Add($"{_name}.click x{pointer.ClickCount} t{pointer.TouchCount}");

    public void OnPointerEnter(UiPointerEvent pointer) => _log.Add(_name + ".enter");

    public void OnPointerExit(UiPointerEvent pointer) => _log.Add(_name + ".exit");
}

/// <summary>A button that records the states its transition hook receives.</summary>
internal sealed class StateRecordingButton : UiButton
{
    public List<SelectionState> States { get; } = [];

    /// <summary>
    /// Records first, then lets the base class apply the look, so the button still behaves
    /// normally.
    /// </summary>
    protected override void ApplyState(SelectionState state, bool instant)
    {
        States.Add(state);
        base.ApplyState(state, instant);
    }
}
