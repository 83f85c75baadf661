/*
 * Sizes the pickup capsule and, on entering a crystal, switches the crystal's object off before
 * asking the sound and game managers for feedback.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Physics;

namespace Starlane.Game;

/// <summary>The ship's pickup volume: collects the crystals, colliders tagged "Point", it enters.</summary>
public sealed class CollectCollider : Behaviour
{
    public CapsuleCollider? collider;

    public void UpdateRadius(float radius)
    {
        // With no capsule assigned the radius is dropped, not kept for later.
        if (collider is not null)
        {
            collider.Radius = radius;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GameTags.Point))
        {
            return;
        }
        other.Owner.SetActive(false);
        SoundManager.Instance?.PlayCollectSfx();
        GameManager.Instance?.SpawnCollectFx(other.Transform.Position);
    }
}
