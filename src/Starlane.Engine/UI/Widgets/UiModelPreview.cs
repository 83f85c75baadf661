using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Mathematics;
using Starlane.Engine.UI.DrawList;
using Starlane.Engine.UI.Layout;

namespace Starlane.Engine.UI.Widgets;

/// <summary>
/// A 3D model shown inside a UI rectangle. The preview owns a camera (on an object of its own
/// at the scene's root) that draws only <see cref="Model"/> and its children into
/// <see cref="Target"/>; the host renders that camera with the others and draws the picture into
/// the rectangle. Each preview has its own camera and picture, so several show at once.
/// </summary>
public sealed class UiModelPreview : UiGraphic
{
    private SceneObject? _eye;
    private Camera? _camera;
    private RenderTextureTarget? _target;
    private int _renderWidth = 512;
    private int _renderHeight = 512;
    private bool _redraw = true;
    private SceneObject? _drawnModel;
    private RenderTextureTarget? _drawnTarget;

    /// <summary>The object rendered, with its children; none (or an inactive one) shows an empty picture.</summary>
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

    /// <summary>Width of the picture in pixels; the host crops it to the rectangle's shape.</summary>
    public int RenderWidth
    {
        get => _renderWidth;
        set => _renderWidth = Math.Max(1, value);
    }

    public int RenderHeight
    {
        get => _renderHeight;
        set => _renderHeight = Math.Max(1, value);
    }

    /// <summary>
    /// False for a model that stands still: the picture is drawn again only when the model or the
    /// picture changes, the preview is shown again or <see cref="Redraw"/> asks for it, and is
    /// kept in between, so a screen of still previews costs no drawing.
    /// </summary>
    public bool RedrawEveryFrame { get; set; } = true;

    /// <summary>Background of the picture; clear by default so the panel shows through.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>The picture the camera draws into; a new one when the render size changed.</summary>
    public RenderTextureTarget Target
    {
        get
        {
            if (_target is null || _target.Width != _renderWidth || _target.Height != _renderHeight)
            {
                _target = new RenderTextureTarget(_renderWidth, _renderHeight);
                if (_camera is not null)
                {
                    _camera.TargetTexture = _target;
                }
            }
            return _target;
        }
    }

    /// <summary>The preview's own camera, as of the last frame; null before the preview was first enabled.</summary>
    public Camera? Camera => _camera;

    public Vector3 LookTarget => (Model?.Transform.Position ?? Vector3.Zero) + LookOffset;

    /// <summary>Where the camera stands, in world space, for the model as it is now.</summary>
    public Vector3 CameraPosition => LookTarget - Vector3.Transform(Vector3.UnitZ, CameraRotation) * CameraDistance;

    /// <summary>The camera's turn: pitched down, then turned about the vertical axis.</summary>
    public Quaternion CameraRotation => EulerAngles.ToQuaternion(CameraPitch, CameraYaw, 0f);

    /// <summary>Draws the picture again in the coming frame, for a still preview whose model has changed its look.</summary>
    public void Redraw() => _redraw = true;

    protected internal override void OnEnabled()
    {
        _redraw = true;
        Sync(drawing: false);
    }

    protected internal override void OnLateFrame() => Sync(drawing: true);

    protected internal override void OnDisabled()
    {
        if (_eye is { IsDestroyed: false })
        {
            _eye.SetActive(false);
        }
    }

    protected internal override void OnDestroyed()
    {
        if (_eye is { IsDestroyed: false })
        {
            _eye.Destroy();
        }
        _eye = null;
        _camera = null;
    }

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

    /// <summary>
    /// Points the camera at the model as it stands after the frame's steps; only the late-frame
    /// sync, the one the drawing follows, counts a still picture as drawn.
    /// </summary>
    private void Sync(bool drawing)
    {
        if (_eye is null || _eye.IsDestroyed)
        {
            // The camera's object lives at a scene root, so a scene change can take it.
            _eye = new SceneObject(Owner.Name + " Camera", runtime: Runtime);
            _camera = _eye.AddComponent(new Camera { NearClip = 0.05f });
        }
        _eye.SetActive(true);
        var target = Target;
        var camera = _camera!;
        camera.TargetTexture = target;
        target.ClearColor = new Color(Background.R, Background.G, Background.B, Background.A);
        target.IsKept = !RedrawEveryFrame;
        var model = Model;
        var visible = model is { IsDestroyed: false, ActiveInHierarchy: true };
        var stale = RedrawEveryFrame || _redraw || model != _drawnModel || target != _drawnTarget;
        camera.Enabled = visible && stale;
        if (camera.Enabled && drawing)
        {
            _redraw = false;
            _drawnModel = model;
            _drawnTarget = target;
        }
        target.Subject = visible ? model!.Transform : null;
        camera.FieldOfView = FieldOfView;
        _eye.Transform.Position = CameraPosition;
        _eye.Transform.Rotation = CameraRotation;
    }
}
