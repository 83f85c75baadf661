using System.Numerics;
using Raylib_cs;
using Starlane.Engine.Raylib.Drawing;
using Starlane.Engine.UI.Widgets;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.UI;

/// <summary>
/// Draws a live preview's model straight into its rectangle of the picture, framed as its own
/// picture would be once cropped to the rectangle's shape. A model that turns every frame then
/// needs no render target of its own, which on Mesa's software renderer is a second pass and
/// a cut in the frame where the picture is sampled.
/// </summary>
public sealed class LivePreviewPainter(SceneRenderer scene, DrawList list)
{
    /// <summary>
    /// Draws <paramref name="preview"/> into <paramref name="rect"/> (picture pixels from the
    /// top-left), within <paramref name="clip"/> when there is one. Leaves the scissor off and
    /// the viewport on the whole picture; the caller sets its own drawing state again.
    /// </summary>
    public void Paint(UiModelPreview preview, Rectangle rect, Rectangle? clip, int pictureWidth, int pictureHeight)
    {
        var target = preview.Target;
        if (target.ClearColor.A > 0f)
        {
            // Under the caller's scissor, as the picture would be.
            RaylibApi.DrawRectangleRec(rect, Colors.ToRaylib(target.ClearColor));
        }
        if (preview.Camera is not { IsActive: true } camera)
        {
            return;
        }
        var shown = clip is { } bounds ? Intersect(rect, bounds) : rect;
        var left = (int)MathF.Round(shown.X);
        var top = (int)MathF.Round(shown.Y);
        var width = (int)MathF.Round(shown.X + shown.Width) - left;
        var height = (int)MathF.Round(shown.Y + shown.Height) - top;
        if (width <= 0 || height <= 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        RaylibApi.BeginScissorMode(left, top, width, height);
        // The depth of the rectangle only: the UI under the model stays.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);

        // The whole picture, scaled so that its crop to the rectangle's shape fills the rectangle.
        var aspect = target.Width / (float)target.Height;
        var scale = aspect > rect.Width / rect.Height ? rect.Height / target.Height : rect.Width / target.Width;
        var size = new Vector2(target.Width, target.Height) * scale;
        var corner = new Vector2(rect.X + (rect.Width - size.X) * 0.5f, rect.Y + (rect.Height - size.Y) * 0.5f);
        var x = (int)MathF.Round(corner.X);
        var bottom = (int)MathF.Round(pictureHeight - corner.Y - size.Y);
        Rlgl.Viewport(x, bottom, (int)MathF.Round(corner.X + size.X) - x, (int)MathF.Round(pictureHeight - corner.Y) - bottom);
        scene.Draw(list, camera, aspect, target);
        Rlgl.Viewport(0, 0, pictureWidth, pictureHeight);
        RaylibApi.EndScissorMode();
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new Rectangle(x, y, MathF.Max(0f, MathF.Min(a.X + a.Width, b.X + b.Width) - x), MathF.Max(0f, MathF.Min(a.Y + a.Height, b.Y + b.Height) - y));
    }
}
