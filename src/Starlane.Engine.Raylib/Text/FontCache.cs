using Raylib_cs;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Drawing;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Text;

/// <summary>
/// Our TTF fonts rasterised at each pixel size asked for, so text is crisp at any size. The
/// regular and bold faces come from the assets' font folder; raylib's built-in pixel font is
/// never used, a missing file is an error at start-up.
/// </summary>
public sealed class FontCache : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private readonly Dictionary<(FontWeight, int), Font> _fonts = [];
    private readonly string _regularPath;
    private readonly string _boldPath;
    private readonly Log _log;

    public FontCache(string folder, Log log)
    {
        _regularPath = Path.Combine(folder, RegularFile);
        _boldPath = Path.Combine(folder, BoldFile);
        _log = log;
        foreach (var path in new[] { _regularPath, _boldPath })
        {
            if (!File.Exists(path))
            {
                throw new FileNotFoundException($"Font file missing: {path}", path);
            }
        }
    }

    /// <summary>Line spacing between glyphs raylib adds; our fonts carry their own advance.</summary>
    public const float Spacing = 0f;

    public Font Get(float size, FontWeight weight = FontWeight.Regular)
    {
        var pixels = Math.Clamp((int)MathF.Round(size), 4, 256);
        if (_fonts.TryGetValue((weight, pixels), out var font))
        {
            return font;
        }
        var path = weight == FontWeight.Bold ? _boldPath : _regularPath;
        // Raylib warns about tall Vietnamese capitals; they are drawn right, so the warning is noise.
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Error);
        font = RaylibApi.LoadFontEx(path, pixels, Codepoints.All, Codepoints.All.Length);
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RaylibApi.IsFontValid(font))
        {
            throw new InvalidOperationException($"Font '{path}' could not be loaded at {pixels} px.");
        }
        RaylibApi.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[(weight, pixels)] = font;
        _log.Info($"Font {Path.GetFileName(path)} loaded at {pixels} px.");
        return font;
    }

    public void Dispose()
    {
        foreach (var font in _fonts.Values)
        {
            RaylibApi.UnloadFont(font);
        }
        _fonts.Clear();
    }
}
