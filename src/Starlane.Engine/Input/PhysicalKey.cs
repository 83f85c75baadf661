namespace Starlane.Engine.Input;

/// <summary>The keys of the desktop keyboard the host reads; <see cref="KeyboardMap"/> says what each means.</summary>
public enum PhysicalKey
{
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    W,
    S,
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
