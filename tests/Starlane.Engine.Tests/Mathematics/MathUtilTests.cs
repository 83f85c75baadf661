/*
 * Checks the engine's small numeric helpers: rounding, stepping towards a point, blending
 * rotations, comparing floats and seeded random numbers. Each test calls its helper directly with
 * values picked around an edge case, and the tests share no state.
 */
using System.Numerics;
using Starlane.Engine.Mathematics;
using Xunit;

namespace Starlane.Engine.Tests.Mathematics;

public sealed class MathUtilTests
{
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(2.4f, 2)]
    public void Round_to_int_takes_halves_to_even(float value, int expected) => Assert.Equal(expected, MathUtil.RoundToInt(value));

    /// <summary>
    /// A plain cast to int would turn −0.1 into 0, as it cuts towards zero.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, -1)]
    [InlineData(1.9f, 1)]
    [InlineData(-2f, -2)]
    public void Floor_to_int_rounds_down(float value, int expected) => Assert.Equal(expected, MathUtil.FloorToInt(value));

    [Fact]
    public void Move_towards_lands_on_the_target_within_reach_and_steps_otherwise()
    {
        Assert.Equal(new Vector3(0, 0, 3), MathUtil.MoveTowards(Vector3.Zero, new Vector3(0, 0, 10), 3));
        // The target is 1 away and the step is 3, so the result stops at 10 and does not overshoot
        // to 12.
        Assert.Equal(new Vector3(0, 0, 10), MathUtil.MoveTowards(new Vector3(0, 0, 9), new Vector3(0, 0, 10), 3));
    }

    [Fact]
    public void Nlerp_takes_the_shorter_arc()
    {
        var a = Quaternion.Identity;
        // Negating a quaternion leaves its rotation the same but makes its dot product with a
        // negative. Blending has to flip one sign first, or the halfway point would not be the
        // turn of 0.25.
        var b = -Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var half = MathUtil.Nlerp(a, b, 0.5f);
        Assert.True(Quaternion.Dot(half, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.25f)) > 0.9999f);
    }

    [Fact]
    public void Approximately_tolerates_float_noise_only()
    {
        Assert.True(MathUtil.Approximately(0.1f + 0.2f, 0.3f));
        Assert.False(MathUtil.Approximately(1f, 1.001f));
    }

    [Fact]
    public void A_seeded_random_source_repeats()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        // Both sources make the same calls in the same order, as each draw may move the sequence
        // on.
        Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        Assert.Equal(a.Range(0f, 1f), b.Range(0f, 1f));
    }
}
