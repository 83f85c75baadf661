using System.Numerics;
using Starlane.Desktop.Bench;
using Starlane.Desktop.Tests.Support;
using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>The garage in the window: its turning preview and the six ships, each drawn by its own preview camera.</summary>
[Collection(WindowCollection.Name)]
public sealed class GarageSmokeTests : IDisposable
{
    private const int OpenAt = 30;
    private const int Frames = 240;

    private readonly GameWindow _window = new();

    public void Dispose() => _window.Dispose();

    /// <summary>Lit hull paint: far brighter than the dark cards the previews sit on.</summary>
    private static bool IsHull(Vector3 c) => c.X + c.Y + c.Z > 0.9f;

    [DisplayFact]
    public void The_garage_shows_the_clicked_ship_turning_over_six_ship_previews()
    {
        var file = _window.FileIn("garage.png");
        using (var host = _window.OpenGame(Frames, file))
        {
            host.Run(_ =>
            {
                if (host.FramesRun == OpenAt)
                {
                    GarageWithShips.Show();
                }
            });
        }
        var shot = new Screenshot(file);
        // The title in gold under the currency bar.
        var title = shot.Count(170, 85, 370, 130, Screenshot.IsGold);
        Assert.True(title > 300, $"title pixels {title}");
        // The large preview of the selected ship, in the card under the title.
        var main = shot.Count(60, 145, 480, 335, IsHull);
        Assert.True(main > 1500, $"main preview pixels {main}");
        // Each of the six ship cells shows its own model (the cells' lock marks sit in the middle).
        for (var i = 0; i < 6; i++)
        {
            var cx = 270 + (i % 3 - 1) * 167;
            var cy = 630 + i / 3 * 100;
            var hull = shot.Count(cx - 75, cy - 45, cx - 20, cy + 45, IsHull) + shot.Count(cx + 20, cy - 45, cx + 75, cy + 45, IsHull);
            Assert.True(hull > 60, $"ship {i} preview pixels {hull}");
        }
        // The selected ship's gold rim, and the gold select button at the foot, above the banner's band.
        var rim = shot.Count(18, 578, 188, 588, Screenshot.IsGold);
        Assert.True(rim > 100, $"highlight rim pixels {rim}");
        var button = shot.Count(80, 800, 340, 850, Screenshot.IsGold);
        Assert.True(button > 3000, $"select button pixels {button}");
    }
}
