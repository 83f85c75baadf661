using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Mathematics;

namespace Starlane.Game;

/// <summary>Kicks the ship model forward when a boost starts and eases it back to rest.</summary>
public sealed class PlayerShake : Behaviour
{
    public Vector3 originalPosition;

    public float shakeTimeRemaining;

    public float forwardSpeed = 8f;

    public float backwardSpeed = 6f;

    public float rotationSpeed = 100f;

    public bool isTriggered;

    /// <summary>The run's time, set by the controls; without one the shake runs on game time.</summary>
    public RunClock? runClock;

    public void Trigger(float duration)
    {
        Log.Error("Trigger");
        shakeTimeRemaining = duration;
        isTriggered = true;
    }

    protected override void OnFrame()
    {
        if (!isTriggered)
        {
            return;
        }
        var dt = runClock?.DeltaTime ?? Time.DeltaTime;
        if (shakeTimeRemaining > 0f)
        {
            Transform.Translate(Vector3.UnitZ * (forwardSpeed * dt));
            shakeTimeRemaining -= dt;
            return;
        }
        var local = MathUtil.MoveTowards(Transform.LocalPosition, originalPosition, backwardSpeed * dt);
        if (Vector3.Distance(local, originalPosition) < 0.001f)
        {
            local = originalPosition;
            isTriggered = false;
        }
        Transform.LocalPosition = local;
    }
}
