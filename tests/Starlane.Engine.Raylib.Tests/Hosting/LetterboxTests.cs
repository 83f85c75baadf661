using Starlane.Engine.Raylib.Hosting;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.Hosting;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(800, 800, 175, 0, 450, 800)]
    [InlineData(1920, 1080, 656, 0, 607, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(541, 960, 0, 0, 540, 960)]
    public void The_picture_keeps_9_by_16_and_is_centred_between_bars(int w, int h, int x, int y, int pw, int ph)
    {
        var box = Letterbox.Fit(w, h, 9, 16);
        Assert.Equal(new Letterbox(x, y, pw, ph), box);
        // Only a window of the picture's own shape has no bars, not even one column wide.
        Assert.Equal(pw == w && ph == h, box.Fills(w, h));
    }
}
