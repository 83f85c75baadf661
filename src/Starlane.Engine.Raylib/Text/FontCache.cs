using System.Diagnostics;
using Raylib_cs;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Drawing;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Text;

/// <summary>
/// Our TTF fonts, rasterised at a ladder of pixel sizes. Text of any size is drawn from the
/// smallest size at least that large, scaled down by less than √2, so a panel that grows from
/// nothing never waits for a font in the middle of a frame. The ladder reaches as high as the
/// picture's largest text needs: 64 px at the default window, more only once the picture grows,
/// before the frame that draws at its new size. The regular and bold faces come from the assets'
/// font folder; raylib's built-in pixel font is never used, a missing file is an error at start-up.
/// </summary>
public sealed class FontCache : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    /// <summary>The sizes in pixels; larger text is drawn from the largest loaded, scaled up.</summary>
    public static IReadOnlyList<int> AtlasSizes { get; } = [8, 11, 16, 23, 32, 45, 64, 90, 128];

    /// <summary>The ladder always reaches this size, which the UI's metrics are read at.</summary>
    public const int MinimumTop = 64;

    /// <summary>
    /// The picture is this many times as tall as the largest text covered: the UI's largest
    /// is 128 units of its 1920-unit reference height.
    /// </summary>
    public const int PicturePerLargestText = 15;

    /// <summary>Line spacing between glyphs raylib adds; our fonts carry their own advance.</summary>
    public const float Spacing = 0f;

    private readonly Log _log;
    private readonly FontLadder _regular;
    private readonly FontLadder _bold;
    private int _top;

    /// <summary>Loads the ladder a picture <paramref name="pictureHeight"/> pixels tall needs.</summary>
    public FontCache(string folder, Log log, int pictureHeight)
    {
        _log = log;
        _regular = new FontLadder(ReadFace(folder, RegularFile), RegularFile);
        _bold = new FontLadder(ReadFace(folder, BoldFile), BoldFile);
        var clock = Stopwatch.StartNew();
        Raise(TopFor(pictureHeight));
        log.Info($"Fonts {RegularFile} and {BoldFile} loaded at {string.Join(", ", _regular.Sizes)} px in {clock.ElapsedMilliseconds} ms.");
    }

    /// <summary>Sizes rasterised so far, both faces together.</summary>
    public int Loads => _regular.Count + _bold.Count;

    /// <summary>Bytes of the atlases' textures, as uploaded.</summary>
    public long TextureBytes => _regular.TextureBytes + _bold.TextureBytes;

    /// <summary>The top of the ladder a picture <paramref name="pictureHeight"/> pixels tall needs.</summary>
    public static int TopFor(int pictureHeight)
    {
        var largest = Math.Max(MinimumTop, (pictureHeight + PicturePerLargestText - 1) / PicturePerLargestText);
        // By index: the host asks every frame, and a foreach would box an enumerator.
        for (var i = 0; i < AtlasSizes.Count; i++)
        {
            if (AtlasSizes[i] >= largest)
            {
                return AtlasSizes[i];
            }
        }
        return AtlasSizes[^1];
    }

    /// <summary>Raises the ladder when the picture has grown past what it covers; the host calls this before each frame's drawing.</summary>
    public void Cover(int pictureHeight)
    {
        var top = TopFor(pictureHeight);
        if (top <= _top)
        {
            return;
        }
        var clock = Stopwatch.StartNew();
        var before = _regular.Count;
        Raise(top);
        _log.Info($"Fonts raised to {string.Join(", ", _regular.Sizes.Skip(before))} px for a {pictureHeight} px picture in {clock.ElapsedMilliseconds} ms.");
    }

    /// <summary>The font to draw text of <paramref name="size"/> pixels with; pass the size itself to raylib's drawing.</summary>
    public Font Get(float size, FontWeight weight = FontWeight.Regular) =>
        (weight == FontWeight.Bold ? _bold : _regular).Get(size);

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }

    private static byte[] ReadFace(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"Font file missing: {path}", path);
        }
        return File.ReadAllBytes(path);
    }

    private void Raise(int top)
    {
        // Raylib warns about tall Vietnamese capitals; they are drawn right, so the warning is noise.
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            _regular.Cover(AtlasSizes, top);
            _bold.Cover(AtlasSizes, top);
            _top = top;
        }
        finally
        {
            RaylibApi.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }
}
