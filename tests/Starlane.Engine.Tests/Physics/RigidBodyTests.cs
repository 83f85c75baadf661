/*
 * Checks how rigid bodies move and meet colliders: gravity, forces, landing, kinematic bodies and
 * colliders attached later. Shape makes a named object with a collider and a recorder, the test
 * adds a RigidBody where it needs one, and StepPhysics runs frames of one fixed step each. The
 * recorders on both sides of a contact write into the shared Events list, which AssertEvents
 * compares in any order. Expected positions rest on the default shapes, a box of side 1 and a
 * sphere of radius 0.5.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Physics;
using Xunit;

namespace Starlane.Engine.Tests.Physics;

public sealed class RigidBodyTests : PhysicsFixture
{
    private const float Step = Timing.Clock.DefaultFixedDeltaTime;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dynamic_body_falls_under_gravity_only_when_gravity_is_on(bool useGravity)
    {
        var ball = Shape<SphereCollider>("Ball", Vector3.Zero);
        var body = ball.Owner.AddComponent<RigidBody>();
        body.UseGravity = useGravity;
        StepPhysics(50);
        // One second of semi-implicit steps: v = g·t, y = -g·dt²·(1 + 2 + … + 50).
        var expectedSpeed = useGravity ? -9.81f : 0f;
        Assert.Equal(expectedSpeed, body.Velocity.Y, 3);
        // Each step changes velocity before position, so the sum 1 + … + 50 = 50·51/2 leaves final
        // speed · dt · 51/2, about −9.81 · 0.02 · 25.5 = −5.003.
        Assert.Equal(expectedSpeed * Step * 51 / 2, ball.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_falling_ball_lands_on_a_static_floor_and_rests_on_top()
    {
        var floor = Shape<BoxCollider>("Floor", new Vector3(0, -1, 0));
        floor.Size = new Vector3(10, 1, 10);
        var ball = Shape<SphereCollider>("Ball", new Vector3(0, 2, 0));
        var body = ball.Owner.AddComponent<RigidBody>();
        StepPhysics(100);
        Assert.Equal(0f, body.Velocity.Y, 3);
        // The floor's top is at −1 + 0.5 = −0.5, and the ball's radius of 0.5 puts its centre at
        // 0.
        Assert.Equal(0f, ball.Transform.Position.Y, 3);
        // One line per side although the ball rests for many steps, as contact is reported on
        // entry. The normal points from the other shape towards the one that hears of it.
        AssertEvents("Ball contact Floor normal (0, 1, 0)", "Floor contact Ball normal (0, -1, 0)");
    }

    [Fact]
    public void A_force_added_at_start_pushes_a_body_into_a_static_box_where_it_stops()
    {
        Shape<BoxCollider>("Wall", new Vector3(3, 0, 0));
        var ball = Shape<SphereCollider>("Ball", Vector3.Zero);
        var body = ball.Owner.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.Mass = 2f;
        ball.Owner.AddComponent(new PushAtStart(body, new Vector3(500, 0, 0)));

        StepPhysics();
        // Force over mass times the step: 500 / 2 · 0.02 = 5. One step at that speed covers 0.1,
        // so the wall is not yet reached.
        Assert.Equal(new Vector3(5, 0, 0), body.Velocity);
        Assert.Empty(Events);

        // Unhindered, 40 steps of 0.1 would cover 4, well past the wall, so the ball must have
        // been stopped at 3 − 0.5 − 0.5 = 2.
        StepPhysics(40);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(2f, ball.Transform.Position.X, 3);
        AssertEvents("Ball contact Wall normal (-1, 0, 0)", "Wall contact Ball normal (1, 0, 0)");
    }

    /// <summary>
    /// A force of 10 on a mass of 2 gives 10 / 2 · 0.02 = 0.1 when continuous and 10 / 2 = 5 as an
    /// impulse; a velocity change ignores the mass and gives 10.
    /// </summary>
    [Theory]
    [InlineData(ForceKind.Continuous, 0.1f)]
    [InlineData(ForceKind.Impulse, 5f)]
    [InlineData(ForceKind.VelocityChange, 10f)]
    public void Force_kinds_change_velocity_by_force_over_mass_per_step_at_once_or_directly(ForceKind kind, float expected)
    {
        var body = new SceneObject("Body").AddComponent<RigidBody>();
        body.UseGravity = false;
        body.Mass = 2f;
        body.AddForce(new Vector3(10, 0, 0), kind);
        StepPhysics();
        Assert.Equal(expected, body.Velocity.X, 5);
        // A second step without a new force must add nothing, so a force acts for one step and is
        // then cleared.
        StepPhysics();
        Assert.Equal(expected, body.Velocity.X, 5);
    }

    [Fact]
    public void A_kinematic_body_moves_only_by_code_and_pushes_a_dynamic_one_aside()
    {
        var paddle = Shape<BoxCollider>("Paddle", new Vector3(-3, 0, 0));
        var kinematic = paddle.Owner.AddComponent<RigidBody>();
        kinematic.IsKinematic = true;
        // Must have no effect, as the position check after ten steps shows.
        kinematic.AddForce(new Vector3(0, 100, 0));
        var crate = Shape<BoxCollider>("Crate", Vector3.Zero);
        var dynamic = crate.Owner.AddComponent<RigidBody>();
        dynamic.UseGravity = false;
        StepPhysics(10);
        Assert.Equal(new Vector3(-3, 0, 0), paddle.Transform.Position);
        Assert.Empty(Events);

        // Puts the paddle's right face at −0.25, which is 0.25 inside the crate's left face at
        // −0.5. The kinematic side does not give way, so the crate takes the whole 0.25.
        paddle.Transform.Position = new Vector3(-0.75f, 0, 0);
        StepPhysics();
        Assert.Equal(new Vector3(-0.75f, 0, 0), paddle.Transform.Position);
        Assert.Equal(0.25f, crate.Transform.Position.X, 4);
        AssertEvents("Paddle contact Crate normal (-1, 0, 0)", "Crate contact Paddle normal (1, 0, 0)");
    }

    [Fact]
    public void A_collider_placed_under_a_body_later_moves_with_it_and_lands()
    {
        Shape<BoxCollider>("Floor", new Vector3(0, -0.5f, 0)).Size = new Vector3(10, 1, 10);
        var ship = new SceneObject("Ship");
        ship.Transform.Position = new Vector3(0, 3, 0);
        ship.AddComponent<RigidBody>();
        // Built touching the floor while it had no body: a silent static pair.
        var model = Shape<SphereCollider>("Model", new Vector3(0, 0.3f, 0));
        StepPhysics();
        Assert.Empty(Events);
        // With keepWorld false the local (0, 0.3, 0) becomes an offset from the ship, which lifts
        // the model to about 3.3. The collider now belongs to the ship's body, so the pair with
        // the floor is no longer static and its landing is reported.
        model.Transform.SetParent(ship.Transform, keepWorld: false);
        StepPhysics(100);
        // The floor's top is at 0, so the sphere's centre rests at its radius, 0.5.
        Assert.Equal(0.5f, model.Transform.Position.Y, 3);
        AssertEvents("Model contact Floor normal (0, 1, 0)", "Floor contact Model normal (0, -1, 0)");
    }

    [Fact]
    public void Solid_shapes_without_a_dynamic_body_pass_through_each_other_silently()
    {
        var a = Shape<BoxCollider>("A", Vector3.Zero);
        // A body alone is not enough: this one is kinematic and B and C have none, so the three
        // overlapping shapes neither push nor report.
        a.Owner.AddComponent<RigidBody>().IsKinematic = true;
        Shape<SphereCollider>("B", Vector3.Zero);
        Shape<CapsuleCollider>("C", Vector3.Zero);
        StepPhysics(3);
        Assert.Empty(Events);
        Assert.Equal(Vector3.Zero, a.Transform.Position);
    }

    /// <summary>
    /// Adds its force once, from OnStart, so the test shows that a force given there already counts
    /// in the first physics step.
    /// </summary>
    private sealed class PushAtStart(RigidBody body, Vector3 force) : Behaviour
    {
        protected internal override void OnStart() => body.AddForce(force);
    }
}
