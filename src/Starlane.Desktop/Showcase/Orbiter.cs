/*
 * Advances an angle by elapsed time each frame, places the object on a level circle about Centre
 * and turns its +z axis along the direction of travel.
 */
using System.Numerics;
using Starlane.Engine.Core;

namespace Starlane.Desktop.Showcase;

/// <summary>Flies its object round a horizontal circle, facing the way it goes.</summary>
public sealed class Orbiter : Behaviour
{
    private float _angle;

    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 2f;

    public float DegreesPerSecond { get; set; } = 90f;

    protected override void OnFrame()
    {
        _angle += DegreesPerSecond * MathF.PI / 180f * Time.DeltaTime;
        var offset = new Vector3(MathF.Cos(_angle), 0f, MathF.Sin(_angle)) * Radius;
        // The tangent of the circle, flipped when the speed is negative. At angle 0 and positive
        // speed it is +z, giving a yaw of 0.
        var heading = new Vector3(-MathF.Sin(_angle), 0f, MathF.Cos(_angle)) * MathF.Sign(DegreesPerSecond);
        Transform.Position = Centre + offset;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z));
    }
}
