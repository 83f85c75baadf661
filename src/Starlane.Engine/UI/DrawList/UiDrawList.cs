using System.Numerics;
using Starlane.Engine.Drawing;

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

    /// <summary>
    /// The last plain, opaque quad that covers the whole screen (a panel's backdrop), or -1.
    /// Nothing before it shows, nor does the 3D picture under the UI.
    /// </summary>
    public int CoverIndex { get; private set; } = -1;

    public bool CoversScreen => CoverIndex >= 0;

    /// <summary>The commands that show: from the cover on, or all of them.</summary>
    public ReadOnlySpan<UiDrawCommand> Shown => Commands[Math.Max(CoverIndex, 0)..];

    public ref readonly UiDrawCommand this[int index] => ref _commands[index];

    /// <summary>
    /// Whether <paramref name="target"/> has to be drawn this frame: false when every preview
    /// showing it draws afresh every frame and is either under the cover (no one would see it)
    /// or live (the host draws its model straight into the rectangle). A picture no preview
    /// shows belongs to someone else and is always wanted.
    /// </summary>
    public bool WantsPicture(RenderTextureTarget target)
    {
        var shown = false;
        for (var i = 0; i < Count; i++)
        {
            ref readonly var command = ref _commands[i];
            if (command.Kind != UiDrawKind.ModelPreview || command.Preview is not { } preview || preview.Target != target)
            {
                continue;
            }
            if (!preview.RedrawEveryFrame || (i >= CoverIndex && !command.IsLivePreview))
            {
                return true;
            }
            shown = true;
        }
        return !shown;
    }

    internal void Clear()
    {
        // Drop references so destroyed widgets and textures are not held.
        Array.Clear(_commands, 0, Count);
        Count = 0;
        CoverIndex = -1;
    }

    /// <summary>Finds the cover; a quad inside a clip or of any transparency does not count.</summary>
    internal void FindCover()
    {
        var screen = new RectF(0f, 0f, ScreenSize.X, ScreenSize.Y);
        var clips = 0;
        for (var i = 0; i < Count; i++)
        {
            ref readonly var command = ref _commands[i];
            switch (command.Kind)
            {
                case UiDrawKind.PushClip:
                    clips++;
                    break;
                case UiDrawKind.PopClip:
                    clips--;
                    break;
                case UiDrawKind.Quad when clips == 0 && IsOpaqueOver(command, screen):
                    CoverIndex = i;
                    break;
            }
        }
    }

    private static bool IsOpaqueOver(in UiDrawCommand quad, RectF screen) =>
        quad.Texture is null && !quad.IsRadial && quad.Color.A >= 1f
        && quad.Rect.X <= screen.X && quad.Rect.Y <= screen.Y && quad.Rect.XMax >= screen.XMax && quad.Rect.YMax >= screen.YMax;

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
