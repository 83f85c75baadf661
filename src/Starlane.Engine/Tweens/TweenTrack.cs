/*
 * Carries a tweened value from its start to its end, writing it into a transform or through a
 * caller's delegate, with Property choosing the destination. TweenState calls CaptureStart once
 * the delay has passed, then Apply with the eased progress of each step. Scalars and vectors
 * travel in From and To, rotations in their own quaternion pair. As this is a mutable struct,
 * CaptureStart must run on the stored field, since a start captured on a copy would be lost.
 */
using System.Numerics;
using Starlane.Engine.Core;

namespace Starlane.Engine.Tweens;

/// <summary>
/// The property a tween drives and its two ends. The start is read when the tween begins to
/// play (after its delay) unless the caller gave one.
/// </summary>
internal struct TweenTrack
{
    /// <summary>
    /// Decides which other fields must be set: the transform cases dereference Transform, while
    /// Float needs FloatSetter, and Getter too unless HasFrom is already true.
    /// </summary>
    public TweenProperty Property;
    public Transform? Transform;
    public Func<float>? Getter;
    public Action<float>? FloatSetter;
    public Action<Vector3>? Vector3Setter;
    public Action<Vector4>? Vector4Setter;
    /// <summary>
    /// Once true, CaptureStart leaves the start alone, whether the caller gave it or an earlier
    /// capture read it.
    /// </summary>
    public bool HasFrom;
    public Vector4 From;
    public Vector4 To;
    public Quaternion RotationFrom;
    public Quaternion RotationTo;

    public void CaptureStart()
    {
        if (HasFrom)
        {
            return;
        }
        switch (Property)
        {
            case TweenProperty.Position:
                From = new Vector4(Transform!.Position, 0f);
                break;
            case TweenProperty.PositionY:
                From = new Vector4(Transform!.Position.Y, 0f, 0f, 0f);
                break;
            case TweenProperty.LocalPosition:
                From = new Vector4(Transform!.LocalPosition, 0f);
                break;
            case TweenProperty.LocalScale:
                From = new Vector4(Transform!.LocalScale, 0f);
                break;
            case TweenProperty.Rotation:
                RotationFrom = Transform!.Rotation;
                break;
            case TweenProperty.LocalRotation:
                RotationFrom = Transform!.LocalRotation;
                break;
            case TweenProperty.Float:
                From = new Vector4(Getter!(), 0f, 0f, 0f);
                break;
            // Vector3 and Vector4 have no getter to read from, so From keeps what it already
            // holds.
            default:
                break;
        }
        HasFrom = true;
    }

    /// <summary>Sets the property at eased progress <paramref name="k"/>; 1 lands on the end exactly.</summary>
    public readonly void Apply(float k)
    {
        // Interpolation can miss the end by a rounding error, so exactly 1 takes To itself.
        var value = k == 1f ? To : Vector4.Lerp(From, To, k);
        switch (Property)
        {
            case TweenProperty.Position:
                Transform!.Position = AsVector3(value);
                break;
            case TweenProperty.PositionY:
                // Y travels in value.X, while X and Z are reread on each call so that movement
                // from elsewhere survives; from 2 to 10 at k = 0.25, Y becomes 4.
                var p = Transform!.Position;
                Transform.Position = new Vector3(p.X, value.X, p.Z);
                break;
            case TweenProperty.LocalPosition:
                Transform!.LocalPosition = AsVector3(value);
                break;
            case TweenProperty.LocalScale:
                Transform!.LocalScale = AsVector3(value);
                break;
            case TweenProperty.Rotation:
                Transform!.Rotation = k == 1f ? RotationTo : Quaternion.Slerp(RotationFrom, RotationTo, k);
                break;
            case TweenProperty.LocalRotation:
                Transform!.LocalRotation = k == 1f ? RotationTo : Quaternion.Slerp(RotationFrom, RotationTo, k);
                break;
            case TweenProperty.Float:
                FloatSetter!(value.X);
                break;
            case TweenProperty.Vector3:
                Vector3Setter!(AsVector3(value));
                break;
            case TweenProperty.Vector4:
                Vector4Setter!(value);
                break;
            default:
                break;
        }
    }

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);
}
