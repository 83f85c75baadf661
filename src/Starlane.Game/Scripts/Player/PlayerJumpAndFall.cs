using Starlane.Engine.Core;
using Starlane.Engine.Mathematics;

namespace Starlane.Game;

/// <summary>
/// Lifts its object in a smooth arc after a jump arrow and lets it fall back to height 0; it
/// also brings the object down, at twice the fall speed, whenever it is above 0 for another
/// reason (after a revive).
/// </summary>
public sealed class PlayerJumpAndFall : Behaviour
{
    public PlayerControls? playerControls;

    public float jumpHeight = 5f;

    public float jumpTime = 0.5f;

    public float fallSpeed = 2f;

    public bool isJumping;

    public bool isFalling;

    public float jumpStartTime;

    public float originalY;

    public float curFallSpeed;

    /// <summary>Starts an arc from the current height; the speed does not enter the jump.</summary>
    public void StartJump(float movementSpeed)
    {
        isJumping = true;
        jumpStartTime = Now;
        originalY = Transform.Position.Y;
    }

    /// <summary>The run's time when the ship has controls, so a pause holds the arc and the fall.</summary>
    private float Now => playerControls?.RunClock.Time ?? Time.Time;

    private float DeltaTime => playerControls?.RunClock.DeltaTime ?? Time.DeltaTime;

    protected override void OnFrame()
    {
        if (isJumping)
        {
            curFallSpeed = fallSpeed;
            JumpStep();
        }
        if (isFalling)
        {
            FallStep();
        }
        else if (!isJumping && Transform.Position.Y > 0f)
        {
            isFalling = true;
            curFallSpeed = 2f * fallSpeed;
        }
    }

    private void JumpStep()
    {
        var t = (Now - jumpStartTime) / jumpTime;
        if (t < 1f)
        {
            var s = MathUtil.Clamp01(t);
            s = s * s * (3f - 2f * s);
            SetHeight(originalY + jumpHeight * s);
            playerControls?.ProcessPlayerRotation(true);
        }
        else
        {
            isJumping = false;
            isFalling = true;
        }
    }

    private void FallStep()
    {
        var y = Transform.Position.Y - curFallSpeed * DeltaTime;
        playerControls?.ProcessPlayerRotation(true);
        if (y <= 0f)
        {
            y = 0f;
            isFalling = false;
        }
        SetHeight(y);
    }

    private void SetHeight(float y)
    {
        var p = Transform.Position;
        Transform.Position = p with { Y = y };
    }
}
