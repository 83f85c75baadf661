using System.Numerics;
using Starlane.Engine.Mathematics;

namespace Starlane.Game;

/// <summary>
/// A computer-driven ship on the player's motion controls: it steers left or right until it is
/// on the current waypoint's x, and takes the next waypoint once the current one is no more than
/// <see cref="wayPointDistanceOffset"/> ahead in z.
/// </summary>
public sealed class BotControls : PlayerControls
{
    public float wayPointDistanceOffset;

    public float _translateTime = -1f;

    public float _controlStationaryTime = -1f;

    public readonly List<Vector3> waypoints = [];

    public int curWaypoint = -1;

    public float posTargetX;

    public float posTargetZ;

    /// <summary>Steering sign while closing in on <see cref="posTargetX"/>: -1, +1, or 0 once there.</summary>
    public int targetDirection;

    private Action<Vector3, float>? _onFollow;

    /// <summary>Starts the bot on a route: a random ship at levels 0, flying, following the waypoints.</summary>
    public void Init(IReadOnlyList<Vector3> route)
    {
        ArgumentNullException.ThrowIfNull(route);
        if (route.Count == 0)
        {
            throw new ArgumentException("A bot needs at least one waypoint.", nameof(route));
        }
        // Copied first: the route may be this bot's own list.
        Vector3[] points = [.. route];
        waypoints.Clear();
        waypoints.AddRange(points);
        SetTarget();

        var ships = ShipManager.Instance?.transforms.Count
            ?? throw new InvalidOperationException("No ship manager in the scene to take bot ships from.");
        InitRotateTf(Runtime.Random.Range(0, ships), 0, 0);
        IsStartGame = true;
        _onFollow ??= FollowStep;
        RegisterOnMove(_onFollow);
    }

    /// <summary>Bots fly their route as it is; they do not dodge.</summary>
    public void AvoidObstacles()
    {
    }

    private void SetTarget()
    {
        if (curWaypoint < 0)
        {
            curWaypoint = 0;
        }
        var target = waypoints[curWaypoint];
        posTargetX = target.X;
        posTargetZ = target.Z;
    }

    /// <summary>Runs after every motion step of the bot with the root's position.</summary>
    private void FollowStep(Vector3 position, float speed)
    {
        if (curWaypoint < 0)
        {
            return;
        }
        if (MathUtil.Approximately(position.X, posTargetX))
        {
            targetDirection = 0;
            OnTouchEnded();
            CheckWaypoint(position.Z);
            return;
        }
        if (targetDirection == 0)
        {
            targetDirection = position.X < posTargetX ? 1 : -1;
        }
        OnTouchStationary(targetDirection);
        var root = Root;
        var x = root.Position.X;
        var limited = targetDirection < 0 ? MathF.Max(x, posTargetX) : MathF.Min(x, posTargetX);
        if (limited != x)
        {
            // Arrived: the steering target stops there too. One past the waypoint's x would carry
            // the root past it again in the next motion step, and the bot would never be on it
            // to release the steer and move on.
            root.Position = root.Position with { X = limited };
            _translateTfTargetPos.X = limited;
        }
    }

    private void CheckWaypoint(float z)
    {
        if (curWaypoint >= waypoints.Count - 1)
        {
            return;
        }
        if (posTargetZ - z <= wayPointDistanceOffset)
        {
            curWaypoint++;
            SetTarget();
        }
    }
}
