/*
 * Records the world pose at start and rebuilds the model's pose from it in each frame, so offsets
 * do not add up and the model cannot drift away.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Mathematics;

namespace Starlane.Game;

/// <summary>Makes a model hover and tremble about the pose it started in.</summary>
public sealed class ModelVibration : Behaviour
{
    public float vibrationIntensity = 0.3f;

    public float vibrationSpeed = 0.3f;

    public float vibrationDuration = 1f;

    public Vector3 originalPosition;

    public Quaternion originalRotation = Quaternion.Identity;

    public float timer;

    public void StartVibration() => timer = 0f;

    protected override void OnStart()
    {
        originalPosition = Transform.Position;
        originalRotation = Transform.Rotation;
    }

    protected override void OnFrame()
    {
        timer += Time.DeltaTime;
        // At the default speed of 0.3 one full hover cycle takes about 21 seconds (2π / 0.3).
        var w = Time.Time * vibrationSpeed;
        Transform.Position = originalPosition + vibrationIntensity * new Vector3(MathF.Sin(w), MathF.Cos(w), MathF.Sin(w));
        var random = Runtime.Random;
        var i = vibrationIntensity;
        // Fresh random angles in each frame make the tremble, unlike the smooth hover above.
        Transform.Rotation = originalRotation * EulerAngles.ToQuaternion(random.Range(-i, i), random.Range(-i, i), random.Range(-i, i));
    }
}
