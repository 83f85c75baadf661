using Starlane.Engine.Core;

namespace Starlane.Engine.Drawing;

/// <summary>
/// An off-screen picture of <see cref="Width"/>×<see cref="Height"/> pixels that a camera draws
/// into (a model preview in the UI). With a <see cref="Subject"/>, only that object and its
/// children are drawn; without one, the whole scene the camera sees.
/// </summary>
public sealed class RenderTextureTarget
{
    public RenderTextureTarget(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public Transform? Subject { get; set; }

    /// <summary>Behind the subject; transparent by default so the UI shows through.</summary>
    public Color ClearColor { get; set; } = Color.Clear;

    /// <summary>
    /// The picture is drawn only when it changes and kept in between (a still preview's), so the
    /// host may keep it in a form that is cheaper to show.
    /// </summary>
    public bool IsKept { get; set; }

    /// <summary>Whether an object is drawn into this target.</summary>
    public bool Includes(SceneObject obj) => Subject is null || obj.Transform.IsChildOf(Subject);
}
