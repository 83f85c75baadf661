/*
 * Drives PlayerJumpAndFall and PlayerShake alone on a headless host, with no track, controls or
 * run around them. Jumper puts the jump component on a bare object, a test starts a movement, and
 * RunFor plays it in steps of 0.01 s while heights and flags are read between stretches. The
 * stretches add up, so each check depends on the time already played in its test.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;

namespace Starlane.Game.Tests.Run;

public sealed class JumpAndShakeTests
{
    private const float Dt = 0.01f;

    private static (HeadlessHost Host, PlayerJumpAndFall Jump) Jumper(float height = 0f)
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("Ship");
        obj.Transform.Position = new Vector3(1f, height, 7f);
        return (host, obj.AddComponent(new PlayerJumpAndFall()));
    }

    [Fact]
    public void A_jump_rises_in_a_smooth_arc_to_its_height_then_falls_at_the_fall_speed_to_exactly_zero()
    {
        var (host, jump) = Jumper();
        using (host)
        {
            jump.StartJump(10f);
            host.RunFor(0.25f, Dt);
            // Half of the rise time gives half of the 5 unit height, and at 0.49 s the ship is
            // within 0.05 of the top.
            Assert.Equal(2.5f, jump.Transform.Position.Y, 1);
            host.RunFor(0.24f, Dt);
            Assert.InRange(jump.Transform.Position.Y, 4.95f, 5f);

            // This makes 1 s in all, well past the top, so the next full second measures pure
            // falling: 2 units lost is a fall speed of 2.
            host.RunFor(0.51f, Dt);
            var falling = jump.Transform.Position.Y;
            Assert.True(jump.isFalling);
            host.RunFor(1f, Dt);
            Assert.Equal(falling - 2f, jump.Transform.Position.Y, 2);

            // About 2 units are left and 1.5 s would cover 3, so exact zero shows that the landing
            // is clamped to the ground.
            host.RunFor(1.5f, Dt);
            Assert.Equal(0f, jump.Transform.Position.Y);
            Assert.False(jump.isFalling || jump.isJumping);
            Assert.Equal((1f, 7f), (jump.Transform.Position.X, jump.Transform.Position.Z));
        }
    }

    [Fact]
    public void A_ship_placed_high_falls_at_twice_the_fall_speed_until_it_lands()
    {
        var (host, jump) = Jumper(90f);
        using (host)
        {
            host.Step(Dt);
            Assert.Equal((true, 4f), (jump.isFalling, jump.curFallSpeed));
            host.RunFor(1f, Dt);
            // Falling 4 units a second for 1 s takes 90 to 86; the 23 s that follow would cover
            // 92, more than the height left.
            Assert.Equal(86f, jump.Transform.Position.Y, 2);
            host.RunFor(23f, Dt);
            Assert.Equal(0f, jump.Transform.Position.Y);
        }
    }

    [Fact]
    public void A_second_arrow_during_the_fall_starts_a_new_arc_from_the_current_height()
    {
        var (host, jump) = Jumper();
        using (host)
        {
            jump.StartJump(10f);
            host.RunFor(1f, Dt);
            var from = jump.Transform.Position.Y;
            jump.StartJump(10f);
            Assert.Equal(from, jump.originalY);
            host.RunFor(0.49f, Dt);
            Assert.InRange(jump.Transform.Position.Y, from + 4.9f, from + 5f);
        }
    }

    [Fact]
    public void A_shake_pushes_the_model_forward_for_its_time_and_eases_it_back_to_rest()
    {
        using var host = new HeadlessHost();
        var shake = new SceneObject("Model").AddComponent(new PlayerShake());
        shake.Trigger(1f);
        host.RunFor(1f, Dt);
        Assert.Equal(8f, shake.Transform.LocalPosition.Z, 1);
        host.RunFor(1f, Dt);
        Assert.InRange(shake.Transform.LocalPosition.Z, 1.9f, 2.2f);
        // The second push starts from about 2, not from rest: half a second adds roughly 4, the
        // same 8 units a second as the first push.
        shake.Trigger(1f);
        host.RunFor(0.5f, Dt);
        Assert.InRange(shake.Transform.LocalPosition.Z, 5.9f, 6.3f);
        host.RunFor(2.5f, Dt);
        Assert.Equal(Vector3.Zero, shake.Transform.LocalPosition);
        Assert.False(shake.isTriggered);
    }
}
