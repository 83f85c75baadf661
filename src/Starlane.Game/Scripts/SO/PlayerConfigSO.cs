using System.Globalization;
using System.Numerics;

namespace Starlane.Game;

/// <summary>Player tuning: intro poses of the ship and the camera, steering bounds and pickup range.</summary>
public sealed class PlayerConfigSO : IConfigRecord
{
    public float moveSpeed;

    public float rotationSpeed;

    /// <summary>When set, obstacle hits do not end the run.</summary>
    public bool isTestMap;

    public Vector3 defaultPosition;

    public Quaternion defaultRotation;

    public Vector3 initialPosition;

    public Quaternion initialRotation;

    public Vector3 cameraDefaultPosition;

    public Quaternion cameraDefaultRotation;

    /// <summary>A local position: the camera rides on the ship root.</summary>
    public Vector3 cameraInitialPosition;

    public Quaternion cameraInitialRotation;

    public float jumpHeight;

    public float jumpSpeed;

    public float jumpAcceleration;

    public float jumpDeceleration;

    public float jumpDecelerationRate;

    public float jumpAccelerationRate;

    /// <summary>Lower bound of the steering target's x, in world units.</summary>
    public float minMoveSpeed;

    /// <summary>Upper bound of the steering target's x, in world units.</summary>
    public float maxMoveSpeed;

    public float minPickupRange = 0.4f;

    public float offsetPickupRange = 0.1f;

    /// <summary>Only the values the run reads are checked; the move, rotation and jump values are not read.</summary>
    public void Check(RecordCheck check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.Finite(nameof(defaultPosition), defaultPosition);
        check.Finite(nameof(defaultRotation), defaultRotation);
        check.Finite(nameof(initialPosition), initialPosition);
        check.Finite(nameof(initialRotation), initialRotation);
        check.Finite(nameof(cameraDefaultPosition), cameraDefaultPosition);
        check.Finite(nameof(cameraDefaultRotation), cameraDefaultRotation);
        check.Finite(nameof(cameraInitialPosition), cameraInitialPosition);
        check.Finite(nameof(cameraInitialRotation), cameraInitialRotation);
        check.Finite(nameof(minMoveSpeed), minMoveSpeed);
        check.Finite(nameof(maxMoveSpeed), maxMoveSpeed);
        if (minMoveSpeed > maxMoveSpeed)
        {
            check.Fail(nameof(minMoveSpeed), string.Create(CultureInfo.InvariantCulture, $"({minMoveSpeed}) is above {nameof(maxMoveSpeed)} ({maxMoveSpeed}); the steering bounds are inverted."));
        }
        check.NotNegative(nameof(minPickupRange), minPickupRange);
        check.NotNegative(nameof(offsetPickupRange), offsetPickupRange);
    }
}
