using System.Numerics;
using Raylib_cs;
using Starlane.Engine.Input;
using Starlane.Engine.Raylib.Hosting;
using Touch = Starlane.Engine.Input.Touch;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Input;

/// <summary>
/// Reads the mouse and keyboard once a frame into the engine's input: the mouse is finger 0 in
/// the picture's pixels (letterbox removed, origin bottom-left), the arrows or A/D a resting
/// finger, and typed text for input fields.
/// </summary>
public sealed class RaylibInputReader
{
    private static readonly (InputKey Key, KeyboardKey[] Keys)[] s_keys =
    [
        (InputKey.Left, [KeyboardKey.Left, KeyboardKey.A]),
        (InputKey.Right, [KeyboardKey.Right, KeyboardKey.D]),
        (InputKey.Up, [KeyboardKey.Up, KeyboardKey.W]),
        (InputKey.Down, [KeyboardKey.Down, KeyboardKey.S]),
        (InputKey.Space, [KeyboardKey.Space]),
        (InputKey.Escape, [KeyboardKey.Escape]),
        (InputKey.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
        (InputKey.Backspace, [KeyboardKey.Backspace]),
        (InputKey.Delete, [KeyboardKey.Delete]),
        (InputKey.Home, [KeyboardKey.Home]),
        (InputKey.End, [KeyboardKey.End]),
        (InputKey.Tab, [KeyboardKey.Tab]),
        (InputKey.F11, [KeyboardKey.F11]),
    ];

    private readonly TouchTracker _mouse = new(0);
    private readonly KeyboardFinger _keyboardFinger = new();
    private readonly List<Touch> _touches = [];
    private readonly List<InputKey> _held = [];
    private readonly List<InputKey> _pressed = [];
    private readonly List<char> _typed = [];
    private readonly List<KeyboardKey> _queued = [];

    public void Read(InputState input, Letterbox picture)
    {
        var size = new Vector2(picture.Width, picture.Height);
        input.ScreenSize = size;
        _touches.Clear();
        _held.Clear();
        _pressed.Clear();
        _typed.Clear();

        var position = picture.ToPicture(RaylibApi.GetMousePosition());
        Add(_mouse.Sample(RaylibApi.IsMouseButtonDown(MouseButton.Left), position));

        // The queue keeps a press that was released again before this frame (a quick tap), which the key state misses.
        _queued.Clear();
        for (var code = RaylibApi.GetKeyPressed(); code > 0; code = RaylibApi.GetKeyPressed())
        {
            _queued.Add((KeyboardKey)code);
        }
        foreach (var (key, keys) in s_keys)
        {
            if (keys.Any(k => RaylibApi.IsKeyDown(k)))
            {
                _held.Add(key);
            }
            if (WasPressed(keys))
            {
                _pressed.Add(key);
            }
        }
        Add(_keyboardFinger.Sample(_held.Contains(InputKey.Left), _held.Contains(InputKey.Right), size));

        for (var codepoint = RaylibApi.GetCharPressed(); codepoint > 0; codepoint = RaylibApi.GetCharPressed())
        {
            _typed.AddRange(char.ConvertFromUtf32(codepoint));
        }
        input.SetFrame(_touches, _held, _pressed, _typed);
    }

    private bool WasPressed(KeyboardKey[] keys)
    {
        foreach (var k in keys)
        {
            if (RaylibApi.IsKeyPressed(k) || RaylibApi.IsKeyPressedRepeat(k) || _queued.Contains(k))
            {
                return true;
            }
        }
        return false;
    }

    private void Add(Touch? touch)
    {
        if (touch is { } t)
        {
            _touches.Add(t);
        }
    }
}
