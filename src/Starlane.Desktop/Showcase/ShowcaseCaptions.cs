/*
 * Paints two centred lines of text and, in the bottom right corner, the picture held in the shared
 * preview target.
 */
using System.Numerics;
using Raylib_cs;
using Starlane.Engine.Drawing;
using Starlane.Engine.Raylib.Drawing;
using EngineColor = Starlane.Engine.Drawing.Color;

namespace Starlane.Desktop.Showcase;

/// <summary>The showcase's title, its Vietnamese caption and the model preview in a corner.</summary>
public sealed class ShowcaseCaptions(RenderTextureTarget preview) : IOverlayPainter
{
    public void Paint(OverlayCanvas canvas)
    {
        var h = canvas.Height;
        Centred(canvas, "Starlane", h * 0.04f, h * 0.05f, new EngineColor(1f, 0.85f, 0.3f), FontWeight.Bold);
        Centred(canvas, ShowcaseLayout.Caption, h * ShowcaseLayout.CaptionTop, h * ShowcaseLayout.CaptionSize, EngineColor.White, FontWeight.Regular);

        // A square sized from the canvas width with a 12 pixel margin: on 1280 by 720 the side is
        // 384 and the corner is at (884, 324).
        var side = canvas.Width * 0.3f;
        var frame = new Rectangle(canvas.Width - side - 12f, h - side - 12f, side, side);
        canvas.FillRect(frame, new EngineColor(0f, 0f, 0f, 0.35f));
        canvas.DrawRenderTarget(preview, frame, EngineColor.White);
    }

    private static void Centred(OverlayCanvas canvas, string text, float top, float size, EngineColor color, FontWeight weight)
    {
        // Measured with the same size and weight as the draw below, or the line would sit off
        // centre. Rounding puts the text on whole pixels.
        var width = canvas.MeasureText(text, size, weight).X;
        canvas.DrawText(text, new Vector2(MathF.Round((canvas.Width - width) / 2f), MathF.Round(top)), size, color, weight);
    }
}
