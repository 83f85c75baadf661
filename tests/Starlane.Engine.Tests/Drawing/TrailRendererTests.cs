/*
 * Checks how a trail records, merges and drops points as its object moves. The constructor puts a
 * trail on the ship with a life of 0.5 s and a spacing of 0.1, and the tests place the ship, step
 * a frame and read Points, oldest first. The position has to be set before the step, since a point
 * takes the place and time of that frame.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Hosting;
using Xunit;

namespace Starlane.Engine.Tests.Drawing;

public sealed class TrailRendererTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _ship = new("ship");
    private readonly TrailRenderer _trail;

    public TrailRendererTests() => _trail = _ship.AddComponent(new TrailRenderer { Time = 0.5f, MinVertexDistance = 0.1f });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Records_the_world_position_each_frame_it_moves_with_the_frame_time()
    {
        for (var i = 1; i <= 3; i++)
        {
            _ship.Transform.Position = new Vector3(0, 0, i);
            _host.Step(0.1f);
        }
        Assert.Equal([new Vector3(0, 0, 1), new Vector3(0, 0, 2), new Vector3(0, 0, 3)], _trail.Points.Select(p => p.Position));
        // Rounded because the clock adds up float steps of 0.1.
        Assert.Equal([0.1f, 0.2f, 0.3f], _trail.Points.Select(p => MathF.Round(p.Time, 3)));
    }

    [Fact]
    public void Points_older_than_the_trail_time_expire_even_when_not_emitting()
    {
        for (var i = 1; i <= 5; i++)
        {
            _ship.Transform.Position = new Vector3(i, 0, 0);
            _host.Step(0.2f);
        }
        // At t = 1.0 only points recorded within the last 0.5 s remain.
        Assert.Equal([3f, 4f, 5f], _trail.Points.Select(p => p.Position.X));
        _trail.Emitting = false;
        // At t = 1.2 the point from 0.6 is 0.6 s old and goes, while those from 0.8 and 1.0 stay.
        _host.Step(0.2f);
        Assert.Equal([4f, 5f], _trail.Points.Select(p => p.Position.X));
        _host.StepFrames(3, 0.2f);
        Assert.Empty(_trail.Points);
    }

    [Fact]
    public void A_head_closer_than_the_minimum_distance_to_the_last_kept_point_slides_instead_of_adding_points()
    {
        foreach (var z in new[] { 0f, 0.04f, 0.08f })
        {
            _ship.Transform.Position = new Vector3(0, 0, z);
            _host.Step(0.1f);
        }
        // 0.08 is still within 0.1 of the kept point at 0, so the head moved on from 0.04 and left
        // no point there.
        Assert.Equal([0f, 0.08f], _trail.Points.Select(p => p.Position.Z));
        _ship.Transform.Position = new Vector3(0, 0, 0.5f);
        _host.Step(0.1f);
        // The jump to 0.5 exceeds the spacing, so the old head at 0.08 stays and a new one follows
        // it.
        Assert.Equal([0f, 0.08f, 0.5f], _trail.Points.Select(p => p.Position.Z));
    }

    [Fact]
    public void Clear_and_deactivation_forget_the_points()
    {
        _host.Step();
        _ship.Transform.Position = Vector3.One;
        _host.Step();
        _trail.Clear();
        Assert.Empty(_trail.Points);
        _host.Step();
        // No frame is stepped after this, so the points must go at once on deactivation.
        _ship.SetActive(false);
        Assert.Empty(_trail.Points);
    }
}
