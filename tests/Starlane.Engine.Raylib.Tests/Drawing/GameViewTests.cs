/*
 * Checks where GameView puts world points on a 540 by 960 picture, whose centre is (270, 480).
 * Each test goes through Project, which chains the view, the projection and the mapping to pixels,
 * and gives null for a point behind the camera.
 */
using System.Numerics;
using Starlane.Engine.Mathematics;
using Starlane.Engine.Raylib.Drawing;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.Drawing;

public sealed class GameViewTests
{
    /// <summary>
    /// The aspect 0.5625 is 540 / 960 and must change along with the picture size.
    /// </summary>
    private static Vector2? Project(Vector3 point, Vector3 cameraAt, Vector3 cameraEuler) =>
        GameView.WorldToPicture(point, GameView.View(cameraAt, EulerAngles.ToQuaternion(cameraEuler)), GameView.Projection(60f, 0.5625f, 0.3f, 100f), 540, 960);

    [Theory]
    [InlineData(1f, 0f, 1, 0)]
    [InlineData(-1f, 0f, -1, 0)]
    [InlineData(0f, 1f, 0, 1)]
    [InlineData(0f, -1f, 0, -1)]
    public void Plus_x_lands_right_and_plus_y_up_for_a_camera_looking_down_plus_z(float x, float y, int rightOfCentre, int aboveCentre)
    {
        var p = Project(new Vector3(x, y, 5f), Vector3.Zero, Vector3.Zero)!.Value;
        // Picture y grows downwards, so it is subtracted from 480 to make a point above the centre
        // count as +1.
        Assert.Equal((rightOfCentre, aboveCentre), (Side(p.X - 270f), Side(480f - p.Y)));
    }

    [Fact]
    public void A_camera_turned_to_look_down_minus_z_sees_plus_x_on_its_left_and_nothing_behind_it()
    {
        var turned = new Vector3(0f, 180f, 0f);
        Assert.True(Project(new Vector3(1f, 0f, -5f), Vector3.Zero, turned)!.Value.X < 270f);
        Assert.Null(Project(new Vector3(0f, 0f, 5f), Vector3.Zero, turned));
    }

    [Fact]
    public void A_point_straight_ahead_lands_in_the_middle()
    {
        var p = Project(new Vector3(3f, 2f, 10f), new Vector3(3f, 2f, 0f), Vector3.Zero)!.Value;
        Assert.Equal(270f, p.X, 3);
        Assert.Equal(480f, p.Y, 3);
    }

    /// <summary>
    /// Offsets under a hundredth of a pixel count as centred, so float rounding can't turn a 0 into
    /// 1 or -1.
    /// </summary>
    private static int Side(float offset) => MathF.Abs(offset) < 0.01f ? 0 : Math.Sign(offset);
}
