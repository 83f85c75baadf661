using System.Numerics;
using Raylib_cs;
using Starlane.Engine.Input;
using Starlane.Engine.Raylib.Hosting;
using Touch = Starlane.Engine.Input.Touch;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Input;

/// <summary>
/// Reads the mouse and keyboard once a frame into the engine's input: the mouse is finger 0 in
/// the picture's pixels (letterbox removed, origin bottom-left), the keys go through the
/// engine's <see cref="KeyboardMap"/>, and typed text, a paste (Ctrl+V, Shift+Insert) included,
/// goes to input fields.
/// </summary>
public sealed class RaylibInputReader
{
    private static readonly (PhysicalKey Key, KeyboardKey[] Keys)[] s_keys =
    [
        (PhysicalKey.Left, [KeyboardKey.Left]),
        (PhysicalKey.Right, [KeyboardKey.Right]),
        (PhysicalKey.Up, [KeyboardKey.Up]),
        (PhysicalKey.Down, [KeyboardKey.Down]),
        (PhysicalKey.A, [KeyboardKey.A]),
        (PhysicalKey.D, [KeyboardKey.D]),
        (PhysicalKey.W, [KeyboardKey.W]),
        (PhysicalKey.S, [KeyboardKey.S]),
        (PhysicalKey.Space, [KeyboardKey.Space]),
        (PhysicalKey.Escape, [KeyboardKey.Escape]),
        (PhysicalKey.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
        (PhysicalKey.Backspace, [KeyboardKey.Backspace]),
        (PhysicalKey.Delete, [KeyboardKey.Delete]),
        (PhysicalKey.Home, [KeyboardKey.Home]),
        (PhysicalKey.End, [KeyboardKey.End]),
        (PhysicalKey.Tab, [KeyboardKey.Tab]),
        (PhysicalKey.F11, [KeyboardKey.F11]),
    ];

    private readonly TouchTracker _mouse = new(0);
    private readonly KeyboardMap _map = new();
    private readonly List<PhysicalKey> _held = [];
    private readonly List<PhysicalKey> _pressed = [];
    private readonly List<char> _typed = [];
    private readonly List<KeyboardKey> _queued = [];

    public void Read(InputState input, Letterbox picture)
    {
        input.ScreenSize = new Vector2(picture.Width, picture.Height);
        _held.Clear();
        _pressed.Clear();
        _typed.Clear();

        var position = picture.ToPicture(RaylibApi.GetMousePosition());
        var mouse = _mouse.Sample(RaylibApi.IsMouseButtonDown(MouseButton.Left), position);

        // The queue keeps a press that was released again before this frame (a quick tap), which the key state misses.
        _queued.Clear();
        for (var code = RaylibApi.GetKeyPressed(); code > 0; code = RaylibApi.GetKeyPressed())
        {
            _queued.Add((KeyboardKey)code);
        }
        foreach (var (key, keys) in s_keys)
        {
            if (IsDown(keys))
            {
                _held.Add(key);
            }
            if (WasPressed(keys))
            {
                _pressed.Add(key);
            }
        }

        for (var codepoint = RaylibApi.GetCharPressed(); codepoint > 0; codepoint = RaylibApi.GetCharPressed())
        {
            _typed.AddRange(char.ConvertFromUtf32(codepoint));
        }
        if (input.TextEntry && PastePressed())
        {
            AddPaste(RaylibApi.GetClipboardText_());
        }
        _map.Fill(input, mouse, _held, _pressed, _typed);
    }

    private static bool PastePressed()
    {
        var control = RaylibApi.IsKeyDown(KeyboardKey.LeftControl) || RaylibApi.IsKeyDown(KeyboardKey.RightControl);
        var shift = RaylibApi.IsKeyDown(KeyboardKey.LeftShift) || RaylibApi.IsKeyDown(KeyboardKey.RightShift);
        return (control && RaylibApi.IsKeyPressed(KeyboardKey.V)) || (shift && RaylibApi.IsKeyPressed(KeyboardKey.Insert));
    }

    /// <summary>No more of the clipboard than a frame carries: a huge paste costs no more than a short one.</summary>
    private void AddPaste(string? text)
    {
        if (text is null)
        {
            return;
        }
        var room = InputState.MaxTypedPerFrame - _typed.Count;
        for (var i = 0; i < text.Length && i < room; i++)
        {
            _typed.Add(text[i]);
        }
    }

    private static bool IsDown(KeyboardKey[] keys)
    {
        foreach (var k in keys)
        {
            if (RaylibApi.IsKeyDown(k))
            {
                return true;
            }
        }
        return false;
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
}
