using System.Numerics;
using Raylib_cs;
using Starlane.Engine.Core;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Engine.Raylib.Text;
using Starlane.Engine.Raylib.UI;
using Starlane.Engine.UI;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Drawing;

/// <summary>
/// Draws one frame: the cameras with target textures first (model previews among them), then
/// the main camera's picture, the UI and the overlays, straight into a window of the picture's
/// shape, else into an off-screen picture the size of the letterbox that is then copied into the
/// window between black bars. What a panel's opaque backdrop hides (the 3D picture, the UI under
/// it, previews that only show there) is not drawn, and live previews draw their models in place.
/// </summary>
public sealed class PictureRenderer : IDisposable
{
    private readonly DrawList _list = new();
    private readonly TextureCache _textures = new();
    private readonly RenderTargetCache _targets = new();
    private readonly SceneRenderer _scene;
    private readonly OverlayCanvas _canvas;
    private readonly UiTextureCache _uiTextures;
    private readonly UiRenderer _ui;
    private RenderTexture2D _picture;

    public PictureRenderer(FontCache fonts)
    {
        _scene = new SceneRenderer(_textures);
        _canvas = new OverlayCanvas(fonts, _textures, _targets);
        _uiTextures = new UiTextureCache(_textures);
        UiMetrics = new UiFontMetrics(fonts);
        _ui = new UiRenderer(fonts, _uiTextures, _targets, UiMetrics, new LivePreviewPainter(_scene, _list));
    }

    /// <summary>Font metrics for UI layout that match how the UI's text is drawn.</summary>
    public UiFontMetrics UiMetrics { get; }

    public List<IOverlayPainter> Overlays { get; } = [];

    /// <summary>Draws the frame; the caller ends the drawing (and may read the screen first).</summary>
    public void Draw(Runtime runtime, Letterbox box)
    {
        var ui = UiSystem.Of(runtime).BuildDrawList();
        _list.Gather(runtime.Scenes);
        var main = MainCamera();
        var cameras = _list.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is { } target && ui.WantsPicture(target))
            {
                var texture = _targets.Get(target);
                RaylibApi.BeginTextureMode(texture);
                RaylibApi.ClearBackground(Colors.ToRaylib(target.ClearColor));
                _scene.Draw(_list, camera, target.Width / (float)target.Height, target);
                RaylibApi.EndTextureMode();
                _targets.Drawn(target);
            }
        }

        // A picture that is the whole window goes straight into it; only bars need the copy.
        var direct = box.Fills(RaylibApi.GetScreenWidth(), RaylibApi.GetScreenHeight());
        if (direct)
        {
            ReleasePicture();
            RaylibApi.BeginDrawing();
        }
        else
        {
            EnsurePicture(box);
            RaylibApi.BeginTextureMode(_picture);
        }
        RaylibApi.ClearBackground(main is null ? Color.Black : Colors.ToRaylib(main.ClearColor));
        // Under a panel's opaque backdrop the 3D picture would not show.
        if (main is not null && !ui.CoversScreen)
        {
            _scene.Draw(_list, main, box.Width / (float)box.Height);
        }
        _ui.Draw(ui, box.Width, box.Height);
        _canvas.Width = box.Width;
        _canvas.Height = box.Height;
        foreach (var overlay in Overlays)
        {
            overlay.Paint(_canvas);
        }
        if (direct)
        {
            return;
        }
        RaylibApi.EndTextureMode();

        RaylibApi.BeginDrawing();
        RaylibApi.ClearBackground(Color.Black);
        // The picture replaces the window's pixels: a plain copy, with no blending to pay for.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var source = new Rectangle(0, 0, box.Width, -box.Height);
        RaylibApi.DrawTexturePro(_picture.Texture, source, new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        ReleasePicture();
        _uiTextures.Dispose();
        _targets.Dispose();
        _scene.Dispose();
        _textures.Dispose();
    }

    private Engine.Drawing.Camera? MainCamera()
    {
        var cameras = _list.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is null && camera.CompareTag(Engine.Drawing.Camera.MainCameraTag))
            {
                return camera;
            }
        }
        return null;
    }

    private void EnsurePicture(Letterbox box)
    {
        if (_picture.Id != 0 && _picture.Texture.Width == box.Width && _picture.Texture.Height == box.Height)
        {
            return;
        }
        ReleasePicture();
        _picture = RaylibApi.LoadRenderTexture(box.Width, box.Height);
    }

    private void ReleasePicture()
    {
        if (_picture.Id != 0)
        {
            RaylibApi.UnloadRenderTexture(_picture);
            _picture = default;
        }
    }
}
