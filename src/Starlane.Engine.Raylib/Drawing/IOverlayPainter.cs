namespace Starlane.Engine.Raylib.Drawing;

/// <summary>Paints 2D on top of the 3D picture each frame (the UI, a showcase's captions).</summary>
public interface IOverlayPainter
{
    void Paint(OverlayCanvas canvas);
}
