using System.Numerics;

namespace Starlane.Engine.Input;

/// <summary>
/// What the desktop keyboard means, in one place. The arrows and A, D, W, S are the direction
/// keys, and Left or Right held rests the keyboard's steering finger on that half of the screen.
/// While an input field has the keyboard (<see cref="InputState.TextEntry"/>) a key that types
/// a character is that character and nothing else, so typing "dad" neither moves the caret nor
/// steers; the arrows then move the caret and nothing steers.
/// </summary>
public sealed class KeyboardMap
{
    private static readonly (PhysicalKey Key, InputKey Meaning, char Types)[] s_keys =
    [
        (PhysicalKey.Left, InputKey.Left, '\0'),
        (PhysicalKey.Right, InputKey.Right, '\0'),
        (PhysicalKey.Up, InputKey.Up, '\0'),
        (PhysicalKey.Down, InputKey.Down, '\0'),
        (PhysicalKey.A, InputKey.Left, 'a'),
        (PhysicalKey.D, InputKey.Right, 'd'),
        (PhysicalKey.W, InputKey.Up, 'w'),
        (PhysicalKey.S, InputKey.Down, 's'),
        (PhysicalKey.Space, InputKey.Space, ' '),
        (PhysicalKey.Escape, InputKey.Escape, '\0'),
        (PhysicalKey.Enter, InputKey.Enter, '\0'),
        (PhysicalKey.Backspace, InputKey.Backspace, '\0'),
        (PhysicalKey.Delete, InputKey.Delete, '\0'),
        (PhysicalKey.Home, InputKey.Home, '\0'),
        (PhysicalKey.End, InputKey.End, '\0'),
        (PhysicalKey.Tab, InputKey.Tab, '\0'),
        (PhysicalKey.F11, InputKey.F11, '\0'),
    ];

    private readonly KeyboardFinger _finger = new();
    private readonly List<Touch> _touches = [];
    private readonly List<InputKey> _held = [];
    private readonly List<InputKey> _pressed = [];

    /// <summary>The key that gives <paramref name="meaning"/>: the one that types nothing when there is one (an arrow, not a letter).</summary>
    public static PhysicalKey KeyFor(InputKey meaning)
    {
        PhysicalKey? typing = null;
        foreach (var (key, means, types) in s_keys)
        {
            if (means != meaning)
            {
                continue;
            }
            if (types == '\0')
            {
                return key;
            }
            typing ??= key;
        }
        return typing ?? throw new ArgumentOutOfRangeException(nameof(meaning), meaning, "No key means this.");
    }

    /// <summary>The key that types <paramref name="c"/>, for the keys that also mean something.</summary>
    public static PhysicalKey? KeyTyping(char c)
    {
        var lower = char.ToLowerInvariant(c);
        foreach (var (key, _, types) in s_keys)
        {
            if (types != '\0' && types == lower)
            {
                return key;
            }
        }
        return null;
    }

    /// <summary>What <paramref name="key"/> means this frame; none for a typing key while text is entered.</summary>
    public static InputKey? Meaning(PhysicalKey key, bool textEntry)
    {
        foreach (var entry in s_keys)
        {
            if (entry.Key == key)
            {
                return textEntry && entry.Types != '\0' ? null : entry.Meaning;
            }
        }
        return null;
    }

    /// <summary>
    /// Fills the frame's input from what the host read: the pointer's touch, the keys held and
    /// pressed, and the characters typed. Whether text is entered is the UI's word from the frame before.
    /// </summary>
    public void Fill(InputState input, Touch? pointer, IReadOnlyList<PhysicalKey> held, IReadOnlyList<PhysicalKey> pressed, IReadOnlyList<char> typed)
    {
        var textEntry = input.TextEntry;
        Translate(held, textEntry, _held);
        Translate(pressed, textEntry, _pressed);
        _touches.Clear();
        if (pointer is { } p)
        {
            _touches.Add(p);
        }
        var left = !textEntry && _held.Contains(InputKey.Left);
        var right = !textEntry && _held.Contains(InputKey.Right);
        if (_finger.Sample(left, right, input.ScreenSize) is { } finger)
        {
            _touches.Add(finger);
        }
        input.SetFrame(_touches, _held, _pressed, typed);
    }

    private static void Translate(IReadOnlyList<PhysicalKey> keys, bool textEntry, List<InputKey> into)
    {
        into.Clear();
        for (var i = 0; i < keys.Count; i++)
        {
            if (Meaning(keys[i], textEntry) is { } meaning && !into.Contains(meaning))
            {
                into.Add(meaning);
            }
        }
    }
}
