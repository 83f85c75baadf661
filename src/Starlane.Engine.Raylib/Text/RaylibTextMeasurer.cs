using System.Numerics;
using Starlane.Engine.Drawing;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Text;

/// <summary>Measures with the same fonts and spacing the host draws with.</summary>
public sealed class RaylibTextMeasurer(FontCache fonts) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, FontWeight weight = FontWeight.Regular) =>
        text.Length == 0
            ? new Vector2(0f, fontSize)
            : RaylibApi.MeasureTextEx(fonts.Get(fontSize, weight), text, fontSize, FontCache.Spacing);
}
