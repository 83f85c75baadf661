/*
 * Checks that overlap tests use a collider's placed shape, with rotation, parent scale, centre
 * offset, size and capsule axis taken into account. Each case is a sentence that serves as both
 * test name and key: Build turns it into two colliders, one physics step runs, and the number of
 * recorded events tells whether they met. Most cases come in pairs that differ in one setting, so
 * the setting itself must account for the changed result.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Physics;
using Xunit;

namespace Starlane.Engine.Tests.Physics;

/// <summary>Shapes are placed in the world from position, rotation, lossy scale, centre and axis.</summary>
public sealed class WorldShapeTests : PhysicsFixture
{
    /// <summary>
    /// Each text must match a case label in Build exactly, or Build throws. The flag is the
    /// expected overlap and is not passed to Build, so the two have to be kept in step by hand.
    /// </summary>
    public static TheoryData<string, bool> Cases => new()
    {
        { "thin box, unturned, beside a sphere", false },
        { "thin box turned 90° about y reaches the sphere", true },
        { "box turned 45° about z reaches a box beside it", true },
        { "box beside a box, unturned", false },
        { "sphere under a parent scaled 3 grows its radius", true },
        { "sphere under an unscaled parent", false },
        { "sphere centre offset onto the other", true },
        { "capsule along x reaches a sphere on x", true },
        { "capsule along y misses a sphere on x", false },
        { "capsule tip along z reaches a box", true },
        { "capsule tip along z short of a box", false },
        { "capsule shorter than its diameter is a ball", false },
        { "crossed capsules touch in the middle", true },
        { "parallel capsules too far apart", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Overlap_follows_the_transform_and_the_shape_settings(string setup, bool overlaps)
    {
        Build(setup);
        StepPhysics();
        // Only the first collider records, so a pair that meets gives one line, not two.
        Assert.Equal(overlaps, Events.Count == 1);
    }

    private void Build(string setup)
    {
        // The first collider records; the second is a silent trigger.
        switch (setup)
        {
            case "thin box, unturned, beside a sphere":
            case "thin box turned 90° about y reaches the sphere":
                var thin = Shape<BoxCollider>("Box", Vector3.Zero);
                thin.Size = new Vector3(2, 1, 0.2f);
                // The sphere's near side is at z = 0.9 - 0.1 = 0.8. Unturned, the box ends at z =
                // 0.1; turned 90° about y, its 2-long side lies along z and reaches 1.0.
                thin.Transform.EulerAngles = setup.Contains("90°", StringComparison.Ordinal) ? new Vector3(0, 90, 0) : Vector3.Zero;
                Other<SphereCollider>(new Vector3(0, 0, 0.9f)).Radius = 0.1f;
                break;
            case "box turned 45° about z reaches a box beside it":
            case "box beside a box, unturned":
                var turned = Shape<BoxCollider>("Box", Vector3.Zero);
                turned.Transform.EulerAngles = setup.Contains("45°", StringComparison.Ordinal) ? new Vector3(0, 0, 45) : Vector3.Zero;
                // For boxes of side 1, two half sides make 1.0 and fall short of 1.15. Turned 45°,
                // the first box reaches out by half its diagonal, about 0.707, and 0.707 + 0.5 =
                // 1.207 passes it.
                Other<BoxCollider>(new Vector3(1.15f, 0, 0));
                break;
            case "sphere under a parent scaled 3 grows its radius":
            case "sphere under an unscaled parent":
                var parent = new SceneObject("Parent");
                // Matches "scaled 3" and not just "scaled", which is also found in "unscaled".
                parent.Transform.LocalScale = setup.Contains("scaled 3", StringComparison.Ordinal) ? new Vector3(3) : Vector3.One;
                Shape<SphereCollider>("Ball", Vector3.Zero, parent.Transform);
                // With a radius of 0.5 on each sphere, the unscaled pair spans 1.0 of the 1.8
                // between centres; scale 3 makes it 1.5 + 0.5 = 2.0.
                Other<SphereCollider>(new Vector3(1.8f, 0, 0));
                break;
            case "sphere centre offset onto the other":
                // The object stays at the origin and only the collider's centre moves, so a test
                // that used the object's position alone would miss the overlap.
                Shape<SphereCollider>("Ball", Vector3.Zero).Center = new Vector3(4, 0, 0);
                Other<SphereCollider>(new Vector3(4, 0, 0));
                break;
            case "capsule along x reaches a sphere on x":
            case "capsule along y misses a sphere on x":
                var capsule = Shape<CapsuleCollider>("Capsule", Vector3.Zero);
                capsule.Height = 4;
                capsule.Direction = setup.Contains("along x", StringComparison.Ordinal) ? CapsuleAxis.X : CapsuleAxis.Y;
                // The sphere covers x from 1.6 to 2.0. A capsule of height 4 along x ends at 2.0,
                // while one along y reaches only its radius in that direction.
                Other<SphereCollider>(new Vector3(1.8f, 0, 0)).Radius = 0.2f;
                break;
            case "capsule tip along z reaches a box":
            case "capsule tip along z short of a box":
                var pointing = Shape<CapsuleCollider>("Capsule", Vector3.Zero);
                pointing.Height = 4;
                pointing.Direction = CapsuleAxis.Z;
                // The capsule's tip is at z = 2. A box of side 1 starts at 1.7 when centred on
                // 2.2, and at 2.1 when centred on 2.6.
                Other<BoxCollider>(new Vector3(0, 0, setup.Contains("reaches", StringComparison.Ordinal) ? 2.2f : 2.6f));
                break;
            case "capsule shorter than its diameter is a ball":
                var stub = Shape<CapsuleCollider>("Capsule", Vector3.Zero);
                // A height below the diameter must neither shrink the capsule nor turn it inside
                // out. With radii of 0.5 the ball and the sphere span 1.0, just short of the 1.1
                // between them.
                stub.Height = 0.5f;
                Other<SphereCollider>(new Vector3(0, 1.1f, 0));
                break;
            case "crossed capsules touch in the middle":
            case "parallel capsules too far apart":
                var first = Shape<CapsuleCollider>("Capsule", Vector3.Zero);
                first.Height = 6;
                var crossed = setup.StartsWith("crossed", StringComparison.Ordinal);
                // With radii of 0.5 the axes must come within 1.0 of each other: 0.9 touches and
                // 1.1 does not. The crossed pair meets only at mid-length, far from the end caps.
                var second = Other<CapsuleCollider>(new Vector3(0, 0, crossed ? 0.9f : 1.1f));
                second.Height = 6;
                second.Direction = crossed ? CapsuleAxis.X : CapsuleAxis.Y;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(setup), setup, null);
        }
    }

    /// <summary>
    /// Places the second collider as a trigger that records nothing, and returns it so that a case
    /// can still adjust its shape before the step.
    /// </summary>
    private T Other<T>(Vector3 position) where T : Collider, new()
    {
        var other = Shape<T>("Other", position, record: false);
        other.IsTrigger = true;
        return other;
    }
}
