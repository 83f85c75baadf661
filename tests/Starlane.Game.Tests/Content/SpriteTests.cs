/*
 * Checks the drawn sprite set that ProjectSprites.Install puts into a headless runtime's
 * resources. The constructor installs it anew for each test, since the lookups and folder loads
 * read from that runtime. Two helpers read atlas pixels straight from the texture: one measures
 * how much of a sprite is opaque, the other reduces its picture to a comparable hash. The last
 * test leaves the atlas aside and checks the rasterizer's soft edges on a small canvas.
 */
using Starlane.Engine.Drawing;
using Starlane.Engine.Hosting;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Sprites;
using Starlane.Game;
using Xunit;

namespace Starlane.Game.Tests.Content;

public sealed class SpriteTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SpriteTests() => ProjectSprites.Install(_host.Runtime);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(SpriteNames.Crystal)]
    [InlineData(SpriteNames.Gem)]
    [InlineData(SpriteNames.Coin)]
    [InlineData(SpriteNames.Lock)]
    [InlineData(SpriteNames.Check)]
    [InlineData(SpriteNames.Frame)]
    [InlineData(SpriteNames.Tab)]
    [InlineData(SpriteNames.Pip)]
    [InlineData(SpriteNames.Gauge)]
    [InlineData(SpriteNames.White)]
    [InlineData(SpriteNames.Button)]
    [InlineData(SpriteNames.Pause)]
    [InlineData(SpriteNames.Play)]
    [InlineData(SpriteNames.Back)]
    [InlineData(SpriteNames.Gear)]
    [InlineData(SpriteNames.Music)]
    [InlineData(SpriteNames.Vibration)]
    [InlineData(SpriteNames.ShopBag)]
    [InlineData(SpriteNames.Ship)]
    [InlineData(SpriteNames.Plus)]
    [InlineData(SpriteNames.Close)]
    [InlineData(SpriteNames.Video)]
    public void Every_named_sprite_is_registered_and_has_something_drawn(string name)
    {
        var sprite = ProjectSprites.Get(_host.Runtime, name);

        Assert.Equal(name, sprite.Name);
        Assert.True(CoveredShare(sprite) > 0.1f);
    }

    [Fact]
    public void Medals_are_found_under_their_folder_and_avatars_are_distinct()
    {
        var medals = _host.Runtime.Resources.LoadAll<Sprite>(SpriteNames.MedalFolder);
        var avatars = _host.Runtime.Resources.LoadAll<Sprite>(SpriteNames.AvatarFolder);

        // The comparison is ordered, so LoadAll has to return the medals as gold, silver, bronze
        // and not merely contain them.
        Assert.Equal(["Gold", "Silver", "Bronze"], medals.Select(m => m.Name));
        Assert.Equal(8, avatars.Count);
        Assert.Equal(8, avatars.Select(Fingerprint).Distinct().Count());
    }

    [Fact]
    public void Sprites_do_not_overlap_in_the_atlas_and_sliced_ones_have_borders()
    {
        var all = ProjectSprites.All;
        for (var i = 0; i < all.Count; i++)
        {
            // Starting at i + 1 tests each pair once and keeps a sprite from being compared with
            // itself.
            for (var j = i + 1; j < all.Count; j++)
            {
                Assert.False(all[i].Rect.Overlaps(all[j].Rect), $"{all[i].Name} overlaps {all[j].Name}");
            }
        }
        Assert.False(ProjectSprites.Get(_host.Runtime, SpriteNames.Frame).Border.IsZero);
        Assert.False(ProjectSprites.Get(_host.Runtime, SpriteNames.Button).Border.IsZero);
    }

    [Fact]
    public void Shape_edges_are_anti_aliased_by_coverage()
    {
        var canvas = new PixelCanvas(20, 20);
        ShapeRasterizer.FillCircle(canvas, 10, 10, 5.5f, Color.White);

        Assert.Equal(1f, canvas.Get(10, 10).A);
        Assert.Equal(0f, canvas.Get(0, 0).A);
        // Centre 10 plus radius 5.5 puts the rim at x = 15.5, halfway through the pixel spanning
        // 15 to 16, so its alpha should be near one half.
        var edge = canvas.Get(15, 10).A;
        Assert.InRange(edge, 0.2f, 0.8f);
    }

    /// <summary>
    /// Counts pixels whose alpha, the fourth of four channels, is above 128 and divides by the
    /// sprite's area. In an atlas 64 wide, pixel (2, 1) has its alpha at (64 + 2) * 4 + 3 = 267.
    /// </summary>
    private static float CoveredShare(Sprite sprite)
    {
        var atlas = sprite.Texture;
        var covered = 0;
        for (var y = (int)sprite.Rect.Y; y < sprite.Rect.YMax; y++)
        {
            for (var x = (int)sprite.Rect.X; x < sprite.Rect.XMax; x++)
            {
                if (atlas.Rgba[(y * atlas.Width + x) * 4 + 3] > 128)
                {
                    covered++;
                }
            }
        }
        return covered / (sprite.Rect.Width * sprite.Rect.Height);
    }

    /// <summary>
    /// Samples every third pixel in both directions and hashes the first channel in steps of 32, so
    /// 200 and 210 both count as 6. HashCode is seeded per process, so these strings can be
    /// compared within one run but not stored.
    /// </summary>
    private static string Fingerprint(Sprite sprite)
    {
        var atlas = sprite.Texture;
        var hash = new HashCode();
        for (var y = (int)sprite.Rect.Y; y < sprite.Rect.YMax; y += 3)
        {
            for (var x = (int)sprite.Rect.X; x < sprite.Rect.XMax; x += 3)
            {
                hash.Add(atlas.Rgba[(y * atlas.Width + x) * 4] / 32);
            }
        }
        return hash.ToHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
