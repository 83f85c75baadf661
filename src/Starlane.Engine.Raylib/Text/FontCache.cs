using System.Diagnostics;
using Raylib_cs;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Drawing;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Text;

/// <summary>
/// Our TTF fonts, rasterised when the window opens at a ladder of pixel sizes. Text of any size
/// is drawn from the smallest atlas at least that large, scaled down by less than √2, so a panel
/// that grows from nothing never waits for a font in the middle of a frame. The regular and bold
/// faces come from the assets' font folder; raylib's built-in pixel font is never used, a
/// missing file is an error at start-up.
/// </summary>
public sealed class FontCache : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    /// <summary>The atlas sizes in pixels; larger text is drawn from the last, scaled up.</summary>
    public static IReadOnlyList<int> AtlasSizes { get; } = [8, 11, 16, 23, 32, 45, 64, 90, 128];

    /// <summary>Line spacing between glyphs raylib adds; our fonts carry their own advance.</summary>
    public const float Spacing = 0f;

    private readonly Font[] _regular;
    private readonly Font[] _bold;

    public FontCache(string folder, Log log)
    {
        var regularPath = Path.Combine(folder, RegularFile);
        var boldPath = Path.Combine(folder, BoldFile);
        foreach (var path in new[] { regularPath, boldPath })
        {
            if (!File.Exists(path))
            {
                throw new FileNotFoundException($"Font file missing: {path}", path);
            }
        }
        var clock = Stopwatch.StartNew();
        _regular = LoadLadder(regularPath);
        _bold = LoadLadder(boldPath);
        log.Info($"Fonts {RegularFile} and {BoldFile} loaded at {string.Join(", ", AtlasSizes)} px in {clock.ElapsedMilliseconds} ms.");
    }

    /// <summary>Atlases rasterised so far; all of them are made when the window opens.</summary>
    public int Loads { get; private set; }

    /// <summary>Bytes of the atlases' textures, as uploaded.</summary>
    public long TextureBytes => _regular.Concat(_bold).Sum(font => (long)RaylibApi.GetPixelDataSize(font.Texture.Width, font.Texture.Height, font.Texture.Format));

    /// <summary>The atlas to draw text of <paramref name="size"/> pixels from; pass the size itself to raylib's drawing.</summary>
    public Font Get(float size, FontWeight weight = FontWeight.Regular)
    {
        var ladder = weight == FontWeight.Bold ? _bold : _regular;
        for (var i = 0; i < ladder.Length - 1; i++)
        {
            if (AtlasSizes[i] >= size)
            {
                return ladder[i];
            }
        }
        return ladder[^1];
    }

    public void Dispose()
    {
        foreach (var font in _regular.Concat(_bold))
        {
            RaylibApi.UnloadFont(font);
        }
    }

    private Font[] LoadLadder(string path)
    {
        // Raylib warns about tall Vietnamese capitals; they are drawn right, so the warning is noise.
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            return [.. AtlasSizes.Select(pixels => Load(path, pixels))];
        }
        finally
        {
            RaylibApi.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    private Font Load(string path, int pixels)
    {
        var font = RaylibApi.LoadFontEx(path, pixels, Codepoints.All, Codepoints.All.Length);
        if (!RaylibApi.IsFontValid(font))
        {
            throw new InvalidOperationException($"Font '{path}' could not be loaded at {pixels} px.");
        }
        RaylibApi.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Loads++;
        return font;
    }
}
