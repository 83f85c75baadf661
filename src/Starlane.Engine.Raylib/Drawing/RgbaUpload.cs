/*
 * Pins a managed pixel array while raylib uploads it and returns the new texture, which the caller
 * then owns and must unload.
 */
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Drawing;

/// <summary>Uploads RGBA8 pixels kept in managed memory as a bilinear-filtered GPU texture.</summary>
public static unsafe class RgbaUpload
{
    public static Texture2D ToGpu(byte[] rgba, int width, int height)
    {
        Texture2D gpu;
        // The image only borrows the array's memory, so the pin has to last until the load call
        // has read it.
        fixed (byte* pixels = rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = RaylibApi.LoadTextureFromImage(image);
        }
        RaylibApi.SetTextureFilter(gpu, TextureFilter.Bilinear);
        return gpu;
    }
}
