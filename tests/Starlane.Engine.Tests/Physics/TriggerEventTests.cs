/*
 * Checks when a trigger reports that another collider has entered it, and what each side is told.
 * The tests place colliders with Shape, change the scene, run StepPhysics and compare the shared
 * Events list, whose lines name the listener, then the other object and its tag, as in "Ship
 * trigger Crystal [Point]". Passing record: false keeps one side out of that list, so an exact
 * comparison covers just the side under test. The order of moving, stepping and asserting is part
 * of each case.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Physics;
using Xunit;

namespace Starlane.Engine.Tests.Physics;

public sealed class TriggerEventTests : PhysicsFixture
{
    [Fact]
    public void Both_sides_hear_of_an_entry_once_with_the_other_sides_name_and_tag()
    {
        var ship = Shape<BoxCollider>("Ship", new Vector3(0, 0, -3));
        // Only the ship is a trigger, yet the crystal is expected to hear of the entry as well:
        // one trigger in a pair is enough for both.
        ship.IsTrigger = true;
        Shape<SphereCollider>("Crystal", Vector3.Zero, tag: "Point");
        StepPhysics();
        Assert.Empty(Events);

        ship.Transform.Position = new Vector3(0, 0, -0.5f);
        // Five steps inside the overlap must still give one line for each side, so an entry is not
        // repeated while the pair stays together.
        StepPhysics(5);
        AssertEvents("Ship trigger Crystal [Point]", "Crystal trigger Ship [Untagged]");
    }

    [Fact]
    public void Leaving_and_coming_back_enters_again()
    {
        var ship = Shape<SphereCollider>("Ship", Vector3.Zero);
        Shape<SphereCollider>("Arrow", Vector3.Zero, record: false).IsTrigger = true;
        StepPhysics();
        // This is the one step that sees the pair apart; without it there would be no exit between
        // the two entries.
        ship.Transform.Position = new Vector3(5, 0, 0);
        StepPhysics();
        ship.Transform.Position = Vector3.Zero;
        StepPhysics();
        Assert.Equal(["Ship trigger Arrow [Untagged]", "Ship trigger Arrow [Untagged]"], Events);
    }

    /// <summary>
    /// Covers both ways of hiding, through the object or the collider alone, each with and without
    /// a step in between. Without that step no physics step sees the collider hidden, yet a second
    /// entry is still due, so comparing the overlaps of successive steps is not enough.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_collider_hidden_then_shown_while_overlapping_enters_again(bool hideObject, bool stepWhileHidden)
    {
        var ship = Shape<SphereCollider>("Ship", Vector3.Zero);
        var crystal = Shape<SphereCollider>("Crystal", Vector3.Zero, tag: "Point", record: false);
        crystal.IsTrigger = true;
        StepPhysics();

        Hide(crystal, hideObject, hidden: true);
        if (stepWhileHidden)
        {
            StepPhysics();
        }
        // The line from the first overlap is still the only one: hiding adds nothing, whether or
        // not a step ran.
        Assert.Single(Events);
        Hide(crystal, hideObject, hidden: false);
        StepPhysics(3);
        Assert.Equal(["Ship trigger Crystal [Point]", "Ship trigger Crystal [Point]"], Events);
    }

    [Fact]
    public void Colliders_on_inactive_objects_or_disabled_take_no_part()
    {
        var ship = Shape<SphereCollider>("Ship", Vector3.Zero);
        ship.IsTrigger = true;
        // All of these share the ship's position, so only their inactive or disabled state can
        // keep Events empty.
        Shape<SphereCollider>("Hidden", Vector3.Zero).Owner.SetActive(false);
        Shape<BoxCollider>("Disabled", Vector3.Zero).Enabled = false;
        var parent = new SceneObject("Segment");
        parent.SetActive(false);
        // The child's own active flag is left alone; it is out of play because its parent is
        // inactive.
        Shape<CapsuleCollider>("UnderHiddenParent", Vector3.Zero, parent.Transform);
        StepPhysics(2);
        Assert.Empty(Events);
    }

    [Fact]
    public void No_entry_is_delivered_for_an_object_deactivated_earlier_in_the_same_step()
    {
        // Two pickups reach one crystal in the same step; the first to hear of it collects it.
        var collected = 0;
        for (var i = 0; i < 2; i++)
        {
            var pickup = new SceneObject("Pickup" + i);
            pickup.AddComponent<SphereCollider>().IsTrigger = true;
            // Built by hand instead of through Shape, because the recorder needs a handler that
            // acts during event delivery.
            pickup.AddComponent(new EventRecorder(Events)
            {
                OnTrigger = other =>
                {
                    if (other.CompareTag("Point"))
                    {
                        collected++;
                        // Deactivating the crystal inside the first handler must cancel the entry
                        // still due to the second pickup; otherwise collected would reach 2.
                        other.Owner.SetActive(false);
                    }
                },
            });
        }
        var crystal = Shape<SphereCollider>("Crystal", Vector3.Zero, tag: "Point");
        StepPhysics(2);
        Assert.Equal(1, collected);
        // The filter passes over lines the crystal records about a pickup, or the pickups about
        // each other.
        Assert.Single(Events, e => e.EndsWith(" trigger Crystal [Point]", StringComparison.Ordinal));
        Assert.False(crystal.Owner.ActiveSelf);
    }

    [Fact]
    public void Growing_a_capsule_radius_at_run_time_makes_the_entry_happen()
    {
        var pickup = Shape<CapsuleCollider>("Pickup", Vector3.Zero);
        pickup.IsTrigger = true;
        pickup.Radius = 0.4f;
        // The centres are 1.2 apart. Radii 0.4 + 0.5 = 0.9 leave a gap; after the change 0.8 + 0.5
        // = 1.3 closes it with nothing having moved.
        Shape<SphereCollider>("Crystal", new Vector3(1.2f, 0, 0), tag: "Point", record: false).Radius = 0.5f;
        StepPhysics(2);
        Assert.Empty(Events);

        pickup.Radius = 0.8f;
        StepPhysics();
        Assert.Equal(["Pickup trigger Crystal [Point]"], Events);
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_not_to_the_parent()
    {
        // The ship's crash relay sits on the parent, the pickup volume on a child.
        var ship = Shape<BoxCollider>("Ship", Vector3.Zero);
        ship.IsTrigger = true;
        var pickup = Shape<CapsuleCollider>("Pickup", Vector3.Zero, ship.Transform);
        // Moves the volume ahead of the ship without moving the child object, so the crystal at z
        // = 3.8 lies 0.8 from the pickup's centre and far from the ship's box.
        pickup.Center = new Vector3(0, 0, 3);
        pickup.IsTrigger = true;
        Shape<SphereCollider>("Crystal", new Vector3(0, 0, 3.8f), tag: "Point", record: false);
        StepPhysics();
        Assert.Equal(["Pickup trigger Crystal [Point]"], Events);

        Events.Clear();
        // Touches the back of the ship's box and stays clear of the pickup. The crystal still
        // overlaps the pickup, but that old entry must not be reported again.
        Shape<BoxCollider>("Rock", new Vector3(0, 0, -0.8f), tag: "Obstacle", record: false);
        StepPhysics();
        Assert.Equal(["Ship trigger Rock [Obstacle]"], Events);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_side_still_hears()
    {
        var log = new LogRecorder(Host.Runtime.Log);
        var ship = Shape<SphereCollider>("Ship", Vector3.Zero, record: false);
        ship.Owner.AddComponent(new EventRecorder(Events) { OnTrigger = _ => throw new InvalidOperationException("boom") });
        Shape<SphereCollider>("Arrow", Vector3.Zero).IsTrigger = true;
        StepPhysics();
        // Looks for one line instead of comparing the whole list, since the throwing recorder
        // shares Events and may add a line of its own.
        Assert.Contains("Arrow trigger Ship [Untagged]", Events);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("EventRecorder on 'Ship': System.InvalidOperationException: boom", StringComparison.Ordinal));
    }

    private static void Hide(Collider collider, bool hideObject, bool hidden)
    {
        if (hideObject)
        {
            collider.Owner.SetActive(!hidden);
        }
        else
        {
            collider.Enabled = !hidden;
        }
    }
}
