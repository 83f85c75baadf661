/*
 * Checks the conversion between Euler angles in degrees and quaternions: the round trip, the range
 * of angles read back, the order of the turns and the direction of yaw. Angles are compared
 * through AssertAngle, while order and direction are shown by turning a unit vector and seeing
 * where it lands.
 */
using System.Numerics;
using Starlane.Engine.Mathematics;
using Xunit;

namespace Starlane.Engine.Tests.Mathematics;

public sealed class EulerAnglesTests
{
    /// <summary>
    /// X stays clear of 90 and 270, where Y and Z turn about the same axis and cannot be told apart
    /// afterwards.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 350)]
    [InlineData(300, 90, 15)]
    [InlineData(45, 0, 320)]
    public void Angles_round_trip_through_a_quaternion(float x, float y, float z)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(x, y, z));
        AssertAngle(x, back.X);
        AssertAngle(y, back.Y);
        AssertAngle(z, back.Z);
    }

    [Theory]
    [InlineData(-40, 320)]
    [InlineData(-90, 270)]
    [InlineData(360, 0)]
    [InlineData(725, 5)]
    public void Read_back_angles_lie_in_0_to_360(float given, float expected)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(0, 0, given));
        AssertAngle(expected, back.Z);
        // AssertAngle takes 360 and 0 as equal, so this separate check makes sure that a full turn
        // reads back below 360.
        Assert.InRange(back.Z, 0f, 359.9999f);
    }

    [Fact]
    public void Z_turns_first_then_x_then_y()
    {
        // Turning +X by z=90 gives +Y; then x=90 turns +Y to +Z; then y=90 turns +Z to +X.
        var turned = Vector3.Transform(Vector3.UnitX, EulerAngles.ToQuaternion(90, 90, 90));
        Assert.True(Vector3.Distance(Vector3.UnitX, turned) < 1e-5f, turned.ToString());
    }

    [Fact]
    public void A_positive_yaw_turns_forward_towards_plus_x()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(0, 90, 0));
        Assert.True(Vector3.Distance(Vector3.UnitX, forward) < 1e-5f, forward.ToString());
    }

    private static void AssertAngle(float expected, float actual)
    {
        // Angles on either side of 0 differ by almost a full turn: 0 against 359.995 gives
        // 359.995, which is within 0.01 of 360 and passes.
        var difference = MathF.Abs(EulerAngles.Wrap(expected) - actual);
        Assert.True(difference < 1e-2f || MathF.Abs(difference - 360f) < 1e-2f, $"expected {expected}, got {actual}");
    }
}
