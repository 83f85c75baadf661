using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Hosting;

/// <summary>
/// Writes what is on screen to a PNG. Raylib's own screenshot call drops the folder of its
/// path, so the frame is read back and exported at the full path instead.
/// </summary>
public static class ScreenshotWriter
{
    /// <summary>Call after the frame is drawn and before it is presented.</summary>
    public static bool Write(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = RaylibApi.LoadImageFromScreen();
        try
        {
            return RaylibApi.ExportImage(image, full);
        }
        finally
        {
            RaylibApi.UnloadImage(image);
        }
    }
}
