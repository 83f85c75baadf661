/*
 * Checks the score label in its two modes: a new score set at once, and a count up towards a
 * target over several frames. The tests drive time by stepping the host with large fixed steps, so
 * each shown value can be worked out by hand.
 */
using System.Globalization;
using Starlane.Engine.UI.Building;

namespace Starlane.Game.Tests.UI;

public sealed class ScoreTextTests : IDisposable
{
    private readonly PanelFixture _fx = new();
    private readonly UIScoreText _score;

    public ScoreTextTests()
    {
        var label = UiBuilder.Text(null, "Score", UiPlace.Fill, string.Empty, UiTextStyle.Default);
        _score = label.Owner.AddComponent<UIScoreText>();
        _score.scoreText = label;
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Seven significant digits are kept: 1234567 just fits, while 12345678 has eight and becomes
    /// 1.234568E+07.
    /// </summary>
    [Theory]
    [InlineData(125f, "125")]
    [InlineData(0f, "0")]
    [InlineData(1234567f, "1234567")]
    [InlineData(2.5f, "2.5")]
    [InlineData(12345678f, "1.234568E+07")]
    public void A_new_score_shows_at_once_in_the_general_format(float points, string shown)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            _score.IncreaseScoreToTarget(points);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }

        Assert.Equal(shown, _score.scoreText!.Text);
        Assert.Equal(points, _score.currentScore);
        Assert.Equal(points, _score.targetScore);
    }

    [Fact]
    public void A_count_up_shows_rounded_steps_with_halves_to_even_and_ends_on_the_target()
    {
        _fx.Host.Step(0.5f);
        _score.targetScore = 3f;
        var shown = new List<string>();

        _score.CountUp();
        shown.Add(_score.scoreText!.Text);
        // Each half second adds 0.75, a quarter of 3. The fifth step goes past the 2 second end
        // and shows that the text stays on the target.
        for (var i = 0; i < 5; i++)
        {
            _fx.Host.Step(0.5f);
            shown.Add(_score.scoreText.Text);
        }

        // 0, 0.75, 1.5, 2.25 round to 0, 1, 2, 2; the 2 s end lands exactly on 3.
        Assert.Equal(["0", "1", "2", "2", "3", "3"], shown);
    }

    [Fact]
    public void A_value_of_two_and_a_half_counts_as_two()
    {
        _fx.Host.Step(1f);
        _score.targetScore = 5f;

        _score.CountUp();
        // One second is half of the count, so the value is 2.5. Rounding halves away from zero
        // would show 3.
        _fx.Host.Step(1f);

        Assert.Equal("2", _score.scoreText!.Text);
    }
}
