using System.Numerics;

namespace Starlane.Engine.Input;

/// <summary>
/// The input of the current frame, filled by the host before the frame's steps: touches, the
/// screen size, keys pressed, and typed text for input fields.
/// </summary>
public sealed class InputState
{
    /// <summary>Most characters a frame carries; a paste beyond it is cut, so no paste grows the frame.</summary>
    public const int MaxTypedPerFrame = 256;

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

    /// <summary>An input field has the keyboard: the UI says so after its events, and the host maps the next frame's keys by it.</summary>
    public bool TextEntry { get; set; }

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
        if (typed is IReadOnlyList<char> list)
        {
            // By index: the host's list every frame, so no enumerator is boxed.
            for (var i = 0; i < list.Count && i < MaxTypedPerFrame; i++)
            {
                _typed.Add(list[i]);
            }
            return;
        }
        _typed.AddRange(typed.Take(MaxTypedPerFrame));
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
