using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.UI.DrawList;
using Starlane.Engine.UI.Layout;

namespace Starlane.Engine.UI.Widgets;

/// <summary>
/// A 3D model shown inside a UI rectangle. The engine only describes it: which object to
/// render, from where its own camera looks, and the size of the picture. The window host
/// renders the model into a texture of <see cref="RenderWidth"/> × <see cref="RenderHeight"/>
/// and draws that into the rectangle. Each preview has its own id, so several can show at once.
/// </summary>
public sealed class UiModelPreview : UiGraphic
{
    private static int s_nextId;

    public UiModelPreview() => Id = Interlocked.Increment(ref s_nextId);

    public int Id { get; }

    /// <summary>The object rendered, with its children; none shows an empty picture.</summary>
    public SceneObject? Model { get; set; }

    /// <summary>How far the camera stands from the point it looks at.</summary>
    public float CameraDistance { get; set; } = 6f;

    /// <summary>Degrees the camera looks down onto the model.</summary>
    public float CameraPitch { get; set; } = 20f;

    /// <summary>Degrees the camera is turned about the vertical axis, 0 looking along +z.</summary>
    public float CameraYaw { get; set; }

    public float FieldOfView { get; set; } = 35f;

    /// <summary>The point looked at, relative to the model's world position.</summary>
    public Vector3 LookOffset { get; set; }

    public int RenderWidth { get; set; } = 512;

    public int RenderHeight { get; set; } = 512;

    /// <summary>Background of the picture; clear by default so the panel shows through.</summary>
    public UiColor Background { get; set; } = UiColor.Clear;

    /// <summary>Where the camera stands, in world space, for the model as it is now.</summary>
    public Vector3 CameraPosition
    {
        get
        {
            var target = LookTarget;
            var pitch = CameraPitch * MathF.PI / 180f;
            var yaw = CameraYaw * MathF.PI / 180f;
            var back = new Vector3(-MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
            return target + back * CameraDistance;
        }
    }

    public Vector3 LookTarget => (Model?.Transform.Position ?? Vector3.Zero) + LookOffset;

    internal override void Emit(UiDrawList list, in UiPlacement placed, float groupAlpha)
    {
        var rect = placed.WorldRect;
        var color = FinalColor(groupAlpha);
        if (rect.IsEmpty || color.A <= 0f)
        {
            return;
        }
        ref var command = ref list.Add(UiDrawKind.ModelPreview);
        command.Rect = rect;
        command.Color = color;
        command.Preview = this;
    }
}
