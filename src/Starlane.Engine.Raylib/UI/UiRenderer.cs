using System.Numerics;
using System.Text;
using Raylib_cs;
using Starlane.Engine.Raylib.Drawing;
using Starlane.Engine.Raylib.Text;
using Starlane.Engine.UI;
using Starlane.Engine.UI.DrawList;
using RaylibApi = Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace Starlane.Engine.Raylib.UI;

/// <summary>
/// Draws the UI's draw list into the picture, over the 3D scene: quads (plain, sprite, 9-sliced
/// or radially filled), raw textures, text lines, model previews (live ones straight into their
/// rectangles) and clip rectangles as scissors, from the list's opaque cover on. The list is in
/// screen pixels from the bottom-left; raylib draws from the top-left.
/// </summary>
public sealed class UiRenderer(FontCache fonts, UiTextureCache textures, RenderTargetCache targets, UiFontMetrics metrics, LivePreviewPainter live)
{
    private readonly RectF[] _sliceSources = new RectF[UiNineSlice.MaxPieces];
    private readonly RectF[] _sliceDests = new RectF[UiNineSlice.MaxPieces];
    private readonly Vector2[] _fanPositions = new Vector2[UiRadialFan.MaxPoints];
    private readonly Vector2[] _fanTexCoords = new Vector2[UiRadialFan.MaxPoints];
    private float _height;
    private int _width;
    private Rectangle? _clip;

    /// <summary>Draws <paramref name="list"/> into the current target of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Draw(UiDrawList list, int width, int height)
    {
        if (list.Count == 0)
        {
            return;
        }
        _width = width;
        _height = height;
        _clip = null;
        BeginBlend();
        foreach (ref readonly var command in list.Shown)
        {
            switch (command.Kind)
            {
                case UiDrawKind.Quad:
                case UiDrawKind.RawTexture:
                    DrawQuad(command);
                    break;
                case UiDrawKind.Text:
                    DrawText(command);
                    break;
                case UiDrawKind.ModelPreview:
                    DrawPreview(command);
                    break;
                case UiDrawKind.PushClip:
                    Scissor(command.Rect);
                    break;
                case UiDrawKind.PopClip:
                    if (command.RestoreClip)
                    {
                        Scissor(command.Rect);
                    }
                    else
                    {
                        _clip = null;
                        RaylibApi.EndScissorMode();
                    }
                    break;
            }
        }
        RaylibApi.EndScissorMode();
        RaylibApi.EndBlendMode();
    }

    /// <summary>Blend colour as usual but keep the picture's alpha opaque, so nothing shows the window's black through a half-transparent widget.</summary>
    private static void BeginBlend()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        RaylibApi.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private void DrawQuad(in UiDrawCommand command)
    {
        var color = Colors.ToRaylib(command.Color);
        if (command.IsRadial)
        {
            DrawRadial(command, color);
            return;
        }
        if (command.Texture is null)
        {
            RaylibApi.DrawRectangleRec(ToPicture(command.Rect), color);
            return;
        }
        var texture = textures.Get(command.Texture);
        if (command.IsSliced)
        {
            var count = UiNineSlice.Split(command, _sliceSources, _sliceDests);
            for (var i = 0; i < count; i++)
            {
                RaylibApi.DrawTexturePro(texture, ToRectangle(_sliceSources[i]), ToPicture(_sliceDests[i]), Vector2.Zero, 0f, color);
            }
            return;
        }
        RaylibApi.DrawTexturePro(texture, ToRectangle(command.Source), ToPicture(command.Rect), Vector2.Zero, 0f, color);
    }

    private void DrawRadial(in UiDrawCommand command, RaylibColor color)
    {
        var count = UiRadialFan.Build(command, _fanPositions, _fanTexCoords);
        var texture = command.Texture is null ? textures.White : textures.Get(command.Texture);
        float width = texture.Width, height = texture.Height;
        var plain = command.Texture is null;
        // The fan turns either way; draw both faces.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // A change of primitive resets the batch's texture, so the texture comes after Begin.
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i + 1 < count; i++)
        {
            Vertex(0, plain, width, height);
            Vertex(i, plain, width, height);
            Vertex(i + 1, plain, width, height);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Vertex(int index, bool plain, float textureWidth, float textureHeight)
    {
        var uv = plain ? new Vector2(0.5f) : _fanTexCoords[index] / new Vector2(textureWidth, textureHeight);
        var p = _fanPositions[index];
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, _height - p.Y);
    }

    /// <summary>One line, glyph by glyph at the measuring advances, so it matches the layout exactly.</summary>
    private void DrawText(in UiDrawCommand command)
    {
        var text = command.Text.Span;
        var size = command.FontSize;
        var font = fonts.Get(size, command.Weight);
        var color = Colors.ToRaylib(command.Color);
        var box = ToPicture(command.Rect);
        var x = box.X;
        var y = box.Y + (box.Height - size) * 0.5f;
        var perUnit = size / UiFontMetrics.MeasureSize;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out var used);
            text = text[used..];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                RaylibApi.DrawTextCodepoint(font, rune.Value, new Vector2(MathF.Round(x), MathF.Round(y)), size, color);
            }
            x += metrics.Advance(rune.Value, command.Weight) * perUnit;
        }
    }

    /// <summary>
    /// A live preview's model straight into the rectangle; any other preview's picture, cropped
    /// to the rectangle's shape so the model is not stretched.
    /// </summary>
    private void DrawPreview(in UiDrawCommand command)
    {
        if (command.Preview is not { } preview)
        {
            return;
        }
        if (command.IsLivePreview)
        {
            live.Paint(preview, ToPicture(command.Rect), _clip, _width, (int)_height);
            if (_clip is { } clip)
            {
                RaylibApi.BeginScissorMode((int)clip.X, (int)clip.Y, (int)clip.Width, (int)clip.Height);
            }
            BeginBlend();
            return;
        }
        if (!targets.TryGetPicture(preview.Target, out var picture))
        {
            return;
        }
        float width = picture.Width, height = picture.Height;
        var rect = command.Rect;
        var aspect = rect.Width / rect.Height;
        var source = width / height > aspect
            ? new Rectangle((width - height * aspect) * 0.5f, 0f, height * aspect, height)
            : new Rectangle(0f, (height - width / aspect) * 0.5f, width, width / aspect);
        // Render textures are stored bottom-up.
        source.Height = -source.Height;
        RaylibApi.DrawTexturePro(picture, source, ToPicture(rect), Vector2.Zero, 0f, Colors.ToRaylib(command.Color));
    }

    private void Scissor(RectF clip)
    {
        var top = ToPicture(clip);
        var x = (int)MathF.Round(top.X);
        var y = (int)MathF.Round(top.Y);
        var scissor = new Rectangle(x, y, Math.Max(0, (int)MathF.Round(top.X + top.Width) - x), Math.Max(0, (int)MathF.Round(top.Y + top.Height) - y));
        _clip = scissor;
        RaylibApi.BeginScissorMode(x, y, (int)scissor.Width, (int)scissor.Height);
    }

    private Rectangle ToPicture(RectF rect) => ToRectangle(rect.FlipY(_height));

    private static Rectangle ToRectangle(RectF rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

}
