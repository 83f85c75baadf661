using EngineColor = Starlane.Engine.Drawing.Color;
using RaylibColor = Raylib_cs.Color;

namespace Starlane.Engine.Raylib.Drawing;

/// <summary>Conversions between the engine's float colours and raylib's bytes.</summary>
public static class Colors
{
    public static RaylibColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
