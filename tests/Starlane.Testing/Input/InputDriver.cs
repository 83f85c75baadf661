using System.Numerics;
using Starlane.Engine.Hosting;
using Starlane.Engine.Input;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Layout;

namespace Starlane.Testing;

/// <summary>
/// Drives a headless host's input a frame at a time, as the window's reader would fill it:
/// fingers that go down, move and lift, buttons tapped by name at their on-screen centre
/// through the real UI event system, and keys held and text typed on the keyboard, through the
/// desktop's key map as the window's reader does.
/// </summary>
public sealed class InputDriver(HeadlessHost host, float dt)
{
    private readonly KeyboardMap _keys = new();

    private InputState Input => host.Runtime.Input;

    /// <summary>Runs one frame with these touches, then clears them.</summary>
    public void Frame(params Touch[] touches)
    {
        Input.SetTouches(touches);
        host.Step(dt);
        Input.Clear();
    }

    public void Down(Vector2 at, int finger = 0) => Frame(new Touch(finger, at, Vector2.Zero, TouchPhase.Began));

    public void Move(Vector2 to, int finger = 0) => Frame(new Touch(finger, to, Vector2.Zero, TouchPhase.Moved));

    /// <summary>Lifts the finger in one frame; the next frame has no touch.</summary>
    public void Up(Vector2 at, int finger = 0) => Frame(new Touch(finger, at, Vector2.Zero, TouchPhase.Ended));

    public void Tap(Vector2 at, int finger = 0)
    {
        Down(at, finger);
        Up(at, finger);
    }

    /// <summary>Taps the centre of the active object so named, as laid out now; returns where it tapped.</summary>
    public Vector2 Tap(string name)
    {
        var at = CentreOf(name);
        Tap(at);
        return at;
    }

    /// <summary>The on-screen centre of the active object so named, as laid out now.</summary>
    public Vector2 CentreOf(string name)
    {
        var target = SceneSearch.FindActive(host.Runtime, name);
        var rect = target.GetComponent<UiRect>() ?? throw new InvalidOperationException($"'{name}' has no rectangle on screen.");
        UiSystem.Of(host.Runtime).UpdateLayout();
        return rect.WorldRect.Center;
    }

    /// <summary>Goes down at <paramref name="from"/>, slides to <paramref name="to"/> over <paramref name="frames"/> frames and lifts there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames, int finger = 0)
    {
        Down(from, finger);
        var last = from;
        for (var i = 1; i <= frames; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)frames);
            Frame(new Touch(finger, at, at - last, TouchPhase.Moved));
            last = at;
        }
        Up(to, finger);
    }

    /// <summary>Presses a key for one frame.</summary>
    public void Press(InputKey key) => HoldKey(key, 1);

    /// <summary>Holds the key that means <paramref name="key"/> (an arrow for a direction), as <see cref="HoldKey(PhysicalKey, int)"/> does.</summary>
    public void HoldKey(InputKey key, int frames) => HoldKey(KeyboardMap.KeyFor(key), frames);

    /// <summary>
    /// Holds a key for <paramref name="frames"/> frames, pressed in the first. A key that steers
    /// also rests the keyboard's finger on its half of the screen, as on the desktop, and it
    /// lifts in one more frame after the key is let go.
    /// </summary>
    public void HoldKey(PhysicalKey key, int frames)
    {
        var steers = KeyboardMap.Meaning(key, textEntry: false) is InputKey.Left or InputKey.Right;
        for (var i = 0; i < frames + (steers ? 1 : 0); i++)
        {
            var held = i < frames;
            _keys.Fill(Input, null, held ? [key] : [], i == 0 ? [key] : [], []);
            host.Step(dt);
        }
        Input.Clear();
    }

    /// <summary>Types <paramref name="text"/> a character a frame, each with the key that types it pressed, then let go.</summary>
    public void Type(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            var chars = rune.ToString();
            PhysicalKey[] key = chars.Length == 1 && KeyboardMap.KeyTyping(chars[0]) is { } k ? [k] : [];
            _keys.Fill(Input, null, key, key, chars.ToCharArray());
            host.Step(dt);
            _keys.Fill(Input, null, [], [], []);
            host.Step(dt);
        }
        Input.Clear();
    }

    /// <summary>Pastes <paramref name="text"/>: all of it arrives as the typed text of one frame.</summary>
    public void Paste(string text)
    {
        _keys.Fill(Input, null, [], [], [.. text]);
        host.Step(dt);
        Input.Clear();
    }
}
