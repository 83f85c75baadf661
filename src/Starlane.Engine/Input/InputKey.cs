namespace Starlane.Engine.Input;

/// <summary>The keys the game and its input fields listen to.</summary>
public enum InputKey
{
    Left,
    Right,
    Up,
    Down,
    Space,
    Escape,
    Enter,
    Backspace,
    Delete,
    Home,
    End,
    Tab,
    F11,
}
