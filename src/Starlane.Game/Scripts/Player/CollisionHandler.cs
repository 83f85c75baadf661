/*
 * Relays a ship model's engine events through two delegates, so PlayerControls can react to
 * triggers although it sits on another object.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Physics;

namespace Starlane.Game;

/// <summary>Forwards the trigger and contact events of a ship model to whoever registered.</summary>
public sealed class CollisionHandler : Behaviour
{
    private Action<Collider>? _onTriggerEnter;

    private Action<Contact>? _onCollisionEnter;

    public void RegisterOnTriggerEnter(Action<Collider> callback) => _onTriggerEnter += callback;

    /// <summary>
    /// Removes one matching entry and does nothing when there is none, so the controls can
    /// unregister before registering again without doubling their callback.
    /// </summary>
    public void UnRegisterOnTriggerEnter(Action<Collider> callback) => _onTriggerEnter -= callback;

    public void RegisterOnCollisionEnter(Action<Contact> callback) => _onCollisionEnter += callback;

    public void UnRegisterOnCollisionEnter(Action<Contact> callback) => _onCollisionEnter -= callback;

    protected override void OnTriggerEnter(Collider other) => _onTriggerEnter?.Invoke(other);

    protected override void OnContactEnter(Contact contact) => _onCollisionEnter?.Invoke(contact);
}
