using System.Numerics;
using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>
/// An obstacle that wakes when the ship comes within <see cref="distance"/> ahead of it. Its
/// resting pose is kept relative to its track segment, so a recycled segment brings its
/// obstacles along to where it now lies.
/// </summary>
public class DynamicObstacle : Behaviour
{
    public float distance = 80f;

    public bool isActive;

    /// <summary>Resting position in the space of the segment the obstacle belongs to.</summary>
    public Vector3 originalPosition;

    /// <summary>Resting rotation in the space of the segment the obstacle belongs to.</summary>
    public Quaternion originalRotation = Quaternion.Identity;

    private bool _poseRecorded;
    private Transform? _segment;

    public bool PoseRecorded => _poseRecorded;

    protected override void OnEnabled()
    {
        _segment ??= Owner.GetComponentInParent<Map>()?.Transform ?? Transform.Parent;
        if (!_poseRecorded)
        {
            _poseRecorded = true;
            originalPosition = _segment is null ? Transform.Position : _segment.InverseTransformPoint(Transform.Position);
            originalRotation = _segment is null ? Transform.Rotation : Quaternion.Inverse(_segment.Rotation) * Transform.Rotation;
        }
        if (_segment is null)
        {
            Transform.SetPositionAndRotation(originalPosition, originalRotation);
        }
        else
        {
            Transform.SetPositionAndRotation(_segment.TransformPoint(originalPosition), _segment.Rotation * originalRotation);
        }
    }

    protected override void OnFrame()
    {
        if (isActive)
        {
            return;
        }
        var player = GameManager.Instance?.PlayerTransform;
        if (player is not null && Transform.Position.Z - player.Position.Z <= distance)
        {
            Active();
        }
    }

    public virtual void Active() => isActive = true;

    /// <summary>The frame's run time, so a falling obstacle holds while the run is paused.</summary>
    protected float DeltaTime => GameManager.Instance?.RunClock?.DeltaTime ?? Time.DeltaTime;
}
