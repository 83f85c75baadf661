using System.Numerics;

namespace Starlane.Engine.UI.DrawList;

/// <summary>
/// The UI of one frame as an ordered list of commands, back to front. The buffer is kept
/// between frames, so a steady frame allocates nothing.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] _commands = new UiDrawCommand[256];

    public int Count { get; private set; }

    /// <summary>The screen the commands were built for, in pixels.</summary>
    public Vector2 ScreenSize { get; internal set; }

    public ReadOnlySpan<UiDrawCommand> Commands => _commands.AsSpan(0, Count);

    public ref readonly UiDrawCommand this[int index] => ref _commands[index];

    internal void Clear()
    {
        // Drop references so destroyed widgets and textures are not held.
        Array.Clear(_commands, 0, Count);
        Count = 0;
    }

    internal ref UiDrawCommand Add(UiDrawKind kind)
    {
        if (Count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }
        ref var command = ref _commands[Count++];
        command.Kind = kind;
        return ref command;
    }
}
