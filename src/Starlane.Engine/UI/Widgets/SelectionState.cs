namespace Starlane.Engine.UI.Widgets;

/// <summary>How a selectable looks now; the numbers are stable, game code passes them on as integers.</summary>
public enum SelectionState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
    Selected = 3,
    Disabled = 4,
}
