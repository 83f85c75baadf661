namespace Starlane.Game;

/// <summary>A button's look; 0 to 4 are the selection-state numbers the UI passes on.</summary>
public enum ButtonState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
    Selected = 3,
    Disabled = 4,
    None = 1000,
}
