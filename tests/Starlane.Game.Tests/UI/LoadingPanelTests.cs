/*
 * Checks the loading percentage as a plain calculation, then as the label of the start-up panel
 * while the host is stepped by hand.
 */
namespace Starlane.Game.Tests.UI;

public sealed class LoadingPanelTests : IDisposable
{
    private readonly PanelFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Exact halves go to the even side: 0.25 / 2 is 12.5% and gives 12, while 1.75 / 2 is 87.5%
    /// and gives 88. Past the duration, as with 3 / 2, the result is capped at 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0)]
    [InlineData(0.25f, 2f, 12)]
    [InlineData(1.75f, 2f, 88)]
    [InlineData(3f, 2f, 100)]
    [InlineData(199f, 200f, 100)]
    [InlineData(1f, 8f, 12)]
    public void The_percentage_rounds_halves_to_the_even_neighbour(float elapsed, float duration, int percent) =>
        Assert.Equal(percent, LoadingCount.Percent(elapsed, duration));

    [Fact]
    public void The_start_up_panel_counts_from_zero_to_one_hundred_and_holds_there_until_it_is_ended()
    {
        var manager = _fx.Runtime.Templates.Instantiate<PanelManager>(PanelManagerTemplate.Create());
        var loading = (UILoading)manager.uiLoading!;
        var label = loading.text!;

        // The first step leaves the count at 0, so the next 0.5 s reads 0.5 / 2 = 25%.
        _fx.Host.Step(0.5f);
        Assert.Equal("LOADING 0%", label.Text);
        _fx.Host.Step(0.5f);
        Assert.Equal("LOADING 25%", label.Text);
        _fx.Run(1.5f, 0.5f);
        Assert.Equal("LOADING 100%", label.Text);
        Assert.Equal(1f, loading.fadeUI!.Alpha);

        _fx.Run(60f, 0.5f);
        Assert.Equal("LOADING 100%", label.Text);
        Assert.True(manager.IsShowUILoading);
    }
}
