using Raylib_cs;

namespace Starlane.Engine.Raylib.Text;

/// <summary>
/// One face rasterised at a ladder of pixel sizes, from the smallest up to a top that can be
/// raised later; each raise adds the missing sizes as one more atlas.
/// </summary>
public sealed class FontLadder(byte[] file, string name) : IDisposable
{
    private readonly List<GlyphAtlas> _atlases = [];
    private readonly List<(int Pixels, Font Font)> _sizes = [];

    /// <summary>The sizes rasterised so far, smallest first.</summary>
    public IEnumerable<int> Sizes => _sizes.Select(s => s.Pixels);

    public int Count => _sizes.Count;

    public long TextureBytes => _atlases.Sum(a => a.TextureBytes);

    /// <summary>Rasterises every size of <paramref name="ladder"/> up to <paramref name="top"/> that is not loaded yet.</summary>
    public void Cover(IReadOnlyList<int> ladder, int top)
    {
        var missing = ladder.Where(pixels => pixels <= top && !_sizes.Exists(s => s.Pixels == pixels)).ToArray();
        if (missing.Length == 0)
        {
            return;
        }
        var atlas = GlyphAtlas.Load(file, name, missing, Codepoints.All);
        _atlases.Add(atlas);
        for (var i = 0; i < missing.Length; i++)
        {
            _sizes.Add((missing[i], atlas.Fonts[i]));
        }
        _sizes.Sort((a, b) => a.Pixels.CompareTo(b.Pixels));
    }

    /// <summary>The smallest size at least <paramref name="size"/> pixels, or the largest there is.</summary>
    public Font Get(float size)
    {
        for (var i = 0; i < _sizes.Count - 1; i++)
        {
            if (_sizes[i].Pixels >= size)
            {
                return _sizes[i].Font;
            }
        }
        return _sizes[^1].Font;
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases)
        {
            atlas.Dispose();
        }
        _atlases.Clear();
        _sizes.Clear();
    }
}
