using System.Numerics;

namespace Starlane.Engine.Drawing;

/// <summary>Measures text as the host will draw it, so layout can wrap and fit lines.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of <paramref name="text"/> (one line) at <paramref name="fontSize"/> pixels.</summary>
    Vector2 Measure(string text, float fontSize, FontWeight weight = FontWeight.Regular);
}
