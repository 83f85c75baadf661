/*
 * Once the inherited distance check calls Active, each frame turns the pillar by a fraction of the
 * angle left, so it slows towards the end.
 */
using System.Numerics;
using Starlane.Engine.Mathematics;

namespace Starlane.Game;

/// <summary>A pillar that topples about its z axis toward <see cref="targetRotation"/> degrees when the ship comes near.</summary>
public sealed class FallingPillarObstacle : DynamicObstacle
{
    public float fallSpeed = 2f;

    public float targetRotation = -90f;

    public override void Active()
    {
        isActive = true;
        Transform.Rotation = Quaternion.Identity;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isActive || DeltaTime <= 0f)
        {
            return;
        }
        var a = Transform.EulerAngles.Z;
        // The clamp prevents overshoot: at fallSpeed 2, a frame of half a second or longer covers
        // the whole remaining angle.
        var t = MathUtil.Clamp01(fallSpeed * DeltaTime);
        var d = EulerAngles.Wrap(targetRotation - a);
        if (d > 180f)
        {
            // Takes the shorter way round: a difference of 270 becomes -90.
            d -= 360f;
        }
        var next = a + d * t;
        Transform.Rotation = EulerAngles.ToQuaternion(0f, 0f, next);
        if (MathF.Abs(next - targetRotation) < 0.1f)
        {
            isActive = false;
        }
    }
}
