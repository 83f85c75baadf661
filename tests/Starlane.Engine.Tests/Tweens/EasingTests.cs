/*
 * Pins down Easing.Evaluate at both ends, close to them and in between. Two theories take their
 * rows from the Ease enum itself, so a newly added ease is tested without a change here, while the
 * other two use hand-picked rows.
 */
using Starlane.Engine.Tweens;
using Xunit;

namespace Starlane.Engine.Tests.Tweens;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_exactly_at_0_and_ends_exactly_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Input outside 0 to 1 is held at the nearer end: -0.5 gives 0 and 1.5 gives 1.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_continuous_near_both_ends(Ease ease)
    {
        // The last argument is a tolerance. A curve that is right only at the exact end and jumps
        // beside it would fail here.
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-4f), 0.01f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-4f), 0.01f);
    }

    /// <summary>
    /// For example, OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75, and InBounce at 0.5 mirrors OutBounce:
    /// 1 - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBounce, 0.25f, 0.02734375f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InBounce, 0.75f, 0.52734375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    public void Known_values_in_between(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);

    /// <summary>
    /// The flag picks the side: true expects a value below 0, false one above 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBack, 0.2f, true)]
    [InlineData(Ease.OutBack, 0.8f, false)]
    [InlineData(Ease.OutElastic, 0.1f, false)]
    public void Back_and_elastic_overshoot_their_range(Ease ease, float t, bool below)
    {
        var value = Easing.Evaluate(ease, t);
        Assert.True(below ? value < 0f : value > 1f, $"{ease}({t}) = {value}");
    }
}
