using System.Numerics;
using Starlane.Engine.Core;

namespace Starlane.Engine.Drawing;

/// <summary>
/// Records its object's world position over game time and is drawn as a ribbon through those
/// points, narrowing and fading from the head to the tail. Points older than <see cref="Time"/>
/// seconds drop off; while not emitting, no new points are added and the old ones still expire.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    private readonly List<TrailPoint> _points = [];

    /// <summary>Seconds a point lives.</summary>
    public new float Time { get; set; } = 0.5f;

    public float StartWidth { get; set; } = 0.3f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>A new point is kept only this far from the last one; the head always follows the object.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    /// <summary>Oldest first; the last point is the head.</summary>
    public IReadOnlyList<TrailPoint> Points => _points;

    /// <summary>Game time the points are measured against (the latest frame's).</summary>
    public float Now => Runtime.Clock.Time;

    public void Clear() => _points.Clear();

    /// <summary>0 at the head, 1 at the moment a point expires.</summary>
    public float AgeFraction(TrailPoint point) => Time <= 0f ? 1f : Math.Clamp((Now - point.Time) / Time, 0f, 1f);

    protected internal override void OnLateFrame()
    {
        var now = Now;
        Expire(now);
        if (!Emitting)
        {
            return;
        }
        var position = Transform.Position;
        if (_points.Count >= 2 && Vector3.Distance(_points[^2].Position, position) < MinVertexDistance)
        {
            // Too close to the last kept point: the head slides instead of adding a point.
            _points[^1] = new TrailPoint(position, now);
            return;
        }
        _points.Add(new TrailPoint(position, now));
    }

    protected internal override void OnDisabled() => _points.Clear();

    private void Expire(float now)
    {
        var expired = 0;
        while (expired < _points.Count && now - _points[expired].Time > Time)
        {
            expired++;
        }
        _points.RemoveRange(0, expired);
    }
}
