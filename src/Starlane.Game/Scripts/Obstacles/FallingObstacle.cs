using System.Numerics;
using Starlane.Engine.Mathematics;

namespace Starlane.Game;

/// <summary>A block that drops to <see cref="targetYPosition"/> when the ship comes near.</summary>
public sealed class FallingObstacle : DynamicObstacle
{
    public float fallSpeed = 8f;

    public float targetYPosition = -5f;

    public Vector3 targetPosition;

    public override void Active()
    {
        isActive = true;
        var p = Transform.Position;
        targetPosition = new Vector3(p.X, targetYPosition, p.Z);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // A block put back while falling falls where its segment now lies.
        if (isActive)
        {
            Active();
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isActive || DeltaTime <= 0f)
        {
            return;
        }
        var next = Vector3.Lerp(Transform.Position, targetPosition, MathUtil.Clamp01(fallSpeed * DeltaTime));
        if (Vector3.Distance(next, targetPosition) < 0.1f)
        {
            next = targetPosition;
            isActive = false;
        }
        Transform.Position = next;
    }
}
