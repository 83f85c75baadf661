using System.Numerics;

namespace Starlane.Engine.Input;

/// <summary>
/// The input of the current frame, filled by the host before the frame's steps: touches, the
/// screen size, keys pressed, and typed text for input fields.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> _touches = [];
    private readonly HashSet<InputKey> _held = [];
    private readonly HashSet<InputKey> _pressed = [];
    private readonly List<char> _typed = [];

    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>Screen size in pixels (the game's picture, letter-boxing excluded).</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    public IReadOnlyList<char> TypedCharacters => _typed;

    public bool IsHeld(InputKey key) => _held.Contains(key);

    public bool WasPressed(InputKey key) => _pressed.Contains(key);

    /// <summary>Replaces the frame's input; the host calls this once before each frame.</summary>
    public void SetFrame(IEnumerable<Touch> touches, IEnumerable<InputKey> held, IEnumerable<InputKey> pressed, IEnumerable<char> typed)
    {
        _touches.Clear();
        _touches.AddRange(touches);
        _held.Clear();
        _held.UnionWith(held);
        _pressed.Clear();
        _pressed.UnionWith(pressed);
        _typed.Clear();
        _typed.AddRange(typed);
    }

    public void SetTouches(params Touch[] touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
    }

    public void Clear()
    {
        _touches.Clear();
        _held.Clear();
        _pressed.Clear();
        _typed.Clear();
    }
}
